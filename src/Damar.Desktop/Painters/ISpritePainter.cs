using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// Draws one look of a world sprite. The renderer has already moved the origin to the sprite's
/// centre, turned it and scaled it, so a painter works in the sprite's own world units with y
/// pointing down: the sprite spans -Size/2 to +Size/2. FlipX is applied by the renderer too.
/// </summary>
public interface ISpritePainter
{
    void Paint(Sprite sprite, in SpritePaint paint);
}

/// <summary>What a sprite painter needs besides the sprite itself.</summary>
public readonly struct SpritePaint(Rgba tint, Rgba accent, float alpha, float time, float pixel)
{
    /// <summary>The sprite's tint, opaque: its alpha is in <see cref="Alpha"/>.</summary>
    public readonly Rgba Tint = tint;

    /// <summary>The sprite's accent colour, opaque.</summary>
    public readonly Rgba Accent = accent;

    /// <summary>Opacity of the whole sprite (the tint's alpha): pass it to every shape.</summary>
    public readonly float Alpha = alpha;

    /// <summary>Seconds since start (for shimmer that runs whatever the clip).</summary>
    public readonly float Time = time;

    /// <summary>One window pixel in the sprite's units: the thinnest line worth drawing.</summary>
    public readonly float Pixel = pixel;
}
