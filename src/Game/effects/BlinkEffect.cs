using System.Collections;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Game.Effects;

/// <summary>
/// Blinks its sprite: invisible for a random while of up to a second, then visible for another,
/// for as long as the object is active. A phase of 0 s still lasts until the next frame.
/// </summary>
public class BlinkEffect : Component
{
    static readonly Color Hidden = Color.White.WithAlpha(0), Shown = Color.White;

    /// <summary>Length of the current phase, in seconds.</summary>
    public float time;

    /// <summary>Where the phase lengths come from: the run's own chance, so a replay blinks alike (a test can hand in its own).</summary>
    internal Random? random;

    Sprite2D? sprite;
    Routine? loop;
    bool started;

    protected override void Start()
    {
        started = true;
        random ??= Engine.Random;
        sprite = GetComponent<Sprite2D>();
        if (sprite is null)
        {
            Log.Error($"BlinkEffect on '{Name}' has no sprite to blink");
            return;
        }
        loop = StartRoutine(Blink());
    }

    // routines end when the object is switched off; blinking goes on when it comes back
    protected override void OnEnable()
    {
        if (started && sprite is not null && (loop is null || loop.Finished)) loop = StartRoutine(Blink());
    }

    IEnumerator Blink()
    {
        sprite!.Color = Hidden;
        time = (float)random!.NextDouble();
        yield return Wait.Seconds(time);
        sprite.Color = Shown;
        time = (float)random.NextDouble();
        yield return Wait.Seconds(time);
        loop = StartRoutine(Blink());
    }
}
