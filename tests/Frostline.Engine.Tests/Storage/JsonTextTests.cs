/*
 * Checks that strings pass through JsonRecord unchanged and that only the characters JSON requires
 * are escaped. One group of tests makes the full round trip, one pins the written text, and one
 * reads escape forms that the writer need not produce itself. Lone surrogates get their own test
 * because they must also survive conversion to UTF-8 bytes.
 */
namespace Frostline.Engine.Tests.Storage;

public class JsonTextTests
{
    public static TheoryData<string?> Texts => new()
    {
        null,
        "",
        "Player",
        "he said \"hi\"",
        "C:\\dir\\file",
        "\\\"\\\\\"",
        "/slash/",
        "tab\tnew\nline\rfeed\fback\b",
        "\0\u0001\u001f\u007f",
        "🏂❄️ 👨‍👩‍👧",
        "Привет, лыжник",
        "滑雪者 スキー",
        "متزلج على الجليد",
        "line\u2028para\u2029",
        "  spaces  ",
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void AnyTextRoundTripsExactly(string? text)
    {
        string json = JsonRecord.Serialize(new TextBox { Text = text });

        Assert.Equal(text, JsonRecord.Deserialize<TextBox>(json).Text);
        // A raw line feed is not allowed inside a JSON string, so it has to appear as an escape.
        Assert.DoesNotContain('\n', json);
    }

    /// <summary>
    /// Quotes, backslashes and characters below 0x20 are escaped, with short forms where JSON has
    /// them. The slash, U+007F and non-ASCII text stay as they are.
    /// </summary>
    [Theory]
    [InlineData("", "\"\"")]
    [InlineData("a\"b", "\"a\\\"b\"")]
    [InlineData("a\\b", "\"a\\\\b\"")]
    [InlineData("\n\r\t\b\f", "\"\\n\\r\\t\\b\\f\"")]
    [InlineData("\u0001\u001f", "\"\\u0001\\u001f\"")]
    [InlineData("/\u007f", "\"/\u007f\"")]
    [InlineData("Привет 滑雪 🏂 مرحبا", "\"Привет 滑雪 🏂 مرحبا\"")]
    public void EscapesOnlyWhatJsonRequires(string text, string expected)
    {
        Assert.Equal(expected, JsonRecord.Serialize(text));
    }

    // Built from chars: attribute and theory-data strings cannot carry lone surrogates intact.
    [Fact]
    public void LoneSurrogatesAreEscapedSoTheySurviveUtf8()
    {
        // No high surrogate is directly followed by a low one: the first is cut off by "b", the
        // two low ones come without a high one, and the last ends the text.
        string text = "a" + (char)0xD800 + "b" + (char)0xDC00 + (char)0xDC01 + (char)0xD801;

        string json = JsonRecord.Serialize(text);

        Assert.Equal("\"a\\ud800b\\udc00\\udc01\\ud801\"", json);
        // UTF-8 encoding replaces an unpaired surrogate with U+FFFD, so the text survives only
        // because the escapes are plain ASCII.
        Assert.Equal(text, JsonRecord.Deserialize<string>(System.Text.Encoding.UTF8.GetString(System.Text.Encoding.UTF8.GetBytes(json))));
    }

    /// <summary>
    /// Hex digits are accepted in either case, and two escapes combine into one character: d83c and
    /// dfc2 give U+1F3C2.
    /// </summary>
    [Theory]
    [InlineData("\"\\u00e9\\/\\u0041\"", "é/A")]
    [InlineData("\"\\ud83c\\udfc2\"", "🏂")]
    [InlineData("\"\\uD83C\\uDFC2\"", "🏂")]
    [InlineData("\"\\\"\\\\\\b\\f\\n\\r\\t\"", "\"\\\b\f\n\r\t")]
    public void ReadsEveryEscapeForm(string json, string expected)
    {
        Assert.Equal(expected, JsonRecord.Deserialize<string>(json));
    }
}
