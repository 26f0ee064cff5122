/*
 * Builds the JSON schema for the tuning file from the same key declarations the reader uses.
 * SchemaText writes the root and one object per group, and WriteKey writes each key, calling
 * itself for keys that hold further keys. Defaults come from a new RaceTuning, so changing an
 * initial value changes the text too. The helpers share one forward-only writer, so what one of
 * them opens must be closed in matching order.
 */
using System.Buffers;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Frostline.Game.Content;

public sealed partial record RaceTuning
{
    public const string SchemaFileName = "tuning.schema.json";

    /// <summary>
    /// The text of <c>tuning.schema.json</c>, made from the declarations alone: every key with its
    /// type, range, default, unit and description. The shipped schema is this text; a test fails
    /// when they differ.
    /// </summary>
    public static string SchemaText()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The relaxed encoder writes units such as m/s² and × as they are; the default encoder
        // would turn them into escape sequences.
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        // The writer holds output back until it is flushed, so it must be disposed before the
        // buffer is read below.
        using (var w = new Utf8JsonWriter(buffer, options))
        {
            w.WriteStartObject();
            w.WriteString("$schema", "https://json-schema.org/draft/2020-12/schema");
            w.WriteString("$comment", "Made from the declarations in src/Frostline.Game/Content/Race/RaceTuning.cs; edit those, not this file.");
            w.WriteString("title", "Frostline race tuning");
            w.WriteString("description", "Every number of the race rules. A key left out keeps its default; the game checks each value against its range on load.");
            w.WriteString("type", "object");
            w.WriteBoolean("additionalProperties", false);
            w.WriteStartObject("properties");
            // The root refuses undeclared properties, so the file's own $schema line has to be
            // declared here.
            w.WriteStartObject("$schema");
            w.WriteString("type", "string");
            w.WriteEndObject();
            var defaults = new RaceTuning();
            var groups = typeof(RaceTuning).GetCustomAttributes<TuningGroupAttribute>().ToDictionary(g => g.Name, g => g.Description);
            // GroupBy yields groups in the order they first appear, so the order of the keys from
            // TuningKey.Of also sets the order of the text.
            foreach (var group in TuningKey.Of(typeof(RaceTuning)).GroupBy(k => k.Group))
            {
                if (!groups.TryGetValue(group.Key, out var about)) throw new InvalidOperationException($"tuning group {group.Key} is not described");
                w.WriteStartObject(group.Key);
                WriteObjectHead(w, about);
                foreach (var key in group) WriteKey(w, key, key.Property.GetValue(defaults)!);
                w.WriteEndObject();
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan) + "\n";
    }

    /// <summary>
    /// Leaves two objects open, the described one and its properties, so the caller must end two
    /// objects after writing the keys.
    /// </summary>
    private static void WriteObjectHead(Utf8JsonWriter w, string description)
    {
        w.WriteString("description", description);
        w.WriteString("type", "object");
        w.WriteBoolean("additionalProperties", false);
        w.WriteStartObject("properties");
    }

    private static void WriteKey(Utf8JsonWriter w, TuningKey key, object value)
    {
        var d = key.Declared;
        w.WriteStartObject(key.Name);
        if (key.HoldsKeys)
        {
            WriteObjectHead(w, d.Description);
            foreach (var inner in TuningKey.Of(key.Type)) WriteKey(w, inner, inner.Property.GetValue(value)!);
            w.WriteEndObject();
            w.WriteEndObject();
            return;
        }
        // Keys that hold an object have returned by now: they need no unit, and their inner keys
        // are checked here in their own calls.
        if (d.Unit.Length == 0 || d.Description.Length == 0) throw new InvalidOperationException($"tuning key {d.Key} needs a unit and a description");
        w.WriteString("description", $"{d.Description} Unit: {d.Unit}.");
        w.WriteString("unit", d.Unit);
        if (value is Vector2 pair)
        {
            w.WriteString("type", "array");
            w.WriteNumber("minItems", 2);
            w.WriteNumber("maxItems", 2);
            w.WriteStartObject("items");
            // The bounds apply to each of the two numbers. They cannot express that the first may
            // not exceed the second; Pair checks that on load.
            WriteRange(w, d, d.Whole);
            w.WriteEndObject();
            w.WriteStartArray("default");
            w.WriteNumberValue(pair.X);
            w.WriteNumberValue(pair.Y);
            w.WriteEndArray();
        }
        else
        {
            WriteRange(w, d, value is int);
            w.WritePropertyName("default");
            switch (value)
            {
                // The float overload keeps the short form: 0.02f is written as 0.02, while
                // widening it to double first would give 0.01999999955 and more digits.
                case float f: w.WriteNumberValue(f); break;
                case double x: w.WriteNumberValue(x); break;
                case int i: w.WriteNumberValue(i); break;
                default: throw new InvalidOperationException($"tuning key {d.Key} holds a {key.Type.Name}, which has no schema");
            }
        }
        w.WriteEndObject();
    }

    private static void WriteRange(Utf8JsonWriter w, TuningAttribute d, bool whole)
    {
        w.WriteString("type", whole ? "integer" : "number");
        w.WriteNumber("minimum", d.Min);
        w.WriteNumber("maximum", d.Max);
    }
}
