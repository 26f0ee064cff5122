using Frostline.Game;

namespace Frostline.Desktop.Balance;

/// <summary>The kinds of rider a balance run can put on a track, by the names the command line and the report use.</summary>
static class LabRiders
{
    public static IReadOnlyList<RiderKind> Available { get; } = Enum.GetValues<RiderKind>();

    public static string Name(RiderKind kind) => kind.ToString().ToLowerInvariant();
}
