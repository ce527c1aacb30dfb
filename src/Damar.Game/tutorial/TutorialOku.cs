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
        var ust = Parent?.WorldPosition ?? Vector2.Zero;
        Position = p - ust;
        // A target that went away (a panel closed over it, a pooled shaft) takes the arrow with it.
        ok.Visible = hedef.IsShown;
        baloncuk.Visible = hedef.IsShown;
        // The bubble stays inside the 6.4 units the camera shows across, whichever side the target is on.
        float yariGenislik = (baloncuk.Text.Length * baloncuk.Height * 0.5f + 0.3f) * 0.5f;
        float sinir = MathF.Max(0f, GorunenYariGenislik - yariGenislik);
        baloncuk.Position = new Vector2(Math.Clamp(p.X, -sinir, sinir) - p.X, baloncuk.Position.Y);
    }
}
