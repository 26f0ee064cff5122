/*
 * Turns number tokens from Utf8JsonReader into boxed integers, floats and enums, and builds the
 * errors for these and for malformed JSON. Each value method takes the raw token bytes from
 * NumberSpan, which refuses other token types, then parses them with the invariant culture and
 * checks the range. The reader counts UTF-8 bytes while errors count characters of `_text`, so
 * byte offsets go through Position before they reach Error or Describe. Exceptions raised by the
 * reader itself are converted by FromReader.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace Frostline.Engine;

// Numbers, enums and the error messages, which point at characters of the text, not bytes.
internal sealed partial class JsonRecordReader
{
    private object ReadInteger<T>(ref Utf8JsonReader r, Type type) where T : IBinaryInteger<T>
    {
        var span = NumberSpan(ref r, type);
        // Goes by how the number is written, not its value: 1.0 and 1e3 are refused. What remains
        // is an optional minus and digits, so a failed parse below can only mean the value is out
        // of range.
        if (span.IndexOfAny((byte)'.', (byte)'e', (byte)'E') >= 0)
            throw Error($"expected a whole number for {Name(type)} but found {Token(span)}", Position(r.TokenStartIndex));
        if (T.TryParse(span, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out T? value))
            return value;
        throw Error($"{Token(span)} is out of range for {Name(type)}", Position(r.TokenStartIndex));
    }

    private object ReadFloat<T>(ref Utf8JsonReader r, Type type) where T : IFloatingPoint<T>, IUtf8SpanParsable<T>
    {
        // JSON numbers cannot express these three values, so they come as strings, matched exactly
        // and with case.
        if (r.TokenType == JsonTokenType.String)
        {
            string name = ReadString(ref r);
            return name switch
            {
                "NaN" => T.Parse("NaN"u8, CultureInfo.InvariantCulture),
                "Infinity" => T.Parse("Infinity"u8, CultureInfo.InvariantCulture),
                "-Infinity" => T.Parse("-Infinity"u8, CultureInfo.InvariantCulture),
                _ => throw Error($"expected a number for {Name(type)} but found the string \"{name}\"", Position(r.TokenStartIndex)),
            };
        }
        var span = NumberSpan(ref r, type);
        T value = T.Parse(span, CultureInfo.InvariantCulture);
        // Parsing yields infinity on overflow instead of throwing. 1e39 is finite as a double but
        // infinite as a float, so it is refused only for the latter.
        if (!T.IsFinite(value)) throw Error($"{Token(span)} is out of range for {Name(type)}", Position(r.TokenStartIndex));
        return value;
    }

    private object ReadEnum(ref Utf8JsonReader r, Type type)
    {
        var underlying = Enum.GetUnderlyingType(type);
        var span = NumberSpan(ref r, type);
        bool whole = span.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;
        // Values above long.MaxValue, such as 18446744073709551615, fit only this path; a signed
        // token fails here and goes on to the long check.
        if (whole && underlying == typeof(ulong)
                && ulong.TryParse(span, NumberStyles.None, CultureInfo.InvariantCulture, out ulong big))
            return Enum.ToObject(type, big);
        // The range is checked first because Enum.ToObject keeps only the low bits: 300 for a byte
        // enum would become 44. Numbers that match no named member are accepted, so flag
        // combinations can be read.
        if (whole && long.TryParse(span, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number)
                && FitsIn(underlying, number))
            return Enum.ToObject(type, number);
        throw Error($"{Token(span)} is not a valid {Name(type)} value", Position(r.TokenStartIndex));
    }

    /// <summary>
    /// The number is already a long, so the default arm, which serves enums backed by long, has
    /// nothing left to check.
    /// </summary>
    private static bool FitsIn(Type underlying, long n) => Type.GetTypeCode(underlying) switch
    {
        TypeCode.SByte => n is >= sbyte.MinValue and <= sbyte.MaxValue,
        TypeCode.Byte => n is >= byte.MinValue and <= byte.MaxValue,
        TypeCode.Int16 => n is >= short.MinValue and <= short.MaxValue,
        TypeCode.UInt16 => n is >= ushort.MinValue and <= ushort.MaxValue,
        TypeCode.Int32 => n is >= int.MinValue and <= int.MaxValue,
        TypeCode.UInt32 => n is >= uint.MinValue and <= uint.MaxValue,
        TypeCode.UInt64 => n >= 0,
        _ => true,
    };

    private ReadOnlySpan<byte> NumberSpan(ref Utf8JsonReader r, Type type) =>
        r.TokenType == JsonTokenType.Number ? r.ValueSpan : throw Mismatch(type, r);

    private static string Token(ReadOnlySpan<byte> span) => JsonText.Utf8.GetString(span);

    // The text was turned into UTF-8 for the reader; errors speak of characters of the text.
    private int Position(long byteIndex) =>
        _utf8.Length == _text.Length ? (int)byteIndex : JsonText.Utf8.GetCharCount(_utf8, 0, (int)byteIndex);

    private JsonFormatException FromReader(JsonException e)
    {
        long line = e.LineNumber ?? 0, inLine = e.BytePositionInLine ?? 0;
        int at = 0;
        for (long seen = 0; seen < line && at < _utf8.Length; at++)
            if (_utf8[at] == (byte)'\n') seen++;
        long offset = Math.Min(_utf8.Length, at + inLine);
        // The reader reports an unterminated string where the text runs out; point at its opening quote.
        if (offset == _utf8.Length && OpenStringStart() is int open) offset = open;
        int position = Position(offset);
        string reason = e.Message;
        // The reader appends its own zero-based location to the message; it is cut off because
        // JsonFormatException adds a one-based one.
        int cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) reason = reason[..cut].TrimEnd('.', ' ');
        return Error(reason, position);
    }

    /// <summary>
    /// Returns the byte offset of a quote that is never closed, or null when all strings are
    /// closed. In {"a":"b\" the quotes at 1 and 3 pair up, the one at 5 opens, and the backslash at
    /// 7 skips the quote at 8, so the result is 5. Looking at single bytes works because multi-byte
    /// UTF-8 sequences contain no ASCII bytes.
    /// </summary>
    private int? OpenStringStart()
    {
        int? start = null;
        for (int i = 0; i < _utf8.Length; i++)
        {
            byte b = _utf8[i];
            if (start == null) { if (b == (byte)'"') start = i; }
            else if (b == (byte)'\\') i++;
            else if (b == (byte)'"') start = null;
        }
        return start;
    }

    private JsonFormatException Error(string reason, int position) => new(reason, _text, position);

    private JsonFormatException Mismatch(Type type, in Utf8JsonReader r) => Mismatch(type, Position(r.TokenStartIndex));

    private JsonFormatException Mismatch(Type type, int position) =>
        Error($"expected {Name(type)} but found {Describe(position)}", position);

    /// <summary>A short description of the character at a position for error messages.</summary>
    private string Describe(int position)
    {
        // A position may equal the text length when the input stops early, so this test has to
        // come before the indexing.
        if (position >= _text.Length) return "the end of the text";
        char c = _text[position];
        return c < 0x20 || char.IsSurrogate(c) ? $"character U+{(int)c:X4}" : $"'{c}'";
    }

    /// <summary>
    /// Phrased to follow "expected" or "for" in a message; enums and records add the type name,
    /// since the JSON form alone would not identify them.
    /// </summary>
    private static string Name(Type type) => RecordShape.Of(type).Kind switch
    {
        JsonKind.Int32 or JsonKind.Int64 => "a whole number",
        JsonKind.Single or JsonKind.Double => "a number",
        JsonKind.Boolean => "true or false",
        JsonKind.String => "a string",
        JsonKind.Enum => $"a number ({type.Name})",
        JsonKind.Array or JsonKind.List => "an array",
        _ => $"an object ({type.Name})",
    };
}
