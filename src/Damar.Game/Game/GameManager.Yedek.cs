namespace Damar.Game;

public sealed partial class GameManager
{
    /// <summary>
    /// Plays <paramref name="yeni"/> from now on (a backup restored, a file imported): the game as it
    /// stands is saved and kept as a backup first, then the scene loads the new record. False, with
    /// nothing changed, when the game is not running or the backup could not be written
    /// (<paramref name="hata"/> is the reason's translation key).
    /// </summary>
    public bool KaydiDegistir(Database.Data yeni, out string hata)
    {
        hata = "Kayitlar/HataYedek";
        var db = database;
        if (!oyunBaslatildi || db == null) return false;
        Kaydet();
        if (!db.KaydiDegistir(yeni, out hata)) return false;
        // Nothing of this scene may be gathered again now: it would go over the new record.
        oyunBaslatildi = false;
        ButunPanelleriKapat();
        StartRoutine(Yukle());
        return true;
    }
}
