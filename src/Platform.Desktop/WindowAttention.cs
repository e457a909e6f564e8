using Raylib_cs;
using FarmCart.Platform.Devices;

namespace FarmCart.Platform.Desktop;

/// <summary>
/// Tells the device when the window loses the focus or is minimised, and when it is back. Only
/// changes count: a window that never had the focus (a virtual screen without a window manager)
/// is not taken for one the player left.
/// </summary>
internal sealed class WindowAttention
{
    bool? last;

    /// <summary>Read the window's state before the frame's step; <paramref name="read"/> stands in for the window in tests.</summary>
    public void Check(Device device, Func<bool>? read = null)
    {
        bool now = read?.Invoke() ?? (Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
        if (last is bool before && before != now) device.SetAttended(now);
        last = now;
    }
}
