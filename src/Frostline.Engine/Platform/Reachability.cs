using System.Net.NetworkInformation;

namespace Frostline.Engine;

/// <summary>
/// Whether the machine has a network connection: any interface that is up and is neither loopback
/// nor a tunnel. An override (the command line's offline switch, tests) wins over the real state.
/// </summary>
public sealed class Reachability
{
    private readonly Func<bool> _probe;

    /// <summary>Reads the real network interfaces, at most once a second (a reading is tens of kilobytes and a system call per interface).</summary>
    public Reachability() : this(RecentProbe)
    {
    }

    private const long ProbeLifetimeMs = 1000;
    private static readonly object probeGate = new();
    private static long probedAt = long.MinValue;
    private static bool probed;

    private static bool RecentProbe()
    {
        lock (probeGate)
        {
            long now = Environment.TickCount64;
            if (now - probedAt >= ProbeLifetimeMs || probedAt == long.MinValue)
            {
                probed = ProbeInterfaces();
                probedAt = now;
            }
            return probed;
        }
    }

    internal Reachability(Func<bool> probe) => _probe = probe;

    /// <summary>The forced state, or null when the real interfaces decide.</summary>
    public bool? OverrideValue { get; private set; }

    /// <summary>True when a network connection is available (or forced online).</summary>
    public bool IsOnline => OverrideValue ?? _probe();

    /// <summary>Forces the state; null goes back to the real interfaces.</summary>
    public void Override(bool? online) => OverrideValue = online;

    /// <summary>Reports offline whatever the interfaces say.</summary>
    public void ForceOffline() => Override(false);

    internal static bool AnyUsable(IEnumerable<(OperationalStatus Status, NetworkInterfaceType Type)> interfaces) =>
        interfaces.Any(i => i.Status == OperationalStatus.Up
            && i.Type is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));

    private static bool ProbeInterfaces()
    {
        try
        {
            return AnyUsable(NetworkInterface.GetAllNetworkInterfaces()
                .Select(n => (n.OperationalStatus, n.NetworkInterfaceType)));
        }
        catch (NetworkInformationException)
        {
            return false; // interfaces cannot be listed (sandbox): treat as no connection
        }
    }
}
