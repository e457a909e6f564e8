namespace FarmCart.Bench;

/// <summary>
/// The executable's own figures without the per-level window runs of <see cref="RenderBench"/>:
/// start to first frame (window) and first step (headless), peak memory, all eight levels
/// autoplayed headless and managed bytes per step after warm-up, each from a real run's
/// <c>--stats</c>. The window runs need a display (Xvfb will do).
/// </summary>
public sealed class StartBench : IBench
{
    public string Name => "start";

    public void Run() => RenderBench.Executable();
}
