/*
 * Turns JSON text into an object of a requested type by recursive descent. ReadRoot reads one
 * value and then demands the end of the text; ReadValue picks a parser from the RecordShape kind
 * of the declared type, and ReadList and ReadRecord call back into it for elements and fields. The
 * methods share one JsonReader whose position moves forward as tokens are consumed, so an instance
 * serves a single ReadRoot. A value's start offset is taken before it is consumed and passed down,
 * so that errors point at the value and not at where reading stopped.
 */
using System.Collections;
using System.Globalization;

namespace Frostline.Engine;

/// <summary>
/// Reads JSON into a declared type. Members the record lacks are skipped, fields the text lacks keep
/// the value the record's constructor gave them, and a value of the wrong shape is a format error.
/// </summary>
internal sealed class JsonValueReader
{
    private readonly JsonReader _reader;

    public JsonValueReader(string text) => _reader = new JsonReader(text);

    /// <summary>
    /// ReadValue may return null for strings, lists, arrays and class records, but a null root is
    /// refused so that the caller gets a real object. The end of the text is checked first.
    /// </summary>
    public object ReadRoot(Type type)
    {
        int start = _reader.TokenStart;
        object? value = ReadValue(type, 0);
        _reader.ExpectEnd();
        return value ?? throw _reader.Error($"expected {Name(type)} but found null", start);
    }

    /// <summary>
    /// The depth is the number of lists and records around this value: 0 for the root, one more for
    /// each container entered.
    /// </summary>
    private object? ReadValue(Type type, int depth)
    {
        var shape = RecordShape.Of(type);
        int start = _reader.TokenStart;
        char next = _reader.Peek();
        // Numbers, booleans, enums and struct records cannot hold null. For them an 'n' falls
        // through to the kind's own parser, which reports the mismatch.
        bool nullable = shape.Kind is JsonKind.String or JsonKind.Array or JsonKind.List
            || (shape.Kind == JsonKind.Record && !type.IsValueType);
        if (next == 'n' && nullable)
        {
            if (_reader.ReadWord() == "null") return null;
            throw Mismatch(type, start);
        }

        switch (shape.Kind)
        {
            case JsonKind.Int32: return ParseInteger(type, start, s => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
            case JsonKind.Int64: return ParseInteger(type, start, s => long.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
            case JsonKind.Single: return ReadFloat(type, start, s => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture), float.IsFinite);
            case JsonKind.Double: return ReadFloat(type, start, s => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture), double.IsFinite);
            case JsonKind.Boolean:
                if (next is 't' or 'f') return _reader.ReadWord() == "true";
                throw Mismatch(type, start);
            case JsonKind.String:
                if (next == '"') return _reader.ReadString();
                throw Mismatch(type, start);
            case JsonKind.Enum: return ReadEnum(type, start);
            case JsonKind.Array:
            case JsonKind.List: return ReadList(shape, start, depth);
            default: return ReadRecord(shape, start, depth);
        }
    }

    /// <summary>
    /// The test is on the spelling, not the value, so 1.0 and 1e3 are refused although they are
    /// whole. A token such as 2147483648 overflows int and is turned into a format error, while
    /// long takes it.
    /// </summary>
    private object ParseInteger<T>(Type type, int start, Func<string, T> parse) where T : notnull
    {
        string token = ReadNumberToken(type, start);
        if (token.AsSpan().IndexOfAny('.', 'e', 'E') >= 0)
            throw _reader.Error($"expected a whole number for {Name(type)} but found {token}", start);
        try { return parse(token); }
        catch (OverflowException) { throw _reader.Error($"{token} is out of range for {Name(type)}", start); }
    }

    /// <summary>
    /// Takes a JSON number, or one of the three exact strings that JsonWriter emits for values JSON
    /// cannot express as numbers.
    /// </summary>
    private object ReadFloat<T>(Type type, int start, Func<string, T> parse, Func<T, bool> isFinite) where T : notnull
    {
        if (_reader.Peek() == '"')
        {
            string name = _reader.ReadString();
            return name switch
            {
                "NaN" => parse("NaN"),
                "Infinity" => parse("Infinity"),
                "-Infinity" => parse("-Infinity"),
                _ => throw _reader.Error($"expected a number for {Name(type)} but found the string \"{name}\"", start),
            };
        }
        string token = ReadNumberToken(type, start);
        T value = parse(token);
        // Parsing gives infinity for a number that is too large instead of throwing, so the
        // overflow has to be caught here: 1e39 is refused for a float but accepted for a double.
        if (!isFinite(value)) throw _reader.Error($"{token} is out of range for {Name(type)}", start);
        return value;
    }

    /// <summary>
    /// Enums are stored as numbers, and a number need not match a named member, only fit the
    /// underlying type. The ulong branch comes first because values above long.MaxValue would fail
    /// the long parse; a negative number for a ulong enum fails there and is then refused by
    /// FitsIn.
    /// </summary>
    private object ReadEnum(Type type, int start)
    {
        var underlying = Enum.GetUnderlyingType(type);
        string token = ReadNumberToken(type, start);
        bool whole = token.AsSpan().IndexOfAny('.', 'e', 'E') < 0;
        if (whole && underlying == typeof(ulong)
                && ulong.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out ulong big))
            return Enum.ToObject(type, big);
        if (whole && long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number)
                && FitsIn(underlying, number))
            return Enum.ToObject(type, number);
        throw _reader.Error($"{token} is not a valid {Name(type)} value", start);
    }

    /// <summary>
    /// Enum.ToObject cuts off excess bits without complaint, so 300 for a byte enum would become 44
    /// if this check did not stop it. Types not listed accept the whole long range.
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

    private object ReadList(RecordShape shape, int start, int depth)
    {
        if (_reader.Peek() != '[') throw Mismatch(shape.Type, start);
        CheckDepth(depth, start);
        var elementType = shape.ElementType!;
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        _reader.Expect('[');
        if (!_reader.TryConsume(']'))
        {
            // A comma promises another element, so "[1,]" fails when ReadValue meets the bracket.
            do items.Add(ReadValue(elementType, depth + 1)); while (_reader.TryConsume(','));
            _reader.Expect(']');
        }
        if (shape.Kind == JsonKind.List) return items;
        // The length is known only after the closing bracket, so an array is first gathered in a
        // list and then copied.
        var array = Array.CreateInstance(elementType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    /// <summary>
    /// The record is created before its members are read, which is how absent fields keep their
    /// constructor values. It stays boxed as an object, so SetValue also works on a struct. If a
    /// name occurs twice, the later value wins.
    /// </summary>
    private object ReadRecord(RecordShape shape, int start, int depth)
    {
        if (_reader.Peek() != '{') throw Mismatch(shape.Type, start);
        CheckDepth(depth, start);
        object record = shape.CreateRecord();
        _reader.Expect('{');
        if (_reader.TryConsume('}')) return record;
        do
        {
            string name = _reader.ReadString();
            _reader.Expect(':');
            var field = shape.Field(name);
            // Even an unknown member has to be consumed, or the reader would not stand at the
            // comma or brace that follows.
            if (field == null) _reader.SkipValue(depth + 1);
            else field.SetValue(record, ReadValue(field.FieldType, depth + 1));
        } while (_reader.TryConsume(','));
        _reader.Expect('}');
        return record;
    }

    private string ReadNumberToken(Type type, int start)
    {
        char next = _reader.Peek();
        if (next != '-' && !char.IsAsciiDigit(next)) throw Mismatch(type, start);
        return _reader.ReadNumber();
    }

    /// <summary>
    /// Containers at depths 0 to 63 pass and a 65th level is refused, the same limit that
    /// JsonWriter keeps. It also bounds the recursion that hostile or damaged text could cause.
    /// </summary>
    private void CheckDepth(int depth, int start)
    {
        if (depth >= JsonWriter.MaxDepth) throw _reader.Error($"nested deeper than {JsonWriter.MaxDepth} levels", start);
    }

    private JsonFormatException Mismatch(Type type, int start) =>
        _reader.Error($"expected {Name(type)} but found {_reader.Describe(start)}", start);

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
