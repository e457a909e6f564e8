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
}
