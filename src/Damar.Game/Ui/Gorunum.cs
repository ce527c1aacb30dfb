using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>The interface's drawn style: colours and the few kinds of boxes, buttons and texts every screen is made of.</summary>
public static class Gorunum
{
    public static readonly Rgba Murekkep = new(38, 26, 20);
    public static readonly Rgba PanelRengi = new(74, 52, 40);
    public static readonly Rgba PanelIci = new(246, 230, 200);
    public static readonly Rgba PanelKenar = new(44, 30, 22);
    public static readonly Rgba Seritt = new(214, 128, 48);
    public static readonly Rgba Yesil = new(92, 176, 64);
    public static readonly Rgba Kirmizi = new(204, 72, 56);
    public static readonly Rgba Mavi = new(64, 136, 204);
    public static readonly Rgba Gri = new(128, 120, 112);
    public static readonly Rgba Mor = new(150, 92, 186);
    public static readonly Rgba Altin = new(255, 206, 64);
    public static readonly Rgba Kaplama = new(10, 6, 4, 170);

    /// <summary>A text with a dark outline, as titles and amounts are drawn.</summary>
    /// <summary>A rarity's colour deepened for a filled name on a light box (the pale common grey reads as ink).</summary>
    public static Rgba NadirlikYazisi(Nadirlik nadirlik)
    {
        var r = ArayuzYoneticisi.NadirlikRenkleri;
        return r[Math.Clamp((int)nadirlik, 0, r.Length - 1)].Mix(Murekkep, nadirlik == Nadirlik.Siradan ? 0.75f : 0.35f);
    }

    public static Label Yazi(string anahtar, float boyut, Rgba? renk = null, bool kontur = true)
    {
        var l = new Label(anahtar) { FontSize = boyut, Color = renk ?? Rgba.White };
        if (kontur) l.Outline = new Rgba(30, 18, 10, 230);
        l.Shadow = kontur;
        if (anahtar.Length > 0) l.Key = anahtar;
        return l;
    }

    /// <summary>A text written on a light box: dark, no outline.</summary>
    public static Label Metin(string anahtar, float boyut, Vector2 alan)
    {
        var l = Yazi(anahtar, boyut, Murekkep, kontur: false);
        l.Size = alan;
        l.Wrap = true;
        return l;
    }

    /// <summary>A bevelled button with a label (a translation key) and an optional icon on its left.</summary>
    public static Button Dugme(string anahtar, Vector2 boyut, Rgba renk, Action? tiklandi, string ikon = "", float yaziBoyutu = 34f)
    {
        var b = new Button("button", anahtar.Length > 0 ? anahtar : ikon) { Size = boyut, Color = renk, Radius = 18f };
        b.Clicked = tiklandi;
        float solBosluk = 0;
        if (ikon.Length > 0)
        {
            float s = boyut.Y * 0.62f;
            var i = b.Add(new Image(ikon) { Size = new Vector2(s, s) });
            i.Position = anahtar.Length > 0 ? new Vector2(-boyut.X * 0.5f + s * 0.5f + 16f, -2f) : new Vector2(0, -2f);
            solBosluk = s + 12f;
        }
        if (anahtar.Length > 0)
        {
            var l = b.Add(Yazi(anahtar, yaziBoyutu));
            l.Size = new Vector2(boyut.X - 24f - solBosluk, boyut.Y - 8f);
            l.Position = new Vector2(solBosluk * 0.5f, -2f);
        }
        return b;
    }

    /// <summary>The label inside a button made by <see cref="Dugme"/>.</summary>
    public static Label? DugmeYazisi(Button b)
    {
        foreach (var c in b.Children)
            if (c is Label l) return l;
        return null;
    }

    /// <summary>A window: a dark frame, a light inside, a ribbon with the title and a close button.</summary>
    public static Panel Pencere(string baslikAnahtari, Vector2 boyut, Action? kapat)
    {
        var p = new Panel(baslikAnahtari) { Size = boyut, Color = PanelRengi, Radius = 28f, Border = PanelKenar, BorderWidth = 5f };
        var ic = p.Add(new Image("", "Ic") { Size = boyut - new Vector2(36, 130), Color = PanelIci, Radius = 20f });
        ic.Position = new Vector2(0, 47);
        var serit = p.Add(new Image("", "Serit") { Size = new Vector2(boyut.X * 0.7f, 78), Color = Seritt, Radius = 22f, Border = PanelKenar, BorderWidth = 4f });
        serit.Position = new Vector2(0, -boyut.Y * 0.5f);
        var baslik = serit.Add(Yazi(baslikAnahtari, 40f));
        baslik.Name = "Baslik";
        baslik.Size = new Vector2(boyut.X * 0.7f - 30, 70);
        if (kapat != null)
        {
            var k = p.Add(Dugme("", new Vector2(76, 76), Kirmizi, kapat, "close"));
            k.Name = "Kapat";
            k.Position = new Vector2(boyut.X * 0.5f - 20, -boyut.Y * 0.5f + 20);
        }
        return p;
    }

    /// <summary>A full-canvas dark layer that takes every press under it.</summary>
    public static Image KaplamaKatmani(string ad)
    {
        return new Image("", ad)
        {
            Size = new Vector2(CanvasRoot.ReferenceWidth, CanvasRoot.ReferenceHeight),
            Pivot = Vector2.Zero,
            Color = Kaplama,
            Shape = Shape.Rect,
            BlocksInput = true,
            Visible = false,
        };
    }
}
