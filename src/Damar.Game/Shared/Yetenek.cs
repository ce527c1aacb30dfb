namespace Damar.Game;

/// <summary>A manager skill. 0 to 5 belong to hired managers, 6 to 15 to super-manager cards.</summary>
public enum Yetenek
{
    YukseltmeBedeli = 0,
    MadencilikHizi = 1,
    YurumeHizi = 2,
    YuklemeHizi = 3,
    HareketHizi = 4,
    YukGenisletme = 5,
    YurumeHiziVeMadencilikHizi = 6,
    YurumeHiziVeYuklemeHizi = 7,
    HareketHiziVeYuklemeHizi = 8,
    AnindaDepoyaGidenSaniyelikNakit = 9,
    AnindaAsansoreGidenSaniyelikNakit = 10,
    AnindaBigBonusNakit = 11,
    HerBesSaniyedeBonusNakitYarat = 12,
    KuyularinAltindakiMevcutGelirCarpani = 13,
    ToplamTasimaCarpani = 14,
    SupriseMadafakaGorunmeOrani = 15,
}
