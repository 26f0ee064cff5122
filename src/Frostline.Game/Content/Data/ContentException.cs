namespace Frostline.Game.Content;

/// <summary>
/// A content file that cannot be used: which file, which field (a JSON path such as
/// <c>ramps[2].jumpSpeed</c>) and why, in one line a level author can act on.
/// </summary>
public sealed class ContentException(string file, string field, string reason)
    : Exception($"{file}: {field}: {reason}")
{
    public string File { get; } = file;
    public string Field { get; } = field;
    public string Reason { get; } = reason;
}
