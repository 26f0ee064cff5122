/*
 * Pins how JsonRecord turns plain records into JSON and back: which fields are written, in what
 * order, and what happens to missing, null, unknown and repeated members. Tests of writing compare
 * the whole text, so a change in spacing, order or number format fails them. Tests of reading
 * start from handwritten JSON and check the resulting fields. Two cases go beyond the format:
 * output must not follow the current culture, and records that cannot be written must fail with a
 * specific exception.
 */
using System.Globalization;

namespace Frostline.Engine.Tests.Storage;

public class JsonRecordTests
{
    [Fact]
    public void WritesPublicFieldsInDeclarationOrderWithoutSpaces()
    {
        // Level, Gold and name are left unset, which shows that fields holding their initial
        // values are written too and not left out.
        var record = new ProgressRecord { L = [true, false], V = true };

        Assert.Equal("{\"Level\":0,\"Gold\":0,\"L\":[true,false],\"name\":\"Player\",\"V\":true}", JsonRecord.Serialize(record));
    }

    [Fact]
    public void WritesBaseFieldsFirstAndSkipsReadonlyStaticAndPrivateFields()
    {
        // Second is not set here, so its "b" comes from the field initializer. Fixed, Shared,
        // _hidden and the Hidden property must all be absent from the text.
        var record = new DerivedRecord { First = 1, Third = 3 };

        Assert.Equal("{\"First\":1,\"Second\":\"b\",\"Third\":3}", JsonRecord.Serialize(record));
    }

    [Fact]
    public void EveryFieldKindRoundTrips()
    {
        var record = new EveryKind
        {
            I = int.MinValue,
            L = long.MaxValue,
            F = 0.1f,
            D = 0.1 + 0.2,
            B = true,
            S = "snow \"line\"",
            E = Shade.Dark,
            T = Tiny.Low,
            Ints = [0, -1, int.MaxValue],
            Names = ["a", null, ""],
            Grid = [[1.5f, -0f], [], [float.NaN]],
            Pos = new Cell { X = -4, Y = 2.25f },
            Child = new Leaf { Label = "root", Next = new Leaf { Label = "tail" } },
            Leaves = [new Leaf(), new Leaf { Label = "x" }],
        };

        string json = JsonRecord.Serialize(record);
        var back = JsonRecord.Deserialize<EveryKind>(json);

        // Comparing the two texts covers every written field at once. The asserts after it are
        // still needed, because a value lost in the first write would be missing from both texts.
        Assert.Equal(json, JsonRecord.Serialize(back));
        Assert.Equal(int.MinValue, back.I);
        Assert.Equal(long.MaxValue, back.L);
        Assert.Equal(0.1f, back.F);
        Assert.Equal(0.1 + 0.2, back.D);
        Assert.True(back.B);
        Assert.Equal("snow \"line\"", back.S);
        Assert.Equal(Shade.Dark, back.E);
        Assert.Equal(Tiny.Low, back.T);
        Assert.Equal([0, -1, int.MaxValue], back.Ints);
        Assert.Equal(new List<string?> { "a", null, "" }, back.Names!);
        Assert.Equal(3, back.Grid!.Count);
        // -0f equals 0f in a normal comparison, so the sign is tested on its own.
        Assert.True(float.IsNegative(back.Grid[0][1]));
        Assert.Empty(back.Grid[1]);
        Assert.True(float.IsNaN(back.Grid[2][0]));
        Assert.Equal(new Cell { X = -4, Y = 2.25f }, back.Pos);
        Assert.Equal("tail", back.Child!.Next!.Label);
        Assert.Null(back.Child.Next.Next);
        Assert.Equal([null, "x"], back.Leaves!.Select(l => l.Label));
        // Enums are stored as their underlying numbers, not their names: Shade.Dark is -2 and
        // Tiny.Low is 1.
        Assert.Contains("\"E\":-2,\"T\":1,", json);
    }

    [Fact]
    public void MissingMembersKeepConstructorValuesAndUnknownMembersAreIgnored()
    {
        // The unknown members hold nested objects, arrays, an exponent and an escape, so the
        // reader has to skip each value to its exact end before it can go on.
        const string json = "{\"Gold\":5,\"extra\":{\"deep\":[1,2.5e3,{\"x\":null}],\"s\":\"\\u0041\"},\"more\":[],\"flag\":false}";

        var record = JsonRecord.Deserialize<ProgressRecord>(json);

        Assert.Equal(5, record.Gold);
        Assert.Equal(0, record.Level);
        Assert.Equal("Player", record.name);
        Assert.NotNull(record.L);
        Assert.Empty(record.L);
    }

    [Fact]
    public void ExplicitNullClearsReferenceFieldsAndWhitespaceIsAccepted()
    {
        // A null in the text differs from a missing member: it replaces the list and the "Player"
        // that the initializers put there.
        var record = JsonRecord.Deserialize<ProgressRecord>(" {\n\t\"L\" : null ,\r\n \"name\":null } ");

        Assert.Null(record.L);
        Assert.Null(record.name);
        Assert.Equal("{\"Level\":0,\"Gold\":0,\"L\":null,\"name\":null,\"V\":false}", JsonRecord.Serialize(record));
    }

    [Fact]
    public void LaterDuplicateMemberWins()
    {
        Assert.Equal(2, JsonRecord.Deserialize<ProgressRecord>("{\"Gold\":1,\"Gold\":2}").Gold);
    }

    [Fact]
    public void NonGenericReadGivesTheRequestedType()
    {
        // The static type is only object, so IsType checks the exact runtime type before the cast
        // value is read.
        object value = JsonRecord.Deserialize("{\"Level\":4}", typeof(ProgressRecord));

        Assert.Equal(4, Assert.IsType<ProgressRecord>(value).Level);
    }

    [Fact]
    public void OutputIgnoresTheCurrentCulture()
    {
        // InvariantCulture is read-only; the clone can be changed.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        // This is the Unicode minus sign, not the ASCII hyphen. Formatting that followed the
        // culture would turn -1.5 into text with a foreign sign and a comma, which is not a JSON
        // number.
        culture.NumberFormat.NegativeSign = "\u2212";
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            var box = new FloatBox { F = -1.5f, D = -2.5e-10 };

            string json = JsonRecord.Serialize(box);

            Assert.Equal("{\"F\":-1.5,\"D\":-2.5E-10}", json);
            Assert.Equal(-2.5e-10, JsonRecord.Deserialize<FloatBox>(json).D);
            Assert.Equal(-7, JsonRecord.Deserialize<EveryKind>(JsonRecord.Serialize(new EveryKind { I = -7 })).I);
        }
        finally
        {
            // Restored even when an assert throws, so the altered culture does not reach code that
            // runs later in the same context.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void UnsupportedFieldTypesAndSelfContainingRecordsFailWhenWriting()
    {
        Assert.Throws<NotSupportedException>(() => JsonRecord.Serialize(new NotPlain()));

        var loop = new Leaf();
        // Following Next from here never reaches null. Without a check the writer would recurse
        // until the stack overflows, which ends the process and cannot be caught, so an ordinary
        // exception is required.
        loop.Next = loop;
        Assert.Throws<InvalidOperationException>(() => JsonRecord.Serialize(loop));
    }
}
