using System.Numerics;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// What every action answers with: a tap on something the player cannot pay shakes it and says
/// why (the notice and its sound), and a bought level makes its building pop.
/// </summary>
public static class Geribildirim
{
    public const float SarsmaSuresi = 0.35f;
    public const float ZiplamaSuresi = 0.35f;

    /// <summary>A refused tap on an interface control: it shakes, and the notice says why (<paramref name="belirtec"/> fills its token).</summary>
    public static void Reddet(UiNode dugme, Bildirimler neden, string belirtec = "")
    {
        Sars(dugme);
        Yetersiz(dugme, neden, belirtec);
    }

    /// <summary>A refused tap on a button in the mine: it shakes, and the notice says why.</summary>
    public static void Reddet(Node dugme, Bildirimler neden)
    {
        Sars(dugme);
        Yetersiz(dugme, neden);
    }

    /// <summary>The refusing notice with its sound, in the game scene of <paramref name="kaynak"/>.</summary>
    public static void Yetersiz(Node kaynak, Bildirimler neden, string belirtec = "")
    {
        SahneErisimi.BildirimAl(kaynak)?.BildirimGoster(neden, belirtec);
        SahneErisimi.SesAl(kaynak)?.Oynat(AudioIDs.Notification_Genel);
    }

    /// <summary>Shakes an interface node sideways and puts it back where it stood.</summary>
    public static void Sars(UiNode n)
    {
        var tweens = n.Scene?.Loop.Tweens;
        if (tweens == null) return;
        tweens.Kill(n, complete: true); // a shake still running first puts the node back
        var yer = n.Position;
        tweens.Shake(SarsmaSuresi, 14f, 30, o => n.Position = yer + new Vector2(o.X, 0)).SetId(n);
    }

    /// <summary>Shakes a node of the mine sideways and puts it back where it stood.</summary>
    public static void Sars(Node n)
    {
        var tweens = n.Scene?.Loop.Tweens;
        if (tweens == null) return;
        tweens.Kill(n, complete: true);
        var yer = n.Position;
        tweens.Shake(SarsmaSuresi, 0.07f, 30, o => n.Position = yer + new Vector2(o.X, 0)).SetId(n);
    }

    /// <summary>A building grows for a moment and springs back (a level was bought).</summary>
    public static void Zipla(Node n, float guc = 0.07f)
    {
        var tweens = n.Scene?.Loop.Tweens;
        if (tweens == null) return;
        tweens.Kill(n, complete: true);
        var olcek = n.Scale;
        tweens.Punch(new Vector2(guc, guc), ZiplamaSuresi, 4, 0.4f, o => n.Scale = olcek + o).SetId(n);
    }
}
