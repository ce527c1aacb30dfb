namespace Damar.Game;

/// <summary>
/// A hired manager. The stored fields below keep the save record's order; the links to the
/// manager's interface objects are added with the manager screens.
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
}
