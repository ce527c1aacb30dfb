using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// The tutorial's pointing arrow in the mine: it bobs over its target (a button of a building) with a
/// short bubble of text above it, and follows the target wherever it stands.
/// </summary>
public sealed class TutorialOku : Node, IOgreticiOku
{
    public const float Yukseklik = 0.5f;

    /// <summary>Half the width the mine camera shows, less a margin.</summary>
    public const float GorunenYariGenislik = 3.1f;

    public readonly Sprite ok;
    public readonly WorldText baloncuk;
    private Node? hedef;

    /// <summary>How far above the target's centre the arrow's tip stands.</summary>
    public float pay = 0.28f;

    /// <summary>How far right of the target's centre the arrow stands (left when negative).</summary>
    public float yatayPay;

    /// <summary>
    /// What the arrow and its bubble must leave in sight besides the target itself (a level badge, a
    /// block's title, a count over the cabin): each rises above whichever of them it would cover. Read every frame.
    /// </summary>
    public Func<Node?>[] acikKalsin = [];

    /// <summary>A letter's width in the bubble's text, in text heights (the bold face runs about half; a little kept spare).</summary>
    public const float HarfGenisligi = 0.54f;

    /// <summary>Room kept between the bubble and what it leaves in sight.</summary>
    public const float Bosluk = 0.05f;

    public TutorialOku(string name, string metinAnahtari) : base(name)
    {
        ok = Add(new Sprite("tutorial_arrow") { Size = new(0.42f, Yukseklik), SortingOrder = 90, Accent = Gorunum.Altin });
        baloncuk = Add(new WorldText(name + "Metin") { Height = 0.2f, SortingOrder = 91, Pill = new Rgba(44, 30, 22, 235), Color = Rgba.White, Outline = Rgba.Transparent });
        baloncuk.Key = metinAnahtari;
        baloncuk.Position = new Vector2(0, Yukseklik * 0.5f + 0.2f);
        Visible = false;
    }

    public Node? Hedef => hedef;

    Node? IOgreticiOku.HedefNode => hedef;
    bool IOgreticiOku.Gorunur => Visible;

    public void Goster(Node? hedefNode)
    {
        hedef = hedefNode;
        Visible = hedefNode != null;
        Izle();
    }

    public void Gizle()
    {
        hedef = null;
        Visible = false;
    }

    protected override void LateUpdate(float dt) => Izle();

    private void Izle()
    {
        if (hedef == null) return;
        var p = hedef.WorldPosition + new Vector2(yatayPay, pay + Yukseklik * 0.5f);
        // The arrow itself stands over what must stay in sight, its tip just above it.
        var okBoyutu = ok.Size * Vector2.Abs(WorldScale);
        for (int i = 0; i < acikKalsin.Length; i++)
            if (acikKalsin[i]() is { IsShown: true } n) p.Y += Ustune(n, p, 0f, 0f, okBoyutu);
        var ust = Parent?.WorldPosition ?? Vector2.Zero;
        Position = p - ust;
        // A target that went away (a panel closed over it, a pooled shaft) takes the arrow with it.
        ok.Visible = hedef.IsShown;
        baloncuk.Visible = hedef.IsShown;
        // The bubble stays inside the 6.4 units the camera shows across, whichever side the target is on.
        var boyut = YaziAlani(baloncuk);
        float sinir = MathF.Max(0f, GorunenYariGenislik - boyut.X * 0.5f);
        float x = Math.Clamp(p.X, -sinir, sinir) - p.X;
        // Above the arrow, and higher still where it would cover the target or what must stay in sight.
        float y = Yukseklik * 0.5f + 0.2f;
        for (int tur = 0; tur < 4; tur++)
        {
            float once = y;
            y = Ustune(hedef, p, x, y, boyut);
            for (int i = 0; i < acikKalsin.Length; i++)
                if (acikKalsin[i]() is { } n) y = Ustune(n, p, x, y, boyut);
            if (y == once) break;
        }
        // Nor does it cover another button of the mine (or the visitor): it rises over the one it
        // would cover, and where it still would, it stays away and the arrow points alone.
        if (Scene?.World is { } kok)
        {
            for (int tur = 0; tur < 4; tur++)
            {
                var merkez = p + new Vector2(x, y);
                var ortulen = ButonOrtuyor(kok, merkez - boyut * 0.5f, merkez + boyut * 0.5f);
                if (ortulen == null) break;
                y = Ustune(ortulen, p, x, y, boyut);
                if (tur == 3) baloncuk.Visible = false;
            }
        }
        baloncuk.Position = new Vector2(x, y);
    }

    /// <summary>A shown button of the mine under <paramref name="n"/> (other than the target's) that overlaps the rectangle, or none.</summary>
    private DunyaButonu? ButonOrtuyor(Node n, Vector2 min, Vector2 max)
    {
        if (!n.Visible || ReferenceEquals(n, this) || ReferenceEquals(n, hedef)) return null;
        // A building's whole tap area has no look of its own: a bubble over the building covers no button.
        if (n is DunyaButonu b && b.gorunum.Visible && b.IsShown)
        {
            var (m, M) = Alan(b);
            if (min.X < M.X && m.X < max.X && min.Y < M.Y && m.Y < max.Y) return b;
        }
        var c = n.Children;
        for (int i = 0; i < c.Count; i++)
            if (ButonOrtuyor(c[i], min, max) is { } o) return o;
        return null;
    }

    /// <summary>The bubble's height above <paramref name="p"/>: unchanged, or just over <paramref name="n"/> when it would cover it.</summary>
    private static float Ustune(Node n, Vector2 p, float x, float y, Vector2 boyut)
    {
        if (!n.IsShown) return y;
        var (min, max) = Alan(n);
        var merkez = p + new Vector2(x, y);
        bool ortusur = merkez.X - boyut.X * 0.5f < max.X && merkez.X + boyut.X * 0.5f > min.X
            && merkez.Y - boyut.Y * 0.5f < max.Y && merkez.Y + boyut.Y * 0.5f > min.Y;
        return ortusur ? max.Y + Bosluk + boyut.Y * 0.5f - p.Y : y;
    }

    /// <summary>The bubble's rectangle in the world (bottom-left and top-right corners).</summary>
    public (Vector2 Min, Vector2 Max) BaloncukAlani => Alan(baloncuk);

    /// <summary>The arrow's rectangle in the world.</summary>
    public (Vector2 Min, Vector2 Max) OkAlani => Alan(ok);

    /// <summary>The rectangle a node of the mine takes in the world: a button's tap area, a sprite, a text with its pill.</summary>
    public static (Vector2 Min, Vector2 Max) Alan(Node n)
    {
        var olcek = Vector2.Abs(n.WorldScale);
        var boyut = n switch
        {
            DunyaButonu b => b.hedef.Size,
            TapTarget t => t.Size,
            Sprite s => s.Size,
            WorldText t => YaziAlani(t),
            _ => Vector2.Zero,
        } * olcek;
        var c = n.WorldPosition;
        return (c - boyut * 0.5f, c + boyut * 0.5f);
    }

    /// <summary>A one-line text's size with the pill the renderer draws around it (and the icon at its left, if any).</summary>
    public static Vector2 YaziAlani(WorldText t) =>
        new(t.Letters.Length * t.Height * HarfGenisligi + t.Height * (t.Icon.Length > 0 ? 1.05f + 0.18f + 0.64f : 0.64f), t.Height * 1.32f);
}
