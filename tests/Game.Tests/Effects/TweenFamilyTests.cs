using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Tests.Effects;

/// <summary>
/// The tween-driven effects in one table: each row places its object, lets the effect start,
/// and reads the value it drives at points along its legs. A ping-pong comes back the way it
/// went, a loop starts its leg again, a single play stays at its target.
/// </summary>
[Collection(Alone.EffectStages)]
public class TweenFamilyTests
{
    enum Reading { AngleZ, ScaleX, ScaleY, PositionX, PositionY }

    /// <param name="Leg">seconds one way</param>
    /// <param name="Samples">(legs played, value expected); angles compare modulo 360</param>
    sealed record Case(Action<SceneObject> Add, Vector3 Position, Reading Reading, float Leg, (float Legs, float Value)[] Samples);

    static readonly Dictionary<string, Case> Cases = new()
    {
        // +5 first, then to -5 at 45°/s: 10° a leg, rocking between +5 and -5
        ["ButtonEffect"] = new(o => o.AddComponent<ButtonEffect>(), Vector3.Zero, Reading.AngleZ, 10f / 45f,
            new[] { (0.5f, 0f), (1f, -5f), (1.5f, 0f), (2f, 5f), (2.5f, 0f), (3f, -5f) }),
        // +5 first, then to -15000 at 20°/s, once, and it stays there
        ["Rotation"] = new(o => o.AddComponent<Rotation>(), Vector3.Zero, Reading.AngleZ, 15005f / 20f,
            new[] { (0.25f, 5f - 15005f / 4), (0.5f, 5f - 15005f / 2), (1f, -15000f), (1.5f, -15000f), (3f, -15000f) }),
        // to -1080 at 45°/s and from the start again: a quarter into the second leg is where the first quarter was
        ["LoopRotate"] = new(o => o.AddComponent<LoopRotate>(), Vector3.Zero, Reading.AngleZ, 1080f / 45f,
            new[] { (0.25f, -270f), (0.5f, -540f), (1.25f, -270f), (1.5f, -540f), (2.25f, -270f) }),
        // to 1.1 in 0.5 s and back; the elastic ease lands exactly at each end
        ["ScaleBtnEffect x"] = new(o => o.AddComponent<ScaleBtnEffect>(), Vector3.Zero, Reading.ScaleX, 0.5f,
            new[] { (1f, 1.1f), (2f, 1f), (3f, 1.1f), (4f, 1f) }),
        ["ScaleBtnEffect y"] = new(o => o.AddComponent<ScaleBtnEffect>(), Vector3.Zero, Reading.ScaleY, 0.5f,
            new[] { (1f, 1.1f), (2f, 1f), (3f, 1.1f) }),
        // width to 0.98 at 0.1 a second: 0.2 s a leg, linear
        ["ArrowEffect"] = new(o => o.AddComponent<ArrowEffect>(), Vector3.Zero, Reading.ScaleX, 0.02f / 0.1f,
            new[] { (0.5f, 0.99f), (1f, 0.98f), (1.5f, 0.99f), (2f, 1f), (2.5f, 0.99f) }),
        // 0.2 right and back in 0.5 s legs, easing out along a sine: half way in time is sin(45°) of the way
        ["LeftArrowEffect"] = new(o => o.AddComponent<LeftArrowEffect>(), new Vector3(2, 1, 0), Reading.PositionX, 0.5f,
            new[] { (0.5f, 2f + 0.2f * MathF.Sin(MathF.PI / 4)), (1f, 2.2f), (2f, 2f), (3f, 2.2f) }),
        ["DownArrowEffect"] = new(o => o.AddComponent<DownArrowEffect>(), new Vector3(2, 1, 0), Reading.PositionY, 0.5f,
            new[] { (0.5f, 1f - 0.2f * MathF.Sin(MathF.PI / 4)), (1f, 0.8f), (2f, 1f), (3f, 0.8f) }),
    };

    public static TheoryData<string> Names => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_effect_moves_its_object_along_its_legs(string name)
    {
        var c = Cases[name];
        const int stepsPerLeg = 40;
        using var stage = new EffectStage(s => c.Add(s.Create("effect", c.Position)));
        var o = stage.Get("effect");
        int stepsDone = 0;
        foreach (var (legs, expected) in c.Samples)
        {
            int target = (int)MathF.Round(legs * stepsPerLeg);
            stage.Frames(target - stepsDone, c.Leg / stepsPerLeg);
            stepsDone = target;
            var what = $"{name} after {legs} legs: ";
            var tr = o.Transform;
            switch (c.Reading)
            {
                case Reading.AngleZ: Near.SameAngle(expected, tr.EulerAngles.Z, 0.05f, what); break;
                case Reading.ScaleX: Near.Equal(expected, tr.LocalScale.X, 1e-3f, what); break;
                case Reading.ScaleY: Near.Equal(expected, tr.LocalScale.Y, 1e-3f, what); break;
                case Reading.PositionX: Near.Equal(expected, tr.Position.X, 1e-3f, what); break;
                case Reading.PositionY: Near.Equal(expected, tr.Position.Y, 1e-3f, what); break;
            }
        }
    }

    [Fact]
    public void A_rocking_button_that_starts_level_never_leaves_plus_or_minus_five_degrees()
    {
        using var stage = new EffectStage(s => s.Create("PlayButton").AddComponent<ButtonEffect>());
        var button = stage.Get("PlayButton");
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 120; i++)
        {
            stage.Frames(1);
            float z = MathUtil.WrapSigned(button.Transform.EulerAngles.Z);
            low = MathF.Min(low, z);
            high = MathF.Max(high, z);
        }
        Assert.InRange(low, -5.01f, -4.2f);
        Assert.InRange(high, 4.2f, 5.01f);
    }

    [Fact]
    public void A_single_play_spin_ends_and_the_loops_go_on()
    {
        using var stage = new EffectStage(s =>
        {
            s.Create("sign").AddComponent<Rotation>();
            s.Create("spinner").AddComponent<LoopRotate>();
            s.Create("button").AddComponent<ButtonEffect>();
        });
        stage.Frames(800, 1f); // past the spin's 750 s

        Assert.Equal(0, HashTween.Count(stage.Get("sign")));
        Assert.Equal(1, HashTween.Count(stage.Get("spinner")));
        Assert.Equal(1, HashTween.Count(stage.Get("button")));
    }

    [Theory]
    [InlineData("left")]
    [InlineData("down")]
    public void A_guidance_arrow_off_the_plane_bobs_on_z_0(string kind)
    {
        using var stage = new EffectStage(s =>
        {
            var arrow = s.Create("arrow", new Vector3(1, 2, 3));
            if (kind == "left") arrow.AddComponent<LeftArrowEffect>(); else arrow.AddComponent<DownArrowEffect>();
        });
        var arrow = stage.Get("arrow");
        for (int i = 0; i < 90; i++)
        {
            stage.Frames(1);
            var p = arrow.Transform.Position;
            Assert.Equal(0f, p.Z);
            if (kind == "left") { Assert.InRange(p.X, 1f, 1.2001f); Assert.Equal(2f, p.Y, 4); }
            else { Assert.InRange(p.Y, 1.7999f, 2f); Assert.Equal(1f, p.X, 4); }
        }
    }
}
