/*
 * Turns single properties of a parsed JSON object into nullable values, so that one bad value
 * never stops the others from being read. Each reader returns null for an absent property without
 * noting it; a present but unusable one goes through Bad, which adds to the problem list shared
 * with the caller. The caller supplies the fallback, usually with ??.
 */
using System.Text.Json;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Reads one typed field of a JSON object; a missing field is null, a wrong one is null and noted.</summary>
internal readonly struct FieldReader(JsonElement root, List<string> problems)
{
    /// <summary>
    /// Fractions and numbers beyond 32 bits count as bad, and so does a JSON null unless allowNull
    /// is set.
    /// </summary>
    public int? Int(string name, bool allowNull = false)
    {
        if (!root.TryGetProperty(name, out var e)) return null;
        if (allowNull && e.ValueKind == JsonValueKind.Null) return null;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v)) return v;
        return Bad<int>(name, e);
    }

    /// <summary>A whole number clamped into [min, max]; a clamp is noted as a repair.</summary>
    public int? Ranged(string name, int min, int max)
    {
        if (!root.TryGetProperty(name, out var e)) return null;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double d) && double.IsFinite(d))
        {
            // With a range of 0 to 100, 150 gives 100 and 79.6 gives 80; both are noted, since
            // rounding also makes c differ from d.
            double c = Math.Clamp(Math.Round(d), min, max);
            if (c != d) problems.Add($"{name} {d} out of range");
            return (int)c;
        }
        return Bad<int>(name, e);
    }

    public float? Number(string name)
    {
        if (!root.TryGetProperty(name, out var e)) return null;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double d) && double.IsFinite(d)) return (float)d;
        return Bad<float>(name, e);
    }

    public bool? Bool(string name)
    {
        if (!root.TryGetProperty(name, out var e)) return null;
        if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) return e.GetBoolean();
        return Bad<bool>(name, e);
    }

    public Key? Key(string name)
    {
        if (!root.TryGetProperty(name, out var e)) return null;
        // Enum.TryParse also accepts digits such as "65", so the int.TryParse test turns numeric
        // strings away and only key names pass.
        if (e.ValueKind == JsonValueKind.String && Enum.TryParse<Key>(e.GetString(), ignoreCase: false, out var k)
            && Enum.IsDefined(k) && k is not (Engine.Key.None or Engine.Key.Escape) && !int.TryParse(e.GetString(), out _))
            return k;
        return Bad<Key>(name, e);
    }

    private T? Bad<T>(string name, JsonElement e) where T : struct
    {
        problems.Add($"{name} is not usable ({e.GetRawText()})");
        return null;
    }
}
