namespace Damar.Game;

/// <summary>Rules the shafts, the elevator and the warehouse share: boosted values and star levels.</summary>
public static class BinaHesabi
{
    /// <summary>A value times its skill factor; a factor of 1 or less leaves the value as it is.</summary>
    public static double Guclu(double deger, float carpan) => carpan > 1f ? deger * carpan : deger;

    /// <summary>The single-precision form, for the speeds a record keeps as floats.</summary>
    public static float Guclu(float deger, float carpan) => carpan > 1f ? deger * carpan : deger;

    /// <summary>Writes a factor where its kind keeps it (for the boost records' writes by skill kind).</summary>
    public static bool Yaz(ref float alan, float deger)
    {
        alan = deger;
        return true;
    }

    /// <summary>
    /// Stars of a building: 1 (2 under an Executive manager), one more from level <paramref name="ilkEsik"/>,
    /// two more from <paramref name="ikinciEsik"/>, and one more while a legendary outfit is worn.
    /// </summary>
    public static int YildizSeviyesi(Profil? profil, int seviye, int ilkEsik, int ikinciEsik, Nadirlik kart)
    {
        int yildiz = 1, sonraki = 2;
        if (profil != null && profil.deneyim == Deneyim.Executive)
        {
            yildiz = 2;
            sonraki = 3;
        }
        if (seviye >= ilkEsik) yildiz = sonraki;
        if (seviye >= ikinciEsik) yildiz = sonraki + 1;
        if (kart == Nadirlik.Efsanevi) yildiz++;
        return yildiz;
    }
}
