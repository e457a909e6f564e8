using FarmCart.Platform.Core;

namespace FarmCart.Platform.Devices;

public enum NetworkReachability { NotReachable, ReachableViaCarrierData, ReachableViaLocalAreaNetwork }
