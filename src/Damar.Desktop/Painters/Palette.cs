/*
 * Shared colours that painters pass to the drawing calls, with opacity given separately and any
 * tint multiplied in at the point of use.
 */
using Damar.Engine.Core;

namespace Damar.Desktop;

/// <summary>The colours of the drawn style: warm earth, gold and cream, with dark brown ink.</summary>
public static class Palette
{
    public static readonly Rgba Bars = new(18, 12, 10);
    /// <summary>
    /// TutorialArrowPainter holds its own ink with these same numbers, so a change here does not
    /// reach that arrow.
    /// </summary>
    public static readonly Rgba Ink = new(52, 30, 20);
    public static readonly Rgba Cream = new(250, 234, 210);
    public static readonly Rgba Gold = new(255, 204, 64);
    public static readonly Rgba GoldDark = new(190, 128, 30);
    public static readonly Rgba GoldLight = new(255, 238, 150);
    public static readonly Rgba Leaf = new(110, 178, 74);
    public static readonly Rgba Clay = new(128, 84, 56);
    public static readonly Rgba Stone = new(112, 100, 96);
    public static readonly Rgba Steel = new(150, 156, 166);
    public static readonly Rgba Wood = new(150, 98, 58);
    public static readonly Rgba Skin = new(240, 196, 156);
    public static readonly Rgba Off = new(124, 104, 96);
    public static readonly Rgba Disabled = new(150, 142, 136);
    public static readonly Rgba Shadow = new(20, 10, 6);
}
