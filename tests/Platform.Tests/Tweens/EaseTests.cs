/*
 * Checks the easing curves as plain functions from progress to value, with no engine or tween
 * involved. Rules shared by a family of curves (fixed ends, symmetry, overshoot, no turning back)
 * are tested over samples, while a few curves are also pinned to exact values. Punch is the
 * exception to the end rule: it returns to 0, so it has its own test.
 */
using FarmCart.Platform.Tweens;

namespace FarmCart.Platform.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Reads the enum itself, so a newly added ease is held to the end rule without being listed
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_except_punch_which_comes_back(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0), 5);
        Assert.Equal(ease == Ease.Punch ? 0f : 1f, Eases.Evaluate(ease, 1), 5);
        // progress outside 0..1 is held at the ends
        Assert.Equal(Eases.Evaluate(ease, 0), Eases.Evaluate(ease, -0.5f));
        // Progress 1.5 must give the same as 1, so a frame that steps past the end cannot push a
        // value beyond it.
        Assert.Equal(Eases.Evaluate(ease, 1), Eases.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// Values follow from the formulas: out-expo at half time is 1 - 2^-5 = 0.96875, and out-sine
    /// is the sine of 45 degrees, 0.70711.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(Ease.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(Ease.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.EaseOutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.EaseInSine, 0.5f, 0.29289f)]
    [InlineData(Ease.EaseOutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.EaseOutBounce, 0.5f, 0.765625f)]
    public void Known_points(Ease ease, float t, float value) => Assert.Equal(value, Eases.Evaluate(ease, t), 4);

    [Theory]
    [InlineData(Ease.EaseInOutQuad)]
    [InlineData(Ease.EaseInOutCubic)]
    [InlineData(Ease.EaseInOutQuart)]
    [InlineData(Ease.EaseInOutSine)]
    [InlineData(Ease.EaseInOutExpo)]
    [InlineData(Ease.EaseInOutCirc)]
    [InlineData(Ease.EaseInOutBack)]
    [InlineData(Ease.EaseInOutBounce)]
    [InlineData(Ease.EaseInOutElastic)]
    public void In_out_eases_pass_half_way_at_half_time_symmetrically(Ease ease)
    {
        Assert.Equal(0.5f, Eases.Evaluate(ease, 0.5f), 4);
        // Symmetry means the values at t and 1 - t add up to 1: in-out-quad gives 0.02 at 0.1 and
        // 0.98 at 0.9.
        foreach (var t in new[] { 0.1f, 0.3f, 0.45f })
            Assert.Equal(1f, Eases.Evaluate(ease, t) + Eases.Evaluate(ease, 1 - t), 4);
    }

    [Theory]
    [InlineData(Ease.EaseOutBack, true)]
    [InlineData(Ease.EaseOutElastic, true)]
    [InlineData(Ease.Spring, true)]
    [InlineData(Ease.EaseInBack, false)]
    [InlineData(Ease.EaseInElastic, false)]
    public void Springy_eases_overshoot_their_ends(Ease ease, bool beyondTheTarget)
    {
        // Samples run from 0.01 to 0.99. The margin of 0.01 beyond the end keeps a rounding error
        // from passing as an overshoot.
        var samples = Enumerable.Range(1, 99).Select(i => Eases.Evaluate(ease, i / 100f)).ToList();
        if (beyondTheTarget) Assert.True(samples.Max() > 1.01f);
        else Assert.True(samples.Min() < -0.01f);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.EaseInQuad)]
    [InlineData(Ease.EaseOutQuad)]
    [InlineData(Ease.EaseInOutCubic)]
    [InlineData(Ease.EaseOutSine)]
    [InlineData(Ease.EaseInOutSine)]
    [InlineData(Ease.EaseOutCirc)]
    [InlineData(Ease.EaseOutQuart)]
    public void Plain_eases_never_turn_back(Ease ease)
    {
        // Starting from 0 also rejects a curve that dips below its start; equal neighbours are
        // allowed.
        float last = 0;
        for (int i = 1; i <= 100; i++)
        {
            float v = Eases.Evaluate(ease, i / 100f);
            Assert.True(v >= last, $"{ease} goes back at {i / 100f}");
            last = v;
        }
    }

    [Fact]
    public void A_punch_swings_out_towards_the_target_first_and_stays_within_it()
    {
        var samples = Enumerable.Range(1, 99).Select(i => Eases.Evaluate(Ease.Punch, i / 100f)).ToList();
        // The first ten samples cover progress 0.01 to 0.10, so the big outward swing has to come
        // right at the start.
        Assert.True(samples.Take(10).Max() > 0.5f);
        Assert.All(samples, v => Assert.InRange(v, -1f, 1f));
        Assert.Contains(samples, v => v < 0);
    }
}
