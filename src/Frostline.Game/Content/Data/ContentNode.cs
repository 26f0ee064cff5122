/*
 * Wraps a JSON element together with its file and path, and offers checked reads over it. Indexing
 * and Items step down to children and extend the path, so a reader several levels deep can still
 * report a field such as chapters[1].fog.end. The scalar reads test the JSON kind first, then the
 * value, and throw what Fail builds. Color and Vector3 rest on Items and Float, so their errors
 * name the single channel or component.
 */
using System.Numerics;
using System.Text.Json;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// One value of a content file with its path, so every read can say which field was wrong.
/// Reads check type and range; nothing is defaulted silently.
/// </summary>
public readonly struct ContentNode(JsonElement element, string file, string path)
{
    public JsonElement Element => element;
    public string File => file;
    public string Path => path;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write throw and can add rules of
    /// their own. The root's empty path is shown as (root).
    /// </summary>
    public ContentException Fail(string reason) => new(file, path.Length == 0 ? "(root)" : path, reason);

    public ContentNode this[string name]
    {
        get
        {
            if (element.ValueKind != JsonValueKind.Object) throw Fail("must be an object");
            string at = path.Length == 0 ? name : path + "." + name;
            // A missing child is reported under the child's path, but a parent of the wrong kind
            // under its own.
            if (!element.TryGetProperty(name, out var child)) throw new ContentException(file, at, "is missing");
            return new ContentNode(child, file, at);
        }
    }

    /// <summary>
    /// A field set to null counts as present; on anything but an object the answer is false.
    /// </summary>
    public bool Has(string name) => element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out _);

    public float Float(float min, float max)
    {
        // The kind is tested first because TryGetSingle throws on non-numbers. The finite test
        // catches numbers too large for a float, which can parse as infinity.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetSingle(out float v) || !float.IsFinite(v))
            throw Fail("must be a number");
        if (v < min || v > max) throw Fail($"must be from {min} to {max}, not {v}");
        return v;
    }

    public double Double(double min, double max)
    {
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetDouble(out double v) || !double.IsFinite(v))
            throw Fail("must be a number");
        if (v < min || v > max) throw Fail($"must be from {min} to {max}, not {v}");
        return v;
    }

    public int Int(int min, int max)
    {
        // A fraction such as 2.5 or a value beyond 32 bits fails here, before the range test.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int v)) throw Fail("must be a whole number");
        if (v < min || v > max) throw Fail($"must be from {min} to {max}, not {v}");
        return v;
    }

    public string String(int maxLength)
    {
        if (element.ValueKind != JsonValueKind.String) throw Fail("must be text");
        string s = element.GetString()!;
        if (s.Trim().Length == 0) throw Fail("must not be empty");
        // Length is counted on the untrimmed text, which is also what is returned.
        if (s.Length > maxLength) throw Fail($"must be at most {maxLength} characters");
        if (s.Any(char.IsControl)) throw Fail("must not hold control characters");
        return s;
    }

    public T Enum<T>() where T : struct, System.Enum
    {
        // Names are case-sensitive. TryParse also accepts numbers, so the digit test refuses "1"
        // even where that value is defined. Empty text fails in TryParse, before its first
        // character is read.
        if (element.ValueKind == JsonValueKind.String && System.Enum.TryParse<T>(element.GetString(), false, out var v)
            && System.Enum.IsDefined(v) && !char.IsDigit(element.GetString()![0]))
            return v;
        throw Fail("must be one of " + string.Join(", ", System.Enum.GetNames<T>()));
    }

    /// <summary>The items of an array, each with its index in the path.</summary>
    public ContentNode[] Items(int minCount, int maxCount)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Fail("must be a list");
        int n = element.GetArrayLength();
        if (n < minCount || n > maxCount) throw Fail($"must hold from {minCount} to {maxCount} entries, not {n}");
        var items = new ContentNode[n];
        int i = 0;
        // The target index is evaluated before i++ runs, so the first item is stored at 0 and its
        // path ends in [0].
        foreach (var e in element.EnumerateArray()) items[i] = new ContentNode(e, file, $"{path}[{i++}]");
        return items;
    }

    /// <summary>A colour as "#RRGGBB", "#RRGGBBAA" or [r, g, b(, a)] with channels from 0 to 1.</summary>
    public Color Color()
    {
        if (element.ValueKind == JsonValueKind.String)
        {
            string s = element.GetString()!;
            // Length and digits are checked before FromHex, so malformed text is reported with its
            // field.
            if (s.Length is 7 or 9 && s[0] == '#' && s.Skip(1).All(Uri.IsHexDigit)) return Engine.Color.FromHex(s);
            throw Fail("must be a colour \"#RRGGBB\" or [r, g, b]");
        }
        var c = Items(3, 4).Select(n => n.Float(0f, 1f)).ToArray();
        // Three channels give an opaque colour, with alpha 1.
        return new Color(c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f);
    }

    public Vector3 Vector3(float min, float max)
    {
        // The range applies to each component, not to the vector's length.
        var v = Items(3, 3).Select(n => n.Float(min, max)).ToArray();
        return new Vector3(v[0], v[1], v[2]);
    }
}
