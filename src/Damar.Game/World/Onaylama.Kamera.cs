/*
 * Passes the drag permission on to CameraController.ornek, doing nothing when that is null.
 */
namespace Damar.Game;

public sealed partial class Onaylama
{
    private partial void KameraSuruklemesi(bool izin)
    {
        if (CameraController.ornek != null) CameraController.ornek.Suruklenebilir = izin;
    }
}
