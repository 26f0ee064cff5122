/*
 * Turns a parsed tuning file into a RaceTuning. Reading starts from a fresh table of defaults and
 * walks the declared keys, and Value picks a reader by each property's type: numbers directly,
 * pairs through Pair, nested objects through Keys, which calls Value again for its own keys. A
 * value of the wrong shape ends in an exception, so the caller gets a complete table or none.
 */
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Frostline.Game.Content;

public sealed partial record RaceTuning
{
    public const string FileName = "tuning.json";

    public static RaceTuning Read(string path, string shownName) =>
        Read(ContentFile.Read(path, shownName, ShippedContent.SchemaBeside(path)));

    /// <summary>The file's values over the defaults; every value given is checked against its declared range.</summary>
    public static RaceTuning Read(ContentNode root)
    {
        var tuning = new RaceTuning();
        foreach (var key in TuningKey.Of(typeof(RaceTuning)))
        {
            // A missing group is skipped key by key, which leaves its defaults in place.
            if (!root.Has(key.Group)) continue;
            var group = Object(root[key.Group]);
            // The setters are init-only, but reflection can still call them on this new table. The
            // current value goes along so that a nested object can fill in the keys the file
            // leaves out.
            if (group.Has(key.Name)) key.Property.SetValue(tuning, Value(key, group[key.Name], key.Property.GetValue(tuning)!));
        }
        return tuning;
    }

    private static object Value(TuningKey key, ContentNode n, object value)
    {
        var d = key.Declared;
        if (key.Type == typeof(float)) return n.Float((float)d.Min, (float)d.Max);
        if (key.Type == typeof(double)) return n.Double(d.Min, d.Max);
        if (key.Type == typeof(int)) return n.Int((int)d.Min, (int)d.Max);
        if (key.Type == typeof(Vector2)) return Pair(d, n);
        if (key.HoldsKeys) return Keys(key.Type, Object(n), value);
        throw new InvalidOperationException($"tuning key {d.Key} holds a {key.Type.Name}, which has no reader");
    }

    /// <summary>Two numbers [a, b]; for a range the first may not exceed the second.</summary>
    private static Vector2 Pair(TuningAttribute d, ContentNode n)
    {
        var items = n.Items(2, 2);
        var r = new Vector2(items[0].Float((float)d.Min, (float)d.Max), items[1].Float((float)d.Min, (float)d.Max));
        // Equal ends pass, so [3, 3] is a valid range.
        if (d.Shape == TuningShape.Range && r.X > r.Y) throw n.Fail("the first number is the low end and may not exceed the second");
        if (d.Whole && (r.X != MathF.Floor(r.X) || r.Y != MathF.Floor(r.Y))) throw n.Fail("must be whole numbers");
        return r;
    }

    /// <summary>An object of declared keys, built through its constructor from the keys given and the defaults of the rest.</summary>
    private static object Keys(Type type, ContentNode n, object defaults)
    {
        var keys = TuningKey.Of(type);
        var args = keys.Select(k => n.Has(k.Name) ? Value(k, n[k.Name], k.Property.GetValue(defaults)!) : k.Property.GetValue(defaults)).ToArray();
        // The lookup matches types only. Two float keys declared in another order than the
        // parameters would still match and swap their values, so both orders must agree.
        var make = type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, keys.Select(k => k.Type).ToArray())
            ?? throw new InvalidOperationException($"{type.Name} has no constructor taking its tuning keys in order");
        return make.Invoke(args);
    }

    private static ContentNode Object(ContentNode n) =>
        n.Element.ValueKind == JsonValueKind.Object ? n : throw n.Fail("must be an object");
}
