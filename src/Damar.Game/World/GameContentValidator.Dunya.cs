/*
 * Checks the world map's settings and stops at the first bad value by throwing what Fail builds,
 * naming the world file and the field. Dunya goes from the map's size, zoom and timings to the
 * entries looked up for each mine and each continent, handing their colours to Renk. The size and
 * zoom limits come first because later checks compare against them.
 */
using Damar.Engine.Core;

namespace Damar.Game;

internal static partial class GameContentValidator
{
    private const string W = GameContent.WorldFile;

    // ----- world.json -----

    private static void Dunya(DunyaAyarlari d)
    {
        Positive(W, "haritaGenisligi", d.haritaGenisligi);
        Positive(W, "haritaYuksekligi", d.haritaYuksekligi);
        Positive(W, "zoomOutMin", d.zoomOutMin);
        // The negated comparison also refuses NaN, which a plain "less than" would let through.
        // Equal limits pass; the map's opening clamps its zoom between the two, and Math.Clamp
        // throws when they are reversed.
        if (!(d.zoomOutMax >= d.zoomOutMin) || float.IsInfinity(d.zoomOutMax)) throw Fail(W, "zoomOutMax", $"must be at least zoomOutMin ({Num(d.zoomOutMin)}), is {Num(d.zoomOutMax)}");
        if (!(d.baslangicZoom >= d.zoomOutMin && d.baslangicZoom <= d.zoomOutMax)) throw Fail(W, "baslangicZoom", $"must lie between zoomOutMin and zoomOutMax (is {Num(d.baslangicZoom)})");
        Positive(W, "dalgaBeklemesi", d.dalgaBeklemesi);
        Positive(W, "cevrimdisiYenileme", d.cevrimdisiYenileme);
        // A phase of 0 seconds or less would never reach its end.
        Positive(W, "gunDonguSuresi", d.gunDonguSuresi);
        Positive(W, "gunDonguAdimi", d.gunDonguAdimi);
        AtLeast(W, "gunDonguBeklemesi", d.gunDonguBeklemesi, 0);
        AtLeast(W, "bulutMiktari", d.bulutMiktari, 0);
        Positive(W, "bulutBeklemesi", d.bulutBeklemesi);
        Positive(W, "bulutSuresiMin", d.bulutSuresiMin);
        AtLeast(W, "bulutSuresiMax", d.bulutSuresiMax, d.bulutSuresiMin);
        foreach (var c in Enum.GetValues<Cevher>())
        {
            var yer = d.MadenYeriAl(c) ?? throw Fail(W, "madenler", $"has no place for the mine {c}");
            // In map units with both edges included: on a map 10 wide, x = 10 passes and 10.1
            // fails.
            if (!(yer.x >= 0 && yer.x <= d.haritaGenisligi && yer.y >= 0 && yer.y <= d.haritaYuksekligi))
                throw Fail(W, $"madenler[{c}]", "must lie on the map");
            var r = d.CevherRengiAl(c) ?? throw Fail(W, "cevherler", $"has no colours for the ore {c}");
            Renk($"cevherler[{c}].renk", r.renk);
            Renk($"cevherler[{c}].koyu", r.koyu);
            Renk($"cevherler[{c}].parlak", r.parlak);
            Renk($"cevherler[{c}].kaya", r.kaya);
        }
        foreach (var k in Enum.GetValues<Kita>())
        {
            var g = d.KitaAl(k) ?? throw Fail(W, "kitalar", $"has no landscape for the continent {k}");
            Renk($"kitalar[{k}].gokyuzu", g.gokyuzu);
            Renk($"kitalar[{k}].ufuk", g.ufuk);
            Renk($"kitalar[{k}].zemin", g.zemin);
            Renk($"kitalar[{k}].bitki", g.bitki);
            Renk($"kitalar[{k}].toprak", g.toprak);
            Renk($"kitalar[{k}].uzakTepe", g.uzakTepe);
        }
    }

    /// <summary>
    /// Parses only to see whether it fails and drops the colour. Exceptions other than the two
    /// caught here pass through without the field's name.
    /// </summary>
    private static void Renk(string field, string value)
    {
        try
        {
            Rgba.Hex(value ?? "");
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw Fail(W, field, $"must be a colour #rrggbb (is '{value}')");
        }
    }
}
