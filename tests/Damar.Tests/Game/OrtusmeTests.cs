using System.Numerics;
using Damar.Engine.Ui;
using Damar.Game;

namespace Damar.Tests.Game;

/// <summary>
/// Nothing on screen covers anything else: no two buttons' hit areas overlap (a button's own parts
/// aside), and no text lies over a button it is not part of. The canvas is laid out in its own
/// 720 x 1280 units at every window size, so one layout stands for the default window and the
/// smallest; --check-texts measures the texts themselves in their boxes with the window's fonts.
/// </summary>
[Collection("Scene")]
public class OrtusmeTests
{
    private static GameSceneFixture Maden()
    {
        var f = GameSceneFixture.Create().TutorialiBitir();
        f.Gm.nakit.SetNakit(1e6, f.Gm.kita);
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        f.StepSeconds(1f);
        return f;
    }

    public static TheoryData<string> Ekranlar() => new(Ac.Keys);

    private static readonly Dictionary<string, Action<GameSceneFixture>> Ac = new()
    {
        ["main screen"] = _ => { },
        ["shaft upgrade"] = f => f.Gm.madenKuyulari[0].seviyeButonu.Tap(),
        ["elevator upgrade"] = f => f.Gm.asansor.seviyeButonu.Tap(),
        ["warehouse upgrade"] = f => f.Gm.depoBinasi.seviyeButonu.Tap(),
        ["settings"] = f => f.Gm.AyarlarPaneliniAc(),
        ["world map"] = f => f.Scene.DunyaHaritasi.DunyaHaritasiniAc(),
        ["outfits"] = f => f.Scene.Koleksiyon.KoleksiyonuAc(),
        ["shop"] = f => f.Scene.Magaza.MagazayiAc(),
        ["boosters"] = f => f.Gm.GuclendiriciPaneliniAc(),
        ["inventory"] = f => f.Gm.EnvanterPaneliniAc(),
        ["prestige bar"] = f => { f.Scene.DunyaHaritasi.DunyaHaritasiniAc(); f.Scene.DunyaHaritasi.prestijButonu.Clicked!(); },
    };

    [Theory]
    [MemberData(nameof(Ekranlar))]
    public void No_hit_area_or_label_covers_another_button(string ekran)
    {
        var f = Maden();
        Ac[ekran](f);
        f.StepSeconds(1f);
        var ust = EnUstKatman(f);
        var dugmeler = new List<Button>();
        var yazilar = new List<Label>();
        Topla(ust, dugmeler, yazilar);
        Assert.NotEmpty(dugmeler);
        var hatalar = new List<string>();
        for (int i = 0; i < dugmeler.Count; i++)
            for (int j = i + 1; j < dugmeler.Count; j++)
                if (!Akraba(dugmeler[i], dugmeler[j]) && Ortusur(dugmeler[i], dugmeler[j]))
                    hatalar.Add($"{Ad(dugmeler[i])} and {Ad(dugmeler[j])}");
        foreach (var y in yazilar)
            foreach (var d in dugmeler)
                if (!Akraba(y, d) && Ortusur(y, d)) hatalar.Add($"text {Ad(y)} \"{y.Text}\" over {Ad(d)}");
        Assert.True(hatalar.Count == 0, ekran + ": " + string.Join("; ", hatalar));
    }

    /// <summary>The layer the player sees on top: the open full-screen panel, else the open panel, else the main screen.</summary>
    private static UiNode EnUstKatman(GameSceneFixture f)
    {
        var a = f.Scene.ArayuzYoneticisi;
        // The prestige bar stands over the map under its own cover.
        if (f.Scene.DunyaHaritasi.Find<Panel>("PrestijBari") is { } bar && f.Scene.DunyaHaritasi.prestijBari && bar.IsShown) return bar;
        foreach (var p in new[] { ArayuzYoneticisi.Paneller.Magaza, ArayuzYoneticisi.Paneller.Koleksiyon, ArayuzYoneticisi.Paneller.DunyaHaritasi,
                     ArayuzYoneticisi.Paneller.Depo, ArayuzYoneticisi.Paneller.Asansor, ArayuzYoneticisi.Paneller.MadenKuyusu,
                     ArayuzYoneticisi.Paneller.Ayarlar, ArayuzYoneticisi.Paneller.Guclendirici, ArayuzYoneticisi.Paneller.Envanter })
            if (a.PaneliAl(p) is { IsShown: true } n) return n;
        return f.Scene.AnaEkranKatmani;
    }

    private static void Topla(UiNode n, List<Button> dugmeler, List<Label> yazilar)
    {
        if (!n.Visible) return;
        if (n is Button b && b.IsShown && Ekranda(b)) dugmeler.Add(b);
        if (n is Label l && l.IsShown && l.Text.Length > 0 && Ekranda(l)) yazilar.Add(l);
        // A scrolled list's rows are clipped to it: only what lies inside the list counts.
        foreach (var c in n.Children)
            if (c is UiNode u && !(n is ScrollView s && !Ortusur(u, s))) Topla(u, dugmeler, yazilar);
    }

    /// <summary>On the canvas at all (a bar slid off its side is not seen).</summary>
    private static bool Ekranda(UiNode n)
    {
        var (m, sz) = n.CanvasRect;
        return sz.X > 0 && m.X < CanvasRoot.ReferenceWidth && m.X + sz.X > 0 && m.Y < CanvasRoot.ReferenceHeight && m.Y + sz.Y > 0;
    }

    private static bool Akraba(UiNode a, UiNode b)
    {
        for (var p = a.Parent; p != null; p = p.Parent) if (ReferenceEquals(p, b)) return true;
        for (var p = b.Parent; p != null; p = p.Parent) if (ReferenceEquals(p, a)) return true;
        return false;
    }

    private static bool Ortusur(UiNode a, UiNode b)
    {
        var (am, asz) = a.CanvasRect;
        var (bm, bsz) = b.CanvasRect;
        // A hair of touching edges is not a cover.
        const float pay = 1f;
        return am.X + pay < bm.X + bsz.X && bm.X + pay < am.X + asz.X && am.Y + pay < bm.Y + bsz.Y && bm.Y + pay < am.Y + asz.Y;
    }

    private static string Ad(UiNode n) => (n.Parent?.Name ?? "") + "/" + n.Name;
}
