using System.Numerics;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The player's inventory: one list of entries shared by every mine (boosters, instant cash and
/// chests), the slots of the inventory panel in their order, the chest button and the lookup of
/// item definitions by key.
/// </summary>
public sealed class Envanter
{
    /// <summary>Slots a row, and the room one slot takes in its area.</summary>
    public const int Sutun = 3;
    public static readonly Vector2 SlotAraligi = new(208, 262);

    /// <summary>The item catalogue.</summary>
    public required ItemContainer itemData;

    /// <summary>The entries: the very list the save record takes at the next save.</summary>
    public List<Oge> ogeler = new();

    /// <summary>Fires when an entry's count changed; the slots refresh their count texts.</summary>
    public event Action? degistiginde;

    // ---- configured references ----

    /// <summary>Where the slots are made (the panel's scrolled content).</summary>
    public UiNode? guclendiriciAlani;
    public UiNode? anindaNakitAlani;
    public Label? anindaNakitBasligi;

    /// <summary>The chest button with the best chest's picture and count.</summary>
    public Button? sandikButonu;
    public Image? sandikResmi;
    public Label? sandikSayisi;

    /// <summary>The text of a panel without boosters or instant cash: it points at the chest when one is held.</summary>
    public Label? bosYazi;

    /// <summary>Runs when the chest button is pressed with a chest held (the collection opens chests).</summary>
    public Action<Oge>? sandikTiklandi;

    /// <summary>Lays the panel's areas out after the slots were ordered.</summary>
    public Action? siralandi;

    /// <summary>The game controller: cash, gold, the continent and the instant-cash value.</summary>
    public GameManager? gameManager;

    /// <summary>Lines about entries set aside at load (also written to the error stream).</summary>
    public readonly List<string> gunluk = new();

    private readonly List<OgeSlotu> havuz = new();

    // ---- lookup ----

    /// <summary>The definition of a key, or none.</summary>
    public Item? GetItemData(string name) => string.IsNullOrEmpty(name) ? null : itemData.GetItemData(name);

    public List<Oge> Ogeler
    {
        get => ogeler;
        set
        {
            ogeler = value ?? new List<Oge>();
            Baslat();
        }
    }

    // ---- start ----

    /// <summary>Binds every entry to its definition, makes the slots and orders them.</summary>
    public void Baslat()
    {
        foreach (var s in havuz) s.Birak();
        Temizle(ogeler);
        foreach (var oge in ogeler)
            if (oge.item!.ogeTipi is OgeTipi.Guclendirici or OgeTipi.AnindaNakit) SlotAl(oge.item.ogeTipi).Baslat(oge);
        if (ogeler.Count > 0) SetPositions();
        BaslikGoster();
        SandikIconu(null, false);
    }

    /// <summary>
    /// Binds each entry to its definition; an entry whose key names no item, or whose count is
    /// used up, is set aside (with a line in the log) so that a damaged save loses nothing else.
    /// Gold that was saved as an entry is paid out as gold.
    /// </summary>
    public void Temizle(List<Oge> liste)
    {
        for (int i = liste.Count - 1; i >= 0; i--)
        {
            var oge = liste[i];
            var item = oge == null ? null : GetItemData(oge.id);
            if (oge == null || item == null)
            {
                Gunluk($"inventory entry '{oge?.id}' names no item and was dropped");
                liste.RemoveAt(i);
                continue;
            }
            oge.item = item;
            if (oge.count <= 0)
            {
                Gunluk($"inventory entry '{oge.id}' held {oge.count} and was dropped");
                liste.RemoveAt(i);
                continue;
            }
            if (item.ogeTipi == OgeTipi.Gold)
            {
                AltinOde(item, oge.count);
                liste.RemoveAt(i);
            }
        }
    }

    public void Gunluk(string satir)
    {
        gunluk.Add(satir);
        Console.Error.WriteLine("damar: " + satir);
    }

    // ---- adding and removing ----

    /// <summary>
    /// Adds items: to the entry of the same item when there is one, else as a new entry with a
    /// slot. Refused (false) for a key that names no item or a count of nothing. Gold is paid
    /// out as gold instead of being held.
    /// </summary>
    public bool Ekle(Oge oge)
    {
        var item = oge == null ? null : GetItemData(oge.id);
        if (oge == null || item == null)
        {
            Gunluk($"'{oge?.id}' names no item; nothing was added to the inventory");
            return false;
        }
        if (oge.count <= 0) return false;
        oge.item = item;
        if (item.ogeTipi == OgeTipi.Gold)
        {
            AltinOde(item, oge.count);
            return true;
        }
        foreach (var o in ogeler)
        {
            if (!ReferenceEquals(o.item, item)) continue;
            o.count = (int)Math.Min((long)o.count + oge.count, int.MaxValue);
            degistiginde?.Invoke();
            if (item.ogeTipi == OgeTipi.Sandik) SandikIconu(o, true);
            return true;
        }
        if (item.ogeTipi != OgeTipi.Sandik) SlotAl(item.ogeTipi).Baslat(oge);
        ogeler.Add(oge);
        SetPositions();
        BaslikGoster();
        if (item.ogeTipi == OgeTipi.Sandik) SandikIconu(oge, true);
        return true;
    }

    public void Kaldir(Oge oge)
    {
        ogeler.Remove(oge);
        BaslikGoster();
        if (oge.item?.ogeTipi == OgeTipi.Sandik) SandikIconu(null, false);
        SetPositions();
    }

    private void AltinOde(Item item, int count)
    {
        long altin = (long)Math.Max(item.ogeCount, 0) * count;
        gameManager?.SetSuperNakit((int)Math.Min(altin, int.MaxValue));
    }

    // ---- counts ----

    /// <summary>Entries of the definition's kind whose key value (multiplier or income time) is the definition's.</summary>
    public int GetOgeCount(Item oge)
    {
        int n = 0;
        foreach (var o in ogeler)
        {
            if (o.item == null || o.item.ogeTipi != oge.ogeTipi) continue;
            if (oge.ogeTipi == OgeTipi.AnindaNakit && o.item.anindaNakitSuresi == oge.anindaNakitSuresi) n++;
            else if (oge.ogeTipi == OgeTipi.Guclendirici && o.item.guclendiriciEtkisi == oge.guclendiriciEtkisi) n++;
        }
        return n;
    }

    public int GetInstantCashCount()
    {
        int n = 0;
        foreach (var o in ogeler)
            if (o.item?.ogeTipi == OgeTipi.AnindaNakit) n++;
        return n;
    }

    /// <summary>The chest entry of the highest rarity (the first in list order among equals), or none.</summary>
    public Oge? GetBestSandik()
    {
        if (ogeler.Count == 0) return null;
        return GetSandik(Nadirlik.Efsanevi) ?? GetSandik(Nadirlik.Destansi) ?? GetSandik(Nadirlik.Nadir) ?? GetSandik(Nadirlik.Siradan);
    }

    public Oge? GetSandik(Nadirlik nadirlik)
    {
        foreach (var o in ogeler)
            if (o.item is { ogeTipi: OgeTipi.Sandik } i && i.nadirlik == nadirlik) return o;
        return null;
    }

    public int GetSandikCount()
    {
        int n = 0;
        foreach (var o in ogeler)
            if (o.item?.ogeTipi == OgeTipi.Sandik) n++;
        return n;
    }

    public int GetSandikCount(Nadirlik nadirlik) => GetSandik(nadirlik)?.count ?? 0;

    // ---- the chest button ----

    /// <summary>The chest button shows the best chest held (hidden without one).</summary>
    public void SandikIconu(Oge? oge, bool UI)
    {
        var enIyi = GetBestSandik();
        if (sandikButonu != null) sandikButonu.Interactable = enIyi != null;
        if (sandikResmi != null)
        {
            sandikResmi.Look = enIyi?.item?.GetIcon(Kita) ?? "chest_siradan";
            sandikResmi.Alpha = enIyi != null ? 1f : 0.35f;
        }
        if (sandikSayisi != null) sandikSayisi.Text = enIyi != null ? "x" + enIyi.count : "";
        if (bosYazi != null) bosYazi.Key = enIyi != null ? "Envanter/BosSandikVar" : "Envanter/Bos";
    }

    /// <summary>The chest button was pressed.</summary>
    public void SandikButonu()
    {
        var enIyi = GetBestSandik();
        if (enIyi != null) sandikTiklandi?.Invoke(enIyi);
    }

    // ---- refreshing ----

    /// <summary>Refreshes the instant-cash values (the panel is opening).</summary>
    public void Guncelle()
    {
        foreach (var s in havuz)
            if (s.oge?.item?.ogeTipi == OgeTipi.AnindaNakit) s.AnindaNakdiGuncelle();
    }

    /// <summary>Every slot writes its texts again (the language changed).</summary>
    public void Yenile()
    {
        foreach (var s in havuz)
            if (s.oge != null) s.Ekran();
    }

    /// <summary>The scenery changed: instant-cash slots take the continent's picture.</summary>
    public void CevreGuncellendi()
    {
        foreach (var s in havuz)
            if (s.oge?.item?.ogeTipi == OgeTipi.AnindaNakit && s.IsShown) s.Ekran();
    }

    public Kita Kita => gameManager?.GetKita ?? Kita.Baslangic;

    private void BaslikGoster()
    {
        if (anindaNakitBasligi != null) anindaNakitBasligi.Visible = GetInstantCashCount() > 0;
    }

    // ---- slots ----

    /// <summary>A hidden slot of the pool (or a new one) in the area of the item kind.</summary>
    private OgeSlotu SlotAl(OgeTipi tip)
    {
        OgeSlotu? slot = null;
        foreach (var s in havuz)
            if (s.oge == null) { slot = s; break; }
        if (slot == null)
        {
            slot = new OgeSlotu(this);
            slot.sayiyiGuncelle = slot.OgeSayisiniGuncelle;
            degistiginde += slot.sayiyiGuncelle;
            havuz.Add(slot);
        }
        var alan = tip == OgeTipi.AnindaNakit ? anindaNakitAlani : guclendiriciAlani;
        if (alan != null && !ReferenceEquals(slot.Parent, alan))
        {
            slot.RemoveFromParent();
            alan.Add(slot);
        }
        return slot;
    }

    /// <summary>The slots in use, for tests and the panel.</summary>
    public IEnumerable<OgeSlotu> Slotlar
    {
        get
        {
            foreach (var s in havuz)
                if (s.oge != null) yield return s;
        }
    }

    /// <summary>
    /// Orders the entries: boosters by multiplier (highest first), then instant cash by its income
    /// time (longest first), then chests; equal entries keep their order. Each slot takes its place.
    /// </summary>
    public void SetPositions()
    {
        // Insertion sort: stable and without allocation.
        for (int i = 1; i < ogeler.Count; i++)
        {
            var x = ogeler[i];
            int j = i - 1;
            while (j >= 0 && Once(x, ogeler[j]))
            {
                ogeler[j + 1] = ogeler[j];
                j--;
            }
            ogeler[j + 1] = x;
        }
        int k = 0;
        foreach (var o in ogeler)
            if (o.item?.ogeTipi == OgeTipi.Guclendirici) k++;
        for (int i = 0; i < ogeler.Count; i++)
        {
            if (ogeler[i].slot is not OgeSlotu s) continue;
            s.Sira = ogeler[i].item?.ogeTipi == OgeTipi.Guclendirici ? i + 1 : i - k;
            int yer = s.Sira - 1;
            if (ogeler[i].item?.ogeTipi == OgeTipi.AnindaNakit) yer = s.Sira;
            s.Position = new Vector2(SlotAraligi.X * (yer % Sutun + 0.5f), SlotAraligi.Y * (yer / Sutun + 0.5f));
        }
        siralandi?.Invoke();
    }

    /// <summary>How many rows the booster area and the instant-cash area need.</summary>
    public (int guclendirici, int anindaNakit) SatirSayilari()
    {
        int g = 0, a = 0;
        foreach (var o in ogeler)
        {
            if (o.item?.ogeTipi == OgeTipi.Guclendirici) g++;
            else if (o.item?.ogeTipi == OgeTipi.AnindaNakit) a++;
        }
        return ((g + Sutun - 1) / Sutun, (a + Sutun - 1) / Sutun);
    }

    private static bool Once(Oge a, Oge b)
    {
        int ea = a.item?.guclendiriciEtkisi ?? 0, eb = b.item?.guclendiriciEtkisi ?? 0;
        if (ea != eb) return ea > eb;
        return (a.item?.anindaNakitSuresi ?? 0) > (b.item?.anindaNakitSuresi ?? 0);
    }

}
