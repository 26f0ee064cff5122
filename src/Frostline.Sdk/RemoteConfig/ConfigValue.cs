using System.Globalization;

namespace Frostline.Sdk;

/// <summary>Where a remote-config value came from.</summary>
public enum ValueSource
{
    StaticValue,
    DefaultValue,
    RemoteValue,
}

/// <summary>
/// One remote-config value with its typed views. The raw value is a bool, a long, a double or a
/// string; each view converts the way a text-based service would.
/// </summary>
public readonly struct ConfigValue
{
    private readonly object? raw;

    internal ConfigValue(object? raw, ValueSource source)
    {
        this.raw = raw;
        Source = source;
    }

    public ValueSource Source { get; }

    public bool BooleanValue => raw switch
    {
        bool b => b,
        long l => l != 0,
        double d => d != 0,
        string s => s.Equals("true", StringComparison.OrdinalIgnoreCase) || s == "1",
        _ => false,
    };

    public long LongValue => raw switch
    {
        long l => l,
        double d => double.IsNaN(d) ? 0 : (long)Math.Clamp(Math.Truncate(d), long.MinValue, long.MaxValue),
        bool b => b ? 1 : 0,
        string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) => l,
        _ => 0,
    };

    public double DoubleValue => raw switch
    {
        double d => d,
        long l => l,
        bool b => b ? 1 : 0,
        string s when double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) => d,
        _ => 0,
    };

    public string StringValue => raw switch
    {
        null => "",
        bool b => b ? "true" : "false",
        long l => l.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        _ => raw.ToString() ?? "",
    };
}
