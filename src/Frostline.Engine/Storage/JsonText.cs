using System.Globalization;
using System.Text;

namespace Frostline.Engine;

/// <summary>
/// String escaping as the stored files have it: quote, backslash and control characters escaped
/// (short forms where JSON has them, else \u with lower-case hex), everything else as plain UTF-8,
/// and a lone surrogate as \u so it survives the trip through UTF-8.
/// </summary>
internal static class JsonText
{
    public static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Room <see cref="Escape"/> may need for a string of this many characters, quotes included.</summary>
    public static int MaxEscapedBytes(int chars) => chars * 6 + 2;

    /// <summary>Writes the quoted, escaped UTF-8 form of <paramref name="text"/>; returns its length.</summary>
    public static int Escape(string text, Span<byte> to)
    {
        int n = 0;
        to[n++] = (byte)'"';
        int run = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c >= 0x20 && c != '"' && c != '\\' && !char.IsSurrogate(c)) continue;
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            n += Utf8.GetBytes(text.AsSpan(run, i - run), to[n..]);
            run = i + 1;
            n += EscapeOne(c, to[n..]);
        }
        n += Utf8.GetBytes(text.AsSpan(run), to[n..]);
        to[n++] = (byte)'"';
        return n;
    }

    private static int EscapeOne(char c, Span<byte> to)
    {
        byte shortForm = c switch
        {
            '"' => (byte)'"',
            '\\' => (byte)'\\',
            '\n' => (byte)'n',
            '\r' => (byte)'r',
            '\t' => (byte)'t',
            '\b' => (byte)'b',
            '\f' => (byte)'f',
            _ => 0,
        };
        to[0] = (byte)'\\';
        if (shortForm != 0)
        {
            to[1] = shortForm;
            return 2;
        }
        to[1] = (byte)'u';
        ((int)c).TryFormat(to[2..6], out _, "x4", CultureInfo.InvariantCulture);
        return 6;
    }

    /// <summary>
    /// The value of a string token whose raw UTF-8 text (between the quotes) holds escapes the
    /// reader has already checked. Unlike the framework's decoder it keeps lone surrogates.
    /// </summary>
    public static string Unescape(ReadOnlySpan<byte> raw)
    {
        string s = Utf8.GetString(raw);
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            char e = s[++i];
            switch (e)
            {
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    sb.Append((char)int.Parse(s.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
                    i += 4;
                    break;
                default: sb.Append(e); break; // \" \\ \/
            }
        }
        return sb.ToString();
    }
}
