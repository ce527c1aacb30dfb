using System.Text.Json.Serialization;
using Damar.Engine.Scene;
using Damar.Engine.Serialization;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>
/// A hired manager. The stored fields keep the save record's order; the three links to the
/// manager's card, overview item and building timer text are stored as references only and are
/// bound again each run when they are shown.
/// </summary>
public partial class Profil
{
    public int id;
    public string name = "";
    public bool atamak;
    public double fiyat;
    public int katman;
    public int beklemeSuresi;
    public int etkiSuresi;
    public float etki;
    public int kalanBeklemeSuresi;
    public int kalanEtkiSuresi;
    public string yetenekSuresi = "";
    public Yetenek yetenek;
    public Position position;
    public Deneyim deneyim;
    public YoneticiAvatarIndex avatarIndex;

    [JsonReference] public ProfilOgesi? profilOgesi;
    [JsonReference] public GenelBakisOgeleri? genelBakisOgesi;
    [JsonReference] public WorldText? zamanlayiciText;

    /// <summary>Runs when the skill starts (the building's extra work of a super-manager skill); never stored.</summary>
    [JsonIgnore] public Action? yetenekEylemi;

    /// <summary>The building this manager was last put into (this run only).</summary>
    [JsonIgnore] public IYoneticiBinasi? bina;

    /// <summary>The managers' controller of the scene this manager plays in (this run only): it runs the countdowns.</summary>
    [JsonIgnore] public Yonetici? yonetici;

    // The two countdowns of this run; they live only while the scene runs.
    private Routine? etkiSayaci;
    private Routine? beklemeSayaci;
}
