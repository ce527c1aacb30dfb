using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Scene;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The tutorial's pointing arrow on the interface: over a panel's button, shown only while that button
/// is on screen, with its bubble of text.
/// </summary>
public sealed class TutorialOkuArayuz : UiNode, IOgreticiOku
{
    public readonly Image ok;
    public readonly Image baloncuk;
    public readonly Label metin;
    private UiNode? hedef;

    public TutorialOkuArayuz(string name, string metinAnahtari) : base(name)
    {
        Size = new Vector2(90, 100);
        ok = Add(new Image("tutorial_arrow", name + "Ok") { Size = new Vector2(80, 96) });
        baloncuk = Add(new Image("", name + "Baloncuk") { Size = new Vector2(320, 54), Position = new Vector2(0, -86), Color = new Rgba(44, 30, 22, 235), Shape = Shape.Pill, Border = Gorunum.Altin, BorderWidth = 3f });
        metin = baloncuk.Add(Gorunum.Yazi(metinAnahtari, 26f));
        metin.Size = new Vector2(300, 44);
        Visible = false;
    }

    public UiNode? Hedef => hedef;

    Node? IOgreticiOku.HedefNode => hedef;
    bool IOgreticiOku.Gorunur => Visible;
    void IOgreticiOku.Goster(Node? n) => Goster(n as UiNode);

    public void Goster(UiNode? hedefNode)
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

    /// <summary>
    /// What the arrow and its bubble must leave in sight besides the target (the buttons the player
    /// needs then): where standing above the target would cover one of them, the arrow points up
    /// from under it, with the bubble below. Read every frame.
    /// </summary>
    public Func<UiNode?>[] acikKalsin = [];

    /// <summary>The arrow stands under its target, pointing up.</summary>
    public bool Altta { get; private set; }

    /// <summary>How far the arrow's centre stands from the target's edge, and the room between arrow and bubble.</summary>
    private const float OkPayi = 44f, Aralik = 4f;

    private void Izle()
    {
        if (hedef == null) return;
        var (min, size) = hedef.CanvasRect;
        var ust = (Parent as UiNode)?.WorldPosition ?? Vector2.Zero;
        Yerlestir(min, size, ust, altta: false);
        if (Kapatiyor())
        {
            Yerlestir(min, size, ust, altta: true);
            if (Kapatiyor() || baloncuk.CanvasRect.Min.Y + baloncuk.Size.Y > CanvasRoot.ReferenceHeight)
                Yerlestir(min, size, ust, altta: false);
        }
        bool gorunur = hedef.IsShown;
        ok.Visible = gorunur;
        baloncuk.Visible = gorunur;
    }

    private void Yerlestir(Vector2 min, Vector2 size, Vector2 ust, bool altta)
    {
        Altta = altta;
        float y = altta ? min.Y + size.Y + OkPayi : min.Y - OkPayi;
        Position = new Vector2(min.X + size.X * 0.5f, y) - ust;
        ok.Param = altta ? 1f : 0f;
        // The bubble stays on the canvas when the target stands near an edge.
        float yari = baloncuk.Size.X * 0.5f + 8f;
        float x = Position.X + ust.X;
        float by = (ok.Size.Y + baloncuk.Size.Y) * 0.5f + Aralik;
        baloncuk.Position = new Vector2(Math.Clamp(x, yari, CanvasRoot.ReferenceWidth - yari) - x, altta ? by : -by);
    }

    /// <summary>The arrow or the bubble covers one of what must stay in sight.</summary>
    private bool Kapatiyor()
    {
        for (int i = 0; i < acikKalsin.Length; i++)
            if (acikKalsin[i]() is { IsShown: true } n && (Ortusur(n, baloncuk) || Ortusur(n, ok))) return true;
        return false;
    }

    /// <summary>Two rectangles of the canvas overlap.</summary>
    public static bool Ortusur(UiNode a, UiNode b)
    {
        var (am, asz) = a.CanvasRect;
        var (bm, bsz) = b.CanvasRect;
        return am.X < bm.X + bsz.X && bm.X < am.X + asz.X && am.Y < bm.Y + bsz.Y && bm.Y < am.Y + asz.Y;
    }
}
