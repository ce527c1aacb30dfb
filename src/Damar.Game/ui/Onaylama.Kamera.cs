/*
 * Passes the dialogs' drag permission to the mine camera, if one exists.
 */
namespace Damar.Game;

public sealed partial class Onaylama
{
    partial void KameraSuruklemesi(bool izin)
    {
        if (CameraController.ornek != null) CameraController.ornek.Suruklenebilir = izin;
    }
}
