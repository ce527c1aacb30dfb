using Damar.Engine.Timing;

namespace Damar.Game;

public sealed partial class GameManager
{
    /// <summary>Seconds of play between two automatic saves; 0 or less saves only at the fixed save points.</summary>
    public float otomatikKayitAraligi = 30f;

    /// <summary>The store key of the autosave interval the player chose, in seconds.</summary>
    public const string OtomatikKayitAnahtari = "OtomatikKayitAraligi";

    /// <summary>The autosave interval the player chose (the default until one is chosen), kept within the choices.</summary>
    public static int OtomatikKayitAyari(Damar.Engine.Storage.IKeyValueStore depo, Ayarlar.Kayit ayar)
    {
        var adimlar = ayar.otomatikKayitAdimlari;
        int v = depo.GetInt(OtomatikKayitAnahtari, ayar.otomatikKayitVarsayilan);
        if (adimlar.Length == 0) return Math.Max(1, v);
        return Math.Clamp(v, adimlar[0], adimlar[^1]);
    }

    /// <summary>
    /// The settings' autosave choice one step up (+1) or down (−1) the list of choices: it holds
    /// from now on and for the next runs (an interval given on the command line wins only for its run).
    /// </summary>
    public int OtomatikKaydiDegistir(int yon)
    {
        var adimlar = ayarlar.kayit.otomatikKayitAdimlari;
        if (adimlar.Length == 0) return (int)otomatikKayitAraligi;
        int simdiki = OtomatikKayitAyari(depo, ayarlar.kayit);
        int i = 0;
        while (i < adimlar.Length - 1 && adimlar[i] < simdiki) i++;
        i = Math.Clamp(i + Math.Sign(yon), 0, adimlar.Length - 1);
        depo.SetInt(OtomatikKayitAnahtari, adimlar[i]);
        otomatikKayitAraligi = adimlar[i];
        return adimlar[i];
    }

    private float otomatikKayitSayaci;

    // ---- gathering ----

    /// <summary>The statistics of the running game, in its record.</summary>
    public Istatistik.Ogeler IstatistikKaydi => data.istatistik ??= new Istatistik.Ogeler();

    /// <summary>Gathers the live state into <see cref="data"/>; the callers then hand it to the save store.</summary>
    public void SaveData()
    {
        data.nakit ??= new Nakit();
        data.nakit.baslangicNakdi = nakit.baslangicNakdi;
        data.nakit.buzNakdi = nakit.buzNakdi;
        data.nakit.colNakdi = nakit.colNakdi;
        UcanNakdiEkle(data.nakit);
        data.superNakit = superNakit;
        data.cevrimdisi = Araclar.ZamanMetni(kayitAni ?? Araclar.Simdi());
        foreach (var b in bolumler) b.KaydaTopla();
        if (data.maden == null || data.hedefMaden < 0 || data.hedefMaden >= data.maden.Count) return;
        var m = data.maden[data.hedefMaden];
        m.bosNakit = Nakit.Topla(0, bosNakit);
        m.cevrimdisi = Araclar.ZamanMetni(kayitAni ?? Araclar.Simdi());
        // The save stamps a new time, so earnings still waiting would be lost unless they are kept.
        bool bekliyor = toplanacakCevrimdisiNakit > 0;
        m.bekleyenCevrimdisiNakit = bekliyor ? toplanacakCevrimdisiNakit : 0;
        m.bekleyenCevrimdisiFaktoru = bekliyor ? cevrimdisiNakitFaktoru : 0;
        m.bekleyenCevrimdisiSuresi = bekliyor ? toplanacakCevrimdisiSure : 0;
        foreach (var b in bolumler) b.MadeneTopla(ref m);
        data.maden[data.hedefMaden] = m;
    }

    /// <summary>
    /// Gathers the record and hands it to the save store, which writes it in the background. False
    /// when it is already known not to reach the disk; a save that fails later is told the same
    /// way, on the frame its write ends. Either is told once until a save succeeds again, and the
    /// next save tries again.
    /// </summary>
    public bool Kaydet()
    {
        if (!oyunBaslatildi) return false;
        SaveData();
        otomatikKayitSayaci = 0;
        var db = database;
        bool verildi = db.SaveData(data);
        Loop.Platform.SaveProblem = verildi ? null : db.yazmaHatasi;
        if (!verildi) KayitYazilamadi(db.yazmaHatasi);
        // A store that writes at once has its answer already.
        return YazmaSonucunuAl() != false && verildi;
    }

    private bool kayitHatasiGosterildi;

    /// <summary>Takes the outcome of the writes that ended since the last look and tells a failure.</summary>
    private bool? YazmaSonucunuAl()
    {
        var db = database;
        bool? sonuc = db?.YazmaSonucu();
        if (sonuc == true) kayitHatasiGosterildi = false;
        else if (sonuc == false) KayitYazilamadi(db!.yazmaHatasi);
        return sonuc;
    }

    private void KayitYazilamadi(string neden)
    {
        // Once until a save succeeds again: a full disk would otherwise repeat the notice every 30 seconds.
        if (kayitHatasiGosterildi) return;
        kayitHatasiGosterildi = true;
        bildirim.BildirimGoster(Bildirimler.KayitYazilamadi, neden);
    }

    // ---- time that passes while the game is open ----

    /// <summary>The wall-clock moment of the last frame of play; null before the first and after a pause.</summary>
    private DateTimeOffset? sonKareAni;

    /// <summary>The moment a save gives as its time; null for now (set while a gap in the wall clock is played as a pause).</summary>
    private DateTimeOffset? kayitAni;

    /// <summary>
    /// A wall-clock gap between two frames longer than <see cref="Ayarlar.Kayit.zamanAtlamasiEsigi"/>
    /// (the machine slept, the process was stopped, the clock was set forward) is what it is for the
    /// player: time away. It is played as a pause at the last frame before it and a resume now,
    /// exactly as if the window had been minimized that long: the save of the pause bears the time
    /// before the gap, and the resume pays the gap as offline earnings and moves the barriers on. A
    /// clock set back is no time away: it pays nothing and lengthens no timer.
    /// </summary>
    private void SaatiIzle()
    {
        var simdi = Araclar.Simdi();
        var onceki = sonKareAni;
        sonKareAni = simdi;
        if (onceki is not DateTimeOffset o || Loop.IsPaused || !Loop.Platform.CountClockGaps) return;
        if ((simdi - o).TotalSeconds <= Math.Max(1f, ayarlar.kayit.zamanAtlamasiEsigi)) return;
        kayitAni = o;
        try { Loop.Pause(); }
        finally { kayitAni = null; }
        Loop.Resume();
    }

    protected override void Update(float dt)
    {
        if (!oyunBaslatildi) return;
        YazmaSonucunuAl();
        SaatiIzle();
        hizSayaci += dt;
        if (hizSayaci >= 1f) NakitHiziniGoster();
        if (Loop.IsPaused || otomatikKayitAraligi <= 0) return;
        otomatikKayitSayaci += dt;
        if (otomatikKayitSayaci >= otomatikKayitAraligi) Kaydet();
    }

    // ---- application events ----

    public void OnApplicationPause(bool duraklatildi)
    {
        // The time in the background is counted from the save, not as a gap between frames.
        sonKareAni = null;
        if (duraklatildi)
        {
            Kaydet();
            return;
        }
        if (!oyunBaslatildi) return;
        EngelZamanlariniAzalt();
        CevrimdisiNakdiGuncelle();
    }

    /// <summary>The index of the pending barrier of the current mine: (<c>engelIndex</c> / step) − 1.</summary>
    public int BekleyenEngelIndex()
    {
        int adim = ayarlar.madenKuyusu.bariyerKilitAcmaAdimi;
        if (adim <= 0 || data.maden == null || data.hedefMaden >= data.maden.Count) return -1;
        return MevcutMaden.engelIndex / adim - 1;
    }

    /// <summary>On resume, the pending barrier's timers lose the time away.</summary>
    private void EngelZamanlariniAzalt()
    {
        int k = BekleyenEngelIndex();
        if (k < 0) return;
        int s = Araclar.CevrimDisiSureyiAl(MevcutMaden.cevrimdisi);
        if (s <= 0) return;
        BekleyenEngeliAzalt(k, s);
    }

    /// <summary>A barrier's running timers lowered by <paramref name="s"/> seconds away (floor 0).</summary>
    public static Engeller.Ogeler CevrimdisiAzalt(Engeller.Ogeler e, int s)
    {
        if (s <= 0) return e;
        if (e.surec && e.kalan > 0) e.kalan = Math.Max(0, e.kalan - s);
        if (e.coolDownActive && e.kalanCoolDown > 0) e.kalanCoolDown = Math.Max(0, e.kalanCoolDown - s);
        if (e.resetCooldown > 0) e.resetCooldown = Math.Max(0, e.resetCooldown - s);
        return e;
    }

    public void OnApplicationQuit()
    {
        Kaydet();
        // The backup of the last minute goes to disk before the program ends.
        database.Yedekler?.Bekle();
    }

    // ---- scene reload ----

    /// <summary>Reloads the game scene; the new controller starts from the record saved just before.</summary>
    public IEnumerator<Wait> Yukle()
    {
        // The save just made goes to the disk before the scene goes.
        while (database.Yaziliyor == true) yield return Wait.Frame;
        var yukleme = Loop.Scenes.LoadAsync(GameScene.SceneName);
        ses.Oynat(AudioIDs.Popup_EnterMine);
        yukleme.AllowActivation = false;
        yukleniyor.Visible = true;
        while (!yukleme.IsDone)
        {
            if (yukleme.Progress >= 0.9f && !yukleme.AllowActivation)
            {
                yukleniyor.Visible = false;
                yukleme.AllowActivation = true;
            }
            yield return Wait.Frame;
        }
    }
}
