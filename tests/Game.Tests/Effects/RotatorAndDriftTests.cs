using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Tests.Effects;

/// <summary>The effects that act every frame of their own: part rotators, drift, the camera counter.</summary>
[Collection(Alone.EffectStages)]
public class RotatorAndDriftTests
{
    // a part tipped on its side first, so its own axis is not the world's
    static readonly Vector3 Tipped = new(0, 0, 90);

    [Theory]
    [InlineData("StopRotation", 0, 1, 0)]
    [InlineData("TyreRotation", 1, 0, 0)]
    public void A_rotator_turns_its_part_about_its_own_axis_at_180_degrees_a_second(string kind, float ax, float ay, float az)
    {
        using var stage = new EffectStage(s =>
        {
            var part = s.Create("part");
            part.Transform.EulerAngles = Tipped;
            if (kind == "StopRotation") part.AddComponent<StopRotation>(); else part.AddComponent<TyreRotation>();
        });
        var part = stage.Get("part").Transform;
        var start = part.Rotation;
        var ownAxis = new Vector3(ax, ay, az);

        stage.Seconds(0.5f);

        var expected = start * Quaternion.CreateFromAxisAngle(ownAxis, MathF.PI / 2);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, part.Rotation)) > 0.9999f, $"{kind}: {part.Rotation} instead of {expected}");
        // the own axis itself stays put
        Near.Equal(Vector3.Transform(ownAxis, start), part.TransformDirection(ownAxis), 1e-3f);

        stage.Engine.Time.Scale = 0;
        var frozen = part.Rotation;
        stage.Seconds(0.5f);
        Assert.Equal(frozen, part.Rotation);
    }

    [Fact]
    public void A_drifting_object_moves_along_its_own_axes_at_speed_times_direction()
    {
        using var stage = new EffectStage(s =>
        {
            s.Create("cloud", new Vector3(10, 4, 2)).AddComponent<ScrollScript>();
            var turned = s.Create("turned", new Vector3(0, 0, 0));
            turned.Transform.EulerAngles = new Vector3(0, 0, 90);   // its own x points up the world's y
            turned.AddComponent<ScrollScript>(d => { d.speed = new Vector2(2, 1); d.direction = new Vector2(1, -1); });
        });

        stage.Seconds(1);

        Near.Equal(new Vector3(7, 4, 2), stage.Get("cloud").Transform.Position, 1e-3f);
        // own (2, -1): up 2 and, its own y pointing along the world's -x, 1 towards +x
        Near.Equal(new Vector3(1, 2, 0), stage.Get("turned").Transform.Position, 1e-3f);
    }

    [Fact]
    public void Each_press_of_C_steps_the_camera_counter_and_the_third_brings_it_back_to_0()
    {
        using var stage = new EffectStage(s => s.Create("CamManager").AddComponent<CamManager>());
        var counter = stage.Get("CamManager").GetComponent<CamManager>()!;
        var seen = new List<int>();
        for (int press = 0; press < 4; press++)
        {
            stage.Engine.Input.SetKey(Key.C, true);
            stage.Frames(10);                        // held: one press counts once
            stage.Engine.Input.SetKey(Key.C, false);
            stage.Frames(2);
            seen.Add(counter.cameraChangeCount);
        }

        Assert.Equal(new[] { 1, 2, 0, 1 }, seen);
    }
}
