namespace Damar.Game;

public sealed partial class ArayuzYoneticisi
{
    private partial void KameraSuruklemesi(bool izin)
    {
        if (this.Oyun()?.Kamera is { } kamera) kamera.Suruklenebilir = izin;
    }

    private partial void KamerayiAsansoreGotur() => this.Oyun()?.Kamera?.Yukari();
}
