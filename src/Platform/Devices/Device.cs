using FarmCart.Platform.Core;

namespace FarmCart.Platform.Devices;

/// <summary>
/// The device's services: network reachability, vibration, opening addresses, quitting, platform
/// and app identity. Reachability comes from the machine's network interfaces unless something
/// (the --network option, a script's "network" line, a test) overrides it.
/// </summary>
public class Device
{
    readonly NetworkProbe probe;
    NetworkReachability? reachabilityOverride;
    Log? log;

    /// <param name="links">Where the interfaces come from (tests hand in their own); the machine's by default.</param>
    public Device(Func<IReadOnlyList<NetworkLink>>? links = null) { probe = new NetworkProbe(links); }

    /// <summary>What the game sees: the override when one is set, else what the interfaces say.
    /// Setting it is the same as <see cref="OverrideReachability"/>.</summary>
    public NetworkReachability Reachability
    {
        get => reachabilityOverride ?? (machineSeen ??= probe.Current());
        set => OverrideReachability(value);
    }

    // the machine's answer holds for a whole step, so a recording can say what each step saw
    NetworkReachability? machineSeen;

    /// <summary>What the machine's interfaces said when the game last asked in this step (nothing pinning them); null when it did not ask.</summary>
    public NetworkReachability? MachineSeen => machineSeen;

    /// <summary>The engine begins a step: the machine is asked afresh the first time the game looks.</summary>
    internal void BeginStep() => machineSeen = null;

    /// <summary>The machine's interfaces now, asked outside any step (a recording's start).</summary>
    public NetworkReachability MachineReachability => probe.Current();

    /// <summary>Pin the reachability to a value, or hand it back to the interfaces with null.</summary>
    public void OverrideReachability(NetworkReachability? value)
    {
        reachabilityOverride = value;
        ReachabilityOverridden?.Invoke(value);
    }

    /// <summary>The reachability was pinned (or handed back to the interfaces: null); a recording keeps it.</summary>
    public event Action<NetworkReachability?>? ReachabilityOverridden;
    public NetworkReachability? ReachabilityOverride => reachabilityOverride;
    public bool IsOnline => Reachability != NetworkReachability.NotReachable;

    public string Platform { get; set; } = "Desktop";
    /// <summary>The store identifier; left empty, the engine fills in its application's.</summary>
    public string ApplicationId { get; set; } = "";

    public bool QuitRequested { get; private set; }
    /// <summary>Raised once, by the first <see cref="Quit"/>; the host ends its loop after the frame.</summary>
    public event Action? QuitAsked;

    /// <summary>Whether the player is looking: the window has the focus and is not minimised (always, headless).</summary>
    public bool Attended { get; private set; } = true;
    /// <summary>Raised when <see cref="Attended"/> changes; the desktop host reports it from its window.</summary>
    public event Action<bool>? AttentionChanged;

    /// <summary>The host says the window gained or lost the player's eye; a repeat of the same state does nothing.</summary>
    public void SetAttended(bool attended)
    {
        if (attended == Attended) return;
        Attended = attended;
        log?.Debug(attended ? "Window attended again" : "Window left unattended");
        AttentionChanged?.Invoke(attended);
    }

    public int Vibrations { get; private set; }
    /// <summary>Raised on every vibration; the desktop host shakes the screen and rumbles a gamepad.</summary>
    public event Action? Vibrated;

    /// <summary>Every address the game opened (accepted ones), in order, whether or not it was launched.</summary>
    public List<string> OpenedAddresses { get; } = new();
    /// <summary>Addresses refused as unsafe or not ours to open.</summary>
    public List<string> RefusedAddresses { get; } = new();
    /// <summary>Hand accepted addresses to the desktop's browser or store (the desktop host sets it; headless runs only record).</summary>
    public bool LaunchAddresses { get; set; }

    /// <summary>The log lines go to (the engine attaches its own; the first one attached wins).</summary>
    public void AttachLog(Log target) => log ??= target;

    public virtual void Vibrate()
    {
        Vibrations++;
        log?.Debug("Device vibrates");
        Vibrated?.Invoke();
    }

    /// <summary>
    /// Open a web or store address. Only absolute http, https and market addresses with a host
    /// pass; anything else is refused with a log line and false. An accepted address is recorded,
    /// and launched only when <see cref="LaunchAddresses"/> is on.
    /// </summary>
    public virtual bool OpenAddress(string address)
    {
        var whenItFails = launchFailed;
        launchFailed = null;
        if (!AddressCheck.TryAccept(address, out var uri, out var why))
        {
            RefusedAddresses.Add(address ?? "");
            log?.Error($"Refused to open address \"{AddressCheck.Printable(address)}\": {why}");
            return false;
        }
        OpenedAddresses.Add(address);
        log?.Debug($"Open address {uri}");
        if (!LaunchAddresses) return true;
        var post = this.post;
        return AddressLauncher.Launch(uri, log, Opener, why =>
        {
            // the opener's end is watched on another thread: the game hears of it on its own
            void Report()
            {
                log?.Error($"Cannot open {uri}: {why}");
                whenItFails?.Invoke(address);
            }
            if (post is not null) post(Report); else Report();
        }, out lastLaunch);
    }

    Action<string>? launchFailed;
    Action<Action>? post;
    Task? lastLaunch;

    /// <summary>
    /// <see cref="OpenAddress(string)"/>, and when the opener started but then failed (xdg-open
    /// with no browser to hand it to), <paramref name="whenItFails"/> is called with the address,
    /// on the main thread, a moment later.
    /// </summary>
    public bool OpenAddress(string address, Action<string> whenItFails)
    {
        launchFailed = whenItFails;
        try { return OpenAddress(address); }
        finally { launchFailed = null; }
    }

    /// <summary>Where work for the main thread goes (the engine's queue); the engine attaches its own.</summary>
    public void AttachMainThread(Action<Action> target) => post ??= target;

    /// <summary>A program to open addresses with instead of the system's (tests).</summary>
    internal string? Opener { get; set; }

    /// <summary>The watch on the last opener started, for tests to wait on.</summary>
    internal Task? LastLaunch => lastLaunch;

    public virtual void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        log?.Debug("Quit requested");
        QuitAsked?.Invoke();
    }
}
