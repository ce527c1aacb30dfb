namespace Damar.Game;

/// <summary>
/// A building whose level record is <typeparamref name="TOgeler"/>: the steps of the upgrade flow that
/// go by the record (the step's preview into the panel, the buy that takes it, the count-ups from the
/// record before the buy) are the same for every building; each says only how its record is worked out
/// and shown.
/// </summary>
public abstract class KayitliBina<TOgeler, TGuclendirme> : Bina where TOgeler : struct where TGuclendirme : struct, IBinaGuclendirmesi
{
    protected KayitliBina(string name, Damar.Game.Position konum, int etiketSiniri, (int ilk, int ikinci) yildizEsikleri)
        : base(name, konum, etiketSiniri, yildizEsikleri) { }

    /// <summary>The building's level record, copied whole in and out of the save.</summary>
    public TOgeler ogeler;

    public TOgeler Ogeleri { get => ogeler; set => ogeler = value; }

    // The record before the last buy, for its count-ups.
    private TOgeler yukseltmedenOnce;

    /// <summary>The record of <paramref name="adim"/> levels more at the mine's factor <paramref name="carpan"/> (0: the level as it is).</summary>
    public abstract TOgeler Onizleme(Model model, int adim, float carpan);

    /// <summary>
    /// Takes a new level record after an upgrade (or new factors); what lies in the building stays,
    /// the crew grows to the record's and running work picks up the numbers at its next leg.
    /// </summary>
    public void Yukselt(TOgeler yeni)
    {
        ogeler = Koru(yeni);
        // A record priced while a skill ran carries the boosted rate; the record keeps the plain one.
        if (GetSkillActive()) KayitliToplam = TemelToplam();
        EkibiBuyut();
        SeviyeYazisi();
    }

    /// <summary>The new record with what the building keeps of its own (the ore that lies in it, its layer).</summary>
    protected virtual TOgeler Koru(TOgeler yeni) => yeni;

    /// <summary>The crew grows to the record's (it never shrinks).</summary>
    protected virtual void EkibiBuyut() { }

    // ---- rates ----

    /// <summary>The rate the record keeps: per second, without any skill, as idle income counts it.</summary>
    protected abstract ref double KayitliToplam { get; }

    /// <summary>The rate without any skill.</summary>
    protected abstract double TemelToplam();

    /// <summary>The rate with the skills that run now.</summary>
    protected abstract double CanliToplam();

    /// <summary>The record takes the unboosted rate (a running skill must not raise idle income for good); returns the live one.</summary>
    protected double ToplamiYaz()
    {
        KayitliToplam = TemelToplam();
        return CanliToplam();
    }

    // ---- boost factors, by the skill's kind ----

    /// <summary>The building's boost record.</summary>
    protected abstract ref TGuclendirme Guclendirme { get; }

    protected sealed override ReadOnlySpan<Yetenek> Yetenekler => Guclendirme.Yetenekler;
    public sealed override float Etki(Yetenek yetenek) => Guclendirme[yetenek];
    protected sealed override bool EtkiYaz(Yetenek yetenek, float etki) => Guclendirme.Yaz(yetenek, etki);
    public sealed override void GuclendirmeyiYenile() => Guclendirme.Yenile();

    /// <summary>The panel's rows: the record now (boosted where a skill runs) and what <paramref name="onizleme"/> adds.</summary>
    protected abstract void PaneliYaz(ArayuzYoneticisi arayuz, in TOgeler onizleme, int maxSeviye);

    /// <summary>The rows count up from <paramref name="eski"/> to the record now; the building jumps.</summary>
    protected abstract void EfektiYaz(ArayuzYoneticisi arayuz, in TOgeler eski);

    public sealed override void PaneliDoldur(ArayuzYoneticisi arayuz, Model model, int adim, float carpan, int maxSeviye) =>
        PaneliYaz(arayuz, Onizleme(model, adim, carpan), maxSeviye);

    public sealed override void SeviyeAl(Model model, int adim, float carpan)
    {
        yukseltmedenOnce = ogeler;
        Yukselt(Onizleme(model, adim, carpan));
    }

    public sealed override void YukseltmeEfekti(ArayuzYoneticisi arayuz) => EfektiYaz(arayuz, yukseltmedenOnce);
}
