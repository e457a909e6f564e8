using FarmCart.Platform.Core;

namespace FarmCart.Platform.Ads;

/// <summary>
/// When the simulated networks answer. Work is due after some real seconds (ads load while the
/// game is frozen at time scale 0) and waits on the engine's real-time scheduler; once due it is
/// posted, so it runs with the frame's other posted work at the start of a frame, never inside
/// the call that asked for it.
/// </summary>
internal sealed class AdClock
{
    readonly Engine engine;
    readonly List<Action> everyFrame = new();

    public AdClock(Engine engine) { this.engine = engine; }

    public double Now => engine.RealScheduler.Now;

    /// <summary>Run at the start of the next frame.</summary>
    public void Soon(Action work) => engine.Post(work);

    /// <summary>Run at the start of the first frame at least this many real seconds from now.</summary>
    public void After(float seconds, Action work)
    {
        // a zero delay still waits for a frame start
        if (seconds <= 0) { Soon(work); return; }
        engine.RealScheduler.After(seconds, () => engine.Post(work));
    }

    /// <summary>Look at something at the start of every frame (pending initialisations wait on the network).</summary>
    public void EveryFrame(Action check) => everyFrame.Add(check);

    /// <summary>The engine calls this at the start of each frame, before the real-time scheduler runs.</summary>
    public void BeginFrame()
    {
        for (int i = 0; i < everyFrame.Count; i++) everyFrame[i]();
    }
}
