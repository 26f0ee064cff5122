using System.Net.NetworkInformation;

namespace Frostline.Engine;

/// <summary>
/// Whether the machine has a network connection: any interface that is up and is neither loopback
/// nor a tunnel. An override (the command line's offline switch, tests) wins over the real state.
/// </summary>
public sealed class Reachability
{
    private readonly Func<bool> _probe;

    /// <summary>
    /// Reads the real network interfaces, at most once a second (a reading is tens of kilobytes and a
    /// system call per interface). Only the first reading is made by the caller; a later one, once
    /// the last is a second old, is made on a thread of its own while the caller gets the last
    /// answer, so an ad asking mid-race costs its frame neither the system calls nor the garbage.
    /// </summary>
    public Reachability() : this(RecentProbe)
    {
    }

    private const long ProbeLifetimeMs = 1000;
    private static readonly object probeGate = new();
    private static long probedAt = long.MinValue;
    private static bool probed;
    private static bool refreshing;
    // Woken to read again; started with the first reading, so asking makes nothing.
    private static readonly AutoResetEvent refreshAsked = new(false);

    private static bool RecentProbe()
    {
        lock (probeGate)
        {
            long now = Environment.TickCount64;
            if (probedAt == long.MinValue)
            {
                probed = ProbeInterfaces();
                probedAt = now;
                new Thread(RefreshWhenAsked) { IsBackground = true, Name = "network state" }.Start();
            }
            else if (now - probedAt >= ProbeLifetimeMs && !refreshing)
            {
                refreshing = true;
                refreshAsked.Set();
            }
            return probed;
        }
    }

    private static void RefreshWhenAsked()
    {
        while (true)
        {
            refreshAsked.WaitOne();
            bool up;
            // Off the caller's thread nothing would catch a failure: the last answer then stands.
            try { up = ProbeInterfaces(); }
            catch (Exception) { lock (probeGate) refreshing = false; continue; }
            lock (probeGate)
            {
                probed = up;
                probedAt = Environment.TickCount64;
                refreshing = false;
            }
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
