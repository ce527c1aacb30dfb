using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// One tile of the shop: an item with its picture, what it does, its price in gold and the buy
/// button. A tile of several keys steps through them as variants (a booster's durations).
/// </summary>
public sealed class ShopItem : Image
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public static readonly Vector2 Boyut = new(316, 392);

    private readonly Magaza magaza;

    /// <summary>The variant shown.</summary>
    public int itemIndex;

    /// <summary>The entry the tile offers: the key and definition of the variant shown.</summary>
    public readonly Oge oge = new();

    public readonly List<Item> items = new();
    public List<ItemIDs> itemIds = new();

    public readonly Image ogeIcon;
    public readonly Label baslik;
    public readonly Label price;
    public readonly Label ogeValue;

    /// <summary>A chest's "up to 25 cards", across the tile (a chest has no arrows beside it).</summary>
    public readonly Label kartSayisi;
    public readonly Label anindaNakitDegeri;
    public readonly UiNode anindaNakitKutusu;
    public readonly Button arti, eksi;
    public readonly Button satinAl;

    public ShopItem(Magaza magaza, string ad) : base("", ad)
    {
        this.magaza = magaza;
        Size = Boyut;
        Color = new Rgba(255, 246, 226);
        Radius = 22f;
        Border = new Rgba(170, 130, 90);
        BorderWidth = 4f;

        var ust = Add(new Image("", "Ust") { Size = new Vector2(Boyut.X - 16, 212), Position = new Vector2(0, -82), Color = new Rgba(236, 214, 176), Radius = 18f });
        _ = ust;
        baslik = Add(Gorunum.Yazi("", 30f, Gorunum.Murekkep, kontur: false));
        baslik.Name = "Baslik";
        baslik.DrawnKeys = ["Magaza/AnindaNakit", "Items/", "Ana Ekran/Guclendirici"];
        baslik.Size = new Vector2(Boyut.X - 30, 40);
        baslik.Position = new Vector2(0, -160);
        ogeIcon = Add(new Image("", "OgeIcon") { Size = new Vector2(132, 120), Position = new Vector2(0, -80) });

        anindaNakitKutusu = Add(new Image("", "AnindaNakitKutusu") { Size = new Vector2(240, 40), Position = new Vector2(0, 4), Color = new Rgba(70, 120, 50, 240), Shape = Shape.Pill });
        anindaNakitDegeri = anindaNakitKutusu.Add(Gorunum.Yazi("", 28f));
        anindaNakitDegeri.Name = "AnindaNakitDegeri";
        anindaNakitDegeri.Size = new Vector2(220, 36);

        eksi = Add(Gorunum.Dugme("", new Vector2(62, 56), Gorunum.Seritt, () => SetCount(false), "arrow_left"));
        eksi.Name = "Eksi";
        eksi.Position = new Vector2(-112, 56);
        arti = Add(Gorunum.Dugme("", new Vector2(62, 56), Gorunum.Seritt, () => SetCount(true), "arrow_right"));
        arti.Name = "Arti";
        arti.Position = new Vector2(112, 56);
        ogeValue = Add(Gorunum.Yazi("", 30f, Gorunum.Murekkep, kontur: false));
        ogeValue.Name = "OgeValue";
        ogeValue.Size = new Vector2(150, 44);
        ogeValue.Position = new Vector2(0, 56);
        kartSayisi = Add(Gorunum.Yazi("", 30f, Gorunum.Murekkep, kontur: false));
        kartSayisi.Name = "KartSayisi";
        kartSayisi.DrawnKeys = ["Magaza/KartSayisi"];
        kartSayisi.Size = new Vector2(Boyut.X - 30, 44);
        kartSayisi.Position = new Vector2(0, 56);
        kartSayisi.Visible = false;

        satinAl = Add(Gorunum.Dugme("", new Vector2(250, 80), Gorunum.Yesil, SatinAl));
        satinAl.Name = "SatinAl";
        satinAl.Position = new Vector2(0, 140);
        satinAl.Add(new Image("gold", "Altin") { Size = new Vector2(52, 52), Position = new Vector2(-70, -2) });
        price = satinAl.Add(Gorunum.Yazi("", 40f));
        price.Name = "Fiyat";
        price.Size = new Vector2(140, 60);
        price.Position = new Vector2(30, -2);
    }

    /// <summary>The tile takes its keys and shows the first.</summary>
    public void Baslat(List<ItemIDs> itemlist)
    {
        itemIndex = 0;
        itemIds = itemlist;
        GetItems();
    }

    public void GetItems()
    {
        items.Clear();
        foreach (var id in itemIds)
            if (magaza.envanter.GetItemData(id.ToString()) is { } item) items.Add(item);
        SetValue();
    }

    /// <summary>The variant shown becomes the offered entry; the variant buttons end at the first and the last.</summary>
    public void SetValue()
    {
        if (items.Count == 0)
        {
            Visible = false;
            return;
        }
        itemIndex = Math.Clamp(itemIndex, 0, items.Count - 1);
        oge.item = items[itemIndex];
        oge.id = oge.item.name;
        oge.count = 1;
        bool degisken = oge.item.ogeTipi is not (OgeTipi.Gold or OgeTipi.Sandik);
        arti.Visible = eksi.Visible = degisken && items.Count > 1;
        if (degisken)
        {
            arti.Interactable = itemIndex + 1 != items.Count;
            eksi.Interactable = itemIndex != 0;
        }
        Ekran();
    }

    /// <summary>Draws the variant: its title, picture, what it does and its price.</summary>
    public void Ekran()
    {
        var item = oge.item;
        if (item == null) return;
        var kita = magaza.gm.GetKita;
        bool nakit = item.ogeTipi == OgeTipi.AnindaNakit;
        ogeIcon.Look = item.GetIcon(kita);
        ogeValue.Text = item.GetPropertiesText(Araclar.Metin);
        anindaNakitKutusu.Visible = nakit;
        if (nakit) AnindaNakdiGuncelle();
        baslik.Key = "";
        baslik.Text = item.ogeTipi switch
        {
            OgeTipi.Guclendirici => item.guclendiriciEtkisi + "x " + Araclar.GetTranslationText("Ana Ekran/Guclendirici"),
            OgeTipi.AnindaNakit => Araclar.GetTranslationText("Magaza/AnindaNakit"),
            OgeTipi.Sandik => Araclar.GetTranslationText("Items/" + item.nadirlik + "Sandik"),
            _ => "",
        };
        bool sandik = item.ogeTipi == OgeTipi.Sandik;
        ogeValue.Visible = !sandik;
        kartSayisi.Visible = sandik;
        if (sandik)
        {
            Araclar.SetToken("Magaza/KartToken", Araclar.TamSayi(item.toplamCount));
            kartSayisi.Text = Araclar.GetTranslationText("Magaza/KartSayisi", item.toplamCount);
        }
        price.Text = item.price.ToString();
        OdemeyiGoster();
    }

    /// <summary>Green with a white price while the gold covers one; greyed with the price in gold's colour when not (a tap says why).</summary>
    public void OdemeyiGoster()
    {
        if (oge.item == null) return;
        Teklif.Goster(satinAl, Gorunum.Yesil, price, magaza.gm.GetSuperNakit >= oge.item.price, Teklif.EksikAltin);
    }

    /// <summary>What the instant cash would pay now, from the current idle income.</summary>
    public void AnindaNakdiGuncelle()
    {
        if (oge.item?.ogeTipi != OgeTipi.AnindaNakit) return;
        anindaNakitDegeri.Text = Araclar.NakitiDonustur(magaza.gm.AnindaNakitAl(oge.item.anindaNakitSuresi));
    }

    /// <summary>The next (true) or previous variant; nothing past the ends.</summary>
    public void SetCount(bool deger)
    {
        if (deger)
        {
            if (itemIndex + 1 >= items.Count) return;
            itemIndex++;
            SetValue();
            magaza.ses.Oynat(AudioIDs.Click_SwitchArti);
        }
        else
        {
            if (itemIndex <= 0) return;
            itemIndex--;
            SetValue();
            magaza.ses.Oynat(AudioIDs.Click_SwitchEksi);
        }
    }

    /// <summary>The buy button: refused without the gold for one, else the confirmation asks (with the amount for boosters).</summary>
    public void SatinAl()
    {
        var item = oge.item;
        if (item == null) return;
        if (magaza.gm.GetSuperNakit < item.price)
        {
            Geribildirim.Reddet(satinAl, Bildirimler.NotEnoughGoldBar);
            return;
        }
        var onaylama = magaza.onaylama;
        if (item.ogeTipi == OgeTipi.Sandik)
            onaylama.OnaylamaPaneliniGoster(() => SatinAlindi(1), oge);
        else
            onaylama.OnaylamaPaneliniGoster(() => SatinAlindi(onaylama.Count), OgeSlotu.SoruMetni(item, magaza.gm, Araclar), oge, AnimationTitle.SunuSatinAldin, item.price);
    }

    /// <summary>
    /// The purchase after the confirmation: boosters come in the amount chosen, instant cash pays
    /// once, a chest goes to the inventory; the gold is taken only for what was actually given.
    /// </summary>
    public void SatinAlindi(int count)
    {
        var item = oge.item;
        if (item == null) return;
        count = item.ogeTipi == OgeTipi.Guclendirici ? Math.Max(1, count) : 1;
        long fiyat = (long)count * Math.Max(0, item.price);
        if (magaza.gm.GetSuperNakit < fiyat)
        {
            Geribildirim.Yetersiz(this, Bildirimler.NotEnoughGoldBar);
            return;
        }
        var ses = magaza.ses;
        switch (item.ogeTipi)
        {
            case OgeTipi.Guclendirici:
                if (!magaza.envanter.Ekle(new Oge { id = item.name, item = item, count = count })) return;
                magaza.bildirim.BildirimGoster(Bildirimler.PurchaseComplete);
                ses.Oynat(AudioIDs.Purchase_Gold, AudioIDs.Purchase_Guclendirici, 1.2f);
                break;
            case OgeTipi.AnindaNakit:
                magaza.gm.nakit.SetNakit(magaza.gm.AnindaNakitAl(item.anindaNakitSuresi), magaza.gm.GetKita);
                magaza.bildirim.BildirimGoster(Bildirimler.PurchaseComplete);
                ses.Oynat(AudioIDs.Purchase_Gold, AudioIDs.Purchase_Sacilma, 1.2f);
                break;
            case OgeTipi.Sandik:
                if (!magaza.envanter.Ekle(new Oge { id = item.name, item = item, count = 1 })) return;
                // The reward animation that follows offers to open it at once.
                var nadirlik = item.nadirlik;
                magaza.onaylama.sandikAcma = () => magaza.gm.SandigiHemenAc(nadirlik);
                magaza.bildirim.BildirimGoster(Bildirimler.PurchaseComplete);
                ses.Oynat(AudioIDs.Purchase_Sandik, AudioIDs.Purchase_Guclendirici, 1.2f);
                break;
            default:
                return;
        }
        magaza.gm.SetSuperNakit((int)-fiyat);
        magaza.SatinAlindi(item);
    }
}
