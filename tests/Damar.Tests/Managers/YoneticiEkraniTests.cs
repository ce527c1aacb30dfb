/*
 * Drives the manager screens and the overview in a game scene and checks what they list, show,
 * sound and where they stand. Each test makes its own game with Yeni, puts managers on the roster
 * with Ekle, and opens a screen by a building's seat button or directly with Ac; results are then
 * read from the scene's Yonetici. A new game has no shaft, so a test that needs one unlocks it
 * before asking for the building. Clicks go through the fixture where the test is about a button
 * the player uses, and straight to Yonetici where only the outcome matters.
 */
using System.Numerics;
using Damar.Engine.Ui;
using Damar.Game;
using Damar.Tests.Game;
using static Damar.Tests.Managers.YoneticiSahnesi;
using P = Damar.Game.ArayuzYoneticisi.Paneller;

namespace Damar.Tests.Managers;

/// <summary>The manager screens opened from the buildings' seats, their filters, list order and ring arrows, and the overview.</summary>
public class YoneticiEkraniTests
{
    [Theory]
    [InlineData(Position.MadenKuyusu, Yetenek.YurumeHizi)]
    [InlineData(Position.Asansor, Yetenek.HareketHizi)]
    [InlineData(Position.Depo, Yetenek.YurumeHizi)]
    public void A_screen_opens_from_the_seat_on_its_kinds_first_filter_whatever_was_chosen_last(Position position, Yetenek ilk)
    {
        var f = Yeni();
        // Bina takes the shaft at index 0, so one must exist before the shaft case asks for its
        // seat.
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        var y = f.Scene.Yonetici;
        var b = Bina(f, position);
        b.Yeri.buton.Tap();
        Assert.True(f.Arayuz.PaneliAcikMi(P.Yonetici));
        // Upgrade cost is the first filter in none of the three cases, so a remembered choice
        // would show up when the screen opens again.
        y.SetSteps(position, Yetenek.YukseltmeBedeli, true);
        y.YoneticiPaneliniKapat();
        Assert.False(f.Arayuz.PaneliAcikMi(P.Yonetici));

        b.Yeri.buton.Tap();
        Assert.Equal(position, y.EkranKonumu);
        var dugmeler = y.basamaklar[position];
        Assert.Equal(ilk, dugmeler[0].yetenek);
        Assert.Equal(Gorunum.Seritt, dugmeler[0].buton.Color);
        Assert.All(dugmeler.Skip(1), d => Assert.Equal(Gorunum.Mavi, d.buton.Color));
        // Each position has its own group of filter buttons, and only the group of the open
        // position may be shown.
        Assert.All(y.basamakGruplari, g => Assert.Equal(g.Key == position, g.Value.IsShown));
    }

    [Fact]
    public void Unassigned_managers_of_the_filters_skill_are_listed_by_grade_keeping_roster_order_within_a_grade()
    {
        var f = Yeni();
        var y = f.Scene.Yonetici;
        // Ekle gives YurumeHizi unless told otherwise, which is the warehouse's first filter, so
        // only baska and the shaft's manager should drop out. The grades are added out of order
        // (Executive, Junior, Senior, Junior) to tell sorting by grade apart from plain roster
        // order.
        var exec = Ekle(f, Position.Depo, deneyim: Deneyim.Executive);
        var junior1 = Ekle(f, Position.Depo, deneyim: Deneyim.Junior);
        var baska = Ekle(f, Position.Depo, Yetenek.YuklemeHizi, Deneyim.Junior);
        var senior = Ekle(f, Position.Depo, deneyim: Deneyim.Senior);
        var junior2 = Ekle(f, Position.Depo, deneyim: Deneyim.Junior);
        Ekle(f, Position.MadenKuyusu);
        // a super-manager's skill has no filter of its own: it heads the list under every filter
        var super = Ekle(f, Position.Depo, Yetenek.AnindaDepoyaGidenSaniyelikNakit, Deneyim.Expert);
        Ac(f, Position.Depo);
        Assert.Equal([super, junior1, junior2, senior, exec], y.Listelenen);
        Assert.Equal("skill_super", super.profilOgesi!.yetenekIkonu.Look);
        // the cards stand top to bottom in that order
        var ustler = y.Listelenen.Select(p => p.profilOgesi!.CanvasRect.Min.Y).ToList();
        Assert.Equal(ustler.OrderBy(v => v), ustler);
        // A manager filtered out from the start may have no card yet or a hidden one; both pass.
        Assert.False(baska.profilOgesi?.IsShown == true);

        f.Click(y.basamaklar[Position.Depo].First(d => d.yetenek == Yetenek.YuklemeHizi).buton);
        Assert.Equal([super, baska], y.Listelenen);
        // This card was made under the previous filter, so it exists and has to be hidden.
        Assert.False(exec.profilOgesi!.IsShown);

        // and is assigned as any other
        f.Click(super.profilOgesi.atamaButonu);
        Assert.Same(super, f.Gm.depoBinasi.profil);
        // The list holds only managers without a seat, so the one just assigned leaves it at once.
        Assert.Equal([baska], y.Listelenen);
    }

    [Fact]
    public void The_arrows_go_round_warehouse_shafts_elevator_with_their_sounds()
    {
        var f = Yeni();
        var gm = f.Gm;
        var y = f.Scene.Yonetici;
        Ac(f, Position.Depo);
        // without shafts the warehouse and the elevator are neighbours, sounding the other way round
        f.Sound.Clear();
        // With two buildings either direction leads to the other one, so the sound is what tells
        // the directions apart.
        y.PanelGecisi(true);
        Assert.Equal(Position.Asansor, y.EkranKonumu);
        Assert.Equal(1, f.Sound.CountOf("Popup_Left"));

        gm.MadenKuyusuKilidiniNakitleAc();
        gm.MadenKuyusuKilidiniNakitleAc();
        // The step above left the elevator's screen open; the round has to start from the
        // warehouse again.
        Ac(f, Position.Depo);
        var gorulen = new List<(Position, int)>();
        f.Sound.Clear();
        // Two shafts, the elevator and the warehouse make four stops, so four clicks come back to
        // the start.
        for (int i = 0; i < 4; i++)
        {
            f.Click(y.sagOk);
            // The index tells the two shafts apart, as both report the same position; -1 stands
            // for a building that is not a shaft.
            gorulen.Add((y.EkranKonumu!.Value, y.hedefMadenKuyusu == null ? -1 : gm.madenKuyulari.IndexOf(y.hedefMadenKuyusu)));
        }
        Assert.Equal([(Position.MadenKuyusu, 0), (Position.MadenKuyusu, 1), (Position.Asansor, -1), (Position.Depo, -1)], gorulen);
        Assert.Equal(4, f.Sound.CountOf("Popup_Right"));
        // Moving to a neighbour swaps the content of the open screen, so it must not sound like
        // closing it.
        Assert.Equal(0, f.Sound.CountOf("Popup_Close"));
        Assert.Equal(f.Scene.Araclar.GetTranslationText("Yonetici/Baslik_Depo"), y.baslik.Text);
        f.Click(y.solOk);
        Assert.Equal(Position.Asansor, y.EkranKonumu);
        // Going left from the elevator reaches the last shaft: index 1, titled with its number
        // counted from one.
        f.Click(y.solOk);
        Assert.Equal("Shaft 2", y.baslik.Text);
    }

    [Fact]
    public void The_overview_lists_every_building_and_caps_the_shafts_output_by_the_elevator_and_the_warehouse()
    {
        var f = Yeni();
        var gm = f.Gm;
        gm.MadenKuyusuKilidiniNakitleAc();
        gm.MadenKuyusuKilidiniNakitleAc();
        // fast walkers, so each building's output is its working speed: 2 x 50, 80, 180 / 2
        foreach (var k in gm.madenKuyulari)
        {
            k.ogeler.yurumeHizi = 1e9f;
            k.ogeler.madencilikHizi = 50;
            k.ogeler.madenciler = 1;
        }
        gm.asansor.ogeler.hareketHizi = 1e9f;
        gm.asansor.ogeler.yuklemeHizi = 80;
        gm.depoBinasi.ogeler.yurumeHizi = 1e9f;
        gm.depoBinasi.ogeler.yuklemeHizi = 180;
        gm.depoBinasi.ogeler.tasiyici = 1;
        var y = f.Scene.Yonetici;
        // Only the elevator gets a manager, so the overview has both a managed row and unmanaged
        // ones to compare.
        Ata(f, Ekle(f, Position.Asansor, Yetenek.HareketHizi));

        f.Click(f.Scene.GenelBakisButonu);
        Assert.True(f.Arayuz.PaneliAcikMi(P.GenelBakis));
        // The shafts make 2 x 50 = 100, the elevator carries 80 and the warehouse 90, so the
        // smallest, 80, is the mine's output.
        Assert.Equal(80, y.GetOverviewToplamTasima());
        Assert.Equal("80/s", y.toplamText.Text);
        Assert.Equal([Position.Depo, Position.Asansor, Position.MadenKuyusu, Position.MadenKuyusu], y.genelBakis.Select(o => o.position));
        var depo = y.genelBakis[0];
        Assert.Equal("No manager", depo.isim.Text);
        Assert.False(depo.yetenekButonu.IsShown);
        Assert.False(depo.zamanCubugu.IsShown);
        Assert.Equal("Shaft 2", y.genelBakis[3].baslik.Text);
        Assert.True(y.genelBakis[1].yetenekButonu.IsShown);

        f.Back();
        Assert.False(f.Arayuz.PaneliAcikMi(P.GenelBakis));
        // Closing drops the rows, so nothing may hold on to them from one opening to the next.
        Assert.Empty(y.genelBakis);
    }

    /// <summary>The building's screen (or, without one, the overview) opened as a player opens it, with more entries than its list shows.</summary>
    private static (Panel pencere, ScrollView liste, Func<UiNode> sonuncu) UzunListeyleAc(GameSceneFixture f, Position? position)
    {
        var y = f.Scene.Yonetici;
        f.Gm.MadenKuyusuKilidiniNakitleAc();
        if (position is not Position p)
        {
            f.Gm.MadenKuyusuKilidiniNakitleAc();
            f.Click(f.Scene.GenelBakisButonu);
            // The last entry is handed back as a function, so each call reads the list as it
            // stands then.
            return (y.genelBakisPenceresi, y.genelListe, () => y.genelBakis[^1]);
        }
        // The screen opens on its building's first filter, so the managers need that skill to be
        // listed.
        var ilk = p switch { Position.MadenKuyusu => Yonetici.KuyuBasamaklari[0], Position.Asansor => Yonetici.AsansorBasamaklari[0], _ => Yonetici.DepoBasamaklari[0] };
        for (int i = 0; i < 5; i++) Ekle(f, p, ilk);
        Bina(f, p).Yeri.buton.Tap();
        f.Step();
        return (y.pencere, y.liste, () => y.Listelenen[^1].profilOgesi!);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not overlap: spans 0..10 and 10..20
    /// fail at 10 &lt; 10.
    /// </summary>
    private static bool Ortusur((Vector2 Min, Vector2 Size) a, (Vector2 Min, Vector2 Size) b) =>
        a.Min.X < b.Min.X + b.Size.X && b.Min.X < a.Min.X + a.Size.X && a.Min.Y < b.Min.Y + b.Size.Y && b.Min.Y < a.Min.Y + a.Size.Y;

    [Theory]
    [InlineData(Position.MadenKuyusu)]
    [InlineData(Position.Asansor)]
    [InlineData(Position.Depo)]
    [InlineData(null)]
    public void A_screen_stands_between_the_top_bar_and_the_bottom_row_with_nothing_over_its_parts_and_its_long_list_scrolls_to_the_end(Position? position)
    {
        var f = Yeni();
        var (pencere, liste, sonuncu) = UzunListeyleAc(f, position);
        Assert.True(pencere.IsShown);

        // The window, its ribbon and its close button keep off the top bar (at its tallest) and the bottom row.
        float ust = GameScene.UstBarYuksekligi, alt = f.Scene.AltButonlar.CanvasRect.Min.Y;
        // The window itself goes in front of its parts, which is why the overlap check below skips
        // the first element. Hidden and zero-sized children take no room and are left out.
        var parcalar = pencere.Children.OfType<UiNode>().Where(c => c.IsShown && c.Size != Vector2.Zero).Prepend(pencere).ToList();
        Assert.All(parcalar, c =>
        {
            var (min, size) = c.CanvasRect;
            Assert.True(min.Y >= ust && min.Y + size.Y <= alt && min.X >= 0 && min.X + size.X <= 720,
                $"'{c.Name}' spans y {min.Y:0}..{min.Y + size.Y:0}, outside {ust:0}..{alt:0}");
        });
        // No part lies over another (the inner background is under all of them).
        var ustteki = parcalar.Skip(1).Where(c => c.Name != "Ic").ToList();
        // Starting j after i compares each pair once and no part with itself.
        for (int i = 0; i < ustteki.Count; i++)
            for (int j = i + 1; j < ustteki.Count; j++)
                Assert.False(Ortusur(ustteki[i].CanvasRect, ustteki[j].CanvasRect), $"'{ustteki[i].Name}' overlaps '{ustteki[j].Name}'");

        // The last entry starts out of sight below the list; the wheel over the list brings it whole into view.
        bool Gorunur() => sonuncu().CanvasRect.Min.Y + sonuncu().CanvasRect.Size.Y <= liste.CanvasRect.Min.Y + liste.CanvasRect.Size.Y + 0.5f
            && sonuncu().CanvasRect.Min.Y >= liste.CanvasRect.Min.Y - 0.5f;
        // Without this check a list short enough to show everything would pass the scroll test
        // without scrolling.
        Assert.False(Gorunur());
        var (lmin, lsize) = liste.CanvasRect;
        // The wheel acts on what lies under the pointer, so the pointer is first put in the middle
        // of the list.
        f.Loop.Input.SetPointer(lmin + lsize * 0.5f, false);
        f.Loop.Input.AddWheel(-30);
        f.Step(2);
        Assert.True(Gorunur());
        // The overview has no cards to assign from, so this part is for the building screens: a
        // card scrolled into view must also take a click where it now stands.
        if (position is Position p)
        {
            var kart = (ProfilOgesi)sonuncu();
            // The profile is read before the click, because assigning takes the manager out of the
            // list that sonuncu reads.
            var profil = kart.profil!;
            f.Click(kart.atamaButonu);
            Assert.Same(profil, Bina(f, p).Profiller);
        }
    }
}
