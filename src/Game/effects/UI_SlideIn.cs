using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Effects;

/// <summary>
/// A panel that slides in from a screen edge every time it is switched on, and decelerates
/// into its resting place: each frame it covers the same share of the way that is left.
/// Positions are the rectangle's anchored position, in the UI's pixels (y grows down the
/// screen), and "one screen" is the whole window measured in those pixels.
/// </summary>
public class UI_SlideIn : Component
{
    public SlideType slideType;
    public UiRect? rectObject;
    /// <summary>The resting place.</summary>
    public Vector2 anchoredPosition;
    /// <summary>The place shown now, moving towards the resting place.</summary>
    public Vector2 startingPosition;
    /// <summary>Share of the remaining way covered each frame, 0 to 1 (0: it never moves).</summary>
    public float smooth;
    public Vector2 tempPosition;

    protected override void Wake()
    {
        rectObject = GetComponent<UiRect>();
        if (rectObject is null)
        {
            Log.Error($"UI_SlideIn on '{Name}' has no UI rectangle");
            return;
        }
        startingPosition = rectObject.AnchoredPosition;
        anchoredPosition = rectObject.AnchoredPosition;
    }

    protected override void OnEnable() => OpenWindow();

    /// <summary>Jump one screen off towards the panel's edge, from where it shows now, and slide in from there.</summary>
    public void OpenWindow()
    {
        if (rectObject is null) return;
        var screen = ScreenInUiPixels();
        switch (slideType)
        {
            case SlideType.FromBottom: startingPosition.Y += screen.Y; break;
            case SlideType.FromTop: startingPosition.Y -= screen.Y; break;
            case SlideType.FromLeft: startingPosition.X -= screen.X; break;
            case SlideType.FromRight: startingPosition.X += screen.X; break;
        }
        rectObject.AnchoredPosition = startingPosition;
    }

    /// <summary>Send the resting place a screen and a quarter up, so a panel that slides up or down glides out of view.</summary>
    public void CloseWindow()
    {
        anchoredPosition.Y = -1.25f * ScreenInUiPixels().Y;
    }

    protected override void Step()
    {
        if (rectObject is null) return;
        switch (slideType)
        {
            case SlideType.FromLeft or SlideType.FromRight:
                startingPosition.X = SmoothStep(startingPosition.X, anchoredPosition.X, smooth);
                break;
            case SlideType.FromBottom or SlideType.FromTop:
                startingPosition.Y = SmoothStep(startingPosition.Y, anchoredPosition.Y, smooth);
                break;
        }
        rectObject.AnchoredPosition = startingPosition;
    }

    Vector2 ScreenInUiPixels()
    {
        var screen = Engine.Screen;
        var (scale, _) = UiRect.UiScale(screen.Width, screen.Height);
        return new Vector2(screen.Width, screen.Height) / scale;
    }

    static float SmoothStep(float from, float to, float t)
    {
        t = MathUtil.Clamp01(t);
        t = t * t * (3f - 2f * t);
        return from + (to - from) * t;
    }
}
