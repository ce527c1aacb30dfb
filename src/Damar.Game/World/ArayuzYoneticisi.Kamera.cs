/*
 * Passes the interface's drag permission and jump-up request to the current mine camera, doing
 * nothing while none exists.
 */
namespace Damar.Game;

public sealed partial class ArayuzYoneticisi
{
    private partial void KameraSuruklemesi(bool izin)
    {
        if (CameraController.ornek != null) CameraController.ornek.Suruklenebilir = izin;
    }

    private partial void KamerayiAsansoreGotur() => CameraController.ornek?.Yukari();
}
