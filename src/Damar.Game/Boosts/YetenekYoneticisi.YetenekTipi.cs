namespace Damar.Game;

public partial class YetenekYoneticisi
{
    /// <summary>The kind of bonus a step of the skill tree grants.</summary>
    public enum YetenekTipi
    {
        MadenciKiyafeti = 0,
        ReklamGuclendiriciSuresi = 1,
        ReklamGuclendiriciBonusu = 2,
        AsistanKiyafeti = 3,
        TasiyiciKiyafeti = 4,
        YoneticiGuclendiriciSuresi = 5,
        TumMadenUretimi = 6,
        MaxReklamGuclendiriciSuresi = 7,
    }
}
