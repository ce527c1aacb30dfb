/*
 * Points at a panel button from the canvas, with a text bubble above the arrow. Goster stores the
 * target and places the arrow at once; LateUpdate then repeats Izle so it follows a moving target.
 * Visible says whether a target is set, while the two images follow whether that target is on
 * screen.
 */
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
    /// <summary>
    /// A node that is not a UiNode becomes null here, which hides the arrow.
    /// </summary>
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

    private void Izle()
    {
        if (hedef == null) return;
        var (min, size) = hedef.CanvasRect;
        // CanvasRect is in canvas coordinates, so the parent's position is subtracted to get a
        // local one.
        Position = new Vector2(min.X + size.X * 0.5f, min.Y - 46f) - ((Parent as UiNode)?.WorldPosition ?? Vector2.Zero);
        // The bubble stays on the canvas when the target stands near an edge.
        float yari = baloncuk.Size.X * 0.5f + 8f;
        float x = Position.X + ((Parent as UiNode)?.WorldPosition.X ?? 0f);
        // The half width with margin is 168, so an arrow at canvas x 100 shifts its bubble 68 to
        // the right.
        baloncuk.Position = new Vector2(Math.Clamp(x, yari, CanvasRoot.ReferenceWidth - yari) - x, baloncuk.Position.Y);
        // Only the images are hidden: the node keeps its target and the arrow comes back with the
        // button.
        bool gorunur = hedef.IsShown;
        ok.Visible = gorunur;
        baloncuk.Visible = gorunur;
    }
}
