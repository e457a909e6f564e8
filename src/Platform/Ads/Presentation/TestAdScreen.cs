using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Ads.Presentation;

/// <summary>
/// The full-screen test ad: a keep-alive canvas above everything (<see cref="SortOrder"/>) with
/// a dimming background that takes the pointer, the "TEST AD" label with network, format and
/// unit, a countdown of real time (the game beneath stands still while it runs) and a close button bound
/// to <c>CloseAd</c>; the ad's body is a button bound to <c>ClickAd</c>.
///
/// How a show ends:
///   queued "watch", or headless with nothing queued: the countdown runs out (a rewarded ad
///     pays), then the ad closes by itself;
///   queued "skip": it closes after <see cref="AdNetworks.SkipAfterSeconds"/>, paying nothing;
///   in the window with nothing queued: the player closes it; before the countdown ends that
///     is a skip, after it the reward has been paid and the close just ends the ad.
/// A close button press always closes it at once.
/// </summary>
public sealed class TestAdScreen : Component
{
    public const string ObjectName = "TestAdScreen";
    public const string CloseOperation = "CloseAd", ClickOperation = "ClickAd";
    public const int SortOrder = 30000;

    SceneObject full = null!;
    Text info = null!, unit = null!, countdown = null!, closeLabel = null!;
    AdShowing? showing;
    float elapsed;
    bool watched;
    AdNetworks ads = null!;

    internal AdShowing? Showing => showing;

    /// <summary>"mobile" or "second" while an ad is up, else null.</summary>
    public string? Network => showing?.Network;
    public AdFormat? Format => showing?.Format;
    public string? UnitId => showing?.UnitId;
    /// <summary>Real seconds left on the countdown (0 once it has run out).</summary>
    public float SecondsLeft => showing is null ? 0 : MathF.Max(0, ads.AdSeconds - elapsed);
    /// <summary>The text of the countdown line as drawn.</summary>
    public string CountdownText => countdown.Value;

    internal static TestAdScreen Create(Engine engine)
    {
        var root = engine.Scenes.KeepAliveScene.Create(ObjectName);
        root.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        Stretch(root);
        var screen = root.AddComponent<TestAdScreen>(s => s.ads = engine.Ads);
        screen.Build(root);
        return screen;
    }

    void Build(SceneObject root)
    {
        full = Owner.Scene.Create("TestAdFull", root, active: false);
        Stretch(full);
        full.AddComponent<Image>(i => i.Color = new Color(0, 0, 0, 0.85f));   // dims the game and takes the pointer

        var body = Owner.Scene.Create("TestAdBody", full);
        Place(body, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(760, 420));
        body.AddComponent<Image>(i => { i.Color = new Color(0.95f, 0.93f, 0.82f); i.CornerRadius = 12; });
        body.AddComponent<Button>(b => b.OnClick.Add(new Binding(Owner, ClickOperation)));

        Label(body, "TestAdLabel", "TEST AD", new Vector2(0, -130), 64, new Color(0.8f, 0.1f, 0.1f), bold: true);
        info = Label(body, "TestAdInfo", "", new Vector2(0, -52), 30, new Color(0.15f, 0.15f, 0.15f));
        // the unit has a line of its own: with the network and format it runs past the card
        unit = Label(body, "TestAdUnit", "", new Vector2(0, -8), 24, new Color(0.3f, 0.3f, 0.3f));
        countdown = Label(body, "TestAdCountdown", "", new Vector2(0, 60), 34, new Color(0.15f, 0.15f, 0.15f), bold: true);

        var close = Owner.Scene.Create("TestAdClose", full);
        close.AddComponent<UiRect>(u =>
        {
            u.AnchorMin = u.AnchorMax = u.Pivot = new Vector2(1, 0);
            u.AnchoredPosition = new Vector2(-24, 24);
            u.Size = new Vector2(170, 60);
        });
        close.AddComponent<Image>(i => { i.Color = new Color(0.2f, 0.2f, 0.2f); i.CornerRadius = 8; });
        close.AddComponent<Button>(b => b.OnClick.Add(new Binding(Owner, CloseOperation)));
        // Enter or Escape closes the ad once its close button shows
        FocusHint.MarkDefault(close);
        FocusHint.MarkBack(close);
        closeLabel = Label(close, "TestAdCloseLabel", "CLOSE", Vector2.Zero, 28, Color.White, bold: true);
    }

    internal void Begin(AdShowing ad)
    {
        showing = ad;
        elapsed = 0;
        watched = false;
        info.Value = $"{ad.Network} ads · {AdShowing.FormatName(ad.Format)}";
        unit.Value = ad.UnitId;
        UpdateCountdown();
        full.SetActive(true);
        Engine.Log.Debug($"Test ad ({ad.Network}): {AdShowing.FormatName(ad.Format)} {ad.UnitId} shown");
        ad.Opened?.Invoke();
    }

    /// <summary>The close button: ends the ad now (before the countdown ends, a skip).</summary>
    public void CloseAd()
    {
        if (showing is null) return;
        var ad = showing;
        showing = null;
        full.SetActive(false);
        Engine.Log.Debug($"Test ad ({ad.Network}): {AdShowing.FormatName(ad.Format)} {ad.UnitId} closed, {(watched ? "watched" : "skipped")}");
        ad.Closed?.Invoke(watched);
    }

    /// <summary>A tap on the ad's body.</summary>
    public void ClickAd()
    {
        if (showing is null) return;
        Engine.Log.Debug($"Test ad ({showing.Network}): {showing.UnitId} clicked");
        showing.Clicked?.Invoke();
    }

    /// <summary>The ad object was destroyed while up: take it down and tell no one.</summary>
    internal void Abandon()
    {
        showing = null;
        full.SetActive(false);
    }

    /// <summary>The countdown goes on by this much real time (the engine's step calls it, covered or not).</summary>
    internal void Advance(float realSeconds)
    {
        if (showing is null) return;
        elapsed += realSeconds;
        var ad = showing;
        if (!watched && elapsed + 1e-4f >= ads.AdSeconds)
        {
            watched = true;
            ad.Watched?.Invoke();
            if (ad.Choice == AdPlayerChoice.Watch || (ad.Choice is null && !ads.PlayerDecides)) { CloseAd(); return; }
        }
        else if (!watched && ad.Choice == AdPlayerChoice.Skip && elapsed + 1e-4f >= ads.SkipAfterSeconds)
        {
            CloseAd();
            return;
        }
        UpdateCountdown();
    }

    void UpdateCountdown()
    {
        if (showing is null) return;
        int left = (int)MathF.Ceiling(SecondsLeft - 1e-4f);
        countdown.Value = watched
            ? (showing.Rewarded ? "Reward earned" : "Ad finished")
            : Countdown(showing.Rewarded, left);
        closeLabel.Value = !watched && showing.Rewarded ? "SKIP" : "CLOSE";
    }

    // the countdown's lines, made once for each second shown: a running ad takes no memory a frame
    string[] rewardIn = [], endsIn = [];

    string Countdown(bool rewarded, int left)
    {
        ref var lines = ref rewarded ? ref rewardIn : ref endsIn;
        if (left < 0) left = 0;
        if (left >= lines.Length)
        {
            int old = lines.Length;
            Array.Resize(ref lines, Math.Max(left + 1, (int)MathF.Ceiling(ads.AdSeconds) + 1));
            for (int i = old; i < lines.Length; i++) lines[i] = rewarded ? $"Reward in {i} s" : $"Ad ends in {i} s";
        }
        return lines[left];
    }

    static void Stretch(SceneObject o) => o.AddComponent<UiRect>(r =>
    {
        r.AnchorMin = Vector2.Zero; r.AnchorMax = Vector2.One; r.Size = Vector2.Zero;
    });

    static void Place(SceneObject o, Vector2 anchor, Vector2 position, Vector2 size) => o.AddComponent<UiRect>(r =>
    {
        r.AnchorMin = r.AnchorMax = anchor; r.AnchoredPosition = position; r.Size = size;
    });

    Text Label(SceneObject parent, string name, string text, Vector2 position, int size, Color color, bool bold = false)
    {
        var o = Owner.Scene.Create(name, parent);
        Place(o, new Vector2(0.5f, 0.5f), position, new Vector2(740, size + 16));
        return o.AddComponent<Text>(t => { t.Value = text; t.FontSize = size; t.Color = color; t.Bold = bold; });
    }
}
