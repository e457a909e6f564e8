using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace FarmCart.Platform.Devices;

/// <summary>
/// Reachability from the network interfaces: an interface that is up, not loopback, with an
/// address other than a link-local one means a local network, unless it is a dial-up or mobile
/// modem link (carrier data). A local network wins over carrier data. The game asks often (the
/// ad code tests it before every request), so the answer is kept for a couple of seconds.
/// </summary>
internal sealed class NetworkProbe
{
    const long CacheMilliseconds = 2000;
    readonly Func<IReadOnlyList<NetworkLink>> links;
    readonly bool cache;
    NetworkReachability last;
    long lastAt = long.MinValue;

    public NetworkProbe(Func<IReadOnlyList<NetworkLink>>? links)
    {
        this.links = links ?? MachineLinks;
        cache = links is null; // handed-in links are read fresh, so a test can change them
    }

    public NetworkReachability Current()
    {
        long now = Environment.TickCount64;
        if (cache && lastAt != long.MinValue && now - lastAt < CacheMilliseconds) return last;
        IReadOnlyList<NetworkLink> list;
        try { list = links(); }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            list = Array.Empty<NetworkLink>();
        }
        last = Classify(list);
        lastAt = now;
        return last;
    }

    public static NetworkReachability Classify(IEnumerable<NetworkLink> links)
    {
        bool carrier = false;
        foreach (var link in links)
        {
            if (!IsUp(link)) continue;
            if (IsCarrier(link)) carrier = true;
            else return NetworkReachability.ReachableViaLocalAreaNetwork;
        }
        return carrier ? NetworkReachability.ReachableViaCarrierData : NetworkReachability.NotReachable;
    }

    static bool IsUp(NetworkLink link)
    {
        if (link.Type == NetworkInterfaceType.Loopback) return false;
        // point-to-point links (ppp, tunnels) often report "unknown" instead of "up" on Linux
        if (link.Status != OperationalStatus.Up && link.Status != OperationalStatus.Unknown) return false;
        foreach (var a in link.Addresses) if (IsUsable(a)) return true;
        return false;
    }

    static bool IsUsable(IPAddress a)
    {
        if (IPAddress.IsLoopback(a)) return false;
        if (a.AddressFamily == AddressFamily.InterNetworkV6) return !a.IsIPv6LinkLocal;
        if (a.AddressFamily != AddressFamily.InterNetwork) return false;
        var b = a.GetAddressBytes();
        return !(b[0] == 169 && b[1] == 254); // a self-assigned address: nothing answered
    }

    static bool IsCarrier(NetworkLink link) =>
        link.Type is NetworkInterfaceType.Ppp or NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2
        || link.Name.StartsWith("ppp", StringComparison.Ordinal)
        || link.Name.StartsWith("wwan", StringComparison.Ordinal)
        || link.Name.StartsWith("rmnet", StringComparison.Ordinal);

    static IReadOnlyList<NetworkLink> MachineLinks()
    {
        var result = new List<NetworkLink>();
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            var addresses = new List<IPAddress>();
            foreach (var u in nic.GetIPProperties().UnicastAddresses) addresses.Add(u.Address);
            result.Add(new NetworkLink(nic.Name, nic.NetworkInterfaceType, nic.OperationalStatus, addresses));
        }
        return result;
    }
}
