namespace Damar.Game;

public sealed partial class Onaylama
{
    private partial void KameraSuruklemesi(bool izin)
    {
        if (kok.Oyun()?.Kamera is { } kamera) kamera.Suruklenebilir = izin;
    }
}
