using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// A look that moves as a whole (a figure walking, digging, breathing) through a bounded set of
/// poses. Each pose is one still picture: the renderer keeps the pictures it has met and shows a
/// moving sprite as one quad of the pose it is in, instead of painting its shapes every frame.
/// Painted live, the look shows the same poses, so a picture that is not kept yet looks the same.
/// </summary>
public interface IFramedLook : ICachedLook
{
    /// <summary>
    /// The pose <paramref name="s"/> shows at <paramref name="time"/>: a small whole number that,
    /// with the sprite's size, colours, variant and param, fixes the whole picture.
    /// </summary>
    int Frame(Sprite s, float time);

    /// <summary>Paints pose <paramref name="frame"/> of the look; the origin is the sprite's centre.</summary>
    void PaintFrame(Sprite s, in SpritePaint p, int frame);

    void ISpritePainter.Paint(Sprite s, in SpritePaint p) => PaintFrame(s, p, Frame(s, p.Time));

    void ICachedLook.PaintStill(Sprite s, in SpritePaint p) => PaintFrame(s, p, Frame(s, p.Time));

    void ICachedLook.PaintLive(Sprite s, in SpritePaint p) { }
}
