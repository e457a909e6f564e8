/*
 * Keeps device requests as plain in-memory state: the base methods only count, record or flag a
 * call, and reachability is whatever was last assigned, never measured.
 */
namespace FarmCart.Platform;

public enum NetworkReachability { NotReachable, ReachableViaCarrierData, ReachableViaLocalAreaNetwork }

/// <summary>The device's services: network reachability, vibration, opening addresses, quitting, platform and app identity.</summary>
public class Device
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public bool IsOnline => Reachability != NetworkReachability.NotReachable;
    public string Platform { get; set; } = "Desktop";
    public string ApplicationId { get; set; } = "com.farmcart.game";
    public bool QuitRequested { get; private set; }
    public List<string> OpenedAddresses { get; } = new();
    public int Vibrations { get; private set; }
    public event Action? Vibrated;

    /// <summary>
    /// The count rises before the event, so a handler reads the new total; an override that skips
    /// base does neither.
    /// </summary>
    public virtual void Vibrate() { Vibrations++; Vibrated?.Invoke(); }
    public virtual bool OpenAddress(string address) { OpenedAddresses.Add(address); return true; }
    public virtual void Quit() => QuitRequested = true;
}
