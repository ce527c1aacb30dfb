using System.Text.Json.Serialization;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// The manager's skill timers: started by the player, the skill writes the manager's effect into
/// its building's boost record for its duration, then cools down, then is ready again. Both are
/// countdowns of one unit a second on the controller's clock; the time spent closed or out of a
/// building is taken off when the manager is next put into a building (<see cref="Ata"/>).
/// </summary>
public partial class Profil
{
    private static readonly Wait BirSaniye = Wait.Seconds(1f);

    [JsonIgnore]
    public ProfilOgesi.State Durum =>
        kalanEtkiSuresi > 0 && kalanBeklemeSuresi == 0 ? ProfilOgesi.State.Active
        : kalanBeklemeSuresi > 0 ? ProfilOgesi.State.Cooldown
        : ProfilOgesi.State.Ready;

    [JsonIgnore]
    public bool Hazir => kalanEtkiSuresi <= 0 && kalanBeklemeSuresi <= 0;

    /// <summary>The skill's length with the skill tree's bonus, counted in single precision and truncated.</summary>
    public int ToplamSure() => ToplamSure(etkiSuresi, Gm?.YoneticiGuclendiriciSuresi() ?? 0f);

    public static int ToplamSure(int etkiSuresi, float bonus) => etkiSuresi + (int)(etkiSuresi * bonus / 100f);

    /// <summary>The building this manager belongs to by its kind and shaft (it may not be in it).</summary>
    public IYoneticiBinasi? Bina()
    {
        if (bina != null && ReferenceEquals(bina.Profiller, this)) return bina;
        var gm = Gm;
        if (gm == null) return null;
        return position switch
        {
            Position.Depo => gm.depoBinasi,
            Position.Asansor => gm.asansor,
            Position.MadenKuyusu => katman >= 0 && katman < gm.madenKuyulari.Count ? gm.madenKuyulari[katman] : null,
            _ => null,
        };
    }

    /// <summary>The building whose manager field holds this profile; none while unassigned.</summary>
    private IYoneticiBinasi? Binasi()
    {
        var b = Bina();
        return b != null && ReferenceEquals(b.Profiller, this) ? b : null;
    }

    private GameManager? Gm => yonetici?.gm;

    /// <summary>The text tools and clock of the scene the manager plays in.</summary>
    private Araclar Araclar => yonetici?.Araclar ?? Araclar.Sahnesiz;

    private string SimdiMetni() => Araclar.ZamanMetni(Araclar.Simdi());

    // ---- start, run, end ----

    public void YoneticiYeteneginiBaslat()
    {
        if (!Hazir) return;
        kalanEtkiSuresi = ToplamSure();
        Gm?.istatistik.YetenekKullanildi();
        yonetici?.AktifYonetici();
        yetenekSuresi = SimdiMetni();
        var b = Binasi();
        if (b != null)
        {
            b.SetGuclendirmeButonu(false);
            b.AktifYetenek();
            if (yetenek == Yetenek.YukseltmeBedeli) Gm?.YukseltmeDurumunuYenile(position);
        }
        yetenekEylemi?.Invoke();
        YoneticiYetenegiAktif();
    }

    public void YoneticiYetenegiAktif()
    {
        Binasi()?.SetBoostAura(true, deneyim);
        etkiSayaci?.Stop();
        SetText();
        var sahip = yonetici;
        if (kalanEtkiSuresi <= 0)
        {
            // A skill of no length ends at once and goes straight into its cooldown.
            etkiSayaci = null;
            YetenekBitti();
            return;
        }
        etkiSayaci = sahip != null && sahip.Scene != null ? sahip.StartRoutine(EtkiGeriSayimi()) : null;
    }

    private IEnumerator<Wait> EtkiGeriSayimi()
    {
        while (kalanEtkiSuresi > 0)
        {
            yield return BirSaniye;
            kalanEtkiSuresi--;
            SetText();
        }
        etkiSayaci = null;
        YetenekBitti();
    }

    public void YetenekBitti()
    {
        var b = Bina();
        if (b != null && (ReferenceEquals(b.Profiller, this) || b.Profiller == null))
        {
            b.GuclendirmeyiYenile();
            if (yetenek == Yetenek.YukseltmeBedeli) Gm?.YukseltmeDurumunuYenile(position);
        }
        kalanBeklemeSuresi = beklemeSuresi;
        kalanEtkiSuresi = 0;
        yetenekSuresi = SimdiMetni();
        CooldownAktif();
    }

    public void CooldownAktif()
    {
        if (atamak) Binasi()?.SetBoostAura(false, deneyim);
        beklemeSayaci?.Stop();
        SetTextCooldown();
        if (kalanBeklemeSuresi <= 0)
        {
            beklemeSayaci = null;
            CooldownBitti();
            return;
        }
        var sahip = yonetici;
        beklemeSayaci = sahip != null && sahip.Scene != null ? sahip.StartRoutine(BeklemeGeriSayimi()) : null;
    }

    private IEnumerator<Wait> BeklemeGeriSayimi()
    {
        while (kalanBeklemeSuresi > 0)
        {
            yield return BirSaniye;
            kalanBeklemeSuresi--;
            SetTextCooldown();
        }
        beklemeSayaci = null;
        CooldownBitti();
    }

    public void CooldownBitti()
    {
        kalanBeklemeSuresi = 0;
        if (atamak)
        {
            var b = Binasi();
            if (b != null)
            {
                b.SetGuclendirmeButonu(true);
                b.GetZamanlayiciText().Text = "";
            }
        }
        var y = yonetici;
        y?.AktifYonetici();
        if (profilOgesi != null && y != null && y.EkranAcik) profilOgesi.SetStateUI(etkiSuresi, 0, ProfilOgesi.State.Ready);
        if (genelBakisOgesi != null && y != null && y.genelBakisEkrani) genelBakisOgesi.SetStateUI(etkiSuresi, 0, ProfilOgesi.State.Ready);
    }

    /// <summary>Update step of the skill's countdown: the building's timer, the card and the overview item.</summary>
    public void SetText()
    {
        if (zamanlayiciText != null && atamak) zamanlayiciText.Text = Araclar.ZamaniDonustur(kalanEtkiSuresi);
        var y = yonetici;
        if (profilOgesi != null && y != null && y.EkranAcik) profilOgesi.SetStateUI(etkiSuresi, kalanEtkiSuresi, ProfilOgesi.State.Active);
        if (genelBakisOgesi != null && y != null && y.genelBakisEkrani) genelBakisOgesi.SetStateUI(etkiSuresi, kalanEtkiSuresi, ProfilOgesi.State.Active);
    }

    /// <summary>Update step of the cooldown.</summary>
    public void SetTextCooldown()
    {
        if (zamanlayiciText != null && atamak) zamanlayiciText.Text = Araclar.ZamaniDonustur(kalanBeklemeSuresi);
        var y = yonetici;
        if (profilOgesi != null && y != null && y.EkranAcik) profilOgesi.SetStateUI(beklemeSuresi, kalanBeklemeSuresi, ProfilOgesi.State.Cooldown);
        if (genelBakisOgesi != null && y != null && y.genelBakisEkrani) genelBakisOgesi.SetStateUI(beklemeSuresi, kalanBeklemeSuresi, ProfilOgesi.State.Cooldown);
    }

    /// <summary>Ends a running skill at once (its cooldown starts).</summary>
    public void StopYetenek()
    {
        if (etkiSayaci == null) return;
        etkiSayaci.Stop();
        etkiSayaci = null;
        YetenekBitti();
    }

    public bool GetYetenekAktif() => etkiSayaci?.IsRunning == true;

    public bool GetCooldownAktif() => beklemeSayaci?.IsRunning == true;

    /// <summary>Both countdowns stop and are forgotten (the manager was sold).</summary>
    public void SayaclariDurdur()
    {
        etkiSayaci?.Stop();
        beklemeSayaci?.Stop();
        etkiSayaci = beklemeSayaci = null;
    }

    // ---- into and out of a building ----

    /// <summary>Put into a building: binds its timer text and brings the timers up to date.</summary>
    public void Ata(IYoneticiBinasi? yeni = null)
    {
        if (yeni != null) bina = yeni;
        if (yonetici == null && yeni is Damar.Engine.Scene.Node n) yonetici = n.Oyun()?.Yonetici;
        var b = Binasi();
        zamanlayiciText = b?.GetZamanlayiciText();
        if (yetenekSuresi.Length > 0)
        {
            int a = Math.Max(0, Araclar.CevrimDisiSureyiAl(yetenekSuresi));
            if (kalanBeklemeSuresi > 0) kalanBeklemeSuresi = Math.Max(0, beklemeSuresi - a);
            if (kalanEtkiSuresi > 0) kalanEtkiSuresi = Math.Max(0, etkiSuresi - a);
        }
        if (kalanBeklemeSuresi > 0)
        {
            kalanEtkiSuresi = 0;
            CooldownAktif();
        }
        else if (kalanEtkiSuresi > 0)
        {
            b?.AktifYetenek();
            if (yetenek == Yetenek.YukseltmeBedeli) Gm?.YukseltmeDurumunuYenile(position);
            YoneticiYetenegiAktif();
        }
        else if (zamanlayiciText != null) zamanlayiciText.Text = "";
        yonetici?.AktifYonetici();
        b?.SetGuclendirmeButonu(Hazir);
    }

    /// <summary>Taken out of its building: a running skill ends now and its full cooldown starts.</summary>
    public void AtamayiKaldir()
    {
        if (kalanEtkiSuresi > 0 && kalanBeklemeSuresi == 0)
        {
            if (etkiSayaci != null) StopYetenek();
            else YetenekBitti();
        }
        yonetici?.AktifYonetici();
        var b = Bina();
        if (b != null && ReferenceEquals(b.Profiller, this))
        {
            b.GuclendirmeyiYenile();
            if (yetenek == Yetenek.YukseltmeBedeli) Gm?.YukseltmeDurumunuYenile(position);
            b.GetZamanlayiciText().Text = "";
            b.SetGuclendirmeButonu(false);
        }
        yonetici?.BilgiRenginiAyarla(Deneyim.Senior);
        zamanlayiciText = null;
    }
}
