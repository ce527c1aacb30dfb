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
        baloncuk = Add(new Image("", name + "Baloncuk") { Size = BaloncukBoyutu, Position = new Vector2(0, -86), Color = new Rgba(44, 30, 22, 235), Shape = Shape.Pill, Border = Gorunum.Altin, BorderWidth = 3f });
        metin = baloncuk.Add(Gorunum.Yazi(metinAnahtari, 26f));
        metin.Size = MetinBoyutu;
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
        YolVerenleriGeriAl();
    }

    protected override void OnHidden() => YolVerenleriGeriAl();

    protected override void LateUpdate(float dt) => Izle();

    /// <summary>
    /// What the arrow and its bubble must leave in sight besides the target (the buttons the player
    /// needs then): where standing above the target would cover one of them, the arrow points up
    /// from under it, with the bubble below. Read every frame.
    /// </summary>
    public Func<UiNode?>[] acikKalsin = [];

    /// <summary>
    /// What steps aside while the arrow stands beside its target (a panel's arrows to the
    /// neighbouring building, which the step does not want): hidden then, shown again after.
    /// </summary>
    public Func<UiNode?>[] yolVerenler = [];

    /// <summary>The arrow stands under its target, pointing up.</summary>
    public bool Altta { get; private set; }

    /// <summary>
    /// The arrow stands beside its target, pointing at it sideways, under a narrow bubble of two
    /// lines: where neither above nor below is free (the steps over a panel's button, the bottom bar under it).
    /// </summary>
    public bool Yanda { get; private set; }

    /// <summary>How far the arrow's centre stands from the target's edge, and the room between arrow and bubble.</summary>
    private const float OkPayi = 44f, Aralik = 4f;

    private static readonly Vector2 BaloncukBoyutu = new(320, 54), MetinBoyutu = new(300, 44), OkBoyutu = new(80, 96);

    /// <summary>Beside: the side column's least width, the sideways arrow's box and the bubble's height.</summary>
    private const float YanEnAz = 120f, YanOkBoyu = 66f, YanOkEni = 52f, YanBaloncukBoyu = 64f;

    private readonly List<UiNode> gizlenenler = new(2);

    private void Izle()
    {
        if (hedef == null) return;
        if (!hedef.IsShown)
        {
            // Its panel is closed: nothing to point at, and nothing kept aside.
            YolVerenleriGeriAl();
            ok.Visible = baloncuk.Visible = false;
            return;
        }
        var (min, size) = hedef.CanvasRect;
        var ust = (Parent as UiNode)?.WorldPosition ?? Vector2.Zero;
        Yerlestir(min, size, ust, altta: false);
        if (Kapatiyor(yanYok: false))
        {
            Yerlestir(min, size, ust, altta: true);
            if (Kapatiyor(yanYok: false) || baloncuk.CanvasRect.Min.Y + baloncuk.Size.Y > CanvasRoot.ReferenceHeight)
            {
                // Neither above nor below is free: beside it, in whichever side column is wider,
                // the neighbours that step aside hidden; failing that too, above as before.
                if (!YanaYerlestir(min, size, ust) || Kapatiyor(yanYok: true))
                {
                    YolVerenleriGeriAl();
                    Yerlestir(min, size, ust, altta: false);
                }
            }
        }
        if (!Yanda) YolVerenleriGeriAl();
        bool gorunur = hedef.IsShown;
        ok.Visible = gorunur;
        baloncuk.Visible = gorunur;
    }

    private void Yerlestir(Vector2 min, Vector2 size, Vector2 ust, bool altta)
    {
        Altta = altta;
        Yanda = false;
        ok.Size = OkBoyutu;
        ok.Position = Vector2.Zero;
        baloncuk.Size = BaloncukBoyutu;
        metin.Size = MetinBoyutu;
        metin.Wrap = false;
        float y = altta ? min.Y + size.Y + OkPayi : min.Y - OkPayi;
        Position = new Vector2(min.X + size.X * 0.5f, y) - ust;
        ok.Param = altta ? 1f : 0f;
        // The bubble stays on the canvas when the target stands near an edge.
        float yari = baloncuk.Size.X * 0.5f + 8f;
        float x = Position.X + ust.X;
        float by = (ok.Size.Y + baloncuk.Size.Y) * 0.5f + Aralik;
        baloncuk.Position = new Vector2(Math.Clamp(x, yari, CanvasRoot.ReferenceWidth - yari) - x, altta ? by : -by);
    }

    /// <summary>
    /// Beside the target, in the wider of the two side columns (the neighbours that step aside not
    /// counted): the bubble at the top of the column, two lines, the arrow under it pointing at the
    /// target's edge. False where neither column is wide enough.
    /// </summary>
    private bool YanaYerlestir(Vector2 min, Vector2 size, Vector2 ust)
    {
        const float kenar = 6f;
        float sol = min.X - kenar - Aralik, sag = CanvasRoot.ReferenceWidth - kenar - (min.X + size.X) - Aralik;
        bool sagda = sag >= sol;
        float en = MathF.Min(sagda ? sag : sol, 200f);
        if (en < YanEnAz || size.Y < YanBaloncukBoyu + YanOkEni) return false;
        Altta = false;
        Yanda = true;
        YolVerenleriGizle();
        // This node stands at the column's middle, level with the target's middle.
        float kolonOrta = sagda ? min.X + size.X + Aralik + en * 0.5f : min.X - Aralik - en * 0.5f;
        float orta = min.Y + size.Y * 0.5f;
        Position = new Vector2(kolonOrta, orta) - ust;
        baloncuk.Size = new Vector2(en, YanBaloncukBoyu);
        metin.Size = new Vector2(en - 18f, YanBaloncukBoyu - 8f);
        metin.Wrap = true;
        baloncuk.Position = new Vector2(0, -size.Y * 0.5f + YanBaloncukBoyu * 0.5f);
        // The arrow's picture is drawn turned: its box is as wide as the arrow is long.
        ok.Size = new Vector2(YanOkBoyu, YanOkEni);
        ok.Param = sagda ? 3f : 2f;
        float okX = sagda ? -en * 0.5f + YanOkBoyu * 0.5f : en * 0.5f - YanOkBoyu * 0.5f;
        ok.Position = new Vector2(okX, size.Y * 0.5f - YanOkEni * 0.5f - 2f);
        return true;
    }

    private void YolVerenleriGizle()
    {
        for (int i = 0; i < yolVerenler.Length; i++)
            if (yolVerenler[i]() is { Visible: true } n)
            {
                n.Visible = false;
                gizlenenler.Add(n);
            }
    }

    private void YolVerenleriGeriAl()
    {
        for (int i = 0; i < gizlenenler.Count; i++) gizlenenler[i].Visible = true;
        gizlenenler.Clear();
    }

    /// <summary>The arrow or the bubble covers one of what must stay in sight (beside, or one of the shown neighbours too).</summary>
    private bool Kapatiyor(bool yanYok)
    {
        for (int i = 0; i < acikKalsin.Length; i++)
            if (acikKalsin[i]() is { IsShown: true } n && (Ortusur(n, baloncuk) || Ortusur(n, ok))) return true;
        if (yanYok)
            for (int i = 0; i < yolVerenler.Length; i++)
                if (yolVerenler[i]() is { IsShown: true } n && (Ortusur(n, baloncuk) || Ortusur(n, ok))) return true;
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
