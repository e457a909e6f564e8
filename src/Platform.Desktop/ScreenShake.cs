using System.Numerics;

namespace FarmCart.Platform.Desktop;

/// <summary>A vibration on the desktop: a short, fading shake of the view.</summary>
internal sealed class ScreenShake
{
    public const float Duration = 0.3f;
    float left;
    float phase;

    public bool Active => left > 0;

    public void Start() => left = Duration;

    /// <summary>Advance by real seconds; the offset is -1..1 on each axis, fading out.</summary>
    public Vector2 Step(float seconds)
    {
        if (left <= 0) return Vector2.Zero;
        left = MathF.Max(0, left - seconds);
        phase += seconds;
        float fade = left / Duration;
        return new Vector2(MathF.Sin(phase * 71f), MathF.Cos(phase * 53f)) * fade;
    }
}
