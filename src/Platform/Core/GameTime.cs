namespace FarmCart.Platform.Core;

/// <summary>
/// The time model. Each frame the host hands the engine the real time that passed; the scaled
/// delta is that times <see cref="Scale"/>. At scale 0 physics, scaled routines and tweens stand
/// still while real-time waits go on. The fixed step drives physics and fixed-step callbacks.
/// </summary>
public sealed class GameTime
{
    float scale = 1f;
    float fixedDelta = 0.02f;

    /// <summary>Scaled seconds of this frame.</summary>
    public float Delta { get; private set; }
    /// <summary>Real seconds of this frame.</summary>
    public float UnscaledDelta { get; private set; }
    /// <summary>Scaled seconds since start.</summary>
    public double Elapsed { get; private set; }
    /// <summary>Real seconds since start.</summary>
    public double UnscaledElapsed { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>The global time scale (0 freezes the game).</summary>
    public float Scale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Seconds per fixed step (default 0.02; the gameplay scene sets 0.03).</summary>
    public float FixedDelta
    {
        get => fixedDelta;
        set { if (value > 0.0001f && !float.IsNaN(value)) fixedDelta = value; }
    }

    /// <summary>While a fixed step runs, the fixed delta; else the frame delta (like a clock read in physics).</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>True between the start and the end of an engine step (false while a host boots or a test sets up).</summary>
    public bool InFrame { get; private set; }

    /// <param name="frozen">Game time stands still this frame whatever the scale (a full-screen ad covers the game).</param>
    internal void BeginFrame(float realDelta, bool frozen = false)
    {
        InFrame = true;
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        UnscaledDelta = realDelta;
        Delta = frozen ? 0 : realDelta * scale;
        Elapsed += Delta;
        UnscaledElapsed += realDelta;
    }

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
