namespace Damar.Game;

public sealed partial class Onaylama
{
    /// <summary>The mine camera may be dragged (true) or not.</summary>
    private void KameraSuruklemesi(bool izin)
    {
        if (kok.Oyun()?.Kamera is { } kamera) kamera.Suruklenebilir = izin;
    }
}
