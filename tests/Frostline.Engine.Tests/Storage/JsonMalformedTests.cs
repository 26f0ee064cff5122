/*
 * Checks that text JsonRecord cannot accept fails with JsonFormatException and nothing else. The
 * theories cover broken syntax, legal values that do not fit their field, and the place an error
 * reports; the last two tests cover very deep nesting and systematic damage to a valid record.
 * Assert.Throws wants the exact type, so even a derived exception would fail.
 */
namespace Frostline.Engine.Tests.Storage;

public class JsonMalformedTests
{
    /// <summary>
    /// Some of these are legal JSON: null, [] and "text" fail because the root must be an object,
    /// and 1e2 fails because an int field takes no exponent, though it equals 100. 2147483648 is
    /// one past int.MaxValue. The "unknown" cases show that a skipped value is still checked. In
    /// the tab and newline cases C# resolves the escape first, so the parser meets the raw control
    /// character.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{")]
    [InlineData("}")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("\"text\"")]
    [InlineData("{}x")]
    [InlineData("{} {}")]
    [InlineData("{,}")]
    [InlineData("{\"Level\":}")]
    [InlineData("{\"Level\":1,}")]
    [InlineData("{\"Level\" 1}")]
    [InlineData("{\"Level\":1 \"Gold\":2}")]
    [InlineData("{'Level':1}")]
    [InlineData("{Level:1}")]
    [InlineData("{\"Level\":01}")]
    [InlineData("{\"Level\":+1}")]
    [InlineData("{\"Level\":-}")]
    [InlineData("{\"Level\":1.}")]
    [InlineData("{\"Level\":.5}")]
    [InlineData("{\"Level\":1e}")]
    [InlineData("{\"Level\":1.5}")]
    [InlineData("{\"Level\":1e2}")]
    [InlineData("{\"Level\":2147483648}")]
    [InlineData("{\"Level\":\"1\"}")]
    [InlineData("{\"Level\":true}")]
    [InlineData("{\"Level\":null}")]
    [InlineData("{\"Level\":NaN}")]
    [InlineData("{\"Level\":0x10}")]
    [InlineData("{\"V\":1}")]
    [InlineData("{\"V\":tru}")]
    [InlineData("{\"V\":True}")]
    [InlineData("{\"V\":truex}")]
    [InlineData("{\"name\":\"abc}")]
    [InlineData("{\"name\":\"a\\x\"}")]
    [InlineData("{\"name\":\"a\\u12G4\"}")]
    [InlineData("{\"name\":\"a\\u12\"}")]
    [InlineData("{\"name\":\"a\\")]
    [InlineData("{\"name\":\"tab\there\"}")]
    [InlineData("{\"name\":\"new\nline\"}")]
    [InlineData("{\"name\":5}")]
    [InlineData("{\"L\":[true,]}")]
    [InlineData("{\"L\":[true false]}")]
    [InlineData("{\"L\":[,]}")]
    [InlineData("{\"L\":[true}")]
    [InlineData("{\"L\":true}")]
    [InlineData("{\"L\":[1]}")]
    [InlineData("{\"unknown\":[1,}")]
    [InlineData("{\"unknown\":{\"a\" 1}}")]
    [InlineData("{\"unknown\":undefined}")]
    [InlineData("\uFEFF{}")]
    public void BadProgressTextIsAFormatError(string json)
    {
        Assert.Throws<JsonFormatException>(() => JsonRecord.Deserialize<ProgressRecord>(json));
    }

    /// <summary>
    /// Each text is well-formed, so only the match with the field can fail. 1e39 is too large for a
    /// float and 1e309 for a double, and 9223372036854775808 is one past long.MaxValue. The nested
    /// cases show that the same checks reach into child records and inner arrays.
    /// </summary>
    [Theory]
    [InlineData("{\"F\":1e39}")]
    [InlineData("{\"D\":1e309}")]
    [InlineData("{\"F\":\"nan\"}")]
    [InlineData("{\"F\":\"1.5\"}")]
    [InlineData("{\"E\":1.5}")]
    [InlineData("{\"E\":\"Dark\"}")]
    [InlineData("{\"T\":256}")]
    [InlineData("{\"T\":-1}")]
    [InlineData("{\"L\":9223372036854775808}")]
    [InlineData("{\"Pos\":null}")]
    [InlineData("{\"Pos\":[]}")]
    [InlineData("{\"Child\":[]}")]
    [InlineData("{\"Child\":{\"Next\":{\"Label\":1}}}")]
    [InlineData("{\"Grid\":[[1],[\"x\"]]}")]
    [InlineData("{\"Names\":[\"a\",1]}")]
    public void ValuesThatDoNotFitTheFieldAreFormatErrors(string json)
    {
        Assert.Throws<JsonFormatException>(() => JsonRecord.Deserialize<EveryKind>(json));
    }

    [Theory]
    [InlineData("{\"Level\":true}", 9, 1, 10)]
    [InlineData("{\n  \"Gold\": \"x\"\n}", 12, 2, 11)]
    [InlineData("{\"name\":\"abc", 8, 1, 9)]
    [InlineData("{\"V\":true} !", 11, 1, 12)]
    [InlineData("{\"name\":\"é🏂\",\"Level\":true}", 22, 1, 23)]
    [InlineData("{\"name\":\"é\n", 10, 1, 11)]
    public void ErrorsPointAtTheOffendingCharacter(string json, int position, int line, int column)
    {
        var error = Assert.Throws<JsonFormatException>(() => JsonRecord.Deserialize<ProgressRecord>(json));

        Assert.Equal(position, error.Position);
        Assert.Equal(line, error.Line);
        Assert.Equal(column, error.Column);
        Assert.Contains($"line {line}, column {column}", error.Message);
    }

    [Fact]
    public void DeepNestingIsAFormatErrorNotACrash()
    {
        // Both texts are well-formed, so only their depth can be refused. A recursive reader
        // without a limit could overflow the stack here, which .NET cannot catch and which would
        // end the whole test run. The first text nests inside a skipped value, the second inside a
        // real field.
        string deepArray = "{\"unknown\":" + new string('[', 100_000) + new string(']', 100_000) + "}";
        string deepRecord = string.Concat(Enumerable.Repeat("{\"Next\":", 200)) + "null" + new string('}', 200);

        Assert.Throws<JsonFormatException>(() => JsonRecord.Deserialize<ProgressRecord>(deepArray));
        Assert.Throws<JsonFormatException>(() => JsonRecord.Deserialize<Leaf>(deepRecord));
    }

    [Fact]
    public void EveryCutOrDamagedVersionOfARecordFailsOnlyWithFormatErrors()
    {
        var record = new EveryKind
        {
            I = -12, L = 1L << 40, F = 1.25e-7f, D = -3.5, B = true, S = "q\"\\\n\u0001🏂é",
            E = Shade.Bright, Ints = [1, 2], Names = ["x", null], Grid = [[0.5f]],
            Child = new Leaf { Label = "c" }, Leaves = [new Leaf()],
        };
        string json = JsonRecord.Serialize(record);

        // Each cut loses at least the closing brace, so no prefix may load; cut 0 is the empty
        // text.
        for (int cut = 0; cut < json.Length; cut++)
            Assert.Throws<JsonFormatException>(() => JsonRecord.Deserialize<EveryKind>(json[..cut]));

        // The replacements are JSON's own punctuation, characters from numbers and literals, a
        // space and a NUL, each tried at every index. Unlike a cut, one changed character can
        // leave valid text, such as -12 becoming -10, so a successful load is accepted and only
        // the exception type is tested.
        foreach (char replacement in "\"\\{}[]:,0-.etnx \u0000")
        {
            for (int i = 0; i < json.Length; i++)
            {
                string damaged = json[..i] + replacement + json[(i + 1)..];
                try
                {
                    JsonRecord.Deserialize<EveryKind>(damaged);
                }
                catch (JsonFormatException)
                {
                    // expected for most damage; any other exception fails the test
                }
            }
        }
    }
}
