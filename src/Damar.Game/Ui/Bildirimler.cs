namespace Damar.Game;

/// <summary>
/// Notice kinds. A notice's text is the translation of "Bildirim/" + the kind's name
/// ("Genel/" for <see cref="YakindaGelecek"/>).
/// </summary>
public enum Bildirimler
{
    NotEnoughGoldBar,
    NotEnoughCash,
    ThisItemHasBeenNotUnlocked,
    OdulEnvanterineEklendi,
    OdulAlindi,
    PurchaseComplete,
    ManagerSold,
    YakindaGelecek,

    /// <summary>The save could not be read; the token names where its copy was kept.</summary>
    KayitOkunamadi,

    /// <summary>The save could not be written to disk; it is tried again at the next save.</summary>
    KayitYazilamadi,

    /// <summary>The store's file was damaged and moved aside; the token names where.</summary>
    DepoDosyasiBozuk,

    /// <summary>M turned every sound and the music off, or back on.</summary>
    SesKapatildi,
    SesAcildi,

    /// <summary>An outside address could not be opened; the token is the address.</summary>
    AdresAcilamadi,

    /// <summary>The save was written to a file; the token is its path.</summary>
    KayitDisaAktarildi,

    /// <summary>The save could not be written to a file; the token is why.</summary>
    KayitDisaAktarilamadi,

    /// <summary>A restore or an import was refused and nothing changed; the token says which, "Kayitlar/NedenToken" why.</summary>
    KayitReddedildi,

    /// <summary>The save was of a newer build, kept unchanged (the token names where) and a new game started.</summary>
    KayitYeniSurum,

    /// <summary>The same, and the game went on from the newest backup it could read.</summary>
    KayitYeniSurumYedekten,

    /// <summary>The next mine costs more than the balance; the token is the amount missing.</summary>
    EksikNakit,

    /// <summary>The balance reads as the price but must pass it.</summary>
    BirazDahaNakit,

    /// <summary>A mine beyond the next; the token is its name.</summary>
    OncekiMadenKilitli,

    /// <summary>The voyage to a new continent waits for every mine before it.</summary>
    SeferBekliyor,

    /// <summary>The marker of a mine that can be bought now; the token is its name.</summary>
    MadenAcilabilir,

    /// <summary>A mine at its last prestige was asked for another; the token is its name.</summary>
    PrestijSonu,

    /// <summary>A goal was reached; the token is the goal's text.</summary>
    HedefeUlasildi,
}
