/*
 * Runs a blinking sprite on a small stage, frame by frame, and checks the rhythm of its alpha.
 * Stage builds the sprite with a chosen random source, and Watch steps the frames and records
 * alpha and drawn time after each. A seeded source gives the test of varied phases a repeatable
 * run, while FixedRandom makes every phase equally long so the others can count frames exactly.
 */
using FarmCart.Game.Effects;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;

namespace FarmCart.Game.Tests.Effects;

/// <summary>
/// xUnit runs the classes of one collection one after another, so these tests never overlap with
/// DragTests, which carries the same collection name.
/// </summary>
[Collection(Alone.EffectStages)]
public class BlinkEffectTests
{
    /// <summary>Hands out the same number every time.</summary>
    sealed class FixedRandom(double value) : Random
    {
        public override double NextDouble() => value;
        protected override double Sample() => value;
    }

    static EffectStage Stage(Random random) => new(s =>
    {
        var o = s.Create("star");
        o.AddComponent<Sprite2D>();
        o.AddComponent<BlinkEffect>(b => b.random = random);
    });

    /// <summary>Alpha and the drawn phase length after each frame.</summary>
    static List<(float Alpha, float Time)> Watch(EffectStage stage, int frames)
    {
        var sprite = stage.Get("star").GetComponent<Sprite2D>()!;
        var blink = stage.Get("star").GetComponent<BlinkEffect>()!;
        var seen = new List<(float, float)>();
        for (int i = 0; i < frames; i++)
        {
            stage.Frames(1);
            seen.Add((sprite.Color.A, blink.time));
        }
        return seen;
    }

    [Fact]
    public void It_starts_invisible_and_each_phase_lasts_the_time_it_drew_between_0_and_1_s()
    {
        using var stage = Stage(new Random(20240611));
        var seen = Watch(stage, 60 * 30);

        Assert.Equal(0f, seen[0].Alpha);
        Assert.All(seen, s => Assert.True(s.Alpha is 0f or 1f, $"alpha {s.Alpha}"));
        // cut the run into phases (runs of one alpha); the last one may still be going on
        var phases = new List<(float Time, int Frames)>();
        int start = 0;
        for (int i = 1; i <= seen.Count; i++)
        {
            // The loop runs one index past the end so that the last run is closed too. Alphas 0,
            // 0, 1 give a phase of 2 frames at i = 2 and one of 1 frame at i = 3; the latter is
            // then dropped as possibly cut short.
            if (i < seen.Count && seen[i].Alpha == seen[start].Alpha) continue;
            phases.Add((seen[start].Time, i - start));
            start = i;
        }
        phases.RemoveAt(phases.Count - 1);
        // Keeps the loop below from passing on too little data. Even phases of 61 frames would
        // give about 29 in these 1800 frames.
        Assert.True(phases.Count >= 20, $"only {phases.Count} phases in 30 s");
        foreach (var (time, frames) in phases)
        {
            Assert.InRange(time, 0f, 1f);
            // A phase ends on a whole frame, so the time is rounded up: 0.33 s at 60 frames a
            // second is 19.8, so 20, and 19 to 21 pass. A time of 0 still takes one frame.
            int expected = Math.Max(1, (int)MathF.Ceiling(time / EffectStage.Frame));
            Assert.InRange(frames, expected - 1, expected + 1);
            Assert.InRange(frames, 1, 61);
        }
    }

    [Fact]
    public void Phases_of_0_s_last_one_frame_each()
    {
        using var stage = Stage(new FixedRandom(0));
        var alphas = Watch(stage, 8).Select(s => s.Alpha);

        Assert.Equal(new[] { 0f, 1f, 0f, 1f, 0f, 1f, 0f, 1f }, alphas);
    }

    [Fact]
    public void It_stands_still_while_game_time_is_frozen()
    {
        using var stage = Stage(new FixedRandom(0.5));
        // With phases of half a second, 120 running frames would show both alphas, so a single 0
        // proves that the clock is what holds it.
        stage.Engine.Time.Scale = 0;
        var alphas = Watch(stage, 120).Select(s => s.Alpha).Distinct();

        Assert.Equal(new[] { 0f }, alphas);
    }

    [Fact]
    public void Switched_off_and_on_again_it_goes_on_blinking()
    {
        using var stage = Stage(new FixedRandom(0.25));
        stage.Frames(30);
        stage.Get("star").SetActive(false);
        stage.Frames(30);
        stage.Get("star").SetActive(true);

        var alphas = Watch(stage, 60).Select(s => s.Alpha).ToList();

        // a quarter of a second hidden and one shown, round and round: about four changes a second
        int changes = alphas.Zip(alphas.Skip(1), (a, b) => a != b ? 1 : 0).Sum();
        // Phases of 0.25 s are 15 frames, so 60 frames hold about 4 changes. One either way is
        // allowed, as the watch may begin partway through a phase.
        Assert.InRange(changes, 3, 5);
    }
}
