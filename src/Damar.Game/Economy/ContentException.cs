namespace Damar.Game;

/// <summary>
/// Content that cannot be used: a missing or malformed file, or a value outside its limits. The
/// message names the file and the field, for example
/// "settings.json: madenKuyusu.maxKatman must be at least 1".
/// </summary>
public sealed class ContentException : Exception
{
    public string Dosya { get; }
    public string Alan { get; }

    public ContentException(string dosya, string alan, string sorun, Exception? inner = null)
        : base(alan.Length > 0 ? $"{dosya}: {alan} {sorun}" : $"{dosya}: {sorun}", inner)
    {
        Dosya = dosya;
        Alan = alan;
    }
}
