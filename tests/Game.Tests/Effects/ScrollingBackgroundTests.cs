/*
 * Checks a backdrop effect that scrolls its picture by changing the texture offset of a material
 * shared with a second board. Each test keeps its own reference to that material, so it sees every
 * change directly, without going through a renderer. The stage is stepped at 1/60 s a frame, and
 * the offset is read while scrolling, with time frozen, and after the effect is switched off. The
 * last test covers the two particle effects that the backdrop starts.
 */
using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Game.Tests.Harness;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Tests.Effects;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(Alone.EffectStages)]
public class ScrollingBackgroundTests
{
    /// <summary>
    /// Neither part is zero, and scrolling sets y to 0, so a restored offset cannot be mistaken for
    /// a scrolled one.
    /// </summary>
    static readonly Vector2 Painted = new(0.3f, 0.7f);

    /// <summary>A backdrop and a second board drawn with the same material, and the two effects the backdrop starts.</summary>
    static EffectStage Stage(float speed, Material shared) => new(s =>
    {
        var backdrop = s.Create("backdrop");
        backdrop.AddComponent<MeshRenderer>(r => r.Material = shared);
        s.Create("board").AddComponent<MeshRenderer>(r => r.Material = shared);
        s.Create("collision").AddComponent<ParticleEffect>(p => p.Loop = true);
        s.Create("partical1").AddComponent<ParticleEffect>(p => p.Loop = true);
        backdrop.AddComponent<bgScrollling>(b => b.speed = speed);
    });

    static Material Sky() => new(Color.White) { TextureOffset = Painted };

    [Fact]
    public void At_a_quarter_cycle_a_second_the_offset_climbs_to_just_under_1_over_4_s_then_wraps()
    {
        var sky = Sky();
        using var stage = Stage(0.25f, sky);
        // Ten seconds at 0.25 cycles a second make 2.5 cycles, hence two wraps.
        var offsets = new List<float>();
        for (int i = 0; i < 60 * 10; i++)
        {
            stage.Frames(1);
            Assert.Equal(0f, sky.TextureOffset.Y);
            offsets.Add(sky.TextureOffset.X);
        }

        Assert.All(offsets, u => Assert.InRange(u, 0f, 0.99999f));
        // climbing every frame, but for two wraps, at 4 s and 8 s of game time
        var wraps = Enumerable.Range(1, offsets.Count - 1).Where(i => offsets[i] < offsets[i - 1]).ToList();
        // Each entry is the index of the first sample after a drop. Sample i is taken after frame
        // i + 1, so the wraps at 4 s and 8 s, frames 240 and 480, fall near indexes 239 and 479.
        Assert.Equal(2, wraps.Count);
        Assert.InRange(wraps[0], 238, 241);
        Assert.InRange(wraps[1], 478, 481);
        Assert.InRange(offsets[wraps[0] - 1], 0.99f, 1f);
        // Index 119 is frame 120, or 2 s: 2 * 0.25 = 0.5.
        Near.Equal(0.5f, offsets[119], 0.01f);
        Assert.Contains(stage.Engine.Log.Lines, l => l.StartsWith("X1 :0.5", StringComparison.Ordinal));
    }

    [Fact]
    public void With_game_time_frozen_the_picture_stands_still()
    {
        var sky = Sky();
        using var stage = Stage(0.25f, sky);
        stage.Seconds(1);
        stage.Engine.Time.Scale = 0;
        var held = sky.TextureOffset;

        // The engine still steps 120 frames here; only game time stands still.
        stage.Seconds(2);

        Assert.Equal(held, sky.TextureOffset);
    }

    [Theory]
    [InlineData(false)]    // the component switched off
    [InlineData(true)]     // its object switched off
    public void Switching_it_off_gives_the_shared_material_its_first_offset_back(bool wholeObject)
    {
        var sky = Sky();
        using var stage = Stage(0.25f, sky);
        // By now the offset is near (0.375, 0), well away from the painted one.
        stage.Seconds(1.5f);
        Assert.NotEqual(Painted, sky.TextureOffset);

        var backdrop = stage.Get("backdrop");
        if (wholeObject) backdrop.SetActive(false); else backdrop.GetComponent<bgScrollling>()!.Enabled = false;
        stage.Frames(1);

        Assert.Equal(Painted, sky.TextureOffset);
        // The board still holds the same material instance, so the offset was put back on the
        // shared object and not by swapping in another.
        Assert.Same(sky, stage.Get("board").GetComponent<MeshRenderer>()!.Material);
    }

    [Fact]
    public void Switched_off_before_it_ever_scrolled_it_leaves_the_material_alone()
    {
        var sky = Sky();
        using var stage = Stage(0.25f, sky);
        // No frame has been stepped yet. An effect that restored an offset it had never replaced
        // would overwrite this value with the painted one.
        sky.TextureOffset = new Vector2(0.6f, 0.1f);     // the scene changed it meanwhile

        stage.Get("backdrop").SetActive(false);
        stage.Frames(2);

        Assert.Equal(new Vector2(0.6f, 0.1f), sky.TextureOffset);
    }

    [Fact]
    public void It_starts_both_backdrop_effects_drawn_over_the_sprites()
    {
        using var stage = Stage(0.25f, Sky());
        // One frame is enough for both effects to be playing with their sorting order set.
        stage.Frames(1);

        foreach (var name in new[] { "collision", "partical1" })
        {
            var effect = stage.Get(name).GetComponent<ParticleEffect>()!;
            Assert.True(effect.IsPlaying, name);
            Assert.Equal(50, effect.SortingOrder);
        }
    }
}
