namespace Damar.Game;

/// <summary>Volume scale of each sound clip, found by the clip's name (content/audio.json).</summary>
public sealed partial class AudioConfig
{
    public List<Audio> audios = new();

    /// <summary>The first row of that clip; the fifth row when no row names it.</summary>
    public Audio GetAudio(string klip)
    {
        foreach (var satir in audios)
            if (string.Equals(satir.klip, klip, StringComparison.Ordinal)) return satir;
        return audios[4];
    }

    public sealed class Audio
    {
        public float sesSeviyesi;
        public string klip = "";
    }
}
