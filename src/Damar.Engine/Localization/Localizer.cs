using System.Text;
using System.Text.Json;

namespace Damar.Engine.Localization;

/// <summary>
/// Translated texts: one flat table of key → text per language, the current language, named tokens
/// and a notice when the language changes (shown texts re-read their keys on it).
/// </summary>
/// <remarks>
/// A text fetched with <see cref="Get"/> comes from the current language's table, else from
/// English, else it is the key itself, so a missing translation shows up plainly instead of as an
/// empty label. <c>{Name}</c> in a text is replaced by the value last given to
/// <see cref="SetToken"/> for that name; a placeholder with no token set stays as written. Values
/// are put in as they are: a token's value is never searched for further placeholders.
///
/// A text that carries a count holds a form for each plural category of its language in one
/// group: <c>Buy for {Gold} [one:gold bar|other:gold bars]?</c>, or in Russian
/// <c>[one:слиток|few:слитка|many:слитков|other:слитка]</c>. <see cref="Get(string, long)"/> picks
/// the form of the count by <see cref="PluralRules"/>; <see cref="Get(string)"/> takes "other".
///
/// Files: <see cref="Load"/> reads every <c>*.json</c> file of a folder, each one flat JSON object
/// of texts. A file is named by a language code (<c>en.json</c> is "English", <c>tr.json</c> is
/// "Turkish"; see <see cref="LanguageOfFile"/>) or by the language's name itself
/// (<c>Almanca.json</c> is "Almanca").
/// </remarks>
public sealed class Localizer
{
    public const string English = "English";

    private static readonly Dictionary<string, string> languageCodes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = English,
        ["tr"] = "Turkish",
        ["de"] = "Almanca",
        ["fr"] = "Fransızca",
        ["es"] = "Ispanyolca",
        ["it"] = "Italyanca",
        ["pt"] = "Portekizce",
        ["pl"] = "Lehce",
        ["nl"] = "Flemenkce",
        ["ru"] = "Rusca",
        ["sv"] = "Isvecce",
    };

    /// <summary>The file code of a language name ("Almanca" → "de"), or null when it has none.</summary>
    public static string? CodeOf(string language)
    {
        foreach (var (code, name) in languageCodes)
            if (name == language) return code;
        return null;
    }

    private readonly Dictionary<string, Dictionary<string, string>> tables;
    private readonly Dictionary<string, string> tokens = new(StringComparer.Ordinal);
    private readonly StringBuilder builder = new();
    private Dictionary<string, string>? current;
    private Dictionary<string, string>? fallback;

    private Localizer(Dictionary<string, Dictionary<string, string>> tables, string language)
    {
        this.tables = tables;
        tables.TryGetValue(English, out fallback);
        CurrentLanguage = language;
        tables.TryGetValue(language, out current);
    }

    /// <summary>Raised after <see cref="SetLanguage"/> changed the language, and by <see cref="Refresh"/>.</summary>
    public event Action? LanguageChanged;

    /// <summary>The name of the selected language ("English" until another is set).</summary>
    public string CurrentLanguage { get; private set; }

    /// <summary>The names of the languages that have a table.</summary>
    public IReadOnlyCollection<string> Languages => tables.Keys;

    /// <summary>
    /// Builds a localizer from tables by language name, for tests and tools. The tables are copied.
    /// </summary>
    public static Localizer FromTables(Dictionary<string, Dictionary<string, string>> tables, string language = English)
    {
        var copy = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        foreach (var (name, table) in tables)
            copy[name] = new Dictionary<string, string>(table, StringComparer.Ordinal);
        return new Localizer(copy, language);
    }

    /// <summary>
    /// Reads every language file of <paramref name="folder"/>. Throws <see cref="InvalidDataException"/>
    /// naming the file and the entry when a file is not a flat object of texts.
    /// </summary>
    public static Localizer Load(string folder, string language = English)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"The language folder {folder} does not exist.");
        var tables = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            string name = LanguageOfFile(file);
            if (tables.ContainsKey(name))
                throw new InvalidDataException($"{file}: a second table for the language \"{name}\".");
            tables[name] = ReadTable(file);
        }
        return new Localizer(tables, language);
    }

    /// <summary>The language a file holds: its name's code mapped ("en" → "English", "tr" → "Turkish"), else the file name itself.</summary>
    public static string LanguageOfFile(string path)
    {
        string stem = Path.GetFileNameWithoutExtension(path);
        return languageCodes.TryGetValue(stem, out var name) ? name : stem;
    }

    private static Dictionary<string, string> ReadTable(string file)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { MaxDepth = 4 });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException($"{file}: the file is not a JSON object of texts.");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                    throw new InvalidDataException($"{file}: \"{entry.Name}\" is not a text.");
                if (!table.TryAdd(entry.Name, entry.Value.GetString()!))
                    throw new InvalidDataException($"{file}: \"{entry.Name}\" appears twice.");
            }
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{file}: not valid JSON ({e.Message})", e);
        }
        return table;
    }

    /// <summary>
    /// Selects a language by name. A language without a table is still selected (its texts then come
    /// from English). Raises <see cref="LanguageChanged"/> when the name differs from the current one.
    /// </summary>
    public void SetLanguage(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name == CurrentLanguage)
            return;
        CurrentLanguage = name;
        tables.TryGetValue(name, out current);
        LanguageChanged?.Invoke();
    }

    /// <summary>Asks every shown text to fetch its translation again, as after a change of language.</summary>
    public void Refresh() => LanguageChanged?.Invoke();

    /// <summary>Sets the value that replaces <c>{name}</c> in texts fetched from now on.</summary>
    public void SetToken(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(name);
        tokens[name] = value ?? "";
    }

    /// <summary>The text of a key in the table of <paramref name="language"/> as written (no tokens), or null when that table lacks it.</summary>
    public string? GetIn(string language, string key) =>
        tables.TryGetValue(language, out var t) && t.TryGetValue(key, out var text) ? text : null;

    /// <summary>Every key of a language's table (none for a language without one).</summary>
    public IEnumerable<string> KeysOf(string language) =>
        tables.TryGetValue(language, out var t) ? t.Keys : Enumerable.Empty<string>();

    /// <summary>Every text of a language's table (none for a language without one).</summary>
    public IEnumerable<string> TextsOf(string language) =>
        tables.TryGetValue(language, out var t) ? t.Values : Enumerable.Empty<string>();

    /// <summary>True when the current language or English has a text for the key.</summary>
    public bool HasKey(string key) =>
        (current is not null && current.ContainsKey(key)) || (fallback is not null && fallback.ContainsKey(key));

    /// <summary>The translated text of a key with its tokens put in (plural groups in their "other" form).</summary>
    public string Get(string key) => Get(key, PluralCategory.Other);

    /// <summary>The translated text of a key with its tokens put in, each plural group in the form of <paramref name="count"/>.</summary>
    public string Get(string key, long count) => Get(key, PluralRules.Of(CodeOf(CurrentLanguage), count));

    private string Get(string key, PluralCategory category) => ReplaceTokens(Pick(key, category));

    /// <summary>
    /// The translated text of a key with its tokens put in, as letters that hold until the next
    /// call: a text fetched again as it was (a panel filled again) makes nothing new.
    /// </summary>
    public ReadOnlySpan<char> GetLetters(string key)
    {
        string text = Pick(key, PluralCategory.Other);
        return ReplaceTokens(text, out int length) ? scratch.AsSpan(0, length) : text.AsSpan();
    }

    private string Pick(string key, PluralCategory category)
    {
        ArgumentNullException.ThrowIfNull(key);
        if ((current is null || !current.TryGetValue(key, out var text)) &&
            (fallback is null || !fallback.TryGetValue(key, out text)))
            text = key;
        return PluralForms.Pick(text, category);
    }

    private string ReplaceTokens(string text) => ReplaceTokens(text, out int length) ? new string(scratch, 0, length) : text;

    // The letters of the last text whose tokens were put in.
    private char[] scratch = new char[256];

    /// <summary>Puts the tokens into <paramref name="text"/>, in <see cref="scratch"/>; false (nothing written) when it has none to put in.</summary>
    private bool ReplaceTokens(string text, out int length)
    {
        length = 0;
        int open = text.IndexOf('{');
        if (open < 0 || tokens.Count == 0)
            return false;

        builder.Clear();
        int copied = 0;
        var lookup = tokens.GetAlternateLookup<ReadOnlySpan<char>>();
        while (open >= 0)
        {
            int close = text.IndexOf('}', open + 1);
            if (close < 0)
                break;
            int nested = text.IndexOf('{', open + 1, close - open - 1);
            if (nested >= 0)
            {
                // "{a {Name}}": the inner brace starts the placeholder.
                open = nested;
                continue;
            }
            if (lookup.TryGetValue(text.AsSpan(open + 1, close - open - 1), out var value))
            {
                builder.Append(text, copied, open - copied).Append(value);
                copied = close + 1;
            }
            open = text.IndexOf('{', close + 1);
        }
        if (copied == 0)
            return false;
        builder.Append(text, copied, text.Length - copied);
        length = builder.Length;
        if (scratch.Length < length) scratch = new char[Math.Max(length, scratch.Length * 2)];
        builder.CopyTo(0, scratch, length);
        return true;
    }
}
