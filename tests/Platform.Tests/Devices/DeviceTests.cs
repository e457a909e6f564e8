/*
 * Checks how a Device works out its network reachability and how it reports vibration and
 * quitting. A Device takes a function that returns NetworkLink records, so most reachability tests
 * feed it made-up interfaces instead of the machine's own. One test compares the default device
 * with a device given the real interfaces, and the last one uses the Device inside an Engine,
 * where its log lines can be counted.
 */
using System.Net;
using System.Net.NetworkInformation;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Platform.Tests.Devices;

public class DeviceTests
{
    /// <summary>
    /// Addresses are parsed from text, so a malformed one throws while the static fields are set
    /// up. Leaving them out gives a link with an empty address array.
    /// </summary>
    static NetworkLink Link(string name, NetworkInterfaceType type, OperationalStatus status, params string[] addresses) =>
        new(name, type, status, addresses.Select(IPAddress.Parse).ToArray());

    /// <summary>
    /// Loopback has status Unknown, as Ppp below does, yet only Ppp counts as a connection. Status
    /// alone therefore cannot decide the answer.
    /// </summary>
    static readonly NetworkLink Lo = Link("lo", NetworkInterfaceType.Loopback, OperationalStatus.Unknown, "127.0.0.1", "::1");
    static readonly NetworkLink Eth = Link("eth0", NetworkInterfaceType.Ethernet, OperationalStatus.Up, "192.168.1.20");
    static readonly NetworkLink EthDown = Link("eth0", NetworkInterfaceType.Ethernet, OperationalStatus.Down, "192.168.1.20");
    static readonly NetworkLink EthNoAddress = Link("eth0", NetworkInterfaceType.Ethernet, OperationalStatus.Up);
    /// <summary>
    /// Link-local addresses of both families, which reach no further than the local segment, so an
    /// interface that is up still counts as offline.
    /// </summary>
    static readonly NetworkLink EthLinkLocal = Link("eth0", NetworkInterfaceType.Ethernet, OperationalStatus.Up, "fe80::1", "169.254.3.4");
    /// <summary>
    /// One address beyond link-local is enough: fe80::1 is passed over and 2001:db8::5 makes the
    /// link count.
    /// </summary>
    static readonly NetworkLink Wifi6 = Link("wlan0", NetworkInterfaceType.Wireless80211, OperationalStatus.Up, "fe80::1", "2001:db8::5");
    static readonly NetworkLink Ppp = Link("ppp0", NetworkInterfaceType.Ppp, OperationalStatus.Unknown, "10.64.1.2");
    /// <summary>
    /// The type is Unknown but the table expects carrier data, so a rule that looks only at the
    /// type would miss this modem.
    /// </summary>
    static readonly NetworkLink Wwan = Link("wwan0", NetworkInterfaceType.Unknown, OperationalStatus.Up, "100.70.1.2");

    public static TheoryData<string, NetworkLink[], NetworkReachability> Machines => new()
    {
        { "nothing", Array.Empty<NetworkLink>(), NetworkReachability.NotReachable },
        { "loopback only", new[] { Lo }, NetworkReachability.NotReachable },
        { "cable", new[] { Lo, Eth }, NetworkReachability.ReachableViaLocalAreaNetwork },
        { "cable unplugged", new[] { Lo, EthDown }, NetworkReachability.NotReachable },
        { "up without an address", new[] { EthNoAddress }, NetworkReachability.NotReachable },
        { "only link-local addresses", new[] { EthLinkLocal }, NetworkReachability.NotReachable },
        { "wifi with IPv6 only", new[] { Wifi6 }, NetworkReachability.ReachableViaLocalAreaNetwork },
        { "dial-up modem", new[] { Lo, Ppp }, NetworkReachability.ReachableViaCarrierData },
        { "mobile modem", new[] { Wwan }, NetworkReachability.ReachableViaCarrierData },
        { "modem and wifi: the local network wins", new[] { Ppp, Wifi6 }, NetworkReachability.ReachableViaLocalAreaNetwork },
    };

    [Theory, MemberData(nameof(Machines))]
    public void Reachability_comes_from_the_interfaces(string _, NetworkLink[] links, NetworkReachability expected)
    {
        var d = new FarmCart.Platform.Devices.Device(() => links);
        Assert.Equal(expected, d.Reachability);
        Assert.Equal(expected != NetworkReachability.NotReachable, d.IsOnline);
    }

    [Fact]
    public void An_override_wins_until_it_is_lifted()
    {
        // The device reads this list through the lambda, so changing the list later changes what
        // the device can see.
        var links = new List<NetworkLink> { Eth };
        var d = new FarmCart.Platform.Devices.Device(() => links);
        d.OverrideReachability(NetworkReachability.NotReachable);        // --network offline
        Assert.False(d.IsOnline);
        d.Reachability = NetworkReachability.ReachableViaCarrierData;     // the setter is the same override
        // With no links left, carrier data can come only from the override. Once that is lifted
        // the answer is NotReachable and not the local network, which shows the links are read
        // again rather than remembered from the start.
        links.Clear();
        Assert.Equal(NetworkReachability.ReachableViaCarrierData, d.Reachability);
        d.OverrideReachability(null);
        Assert.Equal(NetworkReachability.NotReachable, d.Reachability);
    }

    /// <summary>
    /// The default device reads this machine's interfaces, each with its kind, state and every
    /// address: its answer is the one the table gives for the interfaces as the runtime lists them.
    /// </summary>
    [Fact]
    public void The_machine_s_own_interfaces_give_the_answer_their_links_give()
    {
        var machine = NetworkInterface.GetAllNetworkInterfaces()
            .Select(n => new NetworkLink(n.Name, n.NetworkInterfaceType, n.OperationalStatus,
                n.GetIPProperties().UnicastAddresses.Select(u => u.Address).ToArray()))
            .ToArray();
        // Both sides go through the same rules, so a difference points to how the default device
        // lists the interfaces, not to the rules.
        var expected = new FarmCart.Platform.Devices.Device(() => machine).Reachability;

        // Assert.True is used for its message, which lists the links of the machine where the test
        // failed.
        Assert.True(expected == new FarmCart.Platform.Devices.Device().Reachability,
            $"links: {string.Join("; ", machine.Select(l => $"{l.Name} {l.Type} {l.Status} {string.Join(",", l.Addresses)}"))}");
    }

    [Fact]
    public void Vibrate_counts_raises_and_logs_and_quit_asks_once()
    {
        using var engine = new Engine();
        int raised = 0, quits = 0;
        engine.Device.Vibrated += () => raised++;
        engine.Device.QuitAsked += () => quits++;
        engine.Device.Vibrate();
        engine.Device.Vibrate();
        engine.Device.Quit();
        engine.Device.Quit();
        // Two calls to Vibrate give two counts, two events and two log lines. Quit differs: the
        // second call raises nothing and the request stays set.
        Assert.Equal((2, 2, 2), (engine.Device.Vibrations, raised, engine.Log.Count("Device vibrates")));
        Assert.True(engine.Device.QuitRequested);
        Assert.Equal(1, quits);
    }
}
