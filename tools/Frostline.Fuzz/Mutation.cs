/*
 * Builds random edits as functions from text to text, so a generated case can be applied to
 * whatever record it is paired with. `One` picks among inserting a token or character, removing a
 * stretch, swapping a value and lengthening a list. `Some` bundles one to four of these, and the
 * fuzz loop applies them in order, each to the previous one's output.
 */
using CsCheck;

namespace Frostline.Fuzz;

/// <summary>Edits of a stored record's text of the kinds damage and hand-editing produce.</summary>
internal static class Mutation
{
    private static readonly string[] Tokens =
    [
        "-1", "0", "99", "-2147483648", "2147483647", "4294967296", "1e9", "-0", "true", "false", "null",
        "[]", "[true]", "[false,false]", "\"\"", "\"\\u0000\"", "\"\\u001b[31m\"", "\"\\ud800\"", ",", ":", "{", "}", "\"",
    ];

    public static readonly Gen<Func<string, string>> One = Gen.OneOf(
        Gen.Select(Gen.Double[0, 1], Gen.OneOf(Tokens), (at, token) => (Func<string, string>)(s => Insert(s, at, token))),
        Gen.Select(Gen.Double[0, 1], Gen.Int[1, 12], (at, n) => (Func<string, string>)(s => Remove(s, at, n))),
        Gen.Select(Gen.Double[0, 1], Gen.OneOf(Tokens), (at, token) => (Func<string, string>)(s => ReplaceValue(s, at, token))),
        Gen.Select(Gen.Double[0, 1], Gen.Char, (at, c) => (Func<string, string>)(s => Insert(s, at, c.ToString()))),
        Gen.Int[2, 60].Select(n => (Func<string, string>)(s => LongList(s, n))));

    public static readonly Gen<Func<string, string>[]> Some = One.Array[1, 4];

    /// <summary>
    /// A fraction of 1 gives the text's length: inserting there appends, and removing there takes
    /// nothing.
    /// </summary>
    private static int Pos(string s, double at) => (int)(at * s.Length);

    private static string Insert(string s, double at, string token) => s.Insert(Pos(s, at), token);

    private static string Remove(string s, double at, int n)
    {
        int p = Pos(s, at);
        return s.Remove(p, Math.Min(n, s.Length - p));
    }

    // The value after the member name nearest to the spot is swapped for the token.
    private static string ReplaceValue(string s, double at, string token)
    {
        // Searches forward from the spot first and falls back to the last colon; text without a
        // colon comes back unchanged.
        int colon = s.IndexOf(':', Pos(s, at));
        if (colon < 0) colon = s.LastIndexOf(':');
        if (colon < 0) return s;
        int end = colon + 1, depth = 0;
        bool inText = false;
        for (; end < s.Length; end++)
        {
            char c = s[end];
            // A backslash skips the next character, so an escaped quote does not close the string.
            // In damaged text this can carry `end` past the length, hence the `Math.Min` below.
            if (inText) { if (c == '\\') end++; else if (c == '"') inText = false; continue; }
            if (c == '"') inText = true;
            else if (c == '[') depth++;
            else if (c == ']') depth--;
            else if ((c == ',' || c == '}') && depth <= 0) break;
        }
        // With `{"Level":3,"Gold":5}`, spot 0 and token `null`, the colon is at 8 and the scan
        // stops at the comma at 10, giving `{"Level":null,"Gold":5}`.
        return s[..(colon + 1)] + token + s[Math.Min(end, s.Length)..];
    }

    private static string LongList(string s, int n) =>
        s.Replace("\"ListUnlockHairSkin\":[", "\"ListUnlockHairSkin\":[" + string.Concat(Enumerable.Repeat("true,", n)));
}
