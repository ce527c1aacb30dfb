using Damar.Engine.Services;

namespace Damar.Game;

/// <summary>
/// The economy model: level tables built from the settings, and the statistics and prices of
/// everything the economy sells. One per game scene; the tables are built on first use and kept.
/// </summary>
public partial class Model
{
    /// <summary>How often the skill draw of a hire is repeated before it gives up on luck.</summary>
    public const int MaxYetenekDenemesi = 100;

    public Profil? onbellekProfili;
    public double[] asansorDefaultCosts = [];
    public double[] asansorDefaultProperties = [];
    public double[] asansorSpeeds = [];
    public double[] depoDefaultCosts = [];
    public double[] depoDefaultProperties = [];
    public double[] madenKuyusuTemelCostlar = [];
    public double[] madenKuyusuTemelGelirler = [];
    public bool isInitialized;
    public List<Ayarlar.BirSonrakiDestekSeviyesi> birSonrakiDestekSeviyesi = new();
    public Ayarlar ayarlar;
    public bool debug;

    /// <summary>Where the summed cost entries go when <see cref="debug"/> is set.</summary>
    public Action<string>? gunluk;

    /// <summary>The worn outfit's load multiplier of a crew; 1 until the collection is wired in.</summary>
    public Func<KiyafetTipi, float> kiyafetEtkisi = static _ => 1f;

    /// <summary>The collection's extra income factor of every mine; 1 until the collection is wired in.</summary>
    public Func<float> ilaveEtki = static () => 1f;

    private readonly IRandom random;

    public Model(Ayarlar ayarlar, IRandom random)
    {
        this.ayarlar = ayarlar;
        this.random = random;
    }

    // ----- level tables -----

    public void Initialize()
    {
        var a = ayarlar;
        depoDefaultCosts = CreateCosts(Version.Cost, Position.Depo, a.depo.temelYukseltmeFiyati, a.depo.maxSeviye, 0);
        depoDefaultProperties = CreateCosts(Version.Properties, Position.Depo, a.depo.temelKapasite, a.depo.maxSeviye, 0);
        asansorDefaultCosts = CreateCosts(Version.Cost, Position.Asansor, a.asansor.temelYukseltmeFiyati, a.asansor.maxSeviye, 0);
        asansorDefaultProperties = CreateCosts(Version.Properties, Position.Asansor, a.asansor.temelKapasite, a.asansor.maxSeviye, 0);
        asansorSpeeds = CreateCosts(Version.Speed, Position.Asansor, a.asansor.varsayilanHareketHizi, a.asansor.maxSeviye, 0);
        madenKuyusuTemelCostlar = CreateCosts(Version.BaseCost, Position.MadenKuyusu, a.madenKuyusu.temelKilitAcmaFiyati, a.madenKuyusu.maxKatman, 0);
        madenKuyusuTemelGelirler = CreateCosts(Version.BaseKapasite, Position.MadenKuyusu, a.madenKuyusu.temelKapasite, a.madenKuyusu.maxKatman, 0);
        isInitialized = true;
    }

    private void EnsureInitialized()
    {
        if (!isInitialized) Initialize();
    }

    /// <summary>One table of <paramref name="maxLevel"/> entries: the base, then the base times each cumulative factor.</summary>
    public double[] CreateCosts(Version version, Position position, double baseCost, int maxLevel, int katman)
    {
        var config = ayarlar.gameConfig.GetConfig(version, position, katman)
            ?? throw new InvalidOperationException($"no factor table for {version} {position} {katman}");
        var factors = GetFactor(config, maxLevel);
        if (factors.Count < maxLevel - 1)
            throw new InvalidOperationException($"factor table for {version} {position} {katman} covers {factors.Count} of {maxLevel - 1} level steps");

        var table = new double[Math.Max(maxLevel, 1)];
        table[0] = baseCost;
        int ondalik = version == Version.Speed ? 2 : 0;
        for (int i = 1; i < maxLevel; i++)
            table[i] = Math.Round(factors[i - 1] * baseCost, ondalik, MidpointRounding.ToEven);
        return table;
    }

    /// <summary>The running product of the factors of level steps 1 to maxLevel − 1.</summary>
    public static List<double> GetFactor(FactorConfig config, int maxLevel)
    {
        var list = new List<double>(Math.Max(maxLevel - 1, 0));
        double x = 1;
        for (int i = 1; i <= maxLevel - 1; i++)
        {
            foreach (var row in config.factor)
            {
                if (row.minLevel < i && i < row.maxLevel)
                {
                    x *= row.factor;
                    list.Add(x);
                }
            }
        }
        return list;
    }

    /// <summary>A shaft position's own upgrade cost table (Cost) or miner load table (Properties).</summary>
    public double[] GetCostValues(int katman, Version version)
    {
        EnsureInitialized();
        double temel = MadenKuyusuNakitFiyatiniAl(katman, version);
        return CreateCosts(version, Position.MadenKuyusu, temel, ayarlar.madenKuyusu.maxSeviye, katman);
    }

    /// <summary>The opening price (or, for Properties, the level-1 miner load) of a shaft position.</summary>
    public double MadenKuyusuNakitFiyatiniAl(int katman, Version version)
    {
        EnsureInitialized();
        var table = version == Version.Properties ? madenKuyusuTemelGelirler : madenKuyusuTemelCostlar;
        return Math.Round(table[katman], MidpointRounding.ToEven);
    }

    private int MaxSeviye(Position position) => position switch
    {
        Position.Depo => ayarlar.depo.maxSeviye,
        Position.Asansor => ayarlar.asansor.maxSeviye,
        Position.MadenKuyusu => ayarlar.madenKuyusu.maxSeviye,
        _ => 0,
    };

    private double[] CostTable(Position position, double[] costs) => position switch
    {
        Position.Depo => depoDefaultCosts,
        Position.Asansor => asansorDefaultCosts,
        _ => costs,
    };

    /// <summary>The cash price of <paramref name="basamak"/> levels from <paramref name="mevcutSeviye"/>, before any reduction.</summary>
    public double YukseltmeFiyatiniAl(int mevcutSeviye, int basamak, Position position, double[] costs)
    {
        EnsureInitialized();
        int max = MaxSeviye(position);
        var table = CostTable(position, costs);
        int n = Math.Min(max - mevcutSeviye, basamak);
        double sum = 0;
        for (int i = mevcutSeviye; i < mevcutSeviye + n; i++)
        {
            sum += table[i];
            if (debug) gunluk?.Invoke($"{position} level {i}: {table[i]}");
        }
        return Math.Round(sum, MidpointRounding.ToEven);
    }

    /// <summary>
    /// How many levels <paramref name="nakit"/> buys at a reduction of <paramref name="azaltma"/>
    /// percent. Runs for every building after every change of cash: it walks the table and
    /// allocates nothing. The comparison is strict: cash exactly equal to a price does not buy it.
    /// </summary>
    public int MaxYukseltmeSeviyesiniAl(double nakit, int mevcutSeviye, Position position, float azaltma, double[] costs)
    {
        EnsureInitialized();
        int b = MaxSeviye(position);
        if (mevcutSeviye >= b) return 0;
        var table = CostTable(position, costs);
        double c = 0;
        int count = 0;
        for (int i = Math.Max(mevcutSeviye, 0); i < table.Length; i++)
        {
            double entry = table[i];
            double item = c + (entry - entry / 100 * azaltma);
            if (item < nakit)
            {
                count++;
                c = item;
            }
        }
        return Math.Min(b - mevcutSeviye, count);
    }

    private List<Ayarlar.BirSonrakiDestekSeviyesi> DestekSatirlari(Position position)
    {
        birSonrakiDestekSeviyesi = position switch
        {
            Position.Depo => ayarlar.depo.birSonrakiDestekSeviyesi,
            Position.Asansor => ayarlar.asansor.birSonrakiDestekSeviyesi,
            _ => ayarlar.madenKuyusu.birSonrakiDestekSeviyesi,
        };
        return birSonrakiDestekSeviyesi;
    }

    /// <summary>The next support level above <paramref name="seviye"/>; int.MaxValue when none is left.</summary>
    public int BirSonrakiDestekSeviyesiniAl(int seviye, Position position)
    {
        var rows = DestekSatirlari(position);
        if (rows.Count == 0 || rows[^1].seviye < seviye) return int.MaxValue;
        foreach (var row in rows)
            if (row.seviye > seviye) return row.seviye;
        return int.MaxValue;
    }

    /// <summary>The last support level reached at <paramref name="seviye"/>; 0 before the first and at or past the last.</summary>
    public int SonDestekSeviyesiniAl(int seviye, Position position)
    {
        var rows = DestekSatirlari(position);
        if (rows.Count == 0 || seviye < rows[0].seviye) return 0;
        for (int i = 0; i < rows.Count; i++)
            if (rows[i].seviye > seviye) return i > 0 ? rows[i - 1].seviye : 0;
        return 0;
    }

    /// <summary>The gold of the support levels an upgrade from mevcutSeviye to sonrakiSeviye passes.</summary>
    public int SuperNakitBonusunuAl(int sonrakiSeviye, int mevcutSeviye, Position position)
    {
        var rows = DestekSatirlari(position);
        if (rows.Count == 0 || rows[^1].seviye < mevcutSeviye) return 0;
        int sum = 0;
        foreach (var row in rows)
            if (mevcutSeviye < row.seviye && row.seviye <= sonrakiSeviye) sum += row.superNakit;
        return sum;
    }

    // ----- building statistics -----

    private static int SupportCount(List<int> levels, int seviye)
    {
        int n = 0;
        foreach (int s in levels)
            if (seviye >= s) n++;
        return n;
    }

    /// <summary>What each walking-speed support level adds to the speed.</summary>
    public const float YurumeHiziAdimi = 0.125f;

    private static float Walk(List<int> levels, int seviye, float varsayilan)
    {
        float w = 0f;
        foreach (int s in levels)
            if (seviye >= s) w += YurumeHiziAdimi;
        return w + varsayilan;
    }

    /// <summary>A shaft's record at level mevcutSeviye + basamak.</summary>
    public MadenKuyusu.Ogeler MadenKuyusuOgeleriniAl(float yukseltmeBedeli, float madencilikHizi, float yurumeHizi,
        float toplamCikarmaBonusu, float mesafe, int katman, int mevcutSeviye, int basamak, float carpan, double[] gelirler)
    {
        var k = ayarlar.madenKuyusu;
        int seviye = mevcutSeviye + basamak;
        int miners = k.varsayilanMadenciler + SupportCount(k.seviyedeMadenciDestegi, seviye);
        float walk = Walk(k.seviyedeYurumeHiziDestegi, seviye, k.varsayilanYurumeHizi);
        double load = Math.Round(gelirler[seviye - 1] * carpan * kiyafetEtkisi(KiyafetTipi.Madenci), MidpointRounding.ToEven);
        double speed = load / k.varsayilanMadencilikZamani;
        double mineTime = load / (madencilikHizi > 1f ? speed * madencilikHizi : speed);
        float walkTime = (mesafe + mesafe) / (yurumeHizi > 1f ? yurumeHizi * walk : walk);
        double extraction = load / (mineTime + walkTime) * miners;
        return new MadenKuyusu.Ogeler
        {
            katman = katman,
            seviye = seviye,
            madenciler = miners,
            nakit = 0,
            madencilikHizi = speed,
            madenciKapasitesi = load,
            toplamCikarma = extraction,
            yurumeHizi = walk,
        };
    }

    /// <summary>The elevator's record at level mevcutSeviye + basamak.</summary>
    public Asansor.Ogeler AsansorOgeleriniAl(Asansor.AsansorGuclendirmesi guclendirme, float mesafe, int mevcutSeviye, int basamak, float carpan)
    {
        EnsureInitialized();
        int seviye = mevcutSeviye + basamak;
        double load = Math.Round(asansorDefaultProperties[seviye - 1] * carpan * kiyafetEtkisi(KiyafetTipi.Asistan), MidpointRounding.ToEven);
        float move = (float)asansorSpeeds[seviye - 1];
        double loadSpeed = load / ayarlar.asansor.varsayilanYuklemeZamani;
        double c = guclendirme.yukGenisletme > 1f ? load * guclendirme.yukGenisletme : load;
        double loadTime = c / (guclendirme.yuklemeHizi > 1f ? loadSpeed * guclendirme.yuklemeHizi : loadSpeed);
        float travelTime = (mesafe + mesafe) / (guclendirme.hareketHizi > 1f ? guclendirme.hareketHizi * move : move);
        double transport = c / (loadTime + travelTime);
        return new Asansor.Ogeler
        {
            seviye = seviye,
            yuk = load,
            nakit = 0,
            yuklemeHizi = loadSpeed,
            toplamTasima = transport,
            hareketHizi = move,
        };
    }

    /// <summary>The warehouse's record at level mevcutSeviye + basamak. Its load time counts twice: taking and handing over.</summary>
    public Depo.Ogeler DepoOgeleriniAl(float yukseltmeBedeli, float yuklemeHizi, float yurumeHizi, float yukGenisletme,
        float mesafe, int mevcutSeviye, int basamak, float carpan)
    {
        EnsureInitialized();
        var d = ayarlar.depo;
        int seviye = mevcutSeviye + basamak;
        int carriers = d.varsayilanTasiyici + SupportCount(d.seviyedeTasiyiciDestegi, seviye);
        float walk = Walk(d.seviyedeYurumeHiziDestegi, seviye, d.varsayilanYurumeHizi);
        double load = Math.Round(depoDefaultProperties[seviye - 1] * carpan * kiyafetEtkisi(KiyafetTipi.Tasiyici), MidpointRounding.ToEven);
        double loadSpeed = load / d.varsayilanYuklemeZamani;
        double c = yukGenisletme > 1f ? load * yukGenisletme : load;
        double loadTime = c / (yuklemeHizi > 1f ? loadSpeed * yuklemeHizi : loadSpeed);
        float walkTime = (mesafe + mesafe) / (yurumeHizi > 1f ? yurumeHizi * walk : walk);
        double transport = c / (2 * loadTime + walkTime) * carriers;
        return new Depo.Ogeler
        {
            seviye = seviye,
            tasiyici = carriers,
            yurumeHizi = walk,
            yuklemeHizi = loadSpeed,
            tasiyiciBasinaYuk = load,
            toplamTasima = transport,
        };
    }

    /// <summary>Amount moved per second by workers that load, walk there and back, and repeat.</summary>
    public static double ToplamPerformansiAl(double dongu, double mesafe, double hiz, double performans, double kapasite, double isciSayisi)
        => kapasite / (kapasite / performans * dongu + (mesafe + mesafe) / hiz) * isciSayisi;

    // ----- prices and values -----

    /// <summary>The gold price to open a shaft at once: its cash price in minutes of idle income, within the settings' bounds.</summary>
    public int MadenKuyusuSuperNakitFiyatiniAl(int katman, double bosNakit)
    {
        double p = MadenKuyusuNakitFiyatiniAl(katman, Version.Cost);
        double dakika = p / bosNakit / 60;
        int g;
        if (double.IsNaN(dakika) || double.IsPositiveInfinity(dakika)) g = int.MinValue;
        else if (dakika >= int.MaxValue) g = int.MaxValue;
        else if (dakika <= int.MinValue) g = int.MinValue;
        else g = (int)Math.Truncate(dakika);
        var k = ayarlar.madenKuyusu;
        if (g < k.minSuperNakitIleKilitAcma) g = k.minSuperNakitIleKilitAcma;
        if (g > k.maxSuperNakitIleKilitAcma) g = k.maxSuperNakitIleKilitAcma;
        return g;
    }

    /// <summary>The price divisor of the barrier after <paramref name="katman"/> shafts.</summary>
    public double GetEngelCarpani(int katman)
    {
        int i = katman switch
        {
            10 => 1,
            15 => 2,
            20 => 3,
            25 => 4,
            _ => 0,
        };
        return ayarlar.gameConfig.engelFiyatCarpani[i];
    }

    /// <summary>A fresh, locked barrier standing after <paramref name="katman"/> shafts.</summary>
    public Engeller.Ogeler EngelOgeleriniAl(int katman)
    {
        double price = Math.Round(MadenKuyusuNakitFiyatiniAl(katman, Version.Cost) / GetEngelCarpani(katman), MidpointRounding.ToEven);
        var row = ayarlar.blockUnlockAtFloor[katman / ayarlar.madenKuyusu.bariyerKilitAcmaAdimi - 1];
        return new Engeller.Ogeler
        {
            acik = false,
            kilitli = true,
            surec = false,
            indirimli = row.zamaniAzaltma,
            sure = row.blokZamani,
            kalan = row.blokZamani,
            superNakitFiyati = row.superNakitIleKilitAcma,
            nakitFiyati = price,
            coolDownActive = false,
            kalanCoolDown = 0,
            resetCooldown = 0,
        };
    }

    private Ayarlar.Maden? MadenSatiri(Cevher cevher)
    {
        foreach (var row in ayarlar.maden)
            if (row.cevher == cevher) return row;
        return null;
    }

    public Kita KitayiAl(Cevher cevher) => MadenSatiri(cevher)?.kita ?? 0;

    public double MadenKilidiniAcmaFiyatiniAl(Cevher cevher) => MadenSatiri(cevher)?.temelKilitAcmaFiyati ?? 0;

    public double PrestijFiyatiniAl(Cevher cevher, int sifirla)
    {
        var row = MadenSatiri(cevher);
        return row == null ? 0 : Math.Round(row.prestijFiyati[sifirla], MidpointRounding.ToEven);
    }

    /// <summary>How many prestiges the mine allows.</summary>
    public int MaxResetAl(Cevher cevher) => Math.Max(0, MadenSatiri(cevher)?.maxReset ?? 0);

    public int SifirlamadaSuperNakitBonusunuAl(Cevher cevher) => MadenSatiri(cevher)?.superNakitBonusu ?? 0;

    /// <summary>The income factor of a mine after <paramref name="sifirla"/> prestiges, times the collection's extra factor, to 1 decimal.</summary>
    public float MadenCarpaniniAl(Cevher cevher, int sifirla)
    {
        var row = MadenSatiri(cevher);
        if (row == null) return 0f;
        float f = row.carpanFaktoru[sifirla] * ilaveEtki();
        return MathF.Round(f, 1, MidpointRounding.ToEven);
    }

    /// <summary>The price of the next manager of a building kind after <paramref name="count"/> hires.</summary>
    public double YoneticiFiyatiniAl(int count, Position position)
    {
        double temel, faktor;
        switch (position)
        {
            case Position.Depo:
                temel = ayarlar.depo.temelYoneticiFiyati;
                faktor = ayarlar.depo.yoneticiAlimiFaktoru;
                break;
            case Position.Asansor:
                temel = ayarlar.asansor.temelYoneticiFiyati;
                faktor = ayarlar.asansor.yoneticiAlimFaktoru;
                break;
            case Position.MadenKuyusu:
                temel = ayarlar.madenKuyusu.temelYoneticiFiyati;
                faktor = ayarlar.madenKuyusu.yoneticiAlimiFaktoru;
                break;
            default:
                return 0;
        }
        return Math.Round(temel * Math.Pow(faktor, count), MidpointRounding.ToEven);
    }

    /// <summary>Whether a building kind can carry a skill. The super-manager skills fit every kind.</summary>
    public static bool YetenekUygunMu(Yetenek yetenek, Position position) => position switch
    {
        Position.Depo => yetenek is not (Yetenek.HareketHizi or Yetenek.MadencilikHizi),
        Position.MadenKuyusu => yetenek is not (Yetenek.YuklemeHizi or Yetenek.HareketHizi or Yetenek.YukGenisletme),
        Position.Asansor => yetenek is not (Yetenek.MadencilikHizi or Yetenek.YurumeHizi),
        _ => true,
    };

    /// <summary>
    /// Draws a new manager: grade, look and name, then a skill that fits the building, then the
    /// skill's numbers. The skill draw is repeated at most <see cref="MaxYetenekDenemesi"/> times.
    /// </summary>
    public Profil YoneticiProfiliniAl(Position position, double fiyat)
    {
        var iseAlim = ayarlar.iseAlim;
        var profil = new Profil { position = position, fiyat = fiyat };
        onbellekProfili = profil;

        int deneyimToplam = 0;
        foreach (var row in iseAlim.deneyimOrani) deneyimToplam += row.oran;
        // Draws run from 1 to the sum: each row takes exactly its weight's worth of values, so a row
        // of weight 0 never wins and the last row gets all of its own.
        int a = random.Range(1, deneyimToplam + 1);
        int b = random.Range(1, 101);

        foreach (var row in iseAlim.deneyimOrani)
        {
            if (row.oran >= a)
            {
                profil.deneyim = row.deneyim;
                foreach (var av in iseAlim.avatarOrani)
                {
                    if (av.oran >= b)
                    {
                        profil.avatarIndex = av.avatarIndex;
                        profil.name = ayarlar.GetRandomName(av.avatarIndex, random);
                        break;
                    }
                    b -= av.oran;
                }
                break;
            }
            a -= row.oran;
        }

        int yetenekToplam = 0;
        foreach (var row in iseAlim.yetenekOrani) yetenekToplam += row.oran;
        // The draw repeats while the skill does not fit the building. Content is checked at load so
        // that a fitting skill can always come up, but the loop is bounded all the same: weights
        // that never give one must not hang the hire.
        bool uygun = false;
        for (int deneme = 0; deneme < MaxYetenekDenemesi && !uygun; deneme++)
        {
            int c = random.Range(1, yetenekToplam + 1);
            foreach (var row in iseAlim.yetenekOrani)
            {
                if (row.oran >= c)
                {
                    profil.yetenek = row.yetenek;
                    break;
                }
                c -= row.oran;
            }
            uygun = YetenekUygunMu(profil.yetenek, position);
        }
        if (!uygun) profil.yetenek = YedekYetenek(position);

        foreach (var row in iseAlim.yetenekEtkisi)
        {
            if (row.yetenek == profil.yetenek && row.deneyim == profil.deneyim)
            {
                profil.beklemeSuresi = row.cooldown;
                profil.etkiSuresi = row.surdurmek;
                profil.etki = row.etki;
                break;
            }
        }
        return profil;
    }

    /// <summary>
    /// The skill of a hire whose draws all missed: the first fitting row a draw can reach, else
    /// <see cref="Yetenek.YukseltmeBedeli"/>, which fits every building.
    /// </summary>
    private Yetenek YedekYetenek(Position position)
    {
        var rows = ayarlar.iseAlim.yetenekOrani;
        var weights = new int[rows.Count];
        for (int i = 0; i < rows.Count; i++) weights[i] = rows[i].oran;
        var reachable = GameContentValidator.ReachableRows(weights);
        for (int i = 0; i < rows.Count; i++)
            if (reachable[i] && YetenekUygunMu(rows[i].yetenek, position)) return rows[i].yetenek;
        return Yetenek.YukseltmeBedeli;
    }

    public int GoldBedeliniAl() => ayarlar.goldBedelleri.goldIleUceKatla;

    /// <summary>What an instant-cash item pays: its seconds of idle income, or the default while there is none.</summary>
    public double AnindaNakitAl(double bosNakit, int anindaNakitSuresi)
    {
        double r = Math.Round(anindaNakitSuresi * bosNakit, MidpointRounding.ToEven);
        return r > 0 ? r : ayarlar.nakit.anindaNakitVarsayilan;
    }
}
