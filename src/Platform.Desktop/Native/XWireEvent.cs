using System.Runtime.InteropServices;

namespace FarmCart.Platform.Desktop.Native;

/// <summary>
/// A key or button event as the X protocol puts it on the wire (32 bytes, the same on every
/// server and machine: the protocol fixes it, not a C library). X hands its converters this form
/// before it makes the library's own event out of it.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 32)]
internal struct XWireEvent
{
    /// <summary>The event type; the top bit says the event was sent by a client.</summary>
    [FieldOffset(0)] public byte Type;
    /// <summary>The key code of a key event, the button of a button event.</summary>
    [FieldOffset(1)] public byte Detail;
    /// <summary>Where in the window it happened, in window pixels.</summary>
    [FieldOffset(24)] public short EventX;
    [FieldOffset(26)] public short EventY;

    public const int KeyPress = 2, KeyRelease = 3, ButtonPress = 4, ButtonRelease = 5;

    public readonly int Kind => Type & 0x7f;
}
