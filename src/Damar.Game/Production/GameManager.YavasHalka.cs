using Konum = Damar.Game.Position;

namespace Damar.Game;

/// <summary>
/// The slow link: which link of the chain (the shafts together, the elevator, the warehouse) caps
/// the mine's income, marked on that building and its level button with what a level of it would
/// add to the mine; and what the purchase an upgrade panel offers adds to the mine's rate.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>
    /// The chain's links as the buildings stand now, each its capacity (<see cref="GelirHizlari.Kapasite"/>):
    /// every shaft together, managed or tapped, the elevator and the warehouse.
    /// </summary>
    public ZincirHizi ZincirHiziAl()
    {
        double kuyular = 0;
        foreach (var k in madenKuyulari)
            if (ZincirdeMi(k)) kuyular += GelirHizlari.Kapasite(k.ogeler.toplamCikarma);
        return new ZincirHizi(kuyular, GelirHizlari.Kapasite(asansor?.ogeler.toplamTasima ?? 0), GelirHizlari.Kapasite(depoBinasi?.ogeler.toplamTasima ?? 0));
    }

    /// <summary>
    /// Whether a shaft is a part of the chain the mine's rate is reckoned on. Once the elevator and
    /// the warehouse both have a manager the mine earns on its own, and its rate (the top bar's, the
    /// breakdown's) counts only the shafts with a manager; before that, every shaft the player taps.
    /// </summary>
    public bool ZincirdeMi(MadenKuyusu k) => k.profil != null || asansor?.profil == null || depoBinasi?.profil == null;

    /// <summary>A rate of the chain as cash a second, as the warehouse credits a sale (<see cref="GelirHizlari.NakitHizi"/>).</summary>
    public double NakitHizi(double zincirHizi)
    {
        if (depoBinasi == null) return zincirHizi;
        return GelirHizlari.NakitHizi(zincirHizi, depoBinasi.uretimYuzdesi(), depoBinasi.guclendiriciEtkisi());
    }

    /// <summary>The link that caps the mine now (for the income breakdown and the markers).</summary>
    public Position YavasHalkayiBul() => YavasHalka.Bul(ZincirHiziAl());

    /// <summary>What the mine's cash rate gains when the building's link runs at its rate after <paramref name="adim"/> more levels.</summary>
    public double AlimKazanci(Position halka, MadenKuyusu? kuyu, int adim)
    {
        int seviye = halka switch
        {
            Konum.Depo => depoBinasi?.ogeler.seviye ?? 0,
            Konum.Asansor => asansor?.ogeler.seviye ?? 0,
            _ => kuyu?.ogeler.seviye ?? 0,
        };
        // Never past the top level (a damaged record may hold a building above it).
        adim = Math.Min(adim, YukseltmeHesabi.MaxSeviye(ayarlar, halka) - seviye);
        if (adim <= 0) return 0;
        var z = ZincirHiziAl();
        double yeni = halka switch
        {
            Konum.Depo when depoBinasi != null => depoBinasi.Onizleme(model, adim, MadenCarpani()).toplamTasima,
            Konum.Asansor when asansor != null => asansor.Onizleme(model, adim, MadenCarpani()).toplamTasima,
            // A shaft outside the chain (no manager in a mine that runs on its own) adds nothing to its rate.
            Konum.MadenKuyusu when kuyu != null && !ZincirdeMi(kuyu) => z.kuyular,
            Konum.MadenKuyusu when kuyu != null => z.kuyular - kuyu.ogeler.toplamCikarma + kuyu.Onizleme(model, adim, MadenCarpani()).toplamCikarma,
            _ => z.Hiz(halka),
        };
        return NakitHizi(YavasHalka.Kazanc(z, halka, yeni));
    }

    /// <summary>
    /// Marks the slow link: the warehouse, the elevator, or the shaft whose next level adds most to
    /// the mine for its price, each with what that level would add. Links that are equally slow are
    /// all marked, without an amount (raising one alone adds nothing).
    /// </summary>
    private void YavasHalkayiGoster()
    {
        var z = ZincirHiziAl();
        bool var = madenKuyulari.Count > 0 && z.Gelir > 0;
        bool esit = YavasHalka.KisanSayisi(z) > 1;

        if (depoBinasi != null)
            depoBinasi.seviyeGostergesi.YavasHalka(var && YavasHalka.Kisiyor(z, Konum.Depo), esit ? 0 : AlimKazanci(Konum.Depo, null, 1));
        if (asansor != null)
            asansor.seviyeGostergesi.YavasHalka(var && YavasHalka.Kisiyor(z, Konum.Asansor), esit ? 0 : AlimKazanci(Konum.Asansor, null, 1));

        MadenKuyusu? enIyi = null;
        double enIyiOran = -1, enIyiKazanc = 0;
        bool kuyularKisiyor = var && YavasHalka.Kisiyor(z, Konum.MadenKuyusu);
        if (kuyularKisiyor)
        {
            foreach (var k in madenKuyulari)
            {
                if (k.ogeler.seviye >= ayarlar.madenKuyusu.maxSeviye || k.ogeler.seviye < 0 || !ZincirdeMi(k)) continue;
                double kazanc = AlimKazanci(Konum.MadenKuyusu, k, 1);
                double fiyat = model.YukseltmeFiyatiniAl(k.ogeler.seviye, 1, Konum.MadenKuyusu, k.costList);
                double oran = fiyat > 0 ? kazanc / fiyat : kazanc;
                if (enIyi == null || oran > enIyiOran)
                {
                    enIyi = k;
                    enIyiOran = oran;
                    enIyiKazanc = kazanc;
                }
            }
        }
        foreach (var k in madenKuyulari)
            k.seviyeGostergesi.YavasHalka(ReferenceEquals(k, enIyi), esit ? 0 : enIyiKazanc);
    }

    /// <summary>The open panel's mine row: the mine's income and what the offered levels add to it.</summary>
    private void MadenGeliriniYaz(Position position)
    {
        var p = arayuzYoneticisi.YukseltmePaneliniAl(position);
        if (p == null || EnIyiYaz(position, p)) return;
        var kuyu = position == Konum.MadenKuyusu ? hedefMadenKuyusu : null;
        p.MadenGeliriniYaz(NakitHizi(ZincirHiziAl().Gelir), AlimKazanci(position, kuyu, hedefYukseltmeAdimi), acikTeklif.azami);
    }
}
