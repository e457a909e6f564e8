namespace FarmCart.Platform.Input;

/// <summary>The window (or the headless frame) in pixels, and the keep-awake wish.</summary>
public sealed class Screen
{
    public Screen(int width, int height) { Width = width; Height = height; }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>UI reference size: the UI lays out against 1280x720 and scales with the window.</summary>
    public const int ReferenceWidth = 1280, ReferenceHeight = 720;

    /// <summary>Frames per second the window holds (0: as many as it can); headless runs ignore it.</summary>
    public int FrameRateCap { get; set; } = 60;

    /// <summary>True when the command line set <see cref="FrameRateCap"/> for this run: a saved setting then leaves it as it is.</summary>
    public bool FrameRateCapFixed { get; private set; }

    public void FixFrameRateCap(int fps)
    {
        FrameRateCap = Math.Max(0, fps);
        FrameRateCapFixed = true;
    }

    /// <summary>True while the game asks the device not to sleep.</summary>
    public bool KeepAwake { get; set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
