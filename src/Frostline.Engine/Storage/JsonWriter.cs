/*
 * Builds compact JSON by walking a value according to its declared type. WriteValue selects the
 * form from the RecordShape kind, and WriteList and WriteRecord call it again for their elements
 * and fields. The text and the current depth live in the instance, so successive calls append to
 * the same output and ToString returns what has been written so far. The forms mirror what
 * JsonValueReader accepts, so a change to one side needs the same change on the other.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Frostline.Engine;

/// <summary>Writes values as compact JSON: no spaces, fields in declaration order.</summary>
internal sealed class JsonWriter
{
    /// <summary>
    /// JsonValueReader checks against this constant too, so that whatever can be written is not too
    /// deep to be read.
    /// </summary>
    internal const int MaxDepth = 64;

    private readonly StringBuilder _out = new();
    /// <summary>
    /// Lists and records now open; Enter raises it and the method that called Enter lowers it after
    /// the closing bracket.
    /// </summary>
    private int _depth;

    public override string ToString() => _out.ToString();

    /// <summary>
    /// The declared type decides the form, not the runtime type: a derived object in a base-typed
    /// field is written with the base's fields only. The shape is looked up before the null test,
    /// so an unsupported type throws even when its value is null.
    /// </summary>
    public void WriteValue(object? value, Type type)
    {
        var shape = RecordShape.Of(type);
        if (value == null)
        {
            _out.Append("null");
            return;
        }
        switch (shape.Kind)
        {
            case JsonKind.Int32: _out.Append(((int)value).ToString(CultureInfo.InvariantCulture)); break;
            case JsonKind.Int64: _out.Append(((long)value).ToString(CultureInfo.InvariantCulture)); break;
            case JsonKind.Single: WriteFloat((float)value); break;
            case JsonKind.Double: WriteDouble((double)value); break;
            case JsonKind.Boolean: _out.Append((bool)value ? "true" : "false"); break;
            case JsonKind.String: WriteString((string)value); break;
            case JsonKind.Enum: WriteEnum(value, type); break;
            case JsonKind.Array:
            case JsonKind.List: WriteList((IList)value, shape.ElementType!); break;
            case JsonKind.Record: WriteRecord(value, shape); break;
        }
    }

    private void WriteList(IList items, Type elementType)
    {
        Enter();
        _out.Append('[');
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0) _out.Append(',');
            WriteValue(items[i], elementType);
        }
        _out.Append(']');
        _depth--;
    }

    private void WriteRecord(object record, RecordShape shape)
    {
        Enter();
        _out.Append('{');
        for (int i = 0; i < shape.Fields.Count; i++)
        {
            var field = shape.Fields[i];
            if (i > 0) _out.Append(',');
            WriteString(field.Name);
            _out.Append(':');
            WriteValue(field.GetValue(record), field.FieldType);
        }
        _out.Append('}');
        _depth--;
    }

    /// <summary>
    /// Must run before the container's contents are written, since a record that contains itself
    /// would otherwise recurse until the stack ran out. The 65th open level throws.
    /// </summary>
    private void Enter()
    {
        if (++_depth > MaxDepth)
            throw new InvalidOperationException($"Record nests deeper than {MaxDepth} levels; does it contain itself?");
    }

    /// <summary>
    /// Writes the number and not the member name, which also covers flag combinations that have no
    /// name.
    /// </summary>
    private void WriteEnum(object value, Type type)
    {
        // ulong is the only underlying type whose values do not all fit a long.
        string number = Enum.GetUnderlyingType(type) == typeof(ulong)
            ? Convert.ToUInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)
            : Convert.ToInt64(value, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
        _out.Append(number);
    }

    // JSON has no NaN or infinities; they are written as the strings the reader accepts back.
    private void WriteFloat(float value)
    {
        // "R" gives text that parses back to the same value, which is needed for a lossless round
        // trip.
        if (float.IsFinite(value)) _out.Append(value.ToString("R", CultureInfo.InvariantCulture));
        else WriteNonFinite(float.IsNaN(value), value > 0);
    }

    private void WriteDouble(double value)
    {
        if (double.IsFinite(value)) _out.Append(value.ToString("R", CultureInfo.InvariantCulture));
        else WriteNonFinite(double.IsNaN(value), value > 0);
    }

    /// <summary>
    /// NaN is tested first because a comparison with zero is false for it, which would make it look
    /// like negative infinity.
    /// </summary>
    private void WriteNonFinite(bool nan, bool positive) =>
        _out.Append(nan ? "\"NaN\"" : positive ? "\"Infinity\"" : "\"-Infinity\"");

    /// <summary>
    /// Quotes and escapes both field names and string values.
    /// </summary>
    public void WriteString(string text)
    {
        _out.Append('"');
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '"': _out.Append("\\\""); break;
                case '\\': _out.Append("\\\\"); break;
                case '\n': _out.Append("\\n"); break;
                case '\r': _out.Append("\\r"); break;
                case '\t': _out.Append("\\t"); break;
                case '\b': _out.Append("\\b"); break;
                case '\f': _out.Append("\\f"); break;
                default:
                    if (c < 0x20) AppendEscape(c);
                    else if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                        _out.Append(c).Append(text[++i]);
                    // A lone surrogate would turn into U+FFFD once the text is stored as UTF-8.
                    else if (char.IsSurrogate(c)) AppendEscape(c);
                    else _out.Append(c);
                    break;
            }
        }
        _out.Append('"');
    }

    private void AppendEscape(char c) =>
        _out.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
}
