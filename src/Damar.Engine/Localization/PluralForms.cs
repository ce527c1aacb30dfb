namespace Damar.Engine.Localization;

/// <summary>
/// The plural groups of a translated text: <c>[one:gold bar|other:gold bars]</c>, one form per
/// category of the language, each written as its category's name, a colon and the form. A bracket
/// that does not open with a category name is plain text.
/// </summary>
public static class PluralForms
{
    /// <summary>The text with every group replaced by its form for <paramref name="category"/> (or its "other" form when it lacks one).</summary>
    public static string Pick(string text, PluralCategory category)
    {
        int open = GroupStart(text, 0);
        if (open < 0) return text;
        var b = new System.Text.StringBuilder(text.Length);
        int copied = 0;
        while (open >= 0)
        {
            int close = text.IndexOf(']', open);
            if (close < 0) break;
            b.Append(text, copied, open - copied);
            b.Append(Form(text.AsSpan(open + 1, close - open - 1), category));
            copied = close + 1;
            open = GroupStart(text, copied);
        }
        b.Append(text, copied, text.Length - copied);
        return b.ToString();
    }

    /// <summary>The categories named by each group of the text, in order (none for a text without groups).</summary>
    public static List<List<string>> Groups(string text)
    {
        var groups = new List<List<string>>();
        int open = GroupStart(text, 0);
        while (open >= 0)
        {
            int close = text.IndexOf(']', open);
            if (close < 0) break;
            var names = new List<string>();
            foreach (var part in text.Substring(open + 1, close - open - 1).Split('|'))
            {
                int colon = part.IndexOf(':');
                names.Add(colon < 0 ? part : part[..colon]);
            }
            groups.Add(names);
            open = GroupStart(text, close + 1);
        }
        return groups;
    }

    private static ReadOnlySpan<char> Form(ReadOnlySpan<char> group, PluralCategory category)
    {
        string want = PluralRules.NameOf(category);
        ReadOnlySpan<char> other = default;
        foreach (var range in group.Split('|'))
        {
            var part = group[range];
            int colon = part.IndexOf(':');
            if (colon < 0) continue;
            var name = part[..colon];
            if (name.SequenceEqual(want)) return part[(colon + 1)..];
            if (name.SequenceEqual("other")) other = part[(colon + 1)..];
        }
        return other;
    }

    private static int GroupStart(string text, int from)
    {
        for (int i = text.IndexOf('[', from); i >= 0; i = text.IndexOf('[', i + 1))
        {
            var rest = text.AsSpan(i + 1);
            if (rest.StartsWith("one:") || rest.StartsWith("few:") || rest.StartsWith("many:") || rest.StartsWith("other:"))
                return i;
        }
        return -1;
    }
}
