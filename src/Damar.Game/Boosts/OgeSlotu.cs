using System.Globalization;
using System.Numerics;
using Damar.Engine.Core;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// One slot of the inventory panel: the item's picture (by kind and rarity), its duration or
/// income time, how many are left, what an instant-cash item pays now, and the use button.
/// </summary>
public sealed class OgeSlotu : Image
{
    /// <summary>The sound of this object's game scene, once started.</summary>
    private Ses? Ses => SahneErisimi.SesAl(this);

    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    public static readonly Vector2 Boyut = new(196, 250);

    private readonly Envanter envanter;

    /// <summary>The entry shown, or none while the slot waits in the pool.</summary>
    public Oge? oge;

    public readonly Label countText;
    /// <summary>A booster's multiplier, over its picture.</summary>
    public readonly Label carpanText;
    public readonly Label valueText;
    public readonly UiNode anindaNakitSatiri;
    public readonly Label instantCashValueText;
    public readonly Image icon;
    public readonly Button kullanButonu;

    /// <summary>The count refresh the slot subscribed to the inventory's change event.</summary>
    internal Action? sayiyiGuncelle;

    /// <summary>Place in its area (boosters from 1, instant cash from 0).</summary>
    public int Sira;

    public OgeSlotu(Envanter envanter) : base("", "OgeSlotu")
    {
        this.envanter = envanter;
        Size = Boyut;
        Color = new Rgba(255, 244, 222);
        Border = Gorunum.PanelKenar;
        BorderWidth = 3f;
        Radius = 20f;
        Visible = false;

        icon = Add(new Image("", "icon") { Size = new Vector2(84, 84), Position = new Vector2(0, -72) });
        carpanText = Add(Gorunum.Yazi("", 32f, Gorunum.Altin));
        carpanText.Name = "carpanText";
        carpanText.Size = new Vector2(180, 36);
        carpanText.Position = new Vector2(0, -16);
        valueText = Add(Gorunum.Yazi("", 28f, Gorunum.Murekkep, kontur: false));
        valueText.Name = "valueText";
        valueText.Size = new Vector2(180, 34);
        valueText.Position = new Vector2(0, 6);
        anindaNakitSatiri = Add(new Image("", "anindaNakit") { Size = new Vector2(176, 36), Position = new Vector2(0, 16), Color = new Rgba(40, 28, 20, 220), Shape = Shape.Pill });
        anindaNakitSatiri.Add(new Image("coin", "coin") { Size = new Vector2(28, 28), Position = new Vector2(-68, 0) });
        instantCashValueText = anindaNakitSatiri.Add(Gorunum.Yazi("", 26f, Gorunum.Altin));
        instantCashValueText.Name = "instantCashValueText";
        instantCashValueText.Size = new Vector2(130, 32);
        instantCashValueText.Position = new Vector2(12, 0);
        countText = Add(Gorunum.Yazi("", 22f, Gorunum.Murekkep, kontur: false));
        countText.DrawnKeys = ["Envanter/Kalan"];
        countText.Name = "countText";
        countText.Size = new Vector2(180, 28);
        countText.Position = new Vector2(0, 40);
        kullanButonu = Add(Gorunum.Dugme("Envanter/Kullan", new Vector2(160, 52), Gorunum.Yesil, Kullan, yaziBoyutu: 28f));
        kullanButonu.Name = "Kullan";
        kullanButonu.Position = new Vector2(0, 94);
    }

    /// <summary>Links slot and entry and shows it.</summary>
    public void Baslat(Oge oge)
    {
        this.oge = oge;
        oge.slot = this;
        Ekran();
        Visible = true;
    }

    /// <summary>Unlinks the slot and hides it (it goes back to the pool).</summary>
    public void Birak()
    {
        if (oge != null && ReferenceEquals(oge.slot, this)) oge.slot = null;
        oge = null;
        Visible = false;
    }

    public void Ekran()
    {
        var item = oge?.item;
        if (item == null) return;
        valueText.Text = item.GetPropertiesText(Araclar.Metin);
        icon.Look = item.GetIcon(envanter.Kita);
        bool nakit = item.ogeTipi == OgeTipi.AnindaNakit;
        carpanText.Visible = item.ogeTipi == OgeTipi.Guclendirici;
        if (carpanText.Visible) carpanText.Text = Araclar.DegeriDonustur(item.guclendiriciEtkisi) + "x";
        anindaNakitSatiri.Visible = nakit;
        // Instant cash: its time, then what it pays now, then the count; a booster: multiplier, time, count.
        icon.Position = new Vector2(0, nakit ? -78 : -72);
        valueText.Position = new Vector2(0, nakit ? -18 : 18);
        countText.Position = new Vector2(0, nakit ? 50 : 48);
        if (nakit) AnindaNakdiGuncelle();
        OgeSayisiniGuncelle();
    }

    public void OgeSayisiniGuncelle()
    {
        if (oge == null) return;
        Araclar.SetToken("Envanter/SayiToken", Araclar.TamSayi(oge.count));
        countText.Text = Araclar.GetTranslationText("Envanter/Kalan");
    }

    public void AnindaNakdiGuncelle()
    {
        if (oge?.item is not { ogeTipi: OgeTipi.AnindaNakit } item) return;
        double deger = envanter.gameManager?.AnindaNakitAl(item.anindaNakitSuresi) ?? 0;
        instantCashValueText.Text = Araclar.NakitiDonustur(deger);
        icon.Look = item.GetIcon(envanter.Kita);
    }

    /// <summary>What the question says of an item: instant cash says how much it pays now ("12h of idle cash at once: 3.97M").</summary>
    public static string SoruMetni(Item item, GameManager? gm, Araclar araclar)
    {
        string metin = item.GetAciklama(araclar.Metin);
        if (item.ogeTipi == OgeTipi.AnindaNakit && gm != null)
            metin += ": " + araclar.NakitiDonustur(gm.AnindaNakitAl(item.anindaNakitSuresi));
        return metin;
    }

    /// <summary>The use button: the inventory's confirmation, with the amount box for boosters.</summary>
    public void Kullan()
    {
        var o = oge;
        if (o?.item == null || SahneErisimi.OnaylamaAl(this) is not { } onaylama) return;
        onaylama.OnaylamaPaneliniGoster(() => Kullanildi(o, onaylama.Count), SoruMetni(o.item, envanter.gameManager, Araclar), o, AnimationTitle.SunuKullandin);
    }

    /// <summary>
    /// Uses <paramref name="count"/> of the entry. The entry is checked again first: the answer
    /// may come after the entry was used up or changed, and a count beyond what it holds is cut.
    /// </summary>
    public void Kullanildi(Oge o, int count)
    {
        if (!ReferenceEquals(oge, o) || !envanter.ogeler.Contains(o) || o.item == null || o.count <= 0) return;
        count = Math.Clamp(count, 1, o.count);
        var item = o.item;
        var gm = envanter.gameManager;
        switch (item.ogeTipi)
        {
            case OgeTipi.AnindaNakit:
                if (gm != null) gm.nakit.SetNakit(gm.AnindaNakitAl(item.anindaNakitSuresi), gm.GetKita);
                Ses?.Oynat(AudioIDs.Purchase_Sacilma);
                break;
            case OgeTipi.Guclendirici:
                this.Oyun()?.Guclendirici?.GuclendiriciOgesiEkle(new GuclendiriciOgesi(count, item));
                SahneErisimi.GmAl(this)?.istatistik.GuclendiriciKullanildi(count);
                Ses?.Oynat(AudioIDs.Kullanildi_Guclendirici);
                break;
            default:
                return;
        }
        if (o.count != 1)
        {
            if (item.ogeTipi == OgeTipi.AnindaNakit) o.count--;
            else o.count -= count;
            if (o.count > 0)
            {
                OgeSayisiniGuncelle();
                return;
            }
        }
        envanter.Kaldir(o);
        Birak();
    }
}
