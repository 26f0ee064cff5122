namespace Frostline.Engine;

/// <summary>
/// JSON codec for plain records: public instance fields in declaration order, compact output.
/// Supported field types: int, long, float, double, bool, string, enums (stored as numbers),
/// arrays and <see cref="List{T}"/> of those, and nested plain records (classes with a public
/// parameterless constructor, or structs). Floats round-trip exactly; NaN and infinities are stored
/// as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
public static class JsonRecord
{
    /// <summary>Deepest nesting of arrays and records, in text read and in values written.</summary>
    internal const int MaxDepth = 64;

    /// <summary>Compact JSON text for a value. Throws <see cref="NotSupportedException"/> for unsupported field types.</summary>
    public static string Serialize<T>(T value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // The runtime type, so a record passed as a base type still writes all of its fields.
        return JsonRecordWriter.Write(value, value.GetType());
    }

    /// <summary>
    /// Reads JSON text into a new <typeparamref name="T"/>. Missing members keep the constructor's
    /// values, unknown members are ignored. Bad text throws <see cref="JsonFormatException"/>.
    /// </summary>
    public static T Deserialize<T>(string json) => (T)Deserialize(json, typeof(T));

    /// <inheritdoc cref="Deserialize{T}(string)"/>
    public static object Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        return new JsonRecordReader(json).ReadRoot(type);
    }
}
