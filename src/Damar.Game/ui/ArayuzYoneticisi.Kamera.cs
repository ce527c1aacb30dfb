/*
 * Passes the interface manager's drag and elevator requests to the current camera, or drops them
 * when none exists.
 */
namespace Damar.Game;

public sealed partial class ArayuzYoneticisi
{
    partial void KameraSuruklemesi(bool izin)
    {
        if (CameraController.ornek != null) CameraController.ornek.Suruklenebilir = izin;
    }

    partial void KamerayiAsansoreGotur() => CameraController.ornek?.Yukari();
}
