/*
 * Feeds made-up network interfaces to NetworkReachability.IsReachable and checks the answer,
 * without looking at the machine's real network. One table holds the cases, and a single theory
 * runs them.
 */
using System.Net;
using System.Net.NetworkInformation;
using Nic = Curbside.Engine.NetworkReachability.Interface;

namespace Curbside.Engine.Tests.Platform;

public sealed class NetworkReachabilityTests
{
    /// <summary>
    /// Shortcut for an interface that is up; with no addresses given it has an empty list.
    /// </summary>
    private static Nic Up(NetworkInterfaceType type, params string[] addresses) =>
        new(OperationalStatus.Up, type, addresses.Select(IPAddress.Parse).ToList());

    public static TheoryData<string, Nic[], bool> Cases => new()
    {
        { "no interfaces", [], false },
        { "loopback only", [Up(NetworkInterfaceType.Loopback, "127.0.0.1", "::1")], false },
        { "ethernet with an address", [Up(NetworkInterfaceType.Loopback, "127.0.0.1"), Up(NetworkInterfaceType.Ethernet, "192.168.1.20")], true },
        { "wifi with a global IPv6 address", [Up(NetworkInterfaceType.Wireless80211, "2001:db8::5")], true },
        { "ethernet down", [new Nic(OperationalStatus.Down, NetworkInterfaceType.Ethernet, [IPAddress.Parse("192.168.1.20")])], false },
        { "ethernet up with no address", [Up(NetworkInterfaceType.Ethernet)], false },
        { "link-local addresses only", [Up(NetworkInterfaceType.Ethernet, "fe80::1", "169.254.3.4")], false },
        { "loopback address on another interface", [Up(NetworkInterfaceType.Ethernet, "127.0.0.2")], false },
    };

    [Theory, MemberData(nameof(Cases))]
    public void Reachable_OnlyThroughAnUpInterfaceWithARoutableAddress(string name, Nic[] interfaces, bool reachable)
    {
        // Compared inside Assert.True so that a failure can show the case name.
        Assert.True(reachable == NetworkReachability.IsReachable(interfaces), name);
    }
}
