namespace Damar.Game;

/// <summary>The prestige factor texts of the dialogs.</summary>
public sealed partial class Onaylama
{
    /// <summary>The text of a mine's income factor after <paramref name="resetCount"/> resets.</summary>
    private string MadenCarpaniMetni(Cevher cevher, int resetCount)
    {
        var model = SahneErisimi.GmAl(kok)?.model;
        if (model == null) return "1";
        var satirlar = model.ayarlar.maden;
        int i = (int)cevher;
        if (i < 0 || i >= satirlar.Count) return "1";
        int rc = Math.Clamp(resetCount, 0, Math.Max(0, satirlar[i].carpanFaktoru.Count - 1));
        if (satirlar[i].carpanFaktoru.Count == 0) return "1";
        return Araclar.CarpanMetni(model.MadenCarpaniniAl(cevher, rc));
    }
}
