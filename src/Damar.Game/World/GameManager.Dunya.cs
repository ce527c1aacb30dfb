using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The world map's part of the controller: unlocking the next mine, moving to another mine,
/// prestige of a mine and the in-mine prestige button.
/// </summary>
public sealed partial class GameManager
{
    public DunyaHaritasi? dunyaHaritasi;

    /// <summary>The in-mine prestige button; its parent is what shows and hides.</summary>
    public Button? openPrestigeButton;

    private int madenDegistirSayaci;

    public static int CevherSayisi => Enum.GetValues<Cevher>().Length;

    /// <summary>The continent of a mine, from the settings.</summary>
    public Kita KitaAl(Cevher cevher) => model.KitayiAl(cevher);

    /// <summary>The continent whose cash pays for unlocking mine <paramref name="index"/>: the one before for the first mine of a continent.</summary>
    public Kita KilitAcmaKitasi(int index)
    {
        var k = KitaAl((Cevher)index);
        return Maden.IlkKitaMadeni(index) && k > Kita.Baslangic ? k - 1 : k;
    }

    /// <summary>Buys the next mine with its continent's cash (the previous continent's for mines 5 and 10). The player stays where they are.</summary>
    public void MadenKilidiniAc(int index)
    {
        var madenler = data.maden;
        // Only the next mine can be bought, and there is none after the last.
        if (madenler == null || index != madenler.Count || index >= CevherSayisi) return;
        double p = model.MadenKilidiniAcmaFiyatiniAl((Cevher)index);
        var k = KilitAcmaKitasi(index);
        // The live balance counts, not what the map showed when it opened.
        if (!(p < nakit.GetNakit(k)))
        {
            NakitYetmedi();
            return;
        }
        nakit.SetNakit(-p, k);
        var yeni = new Database.Maden();
        yeni.Baslat();
        madenler.Add(yeni);
        // A mine opened for the first time may earn a step of the skill tree (kept by the save below).
        yetenekYoneticisi?.YetenekKazan(YetenekYoneticisi.Kazanim.YeniMaden);
        Kaydet();
        dunyaHaritasi?.UpdateAllItems(data);
        nakit.SetNakit(0, kita);
        onaylama.UnlockedAnimation((Cevher)index);
        ses.Oynat(AudioIDs.Purchase_Gold);
    }

    public void NakitYetmedi()
    {
        bildirim.BildirimGoster(Bildirimler.NotEnoughCash);
        ses.Oynat(AudioIDs.Notification_Genel);
    }

    /// <summary>Moves to an unlocked mine: the current one is saved first, then the scene is built anew for the other.</summary>
    public void MadeneGir(int index)
    {
        if (index == (int)maden)
        {
            dunyaHaritasi?.DunyaHaritasiniKapat();
            return;
        }
        if (data.maden == null || index < 0 || index >= data.maden.Count || !oyunBaslatildi) return;
        // The current mine's state goes into its own record before the target changes.
        Kaydet();
        SahneyiDegistir(index, KitaAl((Cevher)index));
    }

    /// <summary>Points the record at mine <paramref name="index"/>, writes it and reloads the scene into it.</summary>
    private void SahneyiDegistir(int index, Kita yeniKita)
    {
        data.hedefMaden = index;
        database.SaveData(data);
        // Nothing of this scene may be gathered again now: it would go into the other mine's record.
        oyunBaslatildi = false;
        ses.SetMusic(yeniKita);
        StartRoutine(Yukle());
    }

    /// <summary>The prestige price of mine <paramref name="index"/> at <paramref name="resetCount"/> prestiges; beyond the table nothing is affordable.</summary>
    public double PrestijFiyati(int index, int resetCount)
    {
        var satirlar = ayarlar.maden;
        if (index < 0 || index >= satirlar.Count) return double.PositiveInfinity;
        var liste = satirlar[index].prestijFiyati;
        if (resetCount < 0 || resetCount >= liste.Count) return double.PositiveInfinity;
        return model.PrestijFiyatiniAl((Cevher)index, resetCount);
    }

    public int MaxPrestij(int index) => index >= 0 && index < ayarlar.maden.Count ? ayarlar.maden[index].maxReset : 0;

    /// <summary>
    /// Prestige of mine <paramref name="index"/>: paid from its own continent, the gold bonus, the
    /// mine starts over with one more prestige and its boosters; the player moves into it.
    /// </summary>
    public void MadeniResetle(int index)
    {
        var madenler = data.maden;
        if (madenler == null || index < 0 || index >= madenler.Count || !oyunBaslatildi) return;
        int rc = madenler[index].resetCount;
        // A stale press at the last prestige would write a count beyond the tables.
        if (rc >= MaxPrestij(index)) return;
        double p = PrestijFiyati(index, rc);
        var k = KitaAl((Cevher)index);
        if (!(p < nakit.GetNakit(k)))
        {
            NakitYetmedi();
            return;
        }
        nakit.SetNakit(-p, k);
        SetSuperNakit(model.SifirlamadaSuperNakitBonusunuAl((Cevher)index));
        yetenekYoneticisi?.YetenekKazan(YetenekYoneticisi.Kazanim.Prestij);
        SaveData();

        var m = data.maden![index];
        var guclendiriciler = m.guclendiriciOgeleri;
        m.Baslat();
        m.resetCount = rc + 1;
        // The boosters running in the mine go on running after it starts over.
        m.guclendiriciOgeleri = guclendiriciler ?? new List<GuclendiriciOgesi>();
        data.maden[index] = m;
        data.prestijYapildi = true;
        istatistik.PrestijYapildi();
        SahneyiDegistir(index, k);
    }

    /// <summary>A preview aid: each call shows the next mine's scenery (nothing is loaded or saved).</summary>
    public void MadeniDegistir()
    {
        madenDegistirSayaci = madenDegistirSayaci >= CevherSayisi ? 0 : madenDegistirSayaci + 1;
        int m = madenDegistirSayaci >= CevherSayisi ? 0 : madenDegistirSayaci;
        maden = (Cevher)m;
        kita = (Kita)(m / 5);
        eventManager.UpdateEnvironment();
    }

    public void CevreyiYukle() => eventManager.UpdateEnvironment();

    /// <summary>The prestige button opens the prestige panel of the current mine (a load step of the world's).</summary>
    internal void PrestijButonunuBagla()
    {
        if (openPrestigeButton == null || dunyaHaritasi == null) return;
        NakitaBagla(SetPrestigeButtonActive);
        var harita = dunyaHaritasi;
        openPrestigeButton.Clicked = () =>
        {
            if (KameraSurukleniyor()) return;
            harita.PrestijPaneliniAc((int)maden);
        };
        SetPrestigeButtonActive();
    }

    /// <summary>The in-mine prestige button shows while the balance is above the price and a prestige is left.</summary>
    private void SetPrestigeButtonActive()
    {
        if (openPrestigeButton?.Parent is not { } tutucu || data.maden == null || data.hedefMaden >= data.maden.Count) return;
        int index = data.hedefMaden;
        int rc = MevcutMaden.resetCount;
        bool goster = rc < MaxPrestij(index) && PrestijFiyati(index, rc) < NakitAl();
        if (tutucu.Visible != goster) tutucu.Visible = goster;
    }

    /// <summary>Whether the mine camera or the world map is being dragged.</summary>
    private bool KameraSuruklemeDurumu() => kamera is { surukleniyor: true } || dunyaHaritasi?.mapCameraController is { surukleniyor: true };
}
