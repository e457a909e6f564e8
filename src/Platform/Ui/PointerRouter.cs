namespace FarmCart.Platform;

/// <summary>
/// Routes the pointer: the topmost interactable element under it (UI widgets, then toolkit
/// widgets while their camera component is on, then 2D buttons) gets press, release and click;
/// a hold button reports down and up.
/// </summary>
public sealed class PointerRouter
{
    readonly Engine engine;
    internal PointerRouter(Engine engine) { this.engine = engine; }
    internal void Process() { _ = engine; }

    /// <summary>
    /// Click, through the real pointer path, the visible and interactable button (UI button, toolkit
    /// button or 2D button) bound to the operation (and argument, when given). False at once when
    /// there is none; else a press at its centre is queued for the next frame and the release (and
    /// so the click) for the frame after.
    /// </summary>
    public bool Click(string operation, string? argument = null) => false;

    /// <summary>Begin a hold on the hold button or 2D button of the named object (next frame); false when none is visible.</summary>
    public bool Press(string objectName) => false;

    /// <summary>End a hold begun by <see cref="Press"/> (next frame).</summary>
    public bool Release(string objectName) => false;

    /// <summary>While a key is down, hold the named object's button (W holds "speed", and so on).</summary>
    public void BindKey(Key key, string objectName) { }
}
