namespace Damar.Game;

/// <summary>Title of the item reward animation.</summary>
public enum AnimationTitle
{
    ReklamOdulu,
    GunlukOdul,
    SunuSatinAldin,
    SunuKullandin,
    KilitAcildi,
}
