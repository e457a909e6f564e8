using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Scenes;

namespace FarmCart.Platform.Tests.Hosting;

public class HostLoopTests
{
    sealed class LoadsOnFrame : Component
    {
        public int Frame;
        int frames;
        protected internal override void Step() { if (frames++ == Frame) Scenes.Load(1); }
    }

    [Fact]
    public void A_stall_advances_the_game_at_most_a_fifteenth_and_the_first_frame_of_a_scene_a_sixtieth()
    {
        const float Sixtieth = 1f / 60f, Fifteenth = 1f / 15f;
        // what the clock says each frame took, and what the game should be stepped by
        (string Why, float Real, float Step)[] frames =
        [
            ("the first frame, after the boot's load", 0.3f, Sixtieth),
            ("a steady frame", Sixtieth, Sixtieth),
            ("a slower frame", 0.02f, 0.02f),
            ("a stall", 0.5f, Fifteenth),
            ("the frame that asks for the next scene", 0.05f, 0.05f),
            ("the new scene's first frame, after the load", 0.1f, Sixtieth),
            ("a stall in the new scene", 0.5f, Fifteenth),
            ("a steady frame in the new scene", Sixtieth, Sixtieth),
        ];
        using var engine = new Engine();
        engine.Scenes.Register("first", s => s.Create("loader").AddComponent<LoadsOnFrame>(c => c.Frame = 4));
        engine.Scenes.Register("second", _ => { });
        engine.Scenes.LoadNow(0);
        var stepped = new List<(float Seconds, string Scene)>();
        engine.FrameEnded += () => stepped.Add((engine.Time.UnscaledDelta, engine.Scenes.Active.Name));

        var loop = new HostLoop(engine, new HostOptions { Frames = frames.Length });
        int i = 0;
        while (loop.NextFrame()) engine.Step(loop.StepSeconds(frames[i++].Real));
        Assert.Equal(0, loop.Finish());

        Assert.Equal(frames.Length, stepped.Count);
        Assert.Equal("second", stepped[4].Scene);   // loaded at the end of frame 4
        for (int k = 0; k < frames.Length; k++)
            Assert.True(stepped[k].Seconds == frames[k].Step, $"{frames[k].Why}: stepped {stepped[k].Seconds} s, not {frames[k].Step} s");
    }
}
