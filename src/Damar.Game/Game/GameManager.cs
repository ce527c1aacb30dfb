using Damar.Engine.Binding;
using Damar.Engine.Scene;
using Damar.Engine.Storage;
using Damar.Engine.Ui;

namespace Damar.Game;

/// <summary>
/// The game controller of one game scene: loads the save record into the game in a fixed order,
/// starts play, keeps the wallet and the gold, gathers the live state back into the record and
/// saves it (on pause, on quit, before a scene reload and every <see cref="otomatikKayitAraligi"/>
/// seconds of play), and opens and closes the groups of panels.
/// </summary>
/// <remarks>
/// Each subsystem adds its part of a load step and of the gathering in its own
/// folder (Production/GameManager.Production.cs, Managers/ManagersHooks.cs, ...) by implementing
/// the partial hooks named after the step. Every hook carries an access modifier, so one left
/// without a body fails the build instead of compiling to nothing.
/// </remarks>
public sealed partial class GameManager : Node
{
    public static GameManager? ornek;

    // ---- state of this scene (not stored) ----

    /// <summary>Set at the end of the booster load step; interface objects that refresh themselves when shown read it.</summary>
    public bool initialized;

    /// <summary>The live wallet, one for the scene: what shows cash binds to its balances once.</summary>
    public readonly Nakit nakit = new();

    /// <summary>Idle cash per second of the current mine, announcing its changes.</summary>
    public readonly Bindable<double> BosNakitDegeri = new();

    /// <summary>Idle cash per second of the current mine.</summary>
    public double bosNakit
    {
        get => BosNakitDegeri.Value;
        set => BosNakitDegeri.Value = value;
    }

    /// <summary>Offline earnings computed at the last check.</summary>
    public double cevrimdisiNakit;

    /// <summary>Offline earnings waiting to be collected.</summary>
    public double toplanacakCevrimdisiNakit;

    /// <summary>Live gold, announcing its changes.</summary>
    public readonly Bindable<int> SuperNakitDegeri = new();

    /// <summary>Live gold.</summary>
    public int superNakit
    {
        get => SuperNakitDegeri.Value;
        set => SuperNakitDegeri.Value = value;
    }

    /// <summary>Levels the open upgrade panel would buy.</summary>
    public int hedefYukseltmeAdimi;

    /// <summary>Offline seconds found at the last check.</summary>
    public int sonCevrimdisiSure;

    /// <summary>Multiplier applied when the offline earnings are collected.</summary>
    public int cevrimdisiNakitFaktoru = 1;

    public int asansorYukseltmeBasamagi = 1;
    public int madenKuyusuYukseltmeBasamagi = 1;
    public int depoYukseltmeBasamagi = 1;

    /// <summary>Play has started in this scene.</summary>
    public bool oyunBaslatildi;

    public bool asansorOgeleriEkrani;
    public bool depoOgeleriEkrani;
    public bool madenKuyusuOgeleriEkrani;

    public Cevher maden;
    public Kita kita;

    /// <summary>The working copy of the save record; it shares its lists with the store's copy.</summary>
    public Database.Data data = new();

    /// <summary>Cash value animated by the attract video's cash tween.</summary>
    public double oncekiNakit;

    /// <summary>True while a sweep of panels runs, so that the single panels stay silent.</summary>
    public bool butunPanelleriKapat;

    // ---- configured references ----

    public required Ayarlar ayarlar;
    public required Model model;
    public required IKeyValueStore depo;
    public required Ses ses;
    public required ArayuzYoneticisi arayuzYoneticisi;
    public required Onaylama onaylama;
    public required Bildirim bildirim;
    public required SelectLanguage ayarlarPaneli;

    /// <summary>The overlay shown while the game scene reloads.</summary>
    public required UiNode yukleniyor;

    public GameManager() : base("GameManager") { }

    // ---- reads ----

    public Cevher GetMaden => maden;
    public Kita GetKita => kita;
    public Nakit Nakit => nakit;
    public int GetSuperNakit => superNakit;
    public bool Initialized => initialized;

    public Database.Data Data
    {
        get => data;
        set => data = value;
    }

    /// <summary>The record of the current mine (a copy: write changes back with <see cref="MevcutMadeniYaz"/>).</summary>
    public Database.Maden MevcutMaden => data.maden![data.hedefMaden];

    public void MevcutMadeniYaz(Database.Maden m) => data.maden![data.hedefMaden] = m;

    // ---- game scene start ----

    /// <summary>Runs the load order when the game scene starts, then starts play.</summary>
    public void OyunuBaslat()
    {
        ornek = this;
        ayarlarPaneli.Initialize();
        oyunBaslatildi = true;
        data = Database.ornek!.data;
        if (data.supriseMadafaka) SupriseMadafakaBaslat();
        IlkMadeniYukle();
        CevheriYukle();
        YetenekYoneticisiniYukle();
        KoleksiyonuYukle();
        NakdiYukle();
        GuclendiricileriYukle();
        MadenKuyusunuYukle();
        AsansoruYukle();
        DepoyuYukle();
        EnvanteriYukle();
        YoneticieriYukle();
        EventManager.UpdateEnvironment();
        EngelleriYukle();
        Baslat();
        // Writing the record once here, under the loading, readies the writer's code: the first
        // autosave of play then costs its frame no more than the later ones.
        Database.YaziciyiHazirla(data);
    }

    /// <summary>The surprise visitor's event starts (when the record enables it).</summary>
    private partial void SupriseMadafakaBaslat();

    /// <summary>A record without a mine is a new game.</summary>
    private void IlkMadeniYukle()
    {
        if (data.maden != null && data.maden.Count > 0) return;
        data.Baslat(ayarlar.konfigurasyon.startedNakit);
        nakit.Al(data.nakit);
    }

    private void CevheriYukle()
    {
        // A damaged record may point at a mine it has no record of: take the nearest one it has.
        int son = Math.Min(data.maden!.Count, Enum.GetValues<Cevher>().Length) - 1;
        data.hedefMaden = Math.Clamp(data.hedefMaden, 0, son);
        maden = (Cevher)data.hedefMaden;
        kita = model.KitayiAl(maden);
        // Every factor and prestige price is looked up by the reset count: keep it to the mine's table.
        var m = MevcutMaden;
        int reset = Math.Clamp(m.resetCount, 0, model.MaxResetAl(maden));
        if (reset != m.resetCount)
        {
            m.resetCount = reset;
            MevcutMadeniYaz(m);
        }
    }

    /// <summary>The skill tree takes the seven fields of <c>data.yetenek</c> and shows itself.</summary>
    private partial void YetenekYoneticisiniYukle();

    private void KoleksiyonuYukle()
    {
        data.koleksiyon.Onar();
        KoleksiyonuBaslat();
    }

    /// <summary>The collection takes <c>data.koleksiyon.unlocedSkins</c> (that very list) and starts.</summary>
    private partial void KoleksiyonuBaslat();

    private void NakdiYukle()
    {
        nakit.Al(data.nakit ?? new Nakit());
    }

    private void GuclendiricileriYukle()
    {
        GuclendiricileriBaslat();
        MagazayiYukle();
        initialized = true;
    }

    /// <summary>The reward boost, the mine records' booster lists and the booster controller load.</summary>
    private partial void GuclendiricileriBaslat();

    /// <summary>The shop loads its reward track and tiles.</summary>
    private partial void MagazayiYukle();

    /// <summary>One shaft per element of the current mine record's <c>madenKuyusu</c>, then the barrier marker.</summary>
    private partial void MadenKuyusunuYukle();

    /// <summary>The elevator takes the record's <c>asansor</c> (or level 1); every shaft fills its container display.</summary>
    private partial void AsansoruYukle();

    /// <summary>The warehouse takes the record's <c>depo</c> (or level 1).</summary>
    private partial void DepoyuYukle();

    /// <summary>The inventory takes <c>data.ogeListesi</c> (rebuilt from the mine records when absent) and starts.</summary>
    private partial void EnvanteriYukle();

    /// <summary>The managers of the current mine and the super-manager cards load; assigned managers are bound again.</summary>
    private partial void YoneticieriYukle();

    /// <summary>The barriers of the current mine are set up again, their timers lowered by the time away.</summary>
    private partial void EngelleriYukle();

    // ---- start of play ----

    public void Baslat()
    {
        ParaEkranlariniBagla();
        nakit.SetNakit(0, kita);
        SetSuperNakit(data.superNakit);
        BosNakdiGuncelle();
        CevrimdisiNakdiGuncelle();
        PrestijiYukle();
        TutorialYukle();
        Araclar.UpdateTranslations();
        PrestijButonunuBagla();
        KayitSorunlariniBildir();
    }

    /// <summary>Idle cash per second of the current mine; the main screen shows the cash per second it makes.</summary>
    public void BosNakdiGuncelle()
    {
        BosNakdiHesapla();
        // The boosters' share is no bound value: the display is told of it here.
        NakitHiziniGoster();
    }

    /// <summary>The top bar's cash per second, as cash really grows (skills start and end, so it is read again every second).</summary>
    public void NakitHiziniGoster()
    {
        hizSayaci = 0;
        bosNakitEkrani?.Invalidate();
    }

    private float hizSayaci;

    /// <summary>Sets <see cref="bosNakit"/> from the managed production chain.</summary>
    private partial void BosNakdiHesapla();

    /// <summary>The offline earnings of the absence and their panel.</summary>
    public void CevrimdisiNakdiGuncelle() => CevrimdisiNakdiHesapla();

    private partial void CevrimdisiNakdiHesapla();

    private void PrestijiYukle()
    {
        if (!data.prestijYapildi) return;
        data.prestijYapildi = false;
        onaylama.PrestigeAnimation(maden, MevcutMaden.resetCount);
        ses.Oynat(AudioIDs.Purchase_Gold);
    }

    /// <summary>The tutorial manager takes the current mine record's flags and starts.</summary>
    private partial void TutorialYukle();

    /// <summary>The prestige button opens the prestige panel of the current mine.</summary>
    private partial void PrestijButonunuBagla();

    /// <summary>Tells the player when the save or the store file could not be read at start, or a write before play failed.</summary>
    private void KayitSorunlariniBildir()
    {
        // A write before play (the loading screen's answers) that the disk refused.
        YazmaSonucunuAl();
        var db = Database.ornek!;
        if (depo is FileStore fs && fs.DamagedCopyPath != null && !db.depoSorunuBildirildi)
        {
            db.depoSorunuBildirildi = true;
            bildirim.BildirimGoster(Bildirimler.DepoDosyasiBozuk, fs.DamagedCopyPath);
        }
        if (db.okunamayanKayitYedegi.Length > 0 && !db.yedekBildirildi)
        {
            db.yedekBildirildi = true;
            bildirim.BildirimGoster(Bildirimler.KayitOkunamadi, db.okunamayanKayitYedegi);
        }
        if (db.yeniSurumKaydi.Length > 0 && !db.yedekBildirildi)
        {
            db.yedekBildirildi = true;
            bildirim.BildirimGoster(db.baslananYedek.Length > 0 ? Bildirimler.KayitYeniSurumYedekten : Bildirimler.KayitYeniSurum, db.yeniSurumKaydi);
        }
    }

    /// <summary>The scene is going away: this controller leaves its single-instance field.</summary>
    public void Birak()
    {
        if (ReferenceEquals(ornek, this)) ornek = null;
    }
}
