using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>
/// Draws a named picture (<c>Image.Look</c>) into a rectangle of canvas pixels. Two-colour
/// pictures such as "close" are drawn in the tint; coloured ones such as "coin" multiply their
/// own colours by it, so white leaves them as they are.
/// </summary>
public interface IIconPainter
{
    void Paint(in IconPaint paint);
}

public readonly struct IconPaint(float x, float y, float w, float h, Rgba tint, float alpha, float param, float time)
{
    public readonly float X = x, Y = y, W = w, H = h;
    public readonly Rgba Tint = tint;
    public readonly float Alpha = alpha;

    /// <summary>The image's free number.</summary>
    public readonly float Param = param;

    public readonly float Time = time;

    public float CX => X + W * 0.5f;
    public float CY => Y + H * 0.5f;

    /// <summary>Half the shorter side: the radius of a round picture that fits.</summary>
    public float R => MathF.Min(W, H) * 0.5f;
}
