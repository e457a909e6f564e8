using System.Net;
using System.Net.NetworkInformation;

namespace FarmCart.Platform.Devices;

/// <summary>One network interface as reachability sees it.</summary>
public readonly record struct NetworkLink(string Name, NetworkInterfaceType Type, OperationalStatus Status, IReadOnlyList<IPAddress> Addresses);
