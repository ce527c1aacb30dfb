using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The map's own buttons: the shop, the collection and the skill tree open over the map. Each is
/// ignored while the map is dragged; while one is open the map's camera stands still, and it
/// moves again once that screen closes and the map shows.
/// </summary>
public sealed partial class DunyaHaritasi
{
    public Button magazaButonu = null!, koleksiyonButonu = null!, yetenekButonu = null!;

    /// <summary>A screen opened from the map is up: the map's camera waits for it to close.</summary>
    private bool ustEkranAcik;

    private void ButonlariKur()
    {
        float y = UstYukseklik + 66;
        magazaButonu = HaritaButonu("Magaza/Buton", "MagazaButonu", "shop", new Vector2(62, y), () => OpenShop(null));
        koleksiyonButonu = HaritaButonu("Koleksiyon/Buton", "KoleksiyonButonu", "outfit_card", new Vector2(62, y + 128), OpenCollectibles);
        yetenekButonu = HaritaButonu("Harita/Yetenekler", "YetenekButonu", "star", new Vector2(62, y + 256), OpenSkillManager);
    }

    private Button HaritaButonu(string anahtar, string ad, string ikon, Vector2 yer, Action tik)
    {
        var b = Add(Gorunum.Dugme("", new Vector2(92, 92), Gorunum.Seritt, tik, ikon));
        b.Name = ad;
        b.Position = yer;
        var yazi = b.Add(Gorunum.Yazi(anahtar, 18f));
        yazi.Size = new Vector2(116, 24);
        yazi.Position = new Vector2(0, 60);
        return b;
    }

    /// <summary>The map's shop button (at <paramref name="rect"/>'s section when one is given); ignored while the map is dragged.</summary>
    public void OpenShop(UiNode? rect)
    {
        if (mapCameraController.surukleniyor) return;
        MagazayiAcKoleksiyondan(rect);
    }

    /// <summary>Opens the shop over the map without the drag check (from the collection's chests).</summary>
    public void MagazayiAcKoleksiyondan(UiNode? rect)
    {
        if (gm.magaza == null) return;
        gm.magaza.MagazayiAc(rect);
        UstEkranAcildi();
    }

    public void OpenCollectibles()
    {
        if (mapCameraController.surukleniyor) return;
        KoleksiyonuAcSandikButon();
    }

    /// <summary>Opens the collection over the map without the drag check.</summary>
    public void KoleksiyonuAcSandikButon()
    {
        if (gm.koleksiyon == null) return;
        gm.koleksiyon.KoleksiyonuAc();
        gm.koleksiyon.SetAsLastSibling();
        UstEkranAcildi();
    }

    /// <summary>The skill tree over the map; ignored while the map is dragged.</summary>
    public void OpenSkillManager()
    {
        if (mapCameraController.surukleniyor) return;
        var y = gm.yetenekYoneticisi;
        if (y == null)
        {
            gm.bildirim.BildirimGoster(Bildirimler.YakindaGelecek);
            gm.ses.Oynat(AudioIDs.Notification_Genel);
            return;
        }
        y.Ac();
        UstEkranAcildi();
    }

    private void UstEkranAcildi()
    {
        ustEkranAcik = true;
        mapCameraController.Suruklenebilir = false;
    }

    public void CloseShop() => UstEkranKapandi();

    public void CloseCollectibles() => UstEkranKapandi();

    private void UstEkranKapandi()
    {
        ustEkranAcik = false;
        if (Visible && !prestijBari) mapCameraController.Suruklenebilir = true;
    }

    protected override void Update(float dt)
    {
        UstEkraniIzle();
        DalgalariIlerlet(dt);
    }

    /// <summary>Once the screen opened from the map has closed, the map's camera moves again.</summary>
    private void UstEkraniIzle()
    {
        if (!ustEkranAcik) return;
        var a = arayuzYoneticisi;
        if (a.PaneliAcikMi(ArayuzYoneticisi.Paneller.Magaza) || a.PaneliAcikMi(ArayuzYoneticisi.Paneller.Koleksiyon)
            || a.PaneliAcikMi(ArayuzYoneticisi.Paneller.YetenekYoneticisi)) return;
        UstEkranKapandi();
    }
}
