namespace Frostline.Game.Content;

/// <summary>How a key's two numbers are read: each on its own, or a range drawn from.</summary>
public enum TuningShape
{
    Single,
    /// <summary>Two numbers, each in the key's range.</summary>
    Pair,
    /// <summary>Two numbers [low, high], each in the key's range, the low end first.</summary>
    Range,
}

/// <summary>
/// One key of <c>tuning.json</c>, declared on the property that holds it: the property's initial
/// value is the default, and this gives the key's place in the file, its range, unit and meaning.
/// The reader and <c>tuning.schema.json</c> are both made from these declarations and nothing else.
/// A key whose value is a group of keys (a speed effect, a jump) names no range: each key of the
/// group is declared on the group's own type.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class TuningAttribute : Attribute
{
    public TuningAttribute(string key, double min, double max, string unit, string description)
    {
        Key = key;
        Min = min;
        Max = max;
        Unit = unit;
        Description = description;
    }

    public TuningAttribute(string key, string description)
    {
        Key = key;
        Description = description;
        Unit = "";
    }

    /// <summary>Where the key sits: "group.key" on the tuning table, the bare key on a group's type.</summary>
    public string Key { get; }
    public double Min { get; }
    public double Max { get; }
    public string Unit { get; }
    public string Description { get; }
    public TuningShape Shape { get; init; }
    /// <summary>Whole numbers only (a range drawn with both ends included).</summary>
    public bool Whole { get; init; }
}

/// <summary>A group of <c>tuning.json</c> and what it holds; declared on the tuning table.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class TuningGroupAttribute(string name, string description) : Attribute
{
    public string Name => name;
    public string Description => description;
}
