/*
 * Ties the world map to the manager, the cash updates and the confirmation text.
 * PrestijButonunuBagla wires the in-mine button once both button and map exist, and
 * SetPrestigeButtonActive decides whether its holder shows. Panel sweeps and open-panel counts are
 * passed on to the map, while cash updates reach it only when it is visible. Without a map or
 * model, the bodies do nothing or return a neutral value such as 0 or "1".
 */
using System.Numerics;

namespace Damar.Game;

// Where the world map, prestige and scenery attach to the scene, the wallet and the panel sweeps.

public sealed partial class GameManager
{
    private partial void PrestijButonunuBagla()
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
        // The holder around the button is switched, not the button itself; a mine index past the
        // list leaves it as it was.
        if (openPrestigeButton?.Parent is not { } tutucu || data.maden == null || data.hedefMaden >= data.maden.Count) return;
        int index = data.hedefMaden;
        int rc = MevcutMaden.resetCount;
        // The comparison is strict: at a price of 100, a balance of exactly 100 keeps the button
        // hidden.
        bool goster = rc < MaxPrestij(index) && PrestijFiyati(index, rc) < NakitAl();
        if (tutucu.Visible != goster) tutucu.Visible = goster;
    }

    private partial void DunyaPanelleriniKapat(PanelSupurmesi s)
    {
        var h = dunyaHaritasi;
        if (h == null) return;
        switch (s)
        {
            case PanelSupurmesi.TumIlk:
            case PanelSupurmesi.Ufak:
                h.PrestijPaneliniKapat();
                break;
            case PanelSupurmesi.TumSon:
            case PanelSupurmesi.TamEkran:
                h.PrestijPaneliniKapat();
                h.DunyaHaritasiniKapat();
                break;
        }
    }

    private partial int DunyaUfakPanelleri() => dunyaHaritasi?.AcikPrestijPanelleri() ?? 0;

    private partial bool KameraSuruklemeDurumu() => CameraController.surukleniyor || MapCameraController.surukleniyor;
}

public sealed partial class ArayuzYoneticisi
{
    private partial void DigerNakitEkranlari(Nakit nakit, Kita kita)
    {
        var h = GameManager.ornek?.dunyaHaritasi;
        if (h == null || !h.Visible) return;
        h.NakitleriYaz(nakit);
        h.AlimlariYenile(nakit);
    }
}

public sealed partial class Onaylama
{
    private partial string MadenCarpaniMetni(Cevher cevher, int resetCount)
    {
        var model = GameManager.ornek?.model;
        if (model == null) return "1";
        var satirlar = model.ayarlar.maden;
        int i = (int)cevher;
        if (i < 0 || i >= satirlar.Count) return "1";
        // With 5 factors, a count of 9 becomes 4. The inner Max matters for an empty list, because
        // Clamp throws when its maximum is below its minimum.
        int rc = Math.Clamp(resetCount, 0, Math.Max(0, satirlar[i].carpanFaktoru.Count - 1));
        if (satirlar[i].carpanFaktoru.Count == 0) return "1";
        return DunyaHaritasi.CarpanMetni(model.MadenCarpaniniAl(cevher, rc));
    }
}
