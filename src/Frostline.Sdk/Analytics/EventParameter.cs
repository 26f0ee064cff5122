/*
 * Carries one value in one of three nullable slots; the constructor chosen decides which slot is
 * filled, and readers test for the non-null one.
 */
using System.Globalization;

namespace Frostline.Sdk;

/// <summary>A named event parameter holding text, a whole number or a real.</summary>
public readonly struct EventParameter
{
    public EventParameter(string name, string value)
    {
        Name = name;
        // Null becomes empty text, so a text parameter still has a non-null Text and is recognised
        // as text.
        Text = value ?? "";
    }

    public EventParameter(string name, long value)
    {
        Name = name;
        Integer = value;
    }

    public EventParameter(string name, double value)
    {
        Name = name;
        Number = value;
    }

    public string Name { get; }
    public string? Text { get; }
    public long? Integer { get; }
    public double? Number { get; }

    public override string ToString() =>
        Name + "=" + (Text ?? Integer?.ToString(CultureInfo.InvariantCulture) ?? Number?.ToString("R", CultureInfo.InvariantCulture));
}
