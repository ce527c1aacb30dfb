/*
 * Builds the node trees of the confirmation dialogs and the full-screen reward and prestige
 * displays, and leaves showing and filling them to whoever holds their public fields. The four
 * dialogs start from Pencere, which gives them their frame and the two answer buttons, and two of
 * them add the amount box from Miktar. The two animation displays hang their own full-size node on
 * kok instead. Clicks go back to the Onaylama passed in, so its kok must exist before a panel is
 * constructed. Each panel starts hidden.
 */
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

public sealed partial class Onaylama
{
    /// <summary>
    /// Middle of the reference canvas, in the coordinates of kok. Dialogs are placed at this point,
    /// and the animation panels add it to the offsets of their children.
    /// </summary>
    private static readonly Vector2 Merkez = new(CanvasRoot.ReferenceWidth * 0.5f, CanvasRoot.ReferenceHeight * 0.5f);

    /// <summary>A dialog window with a confirm and a cancel button along its bottom.</summary>
    private static Panel Pencere(Onaylama o, string ad, string baslik, Vector2 boyut)
    {
        // The window's own close action and Hayir share OnaylamaPaneliniKapat, so both ways of
        // declining end the question alike.
        var p = o.kok.Add(Gorunum.Pencere(baslik, boyut, o.OnaylamaPaneliniKapat));
        p.Name = ad;
        p.Position = Merkez;
        // The same handler serves each dialog and is told nothing about which one was answered, so
        // Onaylama has to know the pending question by itself.
        var evet = p.Add(Gorunum.Dugme("Onaylama/Evet", new Vector2(230, 92), Gorunum.Yesil, o.OnaylamayiUygula));
        evet.Name = "Evet";
        // Measured from the window's middle with y growing downwards, so the buttons keep their
        // distance to the lower edge at any height. For a height of 480 this gives 240 - 90 = 150;
        // half the button is 46, so it ends at 196, 44 above the edge.
        evet.Position = new Vector2(130, boyut.Y * 0.5f - 90);
        var hayir = p.Add(Gorunum.Dugme("Onaylama/Hayir", new Vector2(230, 92), Gorunum.Kirmizi, o.OnaylamaPaneliniKapat));
        hayir.Name = "Hayir";
        hayir.Position = new Vector2(-130, boyut.Y * 0.5f - 90);
        p.Visible = false;
        return p;
    }

    /// <summary>The amount box: fewer, the amount, more.</summary>
    private static (UiNode kutu, Label count, Button arti, Button eksi) Miktar(Onaylama o, Panel p, float y)
    {
        // The row fits its 360 width: the buttons reach from 88 to 172 on either side of the
        // middle, and the amount label takes 80 each way, which leaves 8 between them.
        var kutu = p.Add(new UiNode("Miktar") { Size = new Vector2(360, 90), Position = new Vector2(0, y) });
        var eksi = kutu.Add(Gorunum.Dugme("", new Vector2(84, 84), Gorunum.Seritt, () => o.SetCount(false)));
        // The sign is written as Text and not as a translation key. It is the true minus
        // character, not a hyphen.
        eksi.Add(Gorunum.Yazi("", 52f)).Text = "−";
        eksi.Position = new Vector2(-130, 0);
        var arti = kutu.Add(Gorunum.Dugme("", new Vector2(84, 84), Gorunum.Seritt, () => o.SetCount(true)));
        arti.Add(Gorunum.Yazi("", 52f)).Text = "+";
        arti.Position = new Vector2(130, 0);
        var count = kutu.Add(Gorunum.Yazi("", 40f, Gorunum.Murekkep, kontur: false));
        count.Size = new Vector2(160, 80);
        // arti and eksi have the same type, so swapping them here or where a constructor unpacks
        // the tuple would still compile and exchange the two fields.
        return (kutu, count, arti, eksi);
    }

    /// <summary>The gold question panel.</summary>
    public sealed class NormalPanel
    {
        public readonly Panel panel;
        public readonly Label aciklama;

        internal NormalPanel(Onaylama o)
        {
            panel = Pencere(o, "Normal", "Onaylama/Baslik", new Vector2(600, 480));
            aciklama = panel.Add(Gorunum.Metin("", 34f, new Vector2(500, 200)));
            // Lists the keys of the questions this label can be given later, as MetinPaneli does
            // for its durum label. A new question text shown here belongs in the list too.
            aciklama.DrawnKeys = ["Onaylama/BariyerAciklama", "Onaylama/EngelAciklama", "Onaylama/KatlaAciklama"];
            aciklama.Position = new Vector2(0, -10);
            var altin = panel.Add(new Image("gold") { Size = new Vector2(64, 64) });
            altin.Position = new Vector2(0, 100);
        }
    }

    /// <summary>The use-item panel with its amount box.</summary>
    public sealed class EnvanterPaneli
    {
        public readonly Panel panel;
        public readonly Image ogeIcon;
        public readonly Label aciklama;
        public readonly UiNode miktar;
        public readonly Label count;
        public readonly Button arti;
        public readonly Button eksi;

        internal EnvanterPaneli(Onaylama o)
        {
            panel = Pencere(o, "Envanter", "Onaylama/Kullan", new Vector2(600, 640));
            // The rows nearly touch: the icon ends at -90, the text runs from -70 to 50, the
            // amount box from 55 to 145 and the answer buttons start at 184. Enlarging one means
            // moving those below it.
            ogeIcon = panel.Add(new Image("", "OgeIcon") { Size = new Vector2(140, 140), Position = new Vector2(0, -160) });
            aciklama = panel.Add(Gorunum.Metin("", 30f, new Vector2(500, 120)));
            aciklama.Position = new Vector2(0, -10);
            (miktar, count, arti, eksi) = Miktar(o, panel, 100);
        }
    }

    /// <summary>The shop panel with its amount box and price question.</summary>
    public sealed class MagazaPaneli
    {
        public readonly Panel panel;
        public readonly Image ogeIcon;
        public readonly Label aciklama;
        public readonly Label question;
        public readonly UiNode miktar;
        public readonly Label count;
        public readonly Button arti;
        public readonly Button eksi;

        internal MagazaPaneli(Onaylama o)
        {
            panel = Pencere(o, "Magaza", "Onaylama/SatinAl", new Vector2(600, 700));
            // The price question needs a row of its own, so the rest sits higher than in the
            // use-item panel: text from -110 to -10, amount from -5 to 85, question from 100 to
            // 180, buttons from 214.
            ogeIcon = panel.Add(new Image("", "OgeIcon") { Size = new Vector2(140, 140), Position = new Vector2(0, -190) });
            aciklama = panel.Add(Gorunum.Metin("", 30f, new Vector2(500, 100)));
            aciklama.Position = new Vector2(0, -60);
            (miktar, count, arti, eksi) = Miktar(o, panel, 40);
            question = panel.Add(Gorunum.Metin("", 30f, new Vector2(500, 80)));
            question.DrawnKeys = ["MagazaOnaylama/Soru"];
            question.Position = new Vector2(0, 140);
        }
    }

    /// <summary>The chest panel: one layout per chest rarity and the price.</summary>
    public sealed class SandikPaneli
    {
        public readonly Panel panel;
        public readonly UiNode[] layouts;
        public readonly Label price;

        internal SandikPaneli(Onaylama o)
        {
            panel = Pencere(o, "Sandik", "Onaylama/SandikAl", new Vector2(600, 620));
            layouts = new UiNode[4];
            // Indexed by the same i as layouts, so it needs at least as many colours as there are
            // layouts, or the loop runs past its end.
            Rgba[] renkler = { new(150, 120, 90), new(70, 140, 220), new(170, 80, 210), new(240, 170, 40) };
            for (int i = 0; i < layouts.Length; i++)
            {
                // The layouts lie on the same spot, so only one may be visible at a time; showing
                // another means hiding the one before.
                var l = panel.Add(new UiNode("Layout" + i) { Size = new Vector2(300, 220), Position = new Vector2(0, -110) });
                var kutu = l.Add(new Image("", "Sandik") { Size = new Vector2(200, 150), Color = renkler[i], Border = Gorunum.PanelKenar, BorderWidth = 5f, Radius = 22f });
                kutu.Add(new Image("lock", "Kilit") { Size = new Vector2(70, 70), Color = Gorunum.Altin });
                // The index is read as a Nadirlik value and its name becomes part of the key, so
                // layouts[i] belongs to the rarity whose value is i. Renaming or reordering that
                // enum changes which text and colour a chest gets.
                l.Add(Gorunum.Yazi("Items/" + (Nadirlik)i + "Sandik", 30f, Gorunum.Murekkep, kontur: false)).Position = new Vector2(0, 110);
                l.Visible = false;
                layouts[i] = l;
            }
            var altin = panel.Add(new Image("gold") { Size = new Vector2(52, 52), Position = new Vector2(-50, 70) });
            price = panel.Add(Gorunum.Yazi("", 40f, Gorunum.Murekkep, kontur: false));
            price.Size = new Vector2(160, 60);
            // Left alignment keeps the number beside the coin whatever its length: the coin ends
            // at -24 and the label starts at 60 - 80 = -20.
            price.Align = TextAlign.Left;
            price.Position = new Vector2(60, 70);
            _ = altin;
        }
    }

    /// <summary>A reward animation panel: title, icon and a line of text, shown for a moment.</summary>
    public sealed class AnimasyonPaneli
    {
        public readonly UiNode animationObject;
        public readonly Image ogeIcon;
        public readonly Label aciklama;
        public readonly Label baslik;

        /// <summary>After a chest is bought: open it now, or later (the panel then waits for the answer).</summary>
        public readonly Button acButonu, sonraButonu;

        internal AnimasyonPaneli(Onaylama o, string ad)
        {
            // With a zero pivot the children count from the corner, not the middle, hence Merkez
            // in their positions. The size is written out, so Merkez has to be (360, 640) for them
            // to be centred in it. BlocksInput keeps taps from the controls beneath.
            animationObject = o.kok.Add(new UiNode(ad) { Size = new Vector2(720, 1280), Pivot = Vector2.Zero, BlocksInput = true });
            animationObject.Add(Gorunum.KaplamaKatmani("Kaplama")).Visible = true;
            // Added before the icon so that it lies behind it; both share a centre, and the 420
            // circle shows 100 beyond the 220 icon on each side.
            var isik = animationObject.Add(new Image("", "Isik") { Size = new Vector2(420, 420), Color = new Rgba(255, 220, 120, 70), Shape = Shape.Circle, Position = Merkez + new Vector2(0, -40) });
            _ = isik;
            baslik = animationObject.Add(Gorunum.Yazi("", 56f, Gorunum.Altin));
            baslik.DrawnKeys = ["Onaylama/ReklamOdulu", "GunlukOdul/Baslik", "Onaylama/SunuSatinAldin", "Onaylama/SunuKullandin", "Onaylama/KilitAcildi"];
            baslik.Size = new Vector2(640, 90);
            baslik.Position = Merkez + new Vector2(0, -300);
            ogeIcon = animationObject.Add(new Image("", "OgeIcon") { Size = new Vector2(220, 220), Position = Merkez + new Vector2(0, -40) });
            aciklama = animationObject.Add(Gorunum.Yazi("", 40f));
            aciklama.DrawnKeys = ["Cevher/"];
            aciklama.Size = new Vector2(640, 120);
            aciklama.Wrap = true;
            aciklama.Position = Merkez + new Vector2(0, 160);
            // Captured by both buttons, so SandikAcmaCevabi learns which panel was answered as
            // well as the answer.
            var panel = animationObject;
            acButonu = animationObject.Add(Gorunum.Dugme("Sandik/Ac", new Vector2(300, 100), Gorunum.Yesil, () => o.SandikAcmaCevabi(panel, true), yaziBoyutu: 42f));
            acButonu.Name = "SandikAcButonu";
            acButonu.Position = Merkez + new Vector2(0, 290);
            // Hidden separately from the panel, so that showing animationObject for a reward
            // without a question does not bring up the chest buttons.
            acButonu.Visible = false;
            sonraButonu = animationObject.Add(Gorunum.Dugme("Onaylama/Sonra", new Vector2(220, 76), Gorunum.Gri, () => o.SandikAcmaCevabi(panel, false), yaziBoyutu: 30f));
            sonraButonu.Name = "SandikSonraButonu";
            sonraButonu.Position = Merkez + new Vector2(0, 400);
            sonraButonu.Visible = false;
            animationObject.Visible = false;
        }
    }

    /// <summary>The prestige animation: the continent's manager and the mine's income factor before and after.</summary>
    public sealed class PrestijPaneli
    {
        public readonly UiNode animationObject;
        public readonly Image ogeIcon;
        public readonly Label mevcut;
        public readonly Label sonraki;

        /// <summary>One manager look per continent.</summary>
        public readonly string[] managerIcons = { "star", "star", "star" };

        internal PrestijPaneli(Onaylama o)
        {
            animationObject = o.kok.Add(new UiNode("PrestigeAnimation") { Size = new Vector2(720, 1280), Pivot = Vector2.Zero, BlocksInput = true });
            animationObject.Add(Gorunum.KaplamaKatmani("Kaplama")).Visible = true;
            var baslik = animationObject.Add(Gorunum.Yazi("Onaylama/Prestij", 56f, Gorunum.Altin));
            baslik.Size = new Vector2(640, 90);
            baslik.Position = Merkez + new Vector2(0, -320);
            ogeIcon = animationObject.Add(new Image("", "OgeIcon") { Size = new Vector2(240, 240), Position = Merkez + new Vector2(0, -80) });
            mevcut = animationObject.Add(Gorunum.Yazi("", 48f));
            mevcut.Size = new Vector2(220, 80);
            mevcut.Position = Merkez + new Vector2(-150, 150);
            // The upward arrow is turned a quarter to lie along the row between the two factors.
            // It takes 35 each way and the labels begin 40 from the middle, leaving 5 on each
            // side.
            var ok = animationObject.Add(new Image("arrow_up", "Ok") { Size = new Vector2(70, 70), Rotation = 90, Position = Merkez + new Vector2(0, 150) });
            _ = ok;
            sonraki = animationObject.Add(Gorunum.Yazi("", 56f, Gorunum.Yesil));
            sonraki.Size = new Vector2(220, 80);
            sonraki.Position = Merkez + new Vector2(150, 150);
            animationObject.Visible = false;
        }
    }
}
