/*
 * Drives a HostLoop by hand, as a host would: NextFrame, then TakeSettling, then Engine.Step. A
 * component that asks for a scene load partway through shows in which frames settling is
 * requested.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;

namespace FarmCart.Platform.Tests.Hosting;

public class HostLoopTests
{
    sealed class LoadsOnFrame : Component
    {
        public int Frame;
        int frames;
        /// <summary>
        /// The count is compared before it goes up, so Frame = 4 asks for the load in the fifth
        /// step.
        /// </summary>
        protected internal override void Step() { if (frames++ == Frame) Scenes.Load(1); }
    }

    [Fact]
    public void Settling_is_asked_for_once_at_the_start_and_once_after_each_scene_load()
    {
        using var engine = new Engine();
        engine.Scenes.Register("first", s => s.Create("loader").AddComponent<LoadsOnFrame>(c => c.Frame = 4));
        engine.Scenes.Register("second", _ => { });
        engine.Scenes.LoadNow(0);
        var loop = new HostLoop(engine, new HostOptions { Frames = 8 });
        var settled = new List<int>();
        while (loop.NextFrame())
        {
            // FramesRun already includes the frame about to be stepped, so the first entry is 1
            // and not 0.
            if (loop.TakeSettling()) settled.Add(loop.FramesRun);
            engine.Step(HostLoop.StepSeconds);
        }
        Assert.Equal(0, loop.Finish());

        // the load asked for in step 5 happens at its end, so step 6 is the new scene's first
        Assert.Equal([1, 6], settled);
        Assert.Equal("second", engine.Scenes.Active.Name);
    }
}
