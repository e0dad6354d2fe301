using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Curbside.Engine;

/// <summary>Whether the machine has a network to reach the internet by: some interface that is up and has a routable address.</summary>
public static class NetworkReachability
{
    /// <summary>What the decision needs of one interface.</summary>
    public readonly record struct Interface(OperationalStatus Status, NetworkInterfaceType Type, IReadOnlyList<IPAddress> Addresses);

    public static bool IsReachable(IEnumerable<Interface> interfaces)
    {
        foreach (var nic in interfaces)
        {
            if (nic.Status != OperationalStatus.Up || nic.Type == NetworkInterfaceType.Loopback) continue;
            foreach (var address in nic.Addresses)
                if (IsRoutable(address)) return true;
        }
        return false;
    }

    /// <summary>Reads the system's interfaces; an error reading them counts as offline.</summary>
    public static bool IsReachableNow()
    {
        try
        {
            return IsReachable(SystemInterfaces());
        }
        catch (NetworkInformationException e)
        {
            Log.Warning($"The network interfaces cannot be read ({e.Message}); the game treats itself as offline.");
            return false;
        }
    }

    // Loopback and link-local addresses exist without any network beyond the cable.
    private static bool IsRoutable(IPAddress address) =>
        !IPAddress.IsLoopback(address) && !address.Equals(IPAddress.Any) && !address.Equals(IPAddress.IPv6Any)
        && !address.IsIPv6LinkLocal
        && !(address.AddressFamily == AddressFamily.InterNetwork && address.GetAddressBytes() is [169, 254, ..]);

    private static IEnumerable<Interface> SystemInterfaces()
    {
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            var addresses = new List<IPAddress>();
            foreach (var unicast in nic.GetIPProperties().UnicastAddresses) addresses.Add(unicast.Address);
            yield return new Interface(nic.OperationalStatus, nic.NetworkInterfaceType, addresses);
        }
    }
}
