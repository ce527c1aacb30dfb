/*
 * Checks loaded game content against fixed bounds and against itself, so that counts, keys and
 * references between tables agree. Control enters at Validate, which runs the checks one after
 * another; a check walks its part of the content, builds the path of the field as text and throws
 * at the first bad value, so a normal return is the only sign of success. The small helpers for
 * ranges, nulls and messages carry the simple rules, and the larger checks add rules across rows
 * and files. The order matters, because later checks divide by, loop up to or count over values
 * that earlier ones have already bounded.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Damar.Game;

/// <summary>
/// The limits content must keep. Each check throws a <see cref="ContentException"/> naming the file
/// and the field at the first value out of bounds, so a broken edit is found at start and not deep
/// in play.
/// </summary>
internal static partial class GameContentValidator
{
    /// <summary>
    /// The file names go into the exceptions. The two files whose fields are checked by several
    /// methods get a constant here; a method that alone covers a file declares its own.
    /// </summary>
    private const string S = GameContent.SettingsFile;
    private const string G = GameContent.GameConfigFile;

    /// <summary>
    /// Keep Buildings ahead of Barriers and Factors, and Outfits ahead of Items, when adding or
    /// moving a call: the later ones use the step, level and shaft limits or the card list without
    /// testing them again.
    /// </summary>
    public static void Validate(GameContent c)
    {
        var a = c.ayarlar;
        Mines(a);
        Buildings(a);
        Barriers(a);
        Hiring(a);
        SuperManagers(a);
        Other(a);
        Factors(a);
        Names(a);
        Cards(c.kartConfigs);
        Outfits(c.cardContainer);
        Items(c.itemContainer, c.cardContainer);
        Audio(c.audioConfig);
        Deneyim(c.deneyimConfigs);
        Guclendirme(c.guclendirme, a);
        Dunya(c.dunya);
        Magaza(c.magaza, c.itemContainer);
        Hedefler(c.hedefler);
        Erisim(c.erisim);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write "throw Fail(...)" and
    /// the compiler knows the path ends there. Saving depends on that to use its pattern variable
    /// after the test.
    /// </summary>
    private static ContentException Fail(string file, string field, string problem) => new(file, field, problem);

    /// <summary>
    /// The bound is inclusive. Whole numbers and floats arrive widened to double, so one helper
    /// serves counts, prices and factors alike.
    /// </summary>
    private static void AtLeast(string file, string field, double value, double min)
    {
        // The test is written as "not at least" because a comparison with NaN is false: "value <
        // min" would let NaN through, while this form rejects it. Positive infinity passes the
        // comparison, so it needs its own test.
        if (!(value >= min) || double.IsInfinity(value)) throw Fail(file, field, $"must be at least {Num(min)} (is {Num(value)})");
    }

    /// <summary>
    /// The strict sister of AtLeast, for times, speeds and factors where zero itself is out of
    /// bounds. It rejects NaN and infinity in the same way.
    /// </summary>
    private static void Positive(string file, string field, double value)
    {
        if (!(value > 0) || double.IsInfinity(value)) throw Fail(file, field, $"must be above 0 (is {Num(value)})");
    }

    /// <summary>
    /// Run this before any loop that reads members of the rows, or a null row would end in a
    /// NullReferenceException without the file and field. The list itself must exist, since its
    /// Count is read at once.
    /// </summary>
    private static void NoNulls<T>(string file, string field, List<T> list) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] is null) throw Fail(file, $"{field}[{i}]", "must not be null");
    }

    /// <summary>
    /// The invariant culture keeps the decimal point in messages the same on every machine: one
    /// half prints as 0.5, not as 0,5 under a culture that uses the comma.
    /// </summary>
    private static string Num(double v) => v.ToString("G", CultureInfo.InvariantCulture);

    // ----- settings.json -----

    private static void Mines(Ayarlar a)
    {
        NoNulls(S, "maden", a.maden);
        // The expected count comes from the enum, so adding a mine there makes the settings fail
        // until a row is added for it.
        int count = Enum.GetValues<Cevher>().Length;
        // The exact count and the set below work together: with as many rows as there are mines, a
        // repeated mine would mean that another has no row.
        if (a.maden.Count != count) throw Fail(S, "maden", $"must hold one row per mine ({count}), holds {a.maden.Count}");
        var seen = new HashSet<Cevher>();
        for (int i = 0; i < a.maden.Count; i++)
        {
            var m = a.maden[i];
            string f = $"maden[{i}]";
            if (!seen.Add(m.cevher)) throw Fail(S, $"{f}.cevher", $"names {m.cevher} a second time");
            // Integer division groups the mines by fives: values 0 to 4 give continent 0, and
            // value 7 gives 7 / 5 = 1. The rule rests on the numeric order of both enums, so a
            // mine inserted in the middle shifts the continent of those after it.
            var kita = (Kita)((int)m.cevher / 5);
            if (m.kita != kita) throw Fail(S, $"{f}.kita", $"must be {kita} for {m.cevher} (five mines per continent in mine order)");
            AtLeast(S, $"{f}.maxReset", m.maxReset, 0);
            AtLeast(S, $"{f}.superNakitBonusu", m.superNakitBonusu, 0);
            AtLeast(S, $"{f}.temelKilitAcmaFiyati", m.temelKilitAcmaFiyati, 0);
            // One entry is needed for each reset count from 0 to maxReset, hence the extra one:
            // maxReset 3 needs entries 0, 1, 2 and 3. Longer lists pass, but their surplus entries
            // must still meet the value bounds below.
            if (m.carpanFaktoru.Count < m.maxReset + 1)
                throw Fail(S, $"{f}.carpanFaktoru", $"needs maxReset + 1 = {m.maxReset + 1} entries, has {m.carpanFaktoru.Count}");
            if (m.prestijFiyati.Count < m.maxReset + 1)
                throw Fail(S, $"{f}.prestijFiyati", $"needs maxReset + 1 = {m.maxReset + 1} entries, has {m.prestijFiyati.Count}");
            for (int k = 0; k < m.carpanFaktoru.Count; k++) Positive(S, $"{f}.carpanFaktoru[{k}]", m.carpanFaktoru[k]);
            for (int k = 0; k < m.prestijFiyati.Count; k++) AtLeast(S, $"{f}.prestijFiyati[{k}]", m.prestijFiyati[k], 0);
        }
    }

    /// <summary>
    /// Checks a building's support rows against its own level limit. At least one row is required
    /// and its level must lie in 2 to maxSeviye, so a building checked here passes only with a
    /// maxSeviye of 2 or more.
    /// </summary>
    private static void Support(string field, List<Ayarlar.BirSonrakiDestekSeviyesi> rows, int maxSeviye)
    {
        NoNulls(S, field, rows);
        if (rows.Count == 0) throw Fail(S, field, "must hold at least one support level");
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i].seviye < 2 || rows[i].seviye > maxSeviye)
                throw Fail(S, $"{field}[{i}].seviye", $"must lie in 2 to {maxSeviye} (is {rows[i].seviye})");
            // Levels must rise strictly, so equal neighbours fail too. Comparing with the row
            // before is enough to keep the whole list sorted and free of repeats: 10, 25, 50
            // passes, while 10, 25, 25 fails at index 2.
            if (i > 0 && rows[i].seviye <= rows[i - 1].seviye)
                throw Fail(S, $"{field}[{i}].seviye", $"must be above the row before ({rows[i - 1].seviye}): support levels rise");
            AtLeast(S, $"{field}[{i}].superNakit", rows[i].superNakit, 0);
        }
    }

    /// <summary>
    /// The same range and order rule as in Support, but for bare level numbers. An empty list
    /// passes here and simply means no such level.
    /// </summary>
    private static void RisingLevels(string field, List<int> levels, int maxSeviye)
    {
        for (int i = 0; i < levels.Count; i++)
        {
            if (levels[i] < 2 || levels[i] > maxSeviye)
                throw Fail(S, $"{field}[{i}]", $"must lie in 2 to {maxSeviye} (is {levels[i]})");
            if (i > 0 && levels[i] <= levels[i - 1])
                throw Fail(S, $"{field}[{i}]", $"must be above the entry before ({levels[i - 1]})");
        }
    }

    /// <summary>
    /// Each building's maxSeviye is bounded before it is handed to Support or RisingLevels as their
    /// upper limit, so a bad limit is reported itself and not through the rows measured against it.
    /// </summary>
    private static void Buildings(Ayarlar a)
    {
        var k = a.madenKuyusu;
        AtLeast(S, "madenKuyusu.varsayilanMadenciler", k.varsayilanMadenciler, 1);
        Positive(S, "madenKuyusu.varsayilanMadencilikZamani", k.varsayilanMadencilikZamani);
        Positive(S, "madenKuyusu.varsayilanYurumeHizi", k.varsayilanYurumeHizi);
        // Must be at least 1 because Barriers divides by this step; a zero would end there in a
        // DivideByZeroException.
        AtLeast(S, "madenKuyusu.bariyerKilitAcmaAdimi", k.bariyerKilitAcmaAdimi, 1);
        AtLeast(S, "madenKuyusu.bariyerOdulSiniri", k.bariyerOdulSiniri, 1);
        AtLeast(S, "madenKuyusu.maxKatman", k.maxKatman, 1);
        AtLeast(S, "madenKuyusu.maxSeviye", k.maxSeviye, 1);
        AtLeast(S, "madenKuyusu.temelKilitAcmaFiyati", k.temelKilitAcmaFiyati, 0);
        AtLeast(S, "madenKuyusu.temelYoneticiFiyati", k.temelYoneticiFiyati, 0);
        AtLeast(S, "madenKuyusu.temelKapasite", k.temelKapasite, 1);
        AtLeast(S, "madenKuyusu.minSuperNakitIleKilitAcma", k.minSuperNakitIleKilitAcma, 0);
        // The lower bound is the field checked just before, which keeps the pair an ordered range;
        // equal values are allowed and give a range of one value.
        AtLeast(S, "madenKuyusu.maxSuperNakitIleKilitAcma", k.maxSuperNakitIleKilitAcma, k.minSuperNakitIleKilitAcma);
        Positive(S, "madenKuyusu.madenKuyusuOffset", k.madenKuyusuOffset);
        Positive(S, "madenKuyusu.yoneticiAlimiFaktoru", k.yoneticiAlimiFaktoru);
        RisingLevels("madenKuyusu.seviyedeMadenciDestegi", k.seviyedeMadenciDestegi, k.maxSeviye);
        RisingLevels("madenKuyusu.seviyedeYurumeHiziDestegi", k.seviyedeYurumeHiziDestegi, k.maxSeviye);
        Support("madenKuyusu.birSonrakiDestekSeviyesi", k.birSonrakiDestekSeviyesi, k.maxSeviye);

        var e = a.asansor;
        Positive(S, "asansor.varsayilanYuklemeZamani", e.varsayilanYuklemeZamani);
        Positive(S, "asansor.varsayilanHareketHizi", e.varsayilanHareketHizi);
        AtLeast(S, "asansor.maxSeviye", e.maxSeviye, 1);
        AtLeast(S, "asansor.temelYukseltmeFiyati", e.temelYukseltmeFiyati, 1);
        AtLeast(S, "asansor.temelYoneticiFiyati", e.temelYoneticiFiyati, 0);
        AtLeast(S, "asansor.temelKapasite", e.temelKapasite, 1);
        Positive(S, "asansor.yoneticiAlimFaktoru", e.yoneticiAlimFaktoru);
        Support("asansor.birSonrakiDestekSeviyesi", e.birSonrakiDestekSeviyesi, e.maxSeviye);

        var d = a.depo;
        AtLeast(S, "depo.varsayilanTasiyici", d.varsayilanTasiyici, 1);
        Positive(S, "depo.varsayilanYuklemeZamani", d.varsayilanYuklemeZamani);
        Positive(S, "depo.varsayilanYurumeHizi", d.varsayilanYurumeHizi);
        AtLeast(S, "depo.maxSeviye", d.maxSeviye, 1);
        AtLeast(S, "depo.temelYukseltmeFiyati", d.temelYukseltmeFiyati, 1);
        AtLeast(S, "depo.temelYoneticiFiyati", d.temelYoneticiFiyati, 0);
        AtLeast(S, "depo.temelKapasite", d.temelKapasite, 1);
        Positive(S, "depo.yoneticiAlimiFaktoru", d.yoneticiAlimiFaktoru);
        RisingLevels("depo.seviyedeTasiyiciDestegi", d.seviyedeTasiyiciDestegi, d.maxSeviye);
        RisingLevels("depo.seviyedeYurumeHiziDestegi", d.seviyedeYurumeHiziDestegi, d.maxSeviye);
        Support("depo.birSonrakiDestekSeviyesi", d.birSonrakiDestekSeviyesi, d.maxSeviye);
    }

    private static void Barriers(Ayarlar a)
    {
        NoNulls(S, "blockUnlockAtFloor", a.blockUnlockAtFloor);
        var k = a.madenKuyusu;
        // Counts the barriers that still have a shaft behind them, which is why 1 is taken off
        // first. With 30 shafts and a step of 5 this is 29 / 5 = 5, for shafts 5, 10, 15, 20 and
        // 25; a barrier after shaft 30 would lead nowhere and needs no row. A single shaft gives
        // 0.
        int barriers = (k.maxKatman - 1) / k.bariyerKilitAcmaAdimi;
        if (a.blockUnlockAtFloor.Count < barriers)
            throw Fail(S, "blockUnlockAtFloor", $"needs one row per barrier ({barriers} for {k.maxKatman} shafts, one every {k.bariyerKilitAcmaAdimi}), has {a.blockUnlockAtFloor.Count}");
        // Runs over the rows present, not only the barriers counted, so surplus rows have to be
        // valid as well.
        for (int i = 0; i < a.blockUnlockAtFloor.Count; i++)
        {
            var row = a.blockUnlockAtFloor[i];
            AtLeast(S, $"blockUnlockAtFloor[{i}].blokZamani", row.blokZamani, 1);
            AtLeast(S, $"blockUnlockAtFloor[{i}].zamaniAzaltma", row.zamaniAzaltma, 1);
            AtLeast(S, $"blockUnlockAtFloor[{i}].superNakitIleKilitAcma", row.superNakitIleKilitAcma, 0);
        }
    }

    /// <summary>
    /// The rows a weighted draw can ever pick. A draw takes r in [1, total] and walks the rows,
    /// taking the first whose running total of weights reaches r: row i takes the values just
    /// above the weights before it up to its own running total, so every row of weight above 0.
    /// </summary>
    internal static bool[] ReachableRows(IReadOnlyList<int> weights)
    {
        // The result has the same indexes as the weights. Weights 30, 0, 70 give true, false,
        // true: draws 1 to 30 take row 0, draws 31 to 100 take row 2, and no draw stops at row 1.
        // The rule holds only for weights that are not negative, so callers run Weights first.
        var reachable = new bool[weights.Count];
        for (int i = 0; i < weights.Count; i++) reachable[i] = weights[i] > 0;
        return reachable;
    }

    /// <summary>
    /// Zero is allowed and switches a row off. A negative weight would make the running total fall
    /// along the rows, and a weight above 0 would then no longer prove that a row can be drawn.
    /// </summary>
    private static void Weights(string field, IReadOnlyList<int> weights)
    {
        for (int i = 0; i < weights.Count; i++)
            AtLeast(S, $"{field}[{i}].oran", weights[i], 0);
    }

    /// <summary>
    /// Proves that a hire can finish and that its result has an effect. It first checks the three
    /// weight tables, then that each building has a skill to draw, then that each skill and grade
    /// that can be drawn together has an effect row, and last the effect rows themselves.
    /// </summary>
    private static void Hiring(Ayarlar a)
    {
        var h = a.iseAlim;
        NoNulls(S, "iseAlim.yetenekOrani", h.yetenekOrani);
        NoNulls(S, "iseAlim.deneyimOrani", h.deneyimOrani);
        NoNulls(S, "iseAlim.avatarOrani", h.avatarOrani);
        NoNulls(S, "iseAlim.yetenekEtkisi", h.yetenekEtkisi);

        var avatar = h.avatarOrani.Select(r => r.oran).ToList();
        Weights("iseAlim.avatarOrani", avatar);
        int avatarSum = avatar.Sum();
        // Only the avatar weights must reach exactly 100. The grade weights need just a total
        // above 0, and the skill weights are judged by what they make reachable for each position.
        if (avatarSum != 100) throw Fail(S, "iseAlim.avatarOrani", $"weights must sum to 100 (sum {avatarSum})");

        var deneyim = h.deneyimOrani.Select(r => r.oran).ToList();
        Weights("iseAlim.deneyimOrani", deneyim);
        // Negative weights are already ruled out, so a sum of 0 means that no row can be drawn at
        // all.
        if (deneyim.Count == 0 || deneyim.Sum() <= 0) throw Fail(S, "iseAlim.deneyimOrani", "needs at least one row with a weight above 0");

        var yetenek = h.yetenekOrani.Select(r => r.oran).ToList();
        Weights("iseAlim.yetenekOrani", yetenek);
        if (yetenek.Count == 0) throw Fail(S, "iseAlim.yetenekOrani", "needs at least one row");
        var reachable = ReachableRows(yetenek);
        // Repeated for each position because skills fit only some buildings. A table can have a
        // healthy total and still fail: if the skills with weight above 0 all fit one position,
        // the others have nothing to draw.
        foreach (var position in Enum.GetValues<Position>())
        {
            bool fits = false;
            for (int i = 0; i < reachable.Length; i++)
                if (reachable[i] && Model.YetenekUygunMu(h.yetenekOrani[i].yetenek, position)) fits = true;
            if (!fits) throw Fail(S, "iseAlim.yetenekOrani", $"can never draw a skill that fits the {position} building: the hire would draw forever");
        }

        // Walks each pair of a reachable skill and a reachable grade, as both are drawn for one
        // hire. With 3 reachable skills and 4 reachable grades, 12 pairs need a row in
        // yetenekEtkisi; pairs with a weight of 0 on either side may lack one.
        var grades = ReachableRows(deneyim);
        for (int i = 0; i < reachable.Length; i++)
        {
            if (!reachable[i]) continue;
            for (int j = 0; j < grades.Length; j++)
            {
                if (!grades[j]) continue;
                var skill = h.yetenekOrani[i].yetenek;
                var grade = h.deneyimOrani[j].deneyim;
                if (!h.yetenekEtkisi.Any(r => r.yetenek == skill && r.deneyim == grade))
                    throw Fail(S, "iseAlim.yetenekEtkisi", $"has no row for skill {skill} at grade {grade}, which a hire can draw");
            }
        }
        // The values are checked on all effect rows, including those no hire can reach at present,
        // so that raising a weight later does not bring an unchecked row into play.
        for (int i = 0; i < h.yetenekEtkisi.Count; i++)
        {
            var row = h.yetenekEtkisi[i];
            AtLeast(S, $"iseAlim.yetenekEtkisi[{i}].cooldown", row.cooldown, 0);
            AtLeast(S, $"iseAlim.yetenekEtkisi[{i}].surdurmek", row.surdurmek, 1);
            AtLeast(S, $"iseAlim.yetenekEtkisi[{i}].etki", row.etki, 0);
            // A cut of 100 % or more would make upgrades free or pay the player for them.
            if (row.yetenek == Yetenek.YukseltmeBedeli && !(row.etki < 100f))
                throw Fail(S, $"iseAlim.yetenekEtkisi[{i}].etki", $"an upgrade-cost cut must stay below 100 (is {row.etki.ToString(CultureInfo.InvariantCulture)})");
        }
        AtLeast(S, "iseAlim.satisBoleni", h.satisBoleni, 1);
    }

    private static void SuperManagers(Ayarlar a)
    {
        var s = a.superYoneticiYapilandirmasi;
        NoNulls(S, "superYoneticiYapilandirmasi.superYoneticiKarti", s.superYoneticiKarti);
        NoNulls(S, "superYoneticiYapilandirmasi.superYoneticiProfili", s.superYoneticiProfili);
        AtLeast(S, "superYoneticiYapilandirmasi.maxSeviye", s.maxSeviye, 1);
        // Card levels count from 1 and the limit is included, so maxSeviye 5 needs rows for levels
        // 1 to 5. Rows are found by their seviye and may stand in any order, which is why the
        // message looks up the row's index for its field path.
        for (int level = 1; level <= s.maxSeviye; level++)
        {
            var row = s.superYoneticiKarti.FirstOrDefault(r => r.seviye == level);
            if (row == null) throw Fail(S, "superYoneticiYapilandirmasi.superYoneticiKarti", $"has no row for card level {level}");
            AtLeast(S, $"superYoneticiYapilandirmasi.superYoneticiKarti[{s.superYoneticiKarti.IndexOf(row)}].kartlar", row.kartlar, 1);
        }
        // The loop steps through the numeric values between these two enum members, both included.
        // It therefore depends on their order in Yetenek: a new skill is covered only if its value
        // lies between them, and each value in between needs a profile row for each card level.
        for (var skill = Yetenek.YurumeHiziVeMadencilikHizi; skill <= Yetenek.SupriseMadafakaGorunmeOrani; skill++)
            for (int level = 1; level <= s.maxSeviye; level++)
                if (!s.superYoneticiProfili.Any(r => r.yetenek == skill && r.seviye == level))
                    throw Fail(S, "superYoneticiYapilandirmasi.superYoneticiProfili", $"has no row for {skill} at card level {level}");
    }

    private static void TutorialValues(Ayarlar a)
    {
        AtLeast(S, "tutorial.yoneticiEsigi", a.tutorial.yoneticiEsigi, 0);
        AtLeast(S, "tutorial.tanitimNakdi", a.tutorial.tanitimNakdi, 0);
    }

    /// <summary>The walking speeds of both crews start on the grade ladder, so each support step shows one grade more.</summary>
    private static void WalkingGrades(Ayarlar a)
    {
        // This grade and speed are the foot of the ladder from which the crews' starting speeds
        // are measured.
        var m = a.yurumeHiziDerecesi;
        Positive(S, "yurumeHiziDerecesi.hiz", m.hiz);
        AtLeast(S, "yurumeHiziDerecesi.derece", m.derece, 1);
        foreach (var (alan, hiz) in new[] { ("madenKuyusu.varsayilanYurumeHizi", a.madenKuyusu.varsayilanYurumeHizi), ("depo.varsayilanYurumeHizi", a.depo.varsayilanYurumeHizi) })
        {
            // The distance from the foot of the ladder, counted in steps. If the foot were 1 and
            // the step 0.25, a speed of 1.5 would give 2 and pass, while 1.6 would give 2.4 and
            // fail. The cast makes the subtraction run in double.
            double adim = ((double)hiz - m.hiz) / Model.YurumeHiziAdimi;
            // Decimal fractions are rarely exact in floating point, so a thousandth of a step is
            // forgiven on both sides. The first half rejects speeds below the foot, which could
            // otherwise pass as a whole but negative number of steps.
            if (adim < -1e-3 || Math.Abs(adim - Math.Round(adim)) > 1e-3)
                throw Fail(S, alan, $"must be yurumeHiziDerecesi.hiz ({Num(m.hiz)}) or a whole number of steps of {Num(Model.YurumeHiziAdimi)} above it (is {Num(hiz)})");
        }
    }

    /// <summary>
    /// Covers the small groups of settings and passes on to the checks for saving, walking speeds,
    /// the tutorial and outside addresses, which are reached only from here.
    /// </summary>
    private static void Other(Ayarlar a)
    {
        Positive(S, "nakit.anindaNakitVarsayilan", a.nakit.anindaNakitVarsayilan);
        AtLeast(S, "guclendirici.sure", a.guclendirici.sure, 1);
        AtLeast(S, "guclendirici.etki", a.guclendirici.etki, 1);
        // The longest time may not be shorter than a single booster's time; equal values pass.
        AtLeast(S, "guclendirici.maxSure", a.guclendirici.maxSure, a.guclendirici.sure);
        var k = a.konfigurasyon;
        AtLeast(S, "konfigurasyon.bosNakitOrani", k.bosNakitOrani, 0);
        if (k.bosNakitOrani > 100) throw Fail(S, "konfigurasyon.bosNakitOrani", $"is a percent and must be at most 100 (is {k.bosNakitOrani})");
        AtLeast(S, "konfigurasyon.minStorageZamani", k.minStorageZamani, 0);
        AtLeast(S, "konfigurasyon.maxStorageZamani", k.maxStorageZamani, k.minStorageZamani);
        AtLeast(S, "konfigurasyon.startedNakit", k.startedNakit, 0);
        AtLeast(S, "goldBedelleri.goldIleUceKatla", a.goldBedelleri.goldIleUceKatla, 0);
        Saving(a.kayit);
        WalkingGrades(a);
        TutorialValues(a);
        Address("adresler.webSitesi", a.adresler.webSitesi);
        Address("adresler.magazaSayfasi", a.adresler.magazaSayfasi);
    }

    /// <summary>The autosave choices rise from at least a second and hold the default; a gap and a read bound are not negative.</summary>
    private static void Saving(Ayarlar.Kayit k)
    {
        Positive(S, "kayit.zamanAtlamasiEsigi", k.zamanAtlamasiEsigi);
        AtLeast(S, "kayit.hemenOkunanDosya", k.hemenOkunanDosya, 0);
        // One pattern covers both null and an empty array, and names the array for the code below.
        // After it, the first and last entry can be read without a bounds error.
        if (k.otomatikKayitAdimlari is not { Length: > 0 } adimlar)
            throw Fail(S, "kayit.otomatikKayitAdimlari", "must offer at least one interval");
        for (int i = 0; i < adimlar.Length; i++)
        {
            AtLeast(S, $"kayit.otomatikKayitAdimlari[{i}]", adimlar[i], 1);
            if (i > 0 && adimlar[i] <= adimlar[i - 1])
                throw Fail(S, $"kayit.otomatikKayitAdimlari[{i}]", $"must be above the interval before ({adimlar[i - 1]})");
        }
        // The intervals rise, so the first is the smallest and the last the largest. Only these
        // ends bound the default: with 30, 60 and 120 offered, 45 passes and 20 fails.
        if (k.otomatikKayitVarsayilan < adimlar[0] || k.otomatikKayitVarsayilan > adimlar[^1])
            throw Fail(S, "kayit.otomatikKayitVarsayilan", $"must lie within the intervals offered, {adimlar[0]} to {adimlar[^1]} (is {k.otomatikKayitVarsayilan})");
    }

    /// <summary>An outside address is empty (none) or an absolute https address the opener takes.</summary>
    private static void Address(string field, string? value)
    {
        // Null and empty differ here: an empty text is the way to say that there is no address,
        // while null counts as a broken entry.
        if (value == null) throw Fail(S, field, "must be a text (empty for none)");
        // The same validator that belongs to the opener decides, so content and opener cannot
        // disagree on what an address may look like.
        if (value.Length > 0 && !Damar.Engine.Services.UrlOpener.TryValidate(value, out _))
            throw Fail(S, field, $"must be empty or an https address, not '{value}'");
    }

    // ----- gameconfig.json -----

    private static void Coverage(string field, FactorConfig? config, int maxLevel)
    {
        // The caller reads through parents that may be null with "?.", so a missing parent also
        // arrives here as null and is reported under the full path of the table.
        if (config is null) throw Fail(G, field, "is missing");
        NoNulls(G, $"{field}.factor", config.factor);
        for (int r = 0; r < config.factor.Count; r++)
            Positive(G, $"{field}.factor[{r}].factor", config.factor[r].factor);
        // A step leads from one level to the next, so maxLevel 50 has steps 1 to 49. With a limit
        // of 1 there are no steps and even an empty table passes.
        for (int i = 1; i < maxLevel; i++)
        {
            int n = 0;
            // Both ends of a row are exclusive, so neighbouring rows must overlap in their
            // numbers. For maxLevel 50, a row 0 to 11 covers steps 1 to 10, and the next must
            // start at 10 to cover step 11; starting at 11 would leave step 11 uncovered, and
            // starting at 9 would cover step 10 twice.
            foreach (var row in config.factor)
                if (row.minLevel < i && i < row.maxLevel) n++;
            if (n != 1)
                throw Fail(G, $"{field}.factor", $"must cover every level step 1 to {maxLevel - 1} exactly once; step {i} is covered {n} times (a row covers minLevel < step < maxLevel)");
        }
    }

    /// <summary>
    /// Each factor table is measured against the limit that governs it in the settings: levels for
    /// costs and properties, the number of shafts for the two tables that grow from shaft to shaft.
    /// Raising a limit in the settings therefore requires wider tables as well.
    /// </summary>
    private static void Factors(Ayarlar a)
    {
        var g = a.gameConfig;
        Coverage("depo.costConfig", g.depo?.costConfig, a.depo.maxSeviye);
        Coverage("depo.propertiesConfig", g.depo?.propertiesConfig, a.depo.maxSeviye);
        Coverage("asansor.costConfig", g.asansor?.costConfig, a.asansor.maxSeviye);
        Coverage("asansor.propertiesConfig", g.asansor?.propertiesConfig, a.asansor.maxSeviye);
        Coverage("asansorSpeedConfig", g.asansorSpeedConfig, a.asansor.maxSeviye);
        Coverage("madenIlkFiyatCarpani", g.madenIlkFiyatCarpani, a.madenKuyusu.maxKatman);
        Coverage("madenIlkGelirCarpani", g.madenIlkGelirCarpani, a.madenKuyusu.maxKatman);
        Coverage("madenKuyusu.propertiesConfig", g.madenKuyusu?.propertiesConfig, a.madenKuyusu.maxSeviye);
        // A missing list is treated as an empty one, so that it fails the count below with a clear
        // message; maxKatman is at least 1, so empty never matches.
        var shafts = g.madenKuyusu?.costConfig ?? new List<FactorConfig>();
        if (shafts.Count != a.madenKuyusu.maxKatman)
            throw Fail(G, "madenKuyusu.costConfig", $"needs one cost table per possible shaft ({a.madenKuyusu.maxKatman}), has {shafts.Count}");
        for (int k = 0; k < shafts.Count; k++)
            Coverage($"madenKuyusu.costConfig[{k}]", shafts[k], a.madenKuyusu.maxSeviye);
        // Five is a minimum. Longer lists pass, and their extra entries must be above 0 too.
        if (g.engelFiyatCarpani.Count < 5)
            throw Fail(G, "engelFiyatCarpani", $"needs at least five barrier price divisors, has {g.engelFiyatCarpani.Count}");
        for (int i = 0; i < g.engelFiyatCarpani.Count; i++)
            Positive(G, $"engelFiyatCarpani[{i}]", g.engelFiyatCarpani[i]);
    }

    // ----- names.json -----

    private static void Names(Ayarlar a)
    {
        // The pools are checked apart, each with its own set of seen names, so one name may stand
        // in both.
        Pool("maleNamePool", a.maleNamePool);
        Pool("femaleNamePool", a.femaleNamePool);
    }

    private static void Pool(string field, List<string> pool)
    {
        const string N = GameContent.NamesFile;
        if (pool.Count != 110) throw Fail(N, field, $"must hold 110 full names, holds {pool.Count}");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < pool.Count; i++)
        {
            string name = pool[i];
            // The order of the tests counts: the null test protects Trim, and once outer spaces
            // are excluded, any space found lies between two parts of the name. A single word
            // fails.
            if (string.IsNullOrWhiteSpace(name) || name.Trim() != name || !name.Contains(' '))
                throw Fail(N, $"{field}[{i}]", $"must be a full name without outer spaces (is \"{name}\")");
            if (!seen.Add(name)) throw Fail(N, $"{field}[{i}]", $"repeats \"{name}\"");
        }
    }

    // ----- cards.json, outfits.json -----

    private static void Cards(KartConfigs k)
    {
        const string C = GameContent.CardsFile;
        NoNulls(C, "cardProps", k.cardProps);
        foreach (var nadirlik in Enum.GetValues<Nadirlik>())
        {
            // Counting per enum value catches a missing rarity and a doubled one with the same
            // test.
            int n = k.cardProps.Count(p => p.nadirlik == nadirlik);
            if (n != 1) throw Fail(C, "cardProps", $"must hold one row for {nadirlik}, holds {n}");
        }
        for (int i = 0; i < k.cardProps.Count; i++)
        {
            var p = k.cardProps[i];
            if (p.cardCount.Count == 0) throw Fail(C, $"cardProps[{i}].cardCount", "needs at least one level step");
            // cardCount holds the cost of each step between levels and factor the value at each
            // level, so there is one level more than steps: 4 steps join 5 levels and need 5
            // factors.
            if (p.factor.Count != p.cardCount.Count + 1)
                throw Fail(C, $"cardProps[{i}].factor", $"must be one entry longer than cardCount ({p.cardCount.Count + 1} entries), has {p.factor.Count}");
            for (int j = 0; j < p.factor.Count; j++) Positive(C, $"cardProps[{i}].factor[{j}]", p.factor[j]);
            for (int j = 0; j < p.cardCount.Count; j++) AtLeast(C, $"cardProps[{i}].cardCount[{j}]", p.cardCount[j], 1);
        }
    }

    /// <summary>
    /// The rarity and colour for the last digit of a card's number; the position in this table is
    /// the key. Ten entries match the ten cards of each outfit type, so the order must follow the
    /// numbering of CardIDs and cannot be rearranged alone.
    /// </summary>
    private static readonly (Nadirlik nadirlik, CardName renk)[] CardOffsets =
    [
        (Nadirlik.Siradan, CardName.Sari), (Nadirlik.Siradan, CardName.Turuncu), (Nadirlik.Siradan, CardName.Kirmızi),
        (Nadirlik.Siradan, CardName.Yesil), (Nadirlik.Nadir, CardName.Sari), (Nadirlik.Nadir, CardName.Kirmızi),
        (Nadirlik.Nadir, CardName.Yesil), (Nadirlik.Destansi, CardName.Sari), (Nadirlik.Destansi, CardName.Kirmızi),
        (Nadirlik.Efsanevi, CardName.Altin),
    ];

    private static void Outfits(CardContainer container)
    {
        const string O = GameContent.OutfitsFile;
        NoNulls(O, "cards", container.cards);
        var seen = new HashSet<CardIDs>();
        for (int i = 0; i < container.cards.Count; i++)
        {
            var card = container.cards[i];
            // TryParse alone is too lenient: it also reads digits, so "5" would pass as the card
            // with that number. IsDefined rejects numbers without a member, and the int test
            // rejects numbers that have one. A null name already fails in TryParse.
            if (!Enum.TryParse<CardIDs>(card.name, ignoreCase: false, out var id) || !Enum.IsDefined(id) || int.TryParse(card.name, out _))
                throw Fail(O, $"cards[{i}].name", $"is not a known card (\"{card.name}\")");
            if (!seen.Add(id)) throw Fail(O, $"cards[{i}].name", $"defines {id} a second time");
            // The card number encodes its traits: the tens give the outfit type and the last digit
            // the row in CardOffsets. Card 27 is type 2 with offset 7, so it must be Destansi and
            // Sari. The file repeats these traits, and they must agree with the number.
            var tip = (KiyafetTipi)((int)id / 10);
            var (nadirlik, renk) = CardOffsets[(int)id % 10];
            if (card.kiyafetTipi != tip) throw Fail(O, $"cards[{i}].kiyafetTipi", $"must be {tip} for {id}");
            if (card.nadirlik != nadirlik) throw Fail(O, $"cards[{i}].nadirlik", $"must be {nadirlik} for {id}");
            if (card.cardName != renk) throw Fail(O, $"cards[{i}].cardName", $"must be {renk} for {id}");
        }
        // Repeats were rejected above, so finding each id in the set means the catalogue holds
        // each card exactly once.
        foreach (var id in Enum.GetValues<CardIDs>())
            if (!seen.Contains(id)) throw Fail(O, "cards", $"has no definition of {id}");
    }

    // ----- items.json -----

    [GeneratedRegex(@"^Boost_(\d+)x_(\d+)(m|h)$")]
    private static partial Regex BoostKey();

    /// <summary>
    /// Accepts hours and days but no minutes, unlike the booster key, which takes minutes and
    /// hours.
    /// </summary>
    [GeneratedRegex(@"^InstantCash_(\d+)(h|d)$")]
    private static partial Regex InstantCashKey();

    [GeneratedRegex(@"^Gold_(\d+)$")]
    private static partial Regex GoldKey();

    /// <summary>
    /// Turns the two parts of a key into seconds: "30" with "m" gives 1800, "2" with "d" gives
    /// 172800. Whatever is neither m nor h counts as days, which holds only because the key
    /// patterns let through no unit but m, h and d.
    /// </summary>
    private static int Seconds(string amount, string unit) => int.Parse(amount, CultureInfo.InvariantCulture) * unit switch
    {
        "m" => 60,
        "h" => 3600,
        _ => 86400,
    };

    private static void Items(ItemContainer items, CardContainer cards)
    {
        const string I = GameContent.ItemsFile;
        var lists = new (string field, List<Item> list, OgeTipi tip)[]
        {
            ("guclendiriciler", items.guclendiriciler, OgeTipi.Guclendirici),
            ("anindaNakitler", items.anindaNakitler, OgeTipi.AnindaNakit),
            ("goldlar", items.goldlar, OgeTipi.Gold),
            ("sandiklar", items.sandiklar, OgeTipi.Sandik),
        };
        // One set serves all four lists, so an item may not appear in two of them either.
        var seen = new HashSet<ItemIDs>();
        // The number of different outfit cards of each rarity, which caps what a chest may ask
        // for. It relies on Outfits having checked the card list and its rarities before.
        var perRarity = Enum.GetValues<Nadirlik>().ToDictionary(n => n, n => cards.cards.Count(c => c.nadirlik == n));
        foreach (var (field, list, tip) in lists)
        {
            NoNulls(I, field, list);
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                string f = $"{field}[{i}]";
                if (!Enum.TryParse<ItemIDs>(item.name, ignoreCase: false, out var id) || !Enum.IsDefined(id) || int.TryParse(item.name, out _))
                    throw Fail(I, $"{f}.name", $"is not a known item (\"{item.name}\")");
                if (!seen.Add(id)) throw Fail(I, $"{f}.name", $"defines {id} a second time");
                if (item.ogeTipi != tip) throw Fail(I, $"{f}.ogeTipi", $"must be {tip} in {field}");
                AtLeast(I, $"{f}.price", item.price, 0);
                // The key is the authority for the amounts: the numbers in it are parsed and the
                // item's fields must repeat them. Boost_2x_30m demands an effect of 2 and a time
                // of 1800 seconds, so a price edit is free but changing an amount means using
                // another key.
                switch (tip)
                {
                    case OgeTipi.Guclendirici:
                    {
                        var m = BoostKey().Match(item.name);
                        if (!m.Success) throw Fail(I, $"{f}.name", $"is not a booster key (\"{item.name}\")");
                        int etki = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                        int sure = Seconds(m.Groups[2].Value, m.Groups[3].Value);
                        if (item.guclendiriciEtkisi != etki) throw Fail(I, $"{f}.guclendiriciEtkisi", $"must be {etki} as its key says");
                        if (item.guclendiriciSuresi != sure) throw Fail(I, $"{f}.guclendiriciSuresi", $"must be {sure} seconds as its key says");
                        break;
                    }
                    case OgeTipi.AnindaNakit:
                    {
                        var m = InstantCashKey().Match(item.name);
                        if (!m.Success) throw Fail(I, $"{f}.name", $"is not an instant-cash key (\"{item.name}\")");
                        int sure = Seconds(m.Groups[1].Value, m.Groups[2].Value);
                        if (item.anindaNakitSuresi != sure) throw Fail(I, $"{f}.anindaNakitSuresi", $"must be {sure} seconds as its key says");
                        break;
                    }
                    case OgeTipi.Gold:
                    {
                        var m = GoldKey().Match(item.name);
                        if (!m.Success) throw Fail(I, $"{f}.name", $"is not a gold key (\"{item.name}\")");
                        int gold = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                        if (item.ogeCount != gold) throw Fail(I, $"{f}.ogeCount", $"must be {gold} as its key says");
                        break;
                    }
                    case OgeTipi.Sandik:
                        Chest(I, f, item, perRarity);
                        break;
                }
            }
        }
        foreach (var id in Enum.GetValues<ItemIDs>())
            if (!seen.Contains(id)) throw Fail(I, "", $"has no definition of {id}");
    }

    /// <summary>
    /// Checks that a chest's drop tables can be filled: the bands are in order, no rarity asks for
    /// more different cards than exist, and the common cards can take up the copies that the rarer
    /// ones leave.
    /// </summary>
    private static void Chest(string file, string f, Item item, Dictionary<Nadirlik, int> perRarity)
    {
        // The rarity is the rest of the key after its prefix, so Sandik_Nadir must carry the
        // rarity Nadir.
        var nadirlik = Enum.Parse<Nadirlik>(item.name["Sandik_".Length..]);
        if (item.nadirlik != nadirlik) throw Fail(file, $"{f}.nadirlik", $"must be {nadirlik} as its key says");
        AtLeast(file, $"{f}.toplamCount", item.toplamCount, 1);
        if (item.configs.Length == 0) throw Fail(file, $"{f}.configs", "needs at least one drop table");
        for (int t = 0; t < item.configs.Length; t++)
        {
            var c = item.configs[t];
            string ft = $"{f}.configs[{t}]";
            // The band may be a single point, since equal ends pass. Each band is judged alone,
            // not against those of the other tables.
            if (c.oranMin < 0 || c.oranMax > 100 || c.oranMin > c.oranMax)
                throw Fail(file, $"{ft}.oranMin", $"band {c.oranMin} to {c.oranMax} must lie within 0 to 100, lowest first");
            var rarities = new (string name, Item.ChestCardConfig cfg, Nadirlik nadirlik)[]
            {
                ("efsaneviKart", c.efsaneviKart, Nadirlik.Efsanevi),
                ("destansiKart", c.destansiKart, Nadirlik.Destansi),
                ("nadirKart", c.nadirKart, Nadirlik.Nadir),
                ("siradanKart", c.siradanKart, Nadirlik.Siradan),
            };
            int rarerMinimum = 0;
            foreach (var (name, cfg, n) in rarities)
            {
                AtLeast(file, $"{ft}.{name}.cardCount", cfg.cardCount, 0);
                if (cfg.cardCount > perRarity[n])
                    throw Fail(file, $"{ft}.{name}.cardCount", $"asks for {cfg.cardCount} different {n} cards; the catalogue holds {perRarity[n]}");
                // A rarity with no cards in this table draws nothing, so its minCard and maxCard
                // do not matter and may hold anything.
                if (cfg.cardCount == 0) continue;
                AtLeast(file, $"{ft}.{name}.minCard", cfg.minCard, 1);
                AtLeast(file, $"{ft}.{name}.maxCard", cfg.maxCard, cfg.minCard);
                // Adds up the fewest copies the rarer cards can take. The fewer they take, the
                // more is left for the common cards, so this is the worst case for the room
                // checked below.
                if (n != Nadirlik.Siradan) rarerMinimum += cfg.cardCount * cfg.minCard;
            }
            // The common cards share what the rarer ones leave; a last common card above maxCard
            // hands its excess to the other common cards, which must have room for it.
            int budget = item.toplamCount - rarerMinimum;
            var s = c.siradanKart;
            // Room one copy short of the budget is still accepted. The product is taken as long so
            // that large counts cannot overflow int and seem too small. Without common cards in
            // the table the test is skipped.
            if (s.cardCount > 0 && (long)s.cardCount * s.maxCard < budget - 1)
                throw Fail(file, $"{ft}.siradanKart.maxCard", $"leaves no room for the common share: {s.cardCount} cards of at most {s.maxCard} cannot hold {budget - 1} copies");
        }
    }

    // ----- audio.json, deneyim.json -----

    private static void Audio(AudioConfig audio)
    {
        const string A = GameContent.AudioFile;
        NoNulls(A, "audios", audio.audios);
        if (audio.audios.Count < 5) throw Fail(A, "audios", $"needs at least five sound rows, has {audio.audios.Count}");
        // Ordinal comparison makes clip names case-sensitive, so two names that differ only in
        // case count as two clips.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < audio.audios.Count; i++)
        {
            var row = audio.audios[i];
            if (string.IsNullOrWhiteSpace(row.klip)) throw Fail(A, $"audios[{i}].klip", "must name a clip");
            if (!seen.Add(row.klip)) throw Fail(A, $"audios[{i}].klip", $"names \"{row.klip}\" a second time");
            // Written as a negated range so that NaN, for which both comparisons are false, is
            // rejected too.
            if (!(row.sesSeviyesi >= 0 && row.sesSeviyesi <= 1)) throw Fail(A, $"audios[{i}].sesSeviyesi", $"must lie in 0 to 1 (is {Num(row.sesSeviyesi)})");
        }
    }

    /// <summary>
    /// A hash sign and 6 or 8 hex digits in either case, with nothing around them: #FF8800 passes,
    /// while the short form #F80 fails.
    /// </summary>
    [GeneratedRegex("^#([0-9A-Fa-f]{6}|[0-9A-Fa-f]{8})$")]
    private static partial Regex Colour();

    private static void Deneyim(List<DeneyimConfig> configs)
    {
        const string D = GameContent.DeneyimFile;
        // The list is the root of its file, so there is no field name to give; paths start with
        // the index, as in [2].ribbon.
        NoNulls(D, "", configs);
        foreach (var deneyim in Enum.GetValues<Deneyim>())
        {
            int n = configs.Count(c => c.deneyim == deneyim);
            if (n != 1) throw Fail(D, "", $"must hold one look for grade {deneyim}, holds {n}");
        }
        for (int i = 0; i < configs.Count; i++)
        {
            var c = configs[i];
            // Pairing each value with its field name lets one test serve several fields and still
            // report the right one. Colours must match the pattern, while the looks below only
            // have to be filled in; whether such a look exists is not tested here.
            foreach (var (name, value) in new[] { ("textColor", c.textColor), ("backGlowColor", c.backGlowColor), ("glowColor", c.glowColor) })
                if (!Colour().IsMatch(value)) throw Fail(D, $"[{i}].{name}", $"must be a colour \"#RRGGBB\" or \"#RRGGBBAA\" (is \"{value}\")");
            foreach (var (name, value) in new[] { ("avatarBackground", c.avatarBackground), ("yetenekIcon", c.yetenekIcon), ("ribbon", c.ribbon), ("titleBg", c.titleBg), ("sliderFill", c.sliderFill) })
                if (string.IsNullOrWhiteSpace(value)) throw Fail(D, $"[{i}].{name}", "must name a look");
        }
    }

    // ----- goals.json -----

    /// <summary>
    /// Every goal names itself once, has a text, a threshold above 0 and exactly one reward: gold,
    /// or a count of an item the catalogue knows.
    /// </summary>
    internal static void Hedefler(HedefAyarlari h)
    {
        const string H = GameContent.GoalsFile;
        NoNulls(H, "hedefler", h.hedefler);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < h.hedefler.Count; i++)
        {
            var g = h.hedefler[i];
            string f = $"hedefler[{i}]";
            if (string.IsNullOrWhiteSpace(g.id)) throw Fail(H, $"{f}.id", "must name the goal");
            if (!seen.Add(g.id)) throw Fail(H, $"{f}.id", $"names \"{g.id}\" a second time");
            if (string.IsNullOrWhiteSpace(g.anahtar)) throw Fail(H, $"{f}.anahtar", "must name the goal's text key");
            // An enum variable can hold a number that has no member, so the value needs this test
            // although its type is already right.
            if (!Enum.IsDefined(g.olcu)) throw Fail(H, $"{f}.olcu", $"is not a measure ({(int)g.olcu})");
            Positive(H, $"{f}.esik", g.esik);
            AtLeast(H, $"{f}.altin", g.altin, 0);
            AtLeast(H, $"{f}.adet", g.adet, 0);
            bool oge = !string.IsNullOrEmpty(g.oge);
            // Compares with the exact member names, so unlike TryParse it takes neither digits nor
            // another case, and no further tests are needed.
            if (oge && Array.IndexOf(Enum.GetNames<ItemIDs>(), g.oge) < 0) throw Fail(H, $"{f}.oge", $"names no item (\"{g.oge}\")");
            // Equality means an error here, because exactly one side must be true. An item with 0
            // gold compares true with false and passes, as does no item with 5 gold; both together
            // or neither make the sides equal and fail.
            if (oge == (g.altin > 0)) throw Fail(H, $"{f}.altin", "the reward must be either gold or an item, not both or neither");
            if (oge && g.adet < 1) throw Fail(H, $"{f}.adet", "an item reward needs a count of at least 1");
        }
    }

    // ----- access.json -----

    /// <summary>Text sizes from 50 to 200 %, rising, the first (the default) 100; a cheap price of 0 or more.</summary>
    private static void Erisim(ErisimAyarlari e)
    {
        const string E = GameContent.AccessFile;
        if (e.yaziBoyutlari.Count == 0) throw Fail(E, "yaziBoyutlari", "must offer at least one text size");
        // The first entry serves as the default, so its place in the list is fixed. Since the
        // sizes must also rise, those after it lie above 100: 100, 125, 150 passes, while 100, 90
        // fails at index 1.
        if (e.yaziBoyutlari[0] != 100) throw Fail(E, "yaziBoyutlari[0]", $"must be 100, the size as designed (is {e.yaziBoyutlari[0]})");
        for (int i = 0; i < e.yaziBoyutlari.Count; i++)
        {
            if (e.yaziBoyutlari[i] < 50 || e.yaziBoyutlari[i] > 200) throw Fail(E, $"yaziBoyutlari[{i}]", $"must lie in 50 to 200 (is {e.yaziBoyutlari[i]})");
            if (i > 0 && e.yaziBoyutlari[i] <= e.yaziBoyutlari[i - 1]) throw Fail(E, $"yaziBoyutlari[{i}]", "must be above the size before");
        }
        AtLeast(E, "ucuzAltinSiniri", e.ucuzAltinSiniri, 0);
    }
}
