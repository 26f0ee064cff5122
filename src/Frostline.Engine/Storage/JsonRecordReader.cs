using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Frostline.Engine;

/// <summary>
/// Reads JSON into a declared type with <see cref="Utf8JsonReader"/>. Members the record lacks are
/// skipped, fields the text lacks keep the value the record's constructor gave them, and a value of
/// the wrong shape is a format error at the value's first character.
/// </summary>
internal sealed partial class JsonRecordReader
{
    private static readonly JsonReaderOptions Options = new()
    {
        MaxDepth = JsonRecord.MaxDepth,
        CommentHandling = JsonCommentHandling.Disallow,
        AllowTrailingCommas = false,
    };

    private readonly string _text;
    private readonly byte[] _utf8;

    public JsonRecordReader(string text)
    {
        _text = text;
        _utf8 = JsonText.Utf8.GetBytes(text);
    }

    public object ReadRoot(Type type)
    {
        var r = new Utf8JsonReader(_utf8, Options);
        try
        {
            if (!r.Read()) throw Mismatch(type, _text.Length);
            int start = Position(r.TokenStartIndex);
            object? value = ReadValue(ref r, type);
            if (r.Read()) throw Error($"unexpected {Describe(Position(r.TokenStartIndex))} after the value", Position(r.TokenStartIndex));
            return value ?? throw Error($"expected {Name(type)} but found null", start);
        }
        catch (JsonException e)
        {
            throw FromReader(e);
        }
    }

    private object? ReadValue(ref Utf8JsonReader r, Type type)
    {
        var shape = RecordShape.Of(type);
        var token = r.TokenType;
        if (token == JsonTokenType.Null)
        {
            bool nullable = shape.Kind is JsonKind.String or JsonKind.Array or JsonKind.List
                || (shape.Kind == JsonKind.Record && !type.IsValueType);
            if (nullable) return null;
            throw Mismatch(type, r);
        }

        switch (shape.Kind)
        {
            case JsonKind.Int32: return ReadInteger<int>(ref r, type);
            case JsonKind.Int64: return ReadInteger<long>(ref r, type);
            case JsonKind.Single: return ReadFloat<float>(ref r, type);
            case JsonKind.Double: return ReadFloat<double>(ref r, type);
            case JsonKind.Boolean:
                if (token is JsonTokenType.True or JsonTokenType.False) return token == JsonTokenType.True;
                throw Mismatch(type, r);
            case JsonKind.String:
                if (token == JsonTokenType.String) return ReadString(ref r);
                throw Mismatch(type, r);
            case JsonKind.Enum: return ReadEnum(ref r, type);
            case JsonKind.Array:
            case JsonKind.List: return ReadList(ref r, shape);
            default: return ReadRecord(ref r, shape);
        }
    }

    private object ReadList(ref Utf8JsonReader r, RecordShape shape)
    {
        if (r.TokenType != JsonTokenType.StartArray) throw Mismatch(shape.Type, r);
        var elementType = shape.ElementType!;
        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(elementType))!;
        while (Next(ref r) != JsonTokenType.EndArray)
            items.Add(ReadValue(ref r, elementType));
        if (shape.Kind == JsonKind.List) return items;
        var array = Array.CreateInstance(elementType, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private object ReadRecord(ref Utf8JsonReader r, RecordShape shape)
    {
        if (r.TokenType != JsonTokenType.StartObject) throw Mismatch(shape.Type, r);
        object record = shape.CreateRecord();
        Span<char> name = stackalloc char[128];
        while (Next(ref r) != JsonTokenType.EndObject)
        {
            // A UTF-8 name never has more characters than bytes, so short plain names fit the stack.
            var field = r.ValueSpan.Length <= name.Length && !r.ValueIsEscaped
                ? shape.Field(name[..r.CopyString(name)])
                : shape.Field(ReadString(ref r));
            Next(ref r);
            if (field == null) r.Skip();
            else field.SetValue(record, ReadValue(ref r, field.FieldType));
        }
        return record;
    }

    private static JsonTokenType Next(ref Utf8JsonReader r)
    {
        // With the whole text in one block the reader only returns false at the very end,
        // and inside a container it throws first.
        r.Read();
        return r.TokenType;
    }

    private string ReadString(ref Utf8JsonReader r) =>
        r.ValueIsEscaped ? JsonText.Unescape(r.ValueSpan) : JsonText.Utf8.GetString(r.ValueSpan);
}
