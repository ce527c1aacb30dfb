using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>
/// The goals of a game scene: each goal's progress is read from the statistics (or from what the
/// player holds), a goal that reaches its threshold is told once by a notice, and its reward is
/// paid once when the player collects it. Which goals were told and collected is kept in the save
/// record under "hedefler"; a save without it reads as none.
/// </summary>
public sealed class Hedefler : Node
{
    /// <summary>The text tools of this object's game scene.</summary>
    private Araclar Araclar => SahneErisimi.AraclarAl(this);

    /// <summary>The stored part: the names of the goals collected and of those already told.</summary>
    public sealed class Ogeler
    {
        public List<string>? alinanlar;
        public List<string>? bildirilenler;

        /// <summary>A record read from a save: absent lists become empty, empty or doubled names go.</summary>
        public void Temizle()
        {
            alinanlar = Tekil(alinanlar);
            bildirilenler = Tekil(bildirilenler);
        }

        private static List<string> Tekil(List<string>? l)
        {
            var sonuc = new List<string>();
            if (l == null) return sonuc;
            foreach (var s in l)
                if (!string.IsNullOrEmpty(s) && !sonuc.Contains(s)) sonuc.Add(s);
            return sonuc;
        }
    }

    /// <summary>Seconds between two looks at the goals (a reached goal is told within this).</summary>
    public const float BakmaAraligi = 0.5f;

    private readonly GameManager gm;
    public readonly IReadOnlyList<Hedef> liste;

    private bool[] alindi = [];
    private bool[] bildirildi = [];
    private Ogeler kayit = new();
    private float sayac;
    private bool yuklendi;

    /// <summary>Called when a goal is first seen reached, after it is marked as told.</summary>
    public Action<Hedef>? ulasildi;

    /// <summary>True while a reached goal should not be told yet (the collect panel is up).</summary>
    public Func<bool>? bildirimBekle;

    /// <summary>Called whenever the number of goals waiting to be collected may have changed.</summary>
    public Action<int>? bekleyenDegisti;

    public Hedefler(GameManager gm, HedefAyarlari ayarlar) : base("Hedefler")
    {
        this.gm = gm;
        liste = ayarlar.hedefler;
    }

    /// <summary>Binds to the record of the running game; called at the start of play.</summary>
    public void Yukle(Ogeler? o)
    {
        kayit = o ?? new Ogeler();
        kayit.Temizle();
        alindi = new bool[liste.Count];
        bildirildi = new bool[liste.Count];
        for (int i = 0; i < liste.Count; i++)
        {
            alindi[i] = kayit.alinanlar!.Contains(liste[i].id);
            bildirildi[i] = alindi[i] || kayit.bildirilenler!.Contains(liste[i].id);
        }
        sayac = 0;
        Bak(bildir: true);
    }

    /// <summary>The record that goes into the save.</summary>
    public Ogeler Kayit => kayit;

    public bool Alindi(int i) => alindi.Length > i && alindi[i];

    /// <summary>The goal's threshold is reached.</summary>
    public bool Ulasildi(int i) => Deger(liste[i].olcu) >= liste[i].esik;

    /// <summary>Reached and not yet collected.</summary>
    public bool Toplanabilir(int i) => !Alindi(i) && Ulasildi(i);

    /// <summary>How many goals wait to be collected.</summary>
    public int Bekleyen
    {
        get
        {
            int n = 0;
            for (int i = 0; i < liste.Count; i++)
                if (Toplanabilir(i)) n++;
            return n;
        }
    }

    /// <summary>The measure's value now.</summary>
    public double Deger(HedefOlcusu olcu)
    {
        var s = gm.IstatistikKaydi;
        var madenler = gm.data.maden;
        switch (olcu)
        {
            // A save from before the statistics still holds the shafts and managers it has.
            case HedefOlcusu.AcilanKuyular: return Math.Max(s.acilanKuyular, CanliKuyular());
            case HedefOlcusu.EnYuksekSeviye: return Math.Max(s.enYuksekSeviye, CanliEnYuksekSeviye());
            case HedefOlcusu.AlinanYoneticiler: return Math.Max(s.alinanYoneticiler, CanliYoneticiler());
            case HedefOlcusu.KullanilanYetenekler: return s.kullanilanYetenekler;
            case HedefOlcusu.AcilanEngeller: return s.acilanEngeller;
            case HedefOlcusu.KullanilanGuclendiriciler: return s.kullanilanGuclendiriciler;
            case HedefOlcusu.AcilanSandiklar: return s.acilanSandiklar;
            case HedefOlcusu.SahipOlunanKiyafetler: return gm.koleksiyon?.Ogeleri?.Count ?? gm.data.koleksiyon.unlocedSkins?.Count ?? 0;
            case HedefOlcusu.AcilanMadenler: return madenler?.Count ?? 0;
            case HedefOlcusu.Prestijler:
            {
                // A save from before the statistics still holds its mines' reset counts.
                int toplam = 0;
                if (madenler != null)
                    foreach (var m in madenler) toplam += Math.Max(0, m.resetCount);
                return Math.Max(s.prestijler, toplam);
            }
            case HedefOlcusu.KazanilanBaslangic: return s.kazanilanBaslangic;
            case HedefOlcusu.KazanilanBuz: return s.kazanilanBuz;
            case HedefOlcusu.KazanilanCol: return s.kazanilanCol;
            case HedefOlcusu.CevrimdisiSure: return s.toplananCevrimdisiSure;
            default: return 0;
        }
    }

    /// <summary>The shafts standing now in every mine (the current one as it stands, the others as saved).</summary>
    private int CanliKuyular()
    {
        var madenler = gm.data.maden;
        int toplam = gm.madenKuyulari.Count;
        if (madenler == null) return toplam;
        for (int i = 0; i < madenler.Count; i++)
            if (i != gm.data.hedefMaden) toplam += madenler[i].madenKuyusu?.Count ?? 0;
        return toplam;
    }

    /// <summary>The managers every mine's roster holds now.</summary>
    private int CanliYoneticiler()
    {
        var madenler = gm.data.maden;
        int toplam = 0;
        if (madenler == null) return 0;
        foreach (var m in madenler) toplam += m.profil?.Count ?? 0;
        return toplam;
    }

    /// <summary>The highest level of the buildings standing now (a save from before the statistics counted levels).</summary>
    private int CanliEnYuksekSeviye()
    {
        int en = 0;
        if (gm.asansor != null) en = Math.Max(en, gm.asansor.ogeler.seviye);
        if (gm.depoBinasi != null) en = Math.Max(en, gm.depoBinasi.ogeler.seviye);
        foreach (var k in gm.madenKuyulari) en = Math.Max(en, k.ogeler.seviye);
        return en;
    }

    /// <summary>
    /// Pays goal <paramref name="i"/>'s reward when it is reached and not yet collected; false
    /// (and nothing paid) otherwise. The goal is marked first, so no path pays it twice.
    /// </summary>
    public bool Topla(int i)
    {
        if (i < 0 || i >= liste.Count || !Toplanabilir(i)) return false;
        var h = liste[i];
        alindi[i] = true;
        bildirildi[i] = true;
        kayit.alinanlar!.Add(h.id);
        if (!kayit.bildirilenler!.Contains(h.id)) kayit.bildirilenler.Add(h.id);
        if (h.OgeOdulu)
        {
            gm.envanter?.Ekle(new Oge { id = h.oge, count = h.adet });
            gm.bildirim.BildirimGoster(Bildirimler.OdulEnvanterineEklendi);
            gm.ses.Oynat(AudioIDs.Purchase_Gold, AudioIDs.Purchase_Guclendirici, 1.2f);
        }
        else
        {
            gm.SetSuperNakit(h.altin);
            gm.bildirim.BildirimGoster(Bildirimler.OdulAlindi);
            gm.ses.Oynat(AudioIDs.Purchase_Gold);
        }
        bekleyenDegisti?.Invoke(Bekleyen);
        return true;
    }

    protected override void Update(float dt)
    {
        if (!gm.oyunBaslatildi) return;
        if (!yuklendi)
        {
            // The record of the game that started in this scene.
            yuklendi = true;
            Yukle(gm.data.hedefler ??= new Ogeler());
            return;
        }
        sayac += dt;
        if (sayac < BakmaAraligi) return;
        sayac = 0;
        Bak(bildir: true);
    }

    private int sonBekleyen = -1;

    /// <summary>Tells every goal reached since the last look (the notice shows the last one) and refreshes the waiting count.</summary>
    private void Bak(bool bildir)
    {
        Hedef? yeni = null;
        int bekleyen = 0;
        // While the welcome-back panel is up the notice waits, so it covers nothing the player reads.
        bool anlat = bildir && bildirimBekle?.Invoke() != true;
        for (int i = 0; i < liste.Count; i++)
        {
            if (alindi[i]) continue;
            if (!Ulasildi(i)) continue;
            bekleyen++;
            if (bildirildi[i] || !anlat) continue;
            bildirildi[i] = true;
            kayit.bildirilenler!.Add(liste[i].id);
            yeni = liste[i];
        }
        if (bildir && yeni != null) ulasildi?.Invoke(yeni);
        if (bekleyen != sonBekleyen)
        {
            sonBekleyen = bekleyen;
            bekleyenDegisti?.Invoke(bekleyen);
        }
    }

    /// <summary>The goal's text: its key's translation with the threshold in place of "{Esik}".</summary>
    public string Metin(Hedef h) => Araclar.GetTranslationText(h.anahtar).Replace("{Esik}", EsikMetni(h.olcu, h.esik));

    /// <summary>A figure of a measure as the panel shows it: cash in the short form, time as a duration, counts whole.</summary>
    public string EsikMetni(HedefOlcusu olcu, double v) => olcu switch
    {
        HedefOlcusu.KazanilanBaslangic or HedefOlcusu.KazanilanBuz or HedefOlcusu.KazanilanCol => Araclar.NakitiDonustur(v),
        HedefOlcusu.CevrimdisiSure => Araclar.ZamaniDonustur((int)Math.Min(int.MaxValue, Math.Floor(v))),
        _ => Math.Floor(v).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
    };
}
