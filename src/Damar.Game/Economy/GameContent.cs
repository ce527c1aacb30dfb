using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Damar.Game;

/// <summary>
/// Everything the game reads from its content folder, loaded and checked once at start.
/// <see cref="Load"/> throws <see cref="ContentException"/> for a missing file, malformed JSON or a
/// value outside its limits; the message names the file and the field.
/// </summary>
public sealed partial class GameContent
{
    public const string SettingsFile = "settings.json";
    public const string GameConfigFile = "gameconfig.json";
    public const string NamesFile = "names.json";
    public const string CardsFile = "cards.json";
    public const string OutfitsFile = "outfits.json";
    public const string ItemsFile = "items.json";
    public const string AudioFile = "audio.json";
    public const string DeneyimFile = "deneyim.json";
    public const string BoostsFile = "boosts.json";
    public const string WorldFile = "world.json";
    public const string ShopFile = "shop.json";
    public const string GoalsFile = "goals.json";
    public const string AccessFile = "access.json";

    public Ayarlar ayarlar = new();
    public KartConfigs kartConfigs = new();
    public CardContainer cardContainer = new();
    public ItemContainer itemContainer = new();
    public AudioConfig audioConfig = new();
    public List<DeneyimConfig> deneyimConfigs = new();
    public GuclendirmeAyarlari guclendirme = new();
    public DunyaAyarlari dunya = new();
    public MagazaAyarlari magaza = new();
    public HedefAyarlari hedefler = new();
    public ErisimAyarlari erisim = new() { yaziBoyutlari = [100] };

    /// <summary>The look of a manager grade.</summary>
    public DeneyimConfig GetDeneyimConfig(Deneyim deneyim)
    {
        foreach (var c in deneyimConfigs)
            if (c.deneyim == deneyim) return c;
        return deneyimConfigs[0];
    }

    /// <summary>The content folder that travels with the program.</summary>
    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public static GameContent LoadDefault() => Load(DefaultDirectory);

    /// <summary>Reads and checks every content file of <paramref name="contentDirectory"/>.</summary>
    public static GameContent Load(string contentDirectory)
    {
        var content = LoadUnchecked(contentDirectory);
        GameContentValidator.Validate(content);
        return content;
    }

    /// <summary>Reads every content file without checking its limits.</summary>
    internal static GameContent LoadUnchecked(string contentDirectory)
    {
        var content = new GameContent
        {
            ayarlar = Read<Ayarlar>(contentDirectory, SettingsFile),
            kartConfigs = Read<KartConfigs>(contentDirectory, CardsFile),
            cardContainer = Read<CardContainer>(contentDirectory, OutfitsFile),
            itemContainer = Read<ItemContainer>(contentDirectory, ItemsFile),
            audioConfig = Read<AudioConfig>(contentDirectory, AudioFile),
            deneyimConfigs = Read<List<DeneyimConfig>>(contentDirectory, DeneyimFile),
            guclendirme = Read<GuclendirmeAyarlari>(contentDirectory, BoostsFile),
            dunya = Read<DunyaAyarlari>(contentDirectory, WorldFile),
            magaza = Read<MagazaAyarlari>(contentDirectory, ShopFile),
            hedefler = Read<HedefAyarlari>(contentDirectory, GoalsFile),
            erisim = Read<ErisimAyarlari>(contentDirectory, AccessFile),
        };
        content.ayarlar.gameConfig = Read<GameConfig>(contentDirectory, GameConfigFile);
        var names = Read<NamePools>(contentDirectory, NamesFile);
        content.ayarlar.maleNamePool = names.maleNamePool;
        content.ayarlar.femaleNamePool = names.femaleNamePool;
        return content;
    }

    /// <summary>The options every content file is read with: fields by their exact names, enumerations by name, nothing unknown.</summary>
    public static JsonSerializerOptions JsonOptions { get; } = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        AllowDuplicateProperties = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { HerAlanGerekli } },
    };

    /// <summary>
    /// Every member of a content record must be written in its file: a value left out would be read
    /// as 0 (or an empty list) and the game would run on it without a word. Members that another
    /// file fills carry <see cref="JsonIgnoreAttribute"/>; members only some rows of a shared record
    /// need carry <see cref="GerekliEgerAttribute"/> and are required of exactly those rows.
    /// </summary>
    private static void HerAlanGerekli(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        List<(JsonPropertyInfo alan, GerekliEgerAttribute kosul)>? kosullu = null;
        foreach (var p in info.Properties)
        {
            if (p.Set == null) continue;
            var kosul = p.AttributeProvider?.GetCustomAttributes(typeof(GerekliEgerAttribute), false)
                .OfType<GerekliEgerAttribute>().FirstOrDefault();
            if (kosul == null)
            {
                p.IsRequired = true;
                continue;
            }
            (kosullu ??= new()).Add((p, kosul));
        }
        if (kosullu == null || info.Type.IsValueType) return;

        // Which of the conditional members a row wrote, kept beside the row while it is read.
        var yazilan = new ConditionalWeakTable<object, HashSet<string>>();
        foreach (var (p, _) in kosullu)
        {
            var set = p.Set!;
            string ad = p.Name;
            p.Set = (o, v) =>
            {
                yazilan.GetOrCreateValue(o).Add(ad);
                set(o, v);
            };
        }
        var onceki = info.OnDeserialized;
        info.OnDeserialized = o =>
        {
            onceki?.Invoke(o);
            yazilan.TryGetValue(o, out var var);
            var eksik = new List<string>();
            foreach (var (p, kosul) in kosullu)
            {
                object? deger = info.Type.GetField(kosul.Alan)?.GetValue(o) ?? info.Type.GetProperty(kosul.Alan)?.GetValue(o);
                if (Array.IndexOf(kosul.Degerler, deger) < 0) continue;
                if (var == null || !var.Contains(p.Name)) eksik.Add($"'{p.Name}'");
            }
            yazilan.Remove(o);
            if (eksik.Count > 0)
                throw new JsonException($"JSON deserialization for type '{info.Type}' was missing required properties including: {string.Join(", ", eksik)}.");
        };
    }

    private static T Read<T>(string directory, string file)
    {
        string path = Path.Combine(directory, file);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "", $"cannot be read ({e.GetType().Name}: {e.Message})", e);
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonOptions)
                ?? throw new ContentException(file, "", "holds null instead of content");
        }
        catch (JsonException e)
        {
            string alan = e.Path is { Length: > 0 } p ? p.TrimStart('$').TrimStart('.') : "";
            string where = e.LineNumber is long line ? $" (line {line + 1})" : "";
            // A field left out is named as a field, beside the record that lacks it.
            var eksik = EksikAlan().Match(e.Message);
            if (eksik.Success)
            {
                string ad = eksik.Groups[1].Value;
                throw new ContentException(file, alan.Length > 0 ? alan + "." + ad : ad, $"is missing: every field must be written{where}", e);
            }
            throw new ContentException(file, alan, $"is not valid: {FirstSentence(e.Message)}{where}", e);
        }
    }

    [GeneratedRegex("missing required properties including: '([^']+)'")]
    private static partial Regex EksikAlan();

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }

    /// <summary>The shape of names.json.</summary>
    private sealed class NamePools
    {
        public List<string> maleNamePool = new();
        public List<string> femaleNamePool = new();
    }
}
