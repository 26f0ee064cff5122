using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Frostline.Engine;

/// <summary>
/// Writes values as compact JSON through <see cref="Utf8JsonWriter"/>. Numbers and strings go in as
/// raw text formatted the way the first stored files were ("R" floats, our own escaping), so a
/// record saved today is byte for byte what an earlier build saved.
/// </summary>
internal sealed class JsonRecordWriter
{
    [ThreadStatic] private static JsonRecordWriter? _cached;

    private static readonly JsonWriterOptions Options = new()
    {
        // Only field names go through the encoder; they are identifiers and stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Utf8JsonWriter _json;
    private byte[] _scratch = new byte[256];
    private int _depth;

    private JsonRecordWriter() => _json = new Utf8JsonWriter(_buffer, Options);

    public static string Write(object value, Type type)
    {
        var w = _cached ?? new JsonRecordWriter();
        _cached = null; // a nested call (a field getter that serializes) gets its own writer
        try
        {
            w._buffer.ResetWrittenCount();
            w._json.Reset(w._buffer);
            w._depth = 0;
            w.WriteValue(value, type);
            w._json.Flush();
            return JsonText.Utf8.GetString(w._buffer.WrittenSpan);
        }
        finally
        {
            _cached = w;
        }
    }

    private void WriteValue(object? value, Type type)
    {
        var shape = RecordShape.Of(type);
        if (value == null)
        {
            _json.WriteNullValue();
            return;
        }
        switch (shape.Kind)
        {
            case JsonKind.Int32: _json.WriteNumberValue((int)value); break;
            case JsonKind.Int64: _json.WriteNumberValue((long)value); break;
            case JsonKind.Single: WriteFloat((float)value); break;
            case JsonKind.Double: WriteDouble((double)value); break;
            case JsonKind.Boolean: _json.WriteBooleanValue((bool)value); break;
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
        _json.WriteStartArray();
        for (int i = 0; i < items.Count; i++)
            WriteValue(items[i], elementType);
        _json.WriteEndArray();
        _depth--;
    }

    private void WriteRecord(object record, RecordShape shape)
    {
        Enter();
        _json.WriteStartObject();
        for (int i = 0; i < shape.Fields.Count; i++)
        {
            var field = shape.Fields[i];
            _json.WritePropertyName(shape.EncodedNames[i]);
            WriteValue(field.GetValue(record), field.FieldType);
        }
        _json.WriteEndObject();
        _depth--;
    }

    private void Enter()
    {
        if (++_depth > JsonRecord.MaxDepth)
            throw new InvalidOperationException($"Record nests deeper than {JsonRecord.MaxDepth} levels; does it contain itself?");
    }

    private void WriteEnum(object value, Type type)
    {
        // ulong is the only underlying type whose values do not all fit a long.
        if (Enum.GetUnderlyingType(type) == typeof(ulong))
            _json.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        else
            _json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    // JSON has no NaN or infinities; they are written as the strings the reader accepts back.
    private void WriteFloat(float value)
    {
        if (!float.IsFinite(value)) WriteNonFinite(float.IsNaN(value), value > 0);
        else if (value.TryFormat(_scratch, out int n, "R", CultureInfo.InvariantCulture)) WriteRaw(n);
        else throw new InvalidOperationException("float did not fit the scratch buffer");
    }

    private void WriteDouble(double value)
    {
        if (!double.IsFinite(value)) WriteNonFinite(double.IsNaN(value), value > 0);
        else if (value.TryFormat(_scratch, out int n, "R", CultureInfo.InvariantCulture)) WriteRaw(n);
        else throw new InvalidOperationException("double did not fit the scratch buffer");
    }

    private void WriteNonFinite(bool nan, bool positive) =>
        _json.WriteRawValue(nan ? "\"NaN\""u8 : positive ? "\"Infinity\""u8 : "\"-Infinity\""u8, skipInputValidation: true);

    private void WriteString(string text)
    {
        int most = JsonText.MaxEscapedBytes(text.Length);
        if (_scratch.Length < most) _scratch = new byte[Math.Max(most, _scratch.Length * 2)];
        WriteRaw(JsonText.Escape(text, _scratch));
    }

    private void WriteRaw(int length) => _json.WriteRawValue(_scratch.AsSpan(0, length), skipInputValidation: true);
}
