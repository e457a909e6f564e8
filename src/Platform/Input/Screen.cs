namespace FarmCart.Platform.Input;

/// <summary>The window (or the headless frame) in pixels, and the keep-awake wish.</summary>
public sealed class Screen
{
    public Screen(int width, int height) { Width = width; Height = height; }

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>UI reference size: the UI lays out against 1280x720 and scales with the window.</summary>
    public const int ReferenceWidth = 1280, ReferenceHeight = 720;

    /// <summary>True while the game asks the device not to sleep.</summary>
    public bool KeepAwake { get; set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
