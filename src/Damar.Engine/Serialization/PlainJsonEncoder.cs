using System.Text;
using System.Text.Encodings.Web;

namespace Damar.Engine.Serialization;

/// <summary>
/// Escapes only what JSON itself requires in a string: the quote, the backslash and the control
/// characters below U+0020. Every other letter, emoji included, is written as it is (in UTF-8).
/// </summary>
/// <remarks>
/// The library's encoders escape more: the default one every non-ASCII letter and the HTML
/// characters, the relaxed one still every letter outside the basic plane and every code point not
/// yet assigned, each as a six-character <c>\uXXXX</c>. A save text is never put into a web page,
/// so that protection buys nothing here, while it can make a record several times longer than the
/// text it was read from: a record the game can read must always be one it can write. A lone
/// surrogate cannot be written in UTF-8 at all; the writer puts U+FFFD in its place.
/// </remarks>
public sealed class PlainJsonEncoder : JavaScriptEncoder
{
    public static readonly PlainJsonEncoder Instance = new();

    private PlainJsonEncoder() { }

    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) => unicodeScalar < 0x20 || unicodeScalar == '"' || unicodeScalar == '\\';

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        var span = new ReadOnlySpan<char>(text, textLength);
        for (int i = 0; i < span.Length; i++)
        {
            char c = span[i];
            if (c < 0x20 || c == '"' || c == '\\') return i;
            if (!char.IsSurrogate(c)) continue;
            // A whole pair is a letter like any other; half of one goes to the writer to be replaced.
            if (char.IsHighSurrogate(c) && i + 1 < span.Length && char.IsLowSurrogate(span[i + 1]))
            {
                i++;
                continue;
            }
            return i;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var destination = new Span<char>(buffer, bufferLength);
        numberOfCharactersWritten = 0;
        if (!WillEncode(unicodeScalar))
            return Rune.TryCreate(unicodeScalar, out var rune) && rune.TryEncodeToUtf16(destination, out numberOfCharactersWritten);

        char shortForm = unicodeScalar switch
        {
            '"' => '"',
            '\\' => '\\',
            '\n' => 'n',
            '\r' => 'r',
            '\t' => 't',
            '\b' => 'b',
            '\f' => 'f',
            _ => '\0',
        };
        if (shortForm != '\0')
        {
            if (bufferLength < 2) return false;
            destination[0] = '\\';
            destination[1] = shortForm;
            numberOfCharactersWritten = 2;
            return true;
        }
        if (bufferLength < 6) return false;
        const string hex = "0123456789ABCDEF";
        destination[0] = '\\';
        destination[1] = 'u';
        destination[2] = '0';
        destination[3] = '0';
        destination[4] = hex[(unicodeScalar >> 4) & 0xF];
        destination[5] = hex[unicodeScalar & 0xF];
        numberOfCharactersWritten = 6;
        return true;
    }
}
