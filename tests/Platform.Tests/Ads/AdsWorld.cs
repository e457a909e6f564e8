using FarmCart.Platform.Ads;
using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Ads.Second;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Platform.Tests.Ads;

/// <summary>
/// An engine with its own ad profiles and one empty scene, stepped 1/60 s a frame like the
/// headless host. <see cref="Heard"/> collects what the networks report, each entry tagged
/// with the frame it arrived in; a report counts as "at frame start" when it arrived after the
/// frame began and before the frame's steps ran.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    readonly FrameProbe probe;

    public AdsWorld(AdProfileSet? profiles = null, bool online = true)
    {
        Engine = new Engine(new EngineOptions { Ads = profiles ?? AdProfileSet.Default });
        Engine.Scenes.Register("ads", _ => { });
        Engine.Scenes.LoadNow(0);
        Online = online;
        Engine.FrameStarting += () => phase = Phase.Starting;
        probe = Engine.Scenes.Active.Create("probe").AddComponent<FrameProbe>(p => p.World = this);
    }

    enum Phase { Outside, Starting, Stepping }
    Phase phase;

    public Engine Engine { get; }
    public AdNetworks Ads => Engine.Ads;
    public MobileAds Mobile => Engine.Ads.Mobile;
    public SecondAds Second => Engine.Ads.Second;

    public bool Online
    {
        set => Engine.Device.Reachability = value ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }

    /// <summary>Reports in arrival order.</summary>
    public List<string> Heard { get; } = new();
    /// <summary>Reports that arrived anywhere but at the start of a frame (must stay empty).</summary>
    public List<string> OutOfPlace { get; } = new();

    /// <summary>Note a report; used by every handler the tests subscribe.</summary>
    public void Hear(string what)
    {
        Heard.Add(what);
        if (phase != Phase.Starting) OutOfPlace.Add($"{what} ({phase})");
    }

    public EventHandler<T> On<T>(string what) => (_, _) => Hear(what);

    public AdsWorld Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Engine.Step(Frame);
            phase = Phase.Outside;
        }
        return this;
    }

    /// <summary>Step frames until this much simulated real time has passed.</summary>
    public AdsWorld Seconds(float s) => Frames((int)MathF.Ceiling(s / Frame - 1e-3f));

    public void Dispose() => Engine.Dispose();

    /// <summary>Marks where the frame's steps begin, so reports after it are out of place.</summary>
    internal sealed class FrameProbe : Component
    {
        public AdsWorld World = null!;
        protected internal override void Start() => World.phase = Phase.Stepping;
        protected internal override void Step() => World.phase = Phase.Stepping;
    }
}
