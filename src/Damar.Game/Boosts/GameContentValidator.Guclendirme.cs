/*
 * Checks the booster, skill tree and visitor settings field by field and throws an error from Fail
 * that names the file, the field's path and the broken rule. The last check reads the
 * super-manager profiles of Ayarlar instead, because a card there changes the visitor's wait that
 * is set here, so its error is filed under S and not B.
 */
namespace Damar.Game;

internal static partial class GameContentValidator
{
    private const string B = GameContent.BoostsFile;

    // ----- boosts.json -----

    private static void Guclendirme(GuclendirmeAyarlari g, Ayarlar a)
    {
        for (int i = 0; i < g.guclendiriciKartlari.Count; i++)
            AtLeast(B, $"guclendiriciKartlari[{i}]", g.guclendiriciKartlari[i], 1);
        for (int i = 0; i < g.resimEsikleri.Count; i++)
        {
            Positive(B, $"resimEsikleri[{i}]", g.resimEsikleri[i]);
            // The order is strict: 2, 5, 5 fails at index 2. The first threshold has nothing
            // before it to be compared with.
            if (i > 0 && g.resimEsikleri[i] <= g.resimEsikleri[i - 1])
                throw Fail(B, $"resimEsikleri[{i}]", "must be above the threshold before it (ascending)");
        }

        var y = g.yetenek;
        NoNulls(B, "yetenek.yetenekAgaci", y.yetenekAgaci);
        for (int i = 0; i < y.yetenekAgaci.Count; i++)
        {
            var s = y.yetenekAgaci[i];
            // An enum variable can hold a number that has no name, so the value itself is tested.
            if (!Enum.IsDefined(s.yetenekTipi)) throw Fail(B, $"yetenek.yetenekAgaci[{i}].yetenekTipi", "names no bonus kind");
            AtLeast(B, $"yetenek.yetenekAgaci[{i}].etki", s.etki, 0);
        }
        AtLeast(B, "yetenek.dugumAraligi", y.dugumAraligi, 100);
        AtLeast(B, "yetenek.shakeTime", y.shakeTime, 0);
        AtLeast(B, "yetenek.shakeAmount", y.shakeAmount, 0);
        AtLeast(B, "yetenek.insaSuresi", y.insaSuresi, 0);

        var m = g.madafaka;
        AtLeast(B, "madafaka.gecikmeSuresi", m.gecikmeSuresi, 0);
        // The visitor must stay away for a while: a wait of nothing would hand out cash without end.
        AtLeast(B, "madafaka.cooldownTime", m.cooldownTime, 1);
        // The loop below would pass an empty list in silence, so the count is tested first.
        if (m.carpanlar.Count == 0) throw Fail(B, "madafaka.carpanlar", "must hold at least one offer multiplier");
        for (int i = 0; i < m.carpanlar.Count; i++) Positive(B, $"madafaka.carpanlar[{i}]", m.carpanlar[i]);
        Positive(B, "madafaka.yurumeHizi", m.yurumeHizi);

        // The super-manager card that shortens the visitor's wait takes a percentage off it.
        var p = a.superYoneticiYapilandirmasi.superYoneticiProfili;
        // At 100 percent nothing of the wait would be left, which the lower bound on cooldownTime
        // is there to prevent.
        for (int i = 0; i < p.Count; i++)
            if (p[i].yetenek == Yetenek.SupriseMadafakaGorunmeOrani && !(p[i].etki >= 0 && p[i].etki < 100))
                throw Fail(S, $"superYoneticiYapilandirmasi.superYoneticiProfili[{i}].etki",
                    $"takes a percentage off the visitor's wait and must be at least 0 and below 100 (is {Num(p[i].etki)})");
    }
}
