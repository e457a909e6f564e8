using FarmCart.Platform.Ads.Mobile;
using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Ads.Second;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Ads;

/// <summary>
/// The two simulated ad networks of one engine (<c>engine.Ads</c>): <see cref="Mobile"/>, the
/// mobile ads network with every format, and <see cref="Second"/>, the second network that
/// serves banner, interstitial and rewarded ads by unit name.
///
/// Like real networks they answer later: initialisation needs the device online, loads take
/// the profile's latency in real seconds, and every callback, event and listener report
/// reaches the game on the main thread at the start of a frame (through <see cref="Engine.Post"/>),
/// never inside the call that caused it. Full-screen ads and banners are drawn as clearly
/// marked test ads on keep-alive canvases (see <see cref="TestAdScreen"/>).
/// </summary>
public sealed class AdNetworks
{
    readonly Engine engine;
    TestAdScreen? screen;
    TestBannerBoard? banners;

    internal AdNetworks(Engine engine, AdProfileSet? profiles)
    {
        this.engine = engine;
        Clock = new AdClock(engine);
        profiles ??= AdProfileSet.Default;
        Mobile = new MobileAds(this) { Profile = profiles.Mobile };
        Second = new SecondAds(this) { Profile = profiles.Second };
    }

    public MobileAds Mobile { get; }
    public SecondAds Second { get; }
    /// <summary>What the player does with the next full-screen ads (tests and scripts queue them).</summary>
    public AdPlayerChoices Choices { get; } = new();

    /// <summary>
    /// With no choice queued in <see cref="Choices"/>: true in the window, where the
    /// player watches the countdown and closes the ad with its close button; false (headless)
    /// to watch every ad to the end and close it automatically.
    /// </summary>
    public bool PlayerDecides { get; set; }

    /// <summary>Seconds of real time a full-screen test ad runs before it counts as watched.</summary>
    public float AdSeconds { get; set; } = 5f;
    /// <summary>Seconds of real time a queued "skip" keeps the ad up before closing it.</summary>
    public float SkipAfterSeconds { get; set; } = 1f;

    /// <summary>Both profiles at once (tests and scripts).</summary>
    public void UseProfiles(AdProfileSet profiles)
    {
        Mobile.Profile = profiles.Mobile;
        Second.Profile = profiles.Second;
    }

    /// <summary>The full-screen ad on screen now, or null.</summary>
    public TestAdScreen? Screen => screen is { IsDestroyed: false } ? screen : null;

    internal Engine Engine => engine;
    internal AdClock Clock { get; }
    internal Log Log => engine.Log;
    internal bool Online => engine.Device.IsOnline;

    internal TestAdScreen FullScreen => screen is { IsDestroyed: false } ? screen : screen = TestAdScreen.Create(engine);
    internal TestBannerBoard Banners => banners is { IsDestroyed: false } ? banners : banners = TestBannerBoard.Create(engine);

    /// <summary>The player's choice for the full-screen ad being shown now: the next queued one, else the profile's (null: watch, or the player decides).</summary>
    internal AdPlayerChoice? TakeChoice(AdProfile profile) =>
        Choices.TryTake(out var choice) ? choice : profile.Player;

    /// <summary>At the start of each frame: the checks of what waits on the network (see <see cref="Engine"/>'s frame order).</summary>
    internal void BeginFrame() => Clock.BeginFrame();

    /// <summary>The full-screen ad's countdown, on real time, once a step (the engine calls it whether or not the ad covers the game).</summary>
    internal void StepScreen(float realSeconds)
    {
        if (screen is { IsDestroyed: false }) screen.Advance(realSeconds);
    }

    /// <summary>True while a full-screen ad of either network is on screen (the game beneath it stands still).</summary>
    public bool FullScreenShowing => screen is { IsDestroyed: false, Showing: not null };
}
