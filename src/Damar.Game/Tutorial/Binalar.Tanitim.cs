/*
 * Gives the shaft, the elevator and the warehouse one shared pulse, each passing in its own level
 * button.
 */
using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Tweening;

namespace Damar.Game;

/// <summary>The demonstration's pulse of a building's level button: up to 1.2 over 0.75 s (in-quad), back over 0.25 s.</summary>
internal static class SeviyeNabzi
{
    public static void Oynat(Node buton)
    {
        if (buton.Scene == null) return;
        var tweens = buton.Loop.Tweens;
        // Both halves carry the button as target, so a repeated call drops whichever is running
        // before starting again from scale 1.
        tweens.KillTarget(buton);
        // The shrinking half is created only when the growing one completes, so the two never set
        // the scale together.
        tweens.Vector(Vector2.One, new Vector2(1.2f), 0.75f, v => buton.Scale = v).SetEase(Ease.InQuad).SetTarget(buton)
            .OnComplete(() => tweens.Vector(new Vector2(1.2f), Vector2.One, 0.25f, v => buton.Scale = v).SetTarget(buton));
    }
}

public partial class MadenKuyusu
{
    public void TutorialButonAnimation() => SeviyeNabzi.Oynat(seviyeGostergesi.buton);
}

public partial class Asansor
{
    public void TutorialButonAnimation() => SeviyeNabzi.Oynat(seviyeGostergesi.buton);
}

public partial class Depo
{
    public void TutorialButonAnimation() => SeviyeNabzi.Oynat(seviyeGostergesi.buton);
}
