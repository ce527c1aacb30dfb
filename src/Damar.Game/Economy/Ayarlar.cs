using System.Text.Json.Serialization;
using Damar.Engine.Services;

namespace Damar.Game;

/// <summary>
/// Every number that tunes the economy. Read once at start from content/settings.json; the factor
/// tables and the name pools come from their own files (gameconfig.json, names.json).
/// </summary>
public sealed class Ayarlar
{
    [JsonIgnore] public List<string> maleNamePool = new();
    [JsonIgnore] public List<string> femaleNamePool = new();
    [JsonIgnore] public GameConfig gameConfig = new();
    public List<Maden> maden = new();
    public Nakit nakit = new();
    public Guclendirici guclendirici = new();
    public Asansor asansor = new();
    public MadenKuyusu madenKuyusu = new();
    public Depo depo = new();
    public IseAlim iseAlim = new();
    public List<BlockUnlockAtFloor> blockUnlockAtFloor = new();
    public SuperYoneticiYapilandirmasi superYoneticiYapilandirmasi = new();
    public Konfigurasyon konfigurasyon = new();
    public GoldBedelleri goldBedelleri = new();
    public YurumeHiziDerecesi yurumeHiziDerecesi = new();
    public Adresler adresler = new();
    public Tutorial tutorial = new();
    public Kayit kayit = new();

    /// <summary>A manager name for a look: the female pool for the two female looks, else the male pool.</summary>
    public string GetRandomName(YoneticiAvatarIndex cinsiyet, IRandom random)
    {
        var havuz = cinsiyet is YoneticiAvatarIndex.Female_1 or YoneticiAvatarIndex.Female_2
            ? femaleNamePool
            : maleNamePool;
        if (havuz.Count == 0) return "";
        int i = random.Range(0, havuz.Count);
        return havuz[Math.Clamp(i, 0, havuz.Count - 1)];
    }

    /// <summary>One mine: its continent, prestige limits, prices and income factors.</summary>
    public sealed class Maden
    {
        public int maxReset;
        public Cevher cevher;
        public Kita kita;
        public int superNakitBonusu;
        public List<float> carpanFaktoru = new();
        public List<double> prestijFiyati = new();
        public double temelKilitAcmaFiyati;
    }

    public sealed class Nakit
    {
        /// <summary>What an instant-cash item pays while the mine has no idle income yet.</summary>
        public int anindaNakitVarsayilan;
    }

    /// <summary>The income booster granted by a reward action.</summary>
    public sealed class Guclendirici
    {
        public int sure;
        public int etki;
        public int maxSure;
    }

    public sealed class Asansor
    {
        public double varsayilanYuklemeZamani;
        public float varsayilanHareketHizi;
        public int maxSeviye;
        public int temelYukseltmeFiyati;
        public int temelYoneticiFiyati;
        public int temelKapasite;
        public float yoneticiAlimFaktoru;
        public List<BirSonrakiDestekSeviyesi> birSonrakiDestekSeviyesi = new();
    }

    public sealed class MadenKuyusu
    {
        public int varsayilanMadenciler;
        public double varsayilanMadencilikZamani;
        public float varsayilanYurumeHizi;
        public int bariyerKilitAcmaAdimi;
        public int maxKatman;
        public int maxSeviye;
        public int temelKilitAcmaFiyati;
        public int temelYoneticiFiyati;
        public int temelKapasite;
        public int minSuperNakitIleKilitAcma;
        public int maxSuperNakitIleKilitAcma;
        public float madenKuyusuOffset;
        public float bariyerKilitAcmaFaktoru;
        /// <summary>Free rewards a barrier takes in one counting window before its reward button rests for the long cooldown.</summary>
        public int bariyerOdulSiniri = Engeller.VarsayilanPencereSiniri;
        public float yoneticiAlimiFaktoru;
        public List<int> seviyedeMadenciDestegi = new();
        public List<int> seviyedeYurumeHiziDestegi = new();
        public List<BirSonrakiDestekSeviyesi> birSonrakiDestekSeviyesi = new();
    }

    public sealed class Depo
    {
        public int varsayilanTasiyici;
        public double varsayilanYuklemeZamani;
        public float varsayilanYurumeHizi;
        public int maxSeviye;
        public int temelYukseltmeFiyati;
        public int temelYoneticiFiyati;
        public int temelKapasite;
        public float yoneticiAlimiFaktoru;
        public List<int> seviyedeTasiyiciDestegi = new();
        public List<int> seviyedeYurumeHiziDestegi = new();
        public List<BirSonrakiDestekSeviyesi> birSonrakiDestekSeviyesi = new();
    }

    /// <summary>A support level: passing it with an upgrade grants gold.</summary>
    public sealed class BirSonrakiDestekSeviyesi
    {
        public int seviye;
        public int superNakit;
    }

    /// <summary>The barrier after shaft (k + 1) × step, for row k.</summary>
    public sealed class BlockUnlockAtFloor
    {
        public int blokZamani;
        public int zamaniAzaltma;
        public int superNakitIleKilitAcma;
    }

    /// <summary>Odds and numbers of a manager hire.</summary>
    public sealed class IseAlim
    {
        public List<YetenekOrani> yetenekOrani = new();
        public List<DeneyimOrani> deneyimOrani = new();
        public List<AvatarOrani> avatarOrani = new();
        public List<YetenekEtkisi> yetenekEtkisi = new();
        public List<string> namePool = new();

        /// <summary>What the sale dialog's plain button divides the price paid by (the reward sale pays it whole).</summary>
        public int satisBoleni = 3;
    }

    public sealed class YetenekOrani
    {
        public int oran;
        public Yetenek yetenek;
    }

    public sealed class DeneyimOrani
    {
        public int oran;
        public Deneyim deneyim;
    }

    public sealed class AvatarOrani
    {
        public int oran;
        public YoneticiAvatarIndex avatarIndex;
    }

    /// <summary>The numbers of a hired manager's skill for one grade.</summary>
    public sealed class YetenekEtkisi
    {
        public int cooldown;
        public int surdurmek;
        public float etki;
        public Yetenek yetenek;
        public Deneyim deneyim;
    }

    public sealed class SuperYoneticiYapilandirmasi
    {
        public int maxSeviye;
        public int iseAlimOrani;
        public List<SuperYoneticiKarti> superYoneticiKarti = new();
        public List<SuperYoneticiProfili> superYoneticiProfili = new();
    }

    /// <summary>Cards needed to reach a super-manager card level.</summary>
    public sealed class SuperYoneticiKarti
    {
        public int seviye;
        public int kartlar;
    }

    /// <summary>The numbers of a super-manager skill at one card level.</summary>
    public sealed class SuperYoneticiProfili
    {
        public Yetenek yetenek;
        public int seviye;
        public int sure;
        public int cooldown;
        public int etki;
    }

    /// <summary>Idle income, offline limits and the starting cash.</summary>
    public sealed class Konfigurasyon
    {
        public int bosNakitOrani;
        public int maxStorageZamani;
        public int minStorageZamani;
        public double startedNakit;
    }

    /// <summary>
    /// The grade the upgrade panels show for a walking speed: <see cref="hiz"/> is grade
    /// <see cref="derece"/>, and every support step (<see cref="Model.YurumeHiziAdimi"/>) a grade more.
    /// </summary>
    public sealed class YurumeHiziDerecesi
    {
        public float hiz = 0.7f;
        public int derece = 2;
    }

    /// <summary>The numbers of saving and of the time the game counts as away.</summary>
    public sealed class Kayit
    {
        /// <summary>Seconds of wall clock between two frames beyond which the game counts the gap as time away (a pause and a resume).</summary>
        public float zamanAtlamasiEsigi = 5f;

        /// <summary>The autosave interval of a new installation, in seconds.</summary>
        public int otomatikKayitVarsayilan = 30;

        /// <summary>A save file in a list of the saves window up to this many bytes is read at once; a larger one off the frame.</summary>
        public int hemenOkunanDosya = 65536;

        /// <summary>The intervals the settings offer, in seconds, shortest first.</summary>
        public int[] otomatikKayitAdimlari = [10, 15, 30, 60, 120, 300];
    }

    /// <summary>The guided tutorial's numbers.</summary>
    public sealed class Tutorial
    {
        /// <summary>A hire step ends once the next manager of its kind costs more than this.</summary>
        public double yoneticiEsigi = 100;

        /// <summary>The cash of the attract demonstration's prepared mine: enough for every shaft, hire and upgrade it makes.</summary>
        public double tanitimNakdi = 1e30;
    }

    public sealed class GoldBedelleri
    {
        public int goldIleUceKatla;
    }

    /// <summary>
    /// The outside addresses of this build: the maker's web site (its terms and privacy pages lie
    /// under it) and the game's store page. Empty when the build has none; the game then offers no
    /// link to them and shows its own bundled texts only.
    /// </summary>
    public sealed class Adresler
    {
        public string webSitesi = "";
        public string magazaSayfasi = "";
    }
}
