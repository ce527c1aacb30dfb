using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>The skill's picture on a building's skill button: <c>Variant</c> the skill (as <see cref="SkillSymbol"/>), <c>Param</c> 1 for a super-manager's.</summary>
public sealed class SkillIconPainter : ISpritePainter
{
    public void Paint(Sprite s, in SpritePaint p)
    {
        if (MineKit.OffScreen(s.Size.X * 1.5f, s.Size.Y * 1.5f)) return;
        int kind = s.Param > 0.5f ? 6 : s.Variant;
        SkillSymbol.Draw(kind, 0, 0, Math.Min(s.Size.X, s.Size.Y) * 0.5f, Damar.Engine.Core.Rgba.White, p.Alpha);
    }
}
