using System.Text.Json;

namespace Frostline.Sdk;

/// <summary>Reads and writes flat JSON objects of remote-config values (bool, long, double, string).</summary>
internal static class RemoteValues
{
    /// <summary>Turns the caller's defaults into the stored kinds: ints become longs, floats doubles.</summary>
    public static object Normalise(string key, object value) => value switch
    {
        bool or long or double or string => value,
        int i => (long)i,
        short s => (long)s,
        float f => (double)f,
        decimal m => (double)m,
        _ => throw new ArgumentException($"Remote-config default '{key}' has an unsupported type {value.GetType().Name}.", nameof(value)),
    };

    /// <summary>
    /// Parses <paramref name="json"/>; each value must match the kind of its default when there is
    /// one. Throws <see cref="FormatException"/> naming the first problem.
    /// </summary>
    public static Dictionary<string, object> Parse(string json, IReadOnlyDictionary<string, object> defaults)
    {
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new FormatException("it is not valid JSON (" + e.Message + ")"); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            var values = new Dictionary<string, object>(StringComparer.Ordinal);
            try
            {
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    defaults.TryGetValue(p.Name, out var expected);
                    values[p.Name] = Read(p.Name, p.Value, expected);
                }
            }
            catch (InvalidOperationException e)
            {
                // A name or text with a broken escape (a lone surrogate) cannot be turned into a string.
                throw new FormatException("it holds text that is not valid (" + e.Message + ")");
            }
            return values;
        }
    }

    private static object Read(string key, JsonElement e, object? expected)
    {
        object? value = e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.String => e.GetString()!,
            JsonValueKind.Number when expected is double => e.GetDouble(),
            JsonValueKind.Number => e.TryGetInt64(out var l) ? l : expected is long ? null : (object)e.GetDouble(),
            _ => null,
        };
        // Too large a number reads as an infinity, which no setting can use and no JSON can hold.
        if (value is double d && !double.IsFinite(d))
            throw new FormatException($"the value of '{key}' is out of range");
        if (value is null || (expected is not null && value.GetType() != expected.GetType()))
            throw new FormatException($"the value of '{key}' has the wrong type (expected {KindName(expected)})");
        return value;
    }

    private static string KindName(object? expected) => expected switch
    {
        bool => "true or false",
        long => "a whole number",
        double => "a number",
        string => "a text",
        _ => "a plain value",
    };

    public static string Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (k, v) in values)
            {
                switch (v)
                {
                    case bool b: json.WriteBoolean(k, b); break;
                    case long l: json.WriteNumber(k, l); break;
                    case double d: json.WriteNumber(k, d); break;
                    default: json.WriteString(k, v.ToString()); break;
                }
            }
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
