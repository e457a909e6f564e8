using System.Numerics;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Replays;

/// <summary>What one line of a recording's body says happened before a step.</summary>
public enum ReplayOp : byte
{
    /// <summary>The host gave the game's screen a new size (pixels of the game's box).</summary>
    Screen,
    /// <summary>A click on the button bound to an operation (and argument), as a script or driver asked.</summary>
    Click,
    /// <summary>A hold began on the named object's hold button.</summary>
    Press,
    /// <summary>A hold ended.</summary>
    Release,
    /// <summary>What the player does with the next full-screen ad.</summary>
    Ad,
    /// <summary>The network was pinned to a reachability, or handed back to the machine's.</summary>
    Network,
    /// <summary>A keyboard key went down or up.</summary>
    Key,
    /// <summary>The pointer: where it is, its button, whether it is over the game.</summary>
    Pointer,
    /// <summary>A gamepad button went down or up.</summary>
    Pad,
    /// <summary>The gamepad's left stick.</summary>
    Stick,
    /// <summary>The window lost or regained the keyboard's focus.</summary>
    Focus,
    /// <summary>The window was hidden (minimised) or shown again.</summary>
    Shown,
    /// <summary>The window's game box took a new size.</summary>
    Window,
    /// <summary>Fullscreen went on or off.</summary>
    Fullscreen,
    /// <summary>A step was reached (written every second, so a killed run's recording says how far it got).</summary>
    Mark,
}

/// <summary>
/// One line of a recording's body: before step <see cref="Step"/> (the first step is 1) this
/// happened. Which fields count depends on <see cref="Op"/>.
/// </summary>
public readonly record struct ReplayEntry(int Step, ReplayOp Op)
{
    public string? Name { get; init; }
    public string? Argument { get; init; }
    public Key Key { get; init; }
    public GamepadButton Button { get; init; }
    /// <summary>Down, on, yes.</summary>
    public bool On { get; init; }
    /// <summary>The pointer is over the game.</summary>
    public bool Present { get; init; }
    /// <summary>A position, a stick, or a size.</summary>
    public Vector2 At { get; init; }
    public AdPlayerChoice Choice { get; init; }
    public NetworkReachability? Network { get; init; }
}
