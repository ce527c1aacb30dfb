/*
 * Compares the income breakdown window with the rate on the top bar for mines in chosen states. Ac
 * turns a Durum into a save record, and Yukle stores that record, starts a scene from it and seats
 * the managers; a test then reads the rate, opens the window and checks its rows. Setup follows a
 * fixed order: the record is finished before it is serialized, and a skill starts only once its
 * manager is seated. The figures are checked both as numbers and as the text a player reads.
 */
using Damar.Engine.Core;
using Damar.Engine.Serialization;
using Damar.Engine.Storage;
using Damar.Game;
using Damar.Testing;
using Damar.Tests.Game;

namespace Damar.Tests.Economy;

/// <summary>Where the income comes from: the breakdown multiplies to the top bar's figure whatever raises it.</summary>
[Collection("Scene")]
public class GelirDokumuTests
{
    /// <summary>One state of a mine: what runs in it, and which link is expected to cap it.</summary>
    public sealed record Durum(string ad, int kuyular, int seviye, int prestij, string[] guclendiriciler, int odul, string kiyafet, int kopya,
        float uretim, Position? yetenek, GelirDokumu.Halka sinir)
    {
        /// <summary>
        /// Replaces the text a record generates, which would list its members, so that a case shows
        /// up in the test results under its short name.
        /// </summary>
        public override string ToString() => ad;
    }

    /// <summary>
    /// The values follow the order of Durum's parameters. uretim is a percentage, so 15 is expected
    /// as a factor of 1.15, and yetenek names the building whose manager's skill is started, or
    /// null for none. The last value is the link that must cap the mine: eight shafts at level 120
    /// out-produce the elevator, while the smaller mines are capped by their shafts.
    /// </summary>
    public static TheoryData<Durum> Durumlar => new()
    {
        new("plain shafts", 3, 20, 0, [], 0, "", 0, 0, null, GelirDokumu.Halka.Kuyular),
        // A few cash a second: whole numbers would show 1/s x1.5 x2 = 4/s.
        new("one shaft at level 1 after a prestige", 1, 1, 1, [], 0, "", 0, 0, null, GelirDokumu.Halka.Kuyular),
        new("two boosters and the reward boost", 3, 20, 0, ["Boost_2x_1h", "Boost_5x_1h"], 600, "", 0, 0, null, GelirDokumu.Halka.Kuyular),
        new("two prestiges and the skill tree", 3, 20, 2, [], 0, "", 0, 15, null, GelirDokumu.Halka.Kuyular),
        new("an epic outfit and a running shaft skill", 1, 20, 0, ["Boost_10x_1h"], 0, "Card_Madenci_Destansi_Sari", 9, 0, Position.MadenKuyusu, GelirDokumu.Halka.Kuyular),
        new("the elevator caps, its skill running, all at once", 8, 120, 1, ["Boost_2x_1h"], 600, "Card_Asistan_Destansi_Sari", 3, 10, Position.Asansor, GelirDokumu.Halka.Asansor),
    };

    private static GameSceneFixture Ac(Durum d)
    {
        var kayit = DoluMaden.Kayit(d.kuyular, d.seviye);
        var m = kayit.maden![0];
        m.resetCount = d.prestij;
        m.kalanReklamGuclendirmesi = d.odul;
        m.guclendiriciOgeleri = d.guclendiriciler.Select(id => new GuclendiriciOgesi { id = id, kalanGuclendirici = 3000 }).ToList();
        // Puts the changed mine back into its slot, so that the record serialized later carries
        // the prestige, reward and boosters even if the list holds value types.
        kayit.maden[0] = m;
        kayit.yetenek.tumMadenUretimi = d.uretim;
        if (d.kiyafet.Length > 0)
        {
            // The new outfit is worn in place of the starting one of its building.
            var tip = d.kiyafet.Split('_')[1];
            // "Card_Madenci_Destansi_Sari" gives "Madenci" as its second part, and only skins
            // sharing that part are taken off; outfits of other buildings stay on. This runs
            // before the new card is added, which would otherwise be switched off too.
            foreach (var c in kayit.koleksiyon.unlocedSkins!)
                if (c.id.Split('_')[1] == tip) c.Active = false;
            kayit.koleksiyon.unlocedSkins!.Add(new Card { id = d.kiyafet, cartCount = d.kopya, Active = true });
        }
        var f = Yukle(kayit);
        var gm = f.Gm;
        // A skill is started on the live manager rather than written into the record, so Yukle
        // must have seated that manager first. For shafts only the first one's skill runs.
        switch (d.yetenek)
        {
            case Position.MadenKuyusu: gm.madenKuyulari[0].profil!.YoneticiYeteneginiBaslat(); break;
            case Position.Asansor: gm.asansor.profil!.YoneticiYeteneginiBaslat(); break;
        }
        f.StepSeconds(1.2f);
        return f;
    }

    /// <summary>
    /// Stores the record under the name the scene reads its save from, so the game comes up as if
    /// that save had been played before.
    /// </summary>
    private static GameSceneFixture Yukle(Database.Data kayit)
    {
        var store = new MemoryStore();
        store.SetString(GameScene.DataName, JsonRecord.Serialize(kayit));
        var f = GameSceneFixture.CreateWithShippedContent(store);
        f.StepSeconds(1);
        var gm = f.Gm;
        // The record's managers on their buildings, as the game seats them.
        foreach (var p in gm.MevcutMaden.profil!)
        {
            // Only an empty building gets a manager, so one the scene has already seated is kept.
            // The profile is set before YoneticiAta, which takes no argument and so has to find it
            // on the building.
            if (p.position == Position.MadenKuyusu && gm.madenKuyulari[p.katman].profil == null) { gm.madenKuyulari[p.katman].profil = p; gm.madenKuyulari[p.katman].YoneticiAta(); }
            if (p.position == Position.Asansor && gm.asansor.profil == null) { gm.asansor.profil = p; gm.asansor.YoneticiAta(); }
            if (p.position == Position.Depo && gm.depoBinasi.profil == null) { gm.depoBinasi.profil = p; gm.depoBinasi.YoneticiAta(); }
        }
        return f;
    }

    [Fact]
    public void With_one_shaft_of_four_managed_the_slow_link_the_panels_mine_row_and_the_breakdown_agree_with_the_top_bar()
    {
        var kayit = DoluMaden.Kayit(4, 20);
        var m = kayit.maden![0];
        // Leaves a manager on shaft 0 only. The elevator and warehouse keep theirs, so the mine
        // still earns, but through a single shaft.
        m.profil!.RemoveAll(p => p.position == Position.MadenKuyusu && p.katman > 0);
        kayit.maden[0] = m;
        var f = Yukle(kayit);
        f.StepSeconds(1.2f);
        var gm = f.Gm;
        Assert.NotNull(gm.madenKuyulari[0].profil);
        Assert.Null(gm.madenKuyulari[3].profil);

        double ust = gm.NakitHiziAl();
        f.Click(f.Scene.GelirDokumuButonu);
        var b = f.Scene.GelirDokumuPaneli.dokum;
        Assert.Equal(GelirDokumu.Halka.Kuyular, b.sinirlayan);
        // The mark stands on the link the breakdown names, on the shaft whose level raises the top bar.
        Assert.Equal(Position.MadenKuyusu, gm.YavasHalkayiBul());
        Assert.True(gm.madenKuyulari[0].seviyeGostergesi.yavasHalka.Visible);
        Assert.False(gm.asansor.seviyeGostergesi.yavasHalka.Visible);
        // The panels' mine rate is the top bar's (to the rounding of the link capacities), and a level
        // of a shaft without a manager adds nothing to it.
        Assert.Equal(ust, gm.NakitHizi(gm.ZincirHiziAl().Gelir), ust * 0.05);
        Assert.True(gm.AlimKazanci(Position.MadenKuyusu, gm.madenKuyulari[0], 1) > 0);
        Assert.Equal(0, gm.AlimKazanci(Position.MadenKuyusu, gm.madenKuyulari[3], 1));
        // The elevator is not the slowest link here, so one more level of it must promise no extra
        // income.
        Assert.Equal(0, gm.AlimKazanci(Position.Asansor, null, 1));
    }

    [Theory]
    [MemberData(nameof(Durumlar))]
    public void The_factors_multiply_to_the_top_bars_rate(Durum d)
    {
        var f = Ac(d);
        var gm = f.Gm;
        double ust = gm.NakitHiziAl();
        // Guards the comparisons below: at a rate of 0 their tolerance would be 0 too, and a
        // breakdown full of zeros would match.
        Assert.True(ust > 0, $"{d.ad}: the mine earns nothing");

        f.Click(f.Scene.GelirDokumuButonu);
        var panel = f.Scene.GelirDokumuPaneli;
        Assert.True(panel.pencere.IsShown);
        var b = panel.dokum;
        Assert.Equal(d.sinir, b.sinirlayan);
        Assert.Equal(ust, b.Toplam, ust * 1e-6);
        // Multiplies the factors again by hand, so that a Toplam taken from elsewhere could not
        // hide a missing or doubled factor.
        double carpim = b.temel;
        foreach (var c in b.carpanlar) carpim *= c.deger;
        Assert.Equal(ust, carpim, ust * 1e-6);
        Assert.Equal(b.halkaHizi, b.binalar.Min(x => x.hiz), 1e-9);

        // Each factor names what the state put in.
        double Carpan(GelirDokumu.Tur t) => b.carpanlar.Single(c => c.tur == t).deger;
        // Single, inside Carpan, throws when a kind is absent or listed twice, so a factor without
        // effect must still be present, with the value 1.
        Assert.Equal(gm.model.MadenCarpaniniAl(Cevher.Gumus, d.prestij), Carpan(GelirDokumu.Tur.MadenCarpani), 1e-6);
        Assert.Equal(1 + d.uretim / 100.0, Carpan(GelirDokumu.Tur.YetenekAgaci), 1e-6);
        long toplam = d.guclendiriciler.Sum(id => (long)f.Content.itemContainer.GetItemData(id)!.guclendiriciEtkisi);
        // Boosters add up rather than multiply: effects of 2 and 5 are expected to give 7, not 10.
        // Without boosters the sum is 0 and the factor must be 1.
        Assert.Equal(toplam == 0 ? 1 : toplam, Carpan(GelirDokumu.Tur.Guclendiriciler));
        Assert.Equal(d.odul > 0 ? f.Content.ayarlar.guclendirici.etki : 1, Carpan(GelirDokumu.Tur.Odul), 1e-6);
        Assert.Equal(2, Carpan(GelirDokumu.Tur.Sonsuz));
        // An outfit counts only when its building is the capping link. Ids without "Madenci" are
        // taken as the elevator's, so a case with a warehouse outfit would need its own branch
        // here.
        Assert.Equal(d.kiyafet.Length > 0 && d.sinir == (d.kiyafet.Contains("Madenci") ? GelirDokumu.Halka.Kuyular : GelirDokumu.Halka.Asansor),
            Carpan(GelirDokumu.Tur.Kiyafet) > 1);
        Assert.Equal(d.yetenek != null, Carpan(GelirDokumu.Tur.Yetenekler) > 1.01);

        // The window's last row is the top bar's figure, as the top bar writes it.
        var son = panel.liste.satirlar[panel.liste.Dolu - 1];
        Assert.Equal(f.Scene.ArayuzYoneticisi.anaEkran.bosNakitText.Text, son.deger.Text);

        // As the player reads them: the figures shown from the base down multiply to the total shown.
        var satirlar = panel.liste.satirlar.Take(panel.liste.Dolu).ToList();
        // Rows above the base describe the links and must stay out of the product, so reading
        // starts at the base. The loop below stops before the last row, which is the total.
        int temel = satirlar.FindIndex(r => r.ad.Text == f.Scene.Araclar.GetTranslationText("Dokum/Temel"));
        Assert.True(temel >= 0);
        double okunan = Okunan(satirlar[temel].deger.Text);
        for (int i = temel + 1; i < satirlar.Count - 1; i++) okunan *= Okunan(satirlar[i].deger.Text);
        double toplamOkunan = Okunan(son.deger.Text);
        // Allows 2 percent because the shown figures are rounded, and the rounding of several rows
        // multiplies up.
        Assert.True(Math.Abs(okunan - toplamOkunan) <= toplamOkunan * 0.02,
            $"{d.ad}: the rows read {okunan} but the total reads {son.deger.Text}");
        f.Back();
        Assert.False(panel.pencere.IsShown);
    }

    /// <summary>A figure as the breakdown writes it ("+1.17/s", "x1.5", "12.3K/s") read back.</summary>
    private static double Okunan(string metin)
    {
        var t = metin.Trim().TrimStart('+', 'x');
        if (t.EndsWith("/s", StringComparison.Ordinal)) t = t[..^2];
        double kat = 1;
        string ekler = "KMBT";
        int e = t.Length > 0 ? ekler.IndexOf(t[^1]) : -1;
        // The unit is removed first so that the suffix is the last character: "12.3K/s" becomes
        // "12.3K", K has index 0, and 12.3 times 1000 to the power 1 gives 12300.
        if (e >= 0) { kat = Math.Pow(1000, e + 1); t = t[..^1]; }
        return double.Parse(t, System.Globalization.CultureInfo.InvariantCulture) * kat;
    }

    [Fact]
    public void The_elevator_and_the_warehouse_rows_name_their_own_levels_after_a_shafts_panel_was_open()
    {
        var f = Ac(new Durum("plain shafts", 3, 20, 0, [], 0, "", 0, 0, null, GelirDokumu.Halka.Kuyular));
        var gm = f.Gm;
        // A shaft's upgrade panel fills the level text with the shaft's level.
        gm.MadenKuyusuOgeleriEkrani(gm.madenKuyulari[0], true);
        f.Step();
        gm.MadenKuyusuPaneliniKapat();
        f.Step();
        // The levels must differ, or a row still showing the shaft's level would pass unnoticed.
        Assert.NotEqual(gm.madenKuyulari[0].ogeler.seviye, gm.asansor.ogeler.seviye);
        f.Click(f.Scene.GelirDokumuButonu);
        var satirlar = f.Scene.GelirDokumuPaneli.liste.satirlar;
        Assert.Contains(satirlar, r => r.ad.Text == "Elevator" && r.kaynak.Text.StartsWith("Level " + gm.asansor.ogeler.seviye, StringComparison.Ordinal));
        Assert.Contains(satirlar, r => r.ad.Text == "Warehouse" && r.kaynak.Text.StartsWith("Level " + gm.depoBinasi.ogeler.seviye, StringComparison.Ordinal));
    }

    [Fact]
    public void A_mine_without_managers_on_the_elevator_and_the_warehouse_says_what_it_needs_and_earns_nothing()
    {
        // Starts without a save record, so nobody has been seated on the elevator or the
        // warehouse.
        var f = GameSceneFixture.CreateWithShippedContent();
        f.Gm.GelirDokumuPaneliniAc();
        var p = f.Scene.GelirDokumuPaneli;
        Assert.False(p.dokum.calisiyor);
        Assert.Equal(0, p.dokum.Toplam);
        Assert.True(p.eksik.IsShown);
        Assert.Equal(0, f.Gm.NakitHiziAl());
    }
}
