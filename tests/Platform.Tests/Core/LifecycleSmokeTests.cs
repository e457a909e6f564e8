/*
 * Runs one component through its whole life on a bare Engine, without the TestWorld helper. The
 * nested Recorder lists each callback as it happens, while the test registers the scene, loads it
 * at once and steps by hand.
 */
using FarmCart.Platform;

namespace FarmCart.Platform.Tests.Core;

public class LifecycleSmokeTests
{
    sealed class Recorder : Component
    {
        public List<string> Calls = new();
        protected internal override void Wake() => Calls.Add("wake");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");
        protected internal override void Step() => Calls.Add("step");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Scene_load_wakes_enables_starts_then_steps()
    {
        var engine = new Engine();
        Recorder? r = null;
        engine.Scenes.Register("A", s => r = s.Create("thing").AddComponent<Recorder>());
        engine.Scenes.LoadNow(0);
        engine.Step(1 / 60f);
        engine.Step(1 / 60f);
        // Deactivating already brings the disable; the destroy that follows must not add a second
        // one.
        r!.Owner.SetActive(false);
        engine.Destroy(r.Owner);
        // Gives the pending removal a frame end at which to run.
        engine.Step(1 / 60f);
        Assert.Equal(new[] { "wake", "enable", "start", "step", "step", "disable", "destroy" }, r.Calls);
        Assert.Null(engine.Find("thing"));
        Assert.Equal(0, engine.Errors);
    }
}
