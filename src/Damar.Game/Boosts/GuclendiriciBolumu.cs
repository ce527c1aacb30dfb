/*
 * Moves booster, inventory and skill tree state between the saved record gm.data and the live
 * managers on gm. Yukle runs one load step per call. The skill tree and inventory steps belong
 * before the booster step, which reads skill percentages from the first and looks up items through
 * gm.envanter. KaydaTopla and MadeneTopla carry the live state back into the records, and
 * PanelleriKapat closes the matching panels.
 */
namespace Damar.Game;

/// <summary>
/// The boosters', the inventory's, the skill tree's and the surprise visitor's part of the load,
/// of the save record and of the panel sweeps.
/// </summary>
public sealed class GuclendiriciBolumu(GameManager gm) : IGameSubsystem
{
    public void Yukle(YuklemeAdimi adim)
    {
        switch (adim)
        {
            case YuklemeAdimi.Ziyaretci: gm.supriseMadafaka?.Baslat(); break;
            case YuklemeAdimi.YetenekAgaci: YetenekAgaciniYukle(); break;
            case YuklemeAdimi.Guclendiriciler: GuclendiricileriYukle(); break;
            case YuklemeAdimi.Envanter: EnvanteriYukle(); break;
        }
    }

    private void YetenekAgaciniYukle()
    {
        var y = gm.yetenekYoneticisi;
        if (y == null) return;
        y.Ogeleri = gm.data.yetenek;
        y.Baslat();
        // Read back after Baslat so the record holds whatever the tree has once started.
        gm.data.yetenek = y.Ogeleri;
    }

    private void GuclendiricileriYukle()
    {
        var g = gm.guclendirici;
        ref var data = ref gm.data;
        if (g == null || data.maden == null) return;
        var m = gm.MevcutMaden;
        // The reward boost ages by the mine's own away time, the running boosters by the whole
        // record's. A negative time counts as zero, so it cannot add seconds.
        int a = Math.Max(0, gm.Araclar.CevrimDisiSureyiAl(m.cevrimdisi));
        int b = Math.Max(0, gm.Araclar.CevrimDisiSureyiAl(data.cevrimdisi));
        g.KalanReklamGuclendirmesi = (int)Math.Max(0L, (long)m.kalanReklamGuclendirmesi - a);

        // A mine record of an earlier save without a list takes the record's one list.
        for (int i = 0; i < data.maden.Count; i++)
        {
            var k = data.maden[i];
            if (k.guclendiriciOgeleri != null) continue;
            // Each mine gets a separate list, so removals below leave the others' lists alone, but
            // the booster objects inside are shared.
            k.guclendiriciOgeleri = data.guclendiriciOgeleri != null ? new List<GuclendiriciOgesi>(data.guclendiriciOgeleri) : new List<GuclendiriciOgesi>();
            data.maden[i] = k;
        }

        // Read again because the loop may have just given this mine its list; the earlier m can
        // still lack one.
        m = gm.MevcutMaden;
        var envanter = gm.envanter;
        var liste = m.guclendiriciOgeleri!;
        // Runs from the end because RemoveAt shifts the later entries down.
        for (int i = liste.Count - 1; i >= 0; i--)
        {
            var o = liste[i];
            var item = o == null ? null : envanter?.GetItemData(o.id);
            if (o == null || item == null || item.ogeTipi != OgeTipi.Guclendirici)
            {
                envanter?.Gunluk($"running booster '{o?.id}' names no booster item and was dropped");
                liste.RemoveAt(i);
                continue;
            }
            o.Bagla(item);
            // With 300 seconds left and 120 away, 180 remain; with 400 away the result is 0 and
            // the entry is removed.
            o.kalanGuclendirici = (int)Math.Max(0L, (long)o.kalanGuclendirici - b);
            if (o.kalanGuclendirici <= 0) liste.RemoveAt(i);
        }

        var ayar = gm.ayarlar.guclendirici;
        var y = gm.yetenekYoneticisi?.Ogeleri ?? default;
        int sure = Uzat(ayar.sure, y.reklamGuclendiriciSuresi);
        // The cap is never below the length of a single boost, whatever the settings say.
        int maxSure = Math.Max(sure, Uzat(ayar.maxSure, y.maxReklamGuclendiriciSuresi));
        g.Baslat(sure, maxSure, ayar.etki, liste);
    }

    /// <summary>Seconds raised by a percentage of the skill tree.</summary>
    private static int Uzat(int saniye, float yuzde)
    {
        // 600 seconds at 25 percent give 750. Halves go to the even number, so 10 seconds at 25
        // percent give 12. A negative percentage counts as zero.
        double d = Math.Round(saniye * (1 + Math.Max(yuzde, 0) / 100.0), MidpointRounding.ToEven);
        return (int)Math.Clamp(d, 0, int.MaxValue);
    }

    private void EnvanteriYukle()
    {
        var envanter = gm.envanter;
        ref var data = ref gm.data;
        if (envanter == null) return;
        // Only a missing list triggers the merge; an empty one is kept. Entries for the same item
        // stay separate.
        if (data.ogeListesi == null)
        {
            // An earlier save kept an inventory per mine: they become the one inventory.
            var liste = new List<Oge>();
            if (data.maden != null)
                foreach (var m in data.maden)
                    if (m.ogeListesi != null) liste.AddRange(m.ogeListesi);
            data.ogeListesi = liste;
        }
        envanter.gameManager = gm;
        envanter.Ogeler = data.ogeListesi;
    }

    /// <summary><c>data.yetenek</c> takes the skill tree's seven fields, the record the inventory's entries, and every mine record the one live booster list.</summary>
    public void KaydaTopla()
    {
        ref var data = ref gm.data;
        if (gm.yetenekYoneticisi != null) data.yetenek = gm.yetenekYoneticisi.Ogeleri;
        if (gm.envanter != null) data.ogeListesi = gm.envanter.ogeler;
        if (gm.guclendirici == null || data.maden == null) return;
        var liste = gm.guclendirici.guclendiriciOgeleri;
        data.guclendiriciOgeleri = liste;
        for (int i = 0; i < data.maden.Count; i++)
        {
            var k = data.maden[i];
            // All mines share the live list, so whichever mine is current at the next load finds
            // the running boosters.
            k.guclendiriciOgeleri = liste;
            data.maden[i] = k;
        }
    }

    /// <summary>The current mine record takes the reward boost's seconds left.</summary>
    public void MadeneTopla(ref Database.Maden m)
    {
        // Unlike the boosters, this value goes to one mine only; without a booster manager the
        // stored seconds stay.
        if (gm.guclendirici != null) m.kalanReklamGuclendirmesi = gm.guclendirici.kalanReklamGuclendirmesi;
    }

    public void PanelleriKapat(PanelSupurmesi s)
    {
        var a = gm.arayuzYoneticisi;
        switch (s)
        {
            case PanelSupurmesi.TumIlk:
            case PanelSupurmesi.Genel:
                if (a.PaneliAcikMi(ArayuzYoneticisi.Paneller.Guclendirici)) gm.GuclendiriciPaneliniKapat();
                if (a.PaneliAcikMi(ArayuzYoneticisi.Paneller.Envanter)) gm.EnvanterPaneliniKapat();
                // Acts only on an open offer, which is then declined unpaid.
                gm.supriseMadafaka?.KapanmayaZorla();
                // The Genel sweep leaves the skill tree open.
                if (s == PanelSupurmesi.TumIlk) gm.yetenekYoneticisi?.Kapat();
                break;
            case PanelSupurmesi.TamEkran:
                gm.yetenekYoneticisi?.Kapat();
                break;
        }
    }

    public int UfakPaneller => 0;
}
