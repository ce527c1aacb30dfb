namespace Damar.Game;

/// <summary>
/// What the item texts need from the rest of the game: translations, localization tokens and the
/// short duration text.
/// </summary>
public interface IOgeMetinKaynagi
{
    /// <summary>The translated text of a key for the current language.</summary>
    string Ceviri(string anahtar);

    /// <summary>Sets a named token that translated texts may contain.</summary>
    void SetToken(string token, string deger);

    /// <summary>The short duration text of a number of seconds ("1h2m").</summary>
    string ZamaniDonustur(int saniye);
}
