using FarmCart.Platform.Input;

namespace FarmCart.Platform.Desktop.Input;

/// <summary>
/// The devices' events while the window plays a recording back: they are taken, so the
/// window's own keys (F3, F10, F11, F12) still answer, and then dropped, since the game's
/// input is the recording's.
/// </summary>
internal sealed class ReplayWatch
{
    readonly InputState nowhere = new();

    public InputQueue Input { get; } = new();

    public void Drop()
    {
        while (Input.Count > 0) Input.ApplyStep(nowhere);
    }
}
