namespace Frostline.Engine;

/// <summary>
/// Thrown when JSON text is malformed or does not fit the record it is read into.
/// The only exception <see cref="JsonRecord"/> raises for bad text.
/// </summary>
public sealed class JsonFormatException : FormatException
{
    /// <summary>Zero-based character offset where the problem was found.</summary>
    public int Position { get; }

    /// <summary>One-based line of <see cref="Position"/>.</summary>
    public int Line { get; }

    /// <summary>One-based column of <see cref="Position"/>.</summary>
    public int Column { get; }

    /// <summary>The problem without the location suffix.</summary>
    public string Reason { get; }

    internal JsonFormatException(string reason, string text, int position)
        : this(reason, position, LineColumn(text, position))
    {
    }

    private JsonFormatException(string reason, int position, (int Line, int Column) at)
        : base($"{reason} (line {at.Line}, column {at.Column}, character {position})")
    {
        Reason = reason;
        Position = position;
        Line = at.Line;
        Column = at.Column;
    }

    private static (int, int) LineColumn(string text, int position)
    {
        int line = 1, column = 1;
        int end = Math.Min(position, text.Length);
        for (int i = 0; i < end; i++)
        {
            if (text[i] == '\n') { line++; column = 1; }
            else column++;
        }
        return (line, column);
    }
}
