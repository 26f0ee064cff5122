using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>
/// The outside services of the current world. The start-up scene installs them
/// (<see cref="ServicesBootstrap.Create"/>); a world that never did (a test of another part of the
/// game) gets simulated services whose ad networks never fill, so no advertisement covers its screens.
/// </summary>
public static class ServiceSdks
{
    private static readonly WorldLocal<SdkSet?> current = new(() => null);

    public static SdkSet Current
    {
        get
        {
            var set = current.Value;
            if (set is not null) return set;
            var world = World.Current ?? throw new InvalidOperationException("No world is current.");
            set = SdkSet.CreateSimulated(world, SimulatedAds.None);
            current.Value = set;
            return set;
        }
    }

    /// <summary>True once a set exists for the current world.</summary>
    public static bool IsInstalled => current.Value is not null;

    /// <summary>Makes <paramref name="set"/> the services of the current world.</summary>
    public static void Install(SdkSet set) => current.Value = set ?? throw new ArgumentNullException(nameof(set));
}
