using System.Collections;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Routines;

namespace FarmCart.Game.Levels;

/// <summary>
/// The crossing's two signal lamps: dark until the crossing warns, then lit in turn, a quarter
/// second each, for as long as the warning lasts. They flash on game time, so a pause or an ad
/// holds them with everything else.
/// </summary>
public class Beacon : Component
{
    public const float Flash = 0.25f;
    public static readonly Color Lit = new(1f, 0.16f, 0.08f), Dark = new(0.22f, 0.06f, 0.05f);

    /// <summary>The lamps' own materials, lit one after the other.</summary>
    public Material[] Lamps = [];

    Routine? flashing;

    public bool Flashing => flashing is { Finished: false };

    /// <summary>Flash for <paramref name="seconds"/> of game time, then go dark.</summary>
    public void FlashFor(float seconds)
    {
        StopRoutine(flashing);
        flashing = StartRoutine(Flashes(seconds));
    }

    IEnumerator Flashes(float seconds)
    {
        int flashes = Math.Max(1, (int)MathF.Ceiling(seconds / Flash));
        for (int k = 0; k < flashes; k++)
        {
            for (int lamp = 0; lamp < Lamps.Length; lamp++) Lamps[lamp].Color = lamp == k % Lamps.Length ? Lit : Dark;
            yield return Wait.Seconds(Flash);
        }
        foreach (var lamp in Lamps) lamp.Color = Dark;
    }
}
