/*
 * Carries NetworkProbe's verdict to Device; NotReachable is zero, so a default value means
 * offline.
 */
namespace FarmCart.Platform.Devices;

public enum NetworkReachability { NotReachable, ReachableViaCarrierData, ReachableViaLocalAreaNetwork }
