/*
 * Checks how Reachability decides whether the program is online. IsOnline asks a delegate passed
 * to the constructor unless an override has been set, and the delegates here read local values, so
 * no test touches the machine's real network state. AnyUsable is tested apart from that, as a
 * static function over pairs of interface status and type.
 */
using System.Net.NetworkInformation;

namespace Frostline.Engine.Tests.Platform;

public class ReachabilityTests
{
    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void AnOverrideWinsOverTheInterfaces(bool interfacesUp, bool? forced, bool expected)
    {
        var reachability = new Reachability(() => interfacesUp);

        reachability.Override(forced);

        Assert.Equal(expected, reachability.IsOnline);
    }

    [Fact]
    public void ForcingOfflineLastsUntilTheOverrideIsCleared()
    {
        bool up = true;
        var reachability = new Reachability(() => up);

        reachability.ForceOffline();
        Assert.False(reachability.IsOnline);

        // Null removes the forced answer. Changing the captured variable afterwards changes
        // IsOnline, which shows the delegate is asked again and not remembered.
        reachability.Override(null);
        Assert.True(reachability.IsOnline);
        up = false;
        Assert.False(reachability.IsOnline);
    }

    [Theory]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ethernet, true)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Wireless80211, true)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Loopback, false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Tunnel, false)]
    [InlineData(OperationalStatus.Down, NetworkInterfaceType.Ethernet, false)]
    [InlineData(OperationalStatus.Dormant, NetworkInterfaceType.Wireless80211, false)]
    public void OnlyAnUpInterfaceThatIsNotLoopbackOrTunnelCounts(OperationalStatus status, NetworkInterfaceType type, bool expected)
    {
        // A running loopback comes first in the list, so a false result also proves that loopback
        // alone never counts.
        var interfaces = new[] { (OperationalStatus.Up, NetworkInterfaceType.Loopback), (status, type) };

        Assert.Equal(expected, Reachability.AnyUsable(interfaces));
    }
}
