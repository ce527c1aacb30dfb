namespace Damar.Game;

public sealed partial class ArayuzYoneticisi
{
    /// <summary>The mine camera may be dragged (true) or not.</summary>
    private void KameraSuruklemesi(bool izin)
    {
        if (this.Oyun()?.Kamera is { } kamera) kamera.Suruklenebilir = izin;
    }

    /// <summary>The mine camera moves to the elevator.</summary>
    private void KamerayiAsansoreGotur() => this.Oyun()?.Kamera?.Yukari();
}
