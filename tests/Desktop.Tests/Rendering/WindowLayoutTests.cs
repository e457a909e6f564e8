using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Game;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Core;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Desktop.Rendering;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests.Rendering;

/// <summary>
/// Every screen and dialog a player meets, drawn in the window with the game's fonts: each text
/// shown fits its box and stays inside the panel it is on, and nothing the player has to press
/// lies under a test banner (the top strip, and the 300x250 box once the ads test has shown it)
/// or under another panel. On each, Tab then walks the focus over every control the keyboard
/// reaches, and each one's focus mark must be drawn whole on the screen.
/// </summary>
public class WindowLayoutTests
{
    /// <summary>A screen to look at: what brings it up, then frames for it to settle.</summary>
    sealed record Stop(string Screen, Func<Engine, bool> Reach, int Settle = 45);

    static Func<Engine, bool> Click(string operation, string? argument = null) => e => e.Ui.Click(operation, argument);
    static Func<Engine, bool> Nothing => _ => true;

    static readonly Stop[] Tour =
    [
        new("main menu: privacy question", Nothing, 90),
        new("main menu", Click("PolicyAcceptBtn")),
        new("settings", Click("MainToSettings")),
        new("ads test", Click("OpenAdsTest")),
        // the 300x250 box stays on from here: every later screen, level 1 among them, keeps its buttons clear of it
        new("ads test, box shown", Click("ShowCustomBanner"), 90),
        new("ads test, box and native panel shown", Click("ShowNativeAd"), 30),
        new("settings after the ads test", Click("CloseAdsTest")),
        new("controls", Click("OpenControls")),
        new("controls, asking for a letter", Click("ChooseKey", "0"), 20),
        new("controls again", Click("KeepKey"), 20),
        new("settings again", Click("CloseControls"), 20),
        new("main menu again", Click("settings_Ok")),
        new("no-browser notice, the longest address", e => { AddressNotice.Show(e, FrontendAddresses.MakerDeveloperPage); return true; }),
        new("main menu after the notice", Click("CloseAddressNotice")),
        new("exit question", Click("Exit")),
        new("main menu after no", Click("ExitNo")),
        new("level selection, nothing picked", Click("PlayBtn"), 120),
        new("level selection, level 1 picked", Click("levelSetting", "1")),
        new("crack yard", Click("OpenCrackYard"), 150),
        new("crack yard, note read", Click("CloseWindow"), 60),
        new("level selection from the yard", Click("Back"), 150),
        new("level selection again, level 1 picked", Click("levelSetting", "1"), 30),
        new("level 1 mission", Click("NextSceneBtn"), 900),
        new("level 1 in play", Click("okbtn"), 90),
        new("pause dialog", Click("PauseBtnUp"), 60),
        new("level 1 resumed", Click("ResumeBtnUp"), 60),
        new("reward question", Click("WatchVideo"), 60),
        new("level 1 after no", Click("WatchVideo_No"), 60),
    ];

    [Fact]
    public void Every_screen_shows_its_texts_whole_and_its_buttons_in_the_open()
    {
        var prefs = Path.Combine(WindowRun.OutputFolder("layout"), Guid.NewGuid().ToString("N") + ".json");
        var options = new HostOptions { PrefsPath = prefs, Frames = 60 * 60 };
        // online, so the banner strip, the ads question and the ads come the same way on every machine
        var device = new FarmCart.Platform.Devices.Device();
        device.OverrideReachability(FarmCart.Platform.Devices.NetworkReachability.ReachableViaLocalAreaNetwork);
        using var engine = new Engine(new EngineOptions { App = GameBoot.App, Prefs = FarmCart.Platform.Prefs.Preferences.Open(prefs), Device = device });
        GameScenes.Register(engine);
        GameBoot.Start(engine, options);
        var faults = new List<string>();
        var seen = new List<string>();
        var tour = new TourDriver(Tour, faults);
        engine.Drivers.Add(tour);
        Fonts? fonts = null;
        TextPainter? painter = null;
        var settings = new DesktopSettings
        {
            TargetFps = 0, Sound = false, Clock = DesktopSettings.OneStepPerFrame(),
            AfterDraw = frame =>
            {
                if (tour.RingNow is { } ringed)
                {
                    faults.AddRange(MarkFaults(engine).Select(f => $"{ringed}: {f}"));
                    tour.RingLooked();
                    return;
                }
                if (tour.LookNow is not { } screen) return;
                fonts ??= new Fonts(engine.Log);
                painter ??= new TextPainter(fonts);
                seen.Add(screen);
                faults.AddRange(Look(engine, painter).Select(f => $"{screen}: {f}"));
                tour.Looked(engine.Focus.Targets.Count);
                // the fonts go while the window that owns them is still open
                if (seen.Count(v => v != ConsentScreen) == Tour.Length) { fonts.Dispose(); fonts = null; painter = null; }
            },
        };
        int code = WindowRun.Host(engine, options, settings);
        Assert.True(code == 0, $"exit {code}; {string.Join("; ", faults)}\n--- log\n{string.Join("\n", engine.Log.Lines.TakeLast(60))}");

        Assert.Equal(Tour.Select(t => t.Screen), seen.Where(s => s != ConsentScreen));
        Assert.Contains(ConsentScreen, seen);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(0, engine.Errors);
    }

    /// <summary>The faults on the screen as drawn now.</summary>
    static List<string> Look(Engine engine, TextPainter painter)
    {
        var faults = new List<string>();
        float w = engine.Screen.Width, h = engine.Screen.Height;
        float scale = UiRect.UiScale(w, h).Scale;
        var screen = new Rect(Vector2.Zero, new Vector2(w, h));
        var banners = engine.Find(TestBannerBoard.ObjectName)?.GetComponent<TestBannerBoard>()?.OnScreen()
            .Select(b => RectOf(b.GetComponent<UiRect>()!, w, h)).ToList() ?? [];

        foreach (var c in engine.Registry.Of<Text>().ToList())
        {
            var t = (Text)c;
            if (t.Value.Length == 0 || t.Color.A <= 0 || t.Canvas is not { IsActiveAndEnabled: true }) continue;
            var box = RectOf(t.Rect, w, h);
            var size = painter.Measure(t, t.Value, MathF.Max(6, t.FontSize * scale), t.Bold);
            if (size.X > box.Size.X + 2 || size.Y > box.Size.Y + 2)
                faults.Add($"'{t.Value}' ({t.Owner.Name}) needs {size.X:0}x{size.Y:0} px, its box is {box.Size.X:0}x{box.Size.Y:0}");
            var drawn = new Rect(box.Min + (box.Size - Vector2.Min(size, box.Size)) * AlignOf(t.Align), Vector2.Min(size, box.Size));
            if (PanelOf(t.Owner) is { } panel && !RectOf(panel, w, h).Holds(drawn))
                faults.Add($"'{t.Value}' ({t.Owner.Name}) runs out of its panel {panel.Owner.Name}");
            // one slid away out of sight is not shown at all; one half on the screen is cut
            if (!screen.Holds(drawn) && screen.Overlaps(drawn)) faults.Add($"'{t.Value}' ({t.Owner.Name}) runs off the screen");
        }

        foreach (var b in engine.Ui.VisibleButtons())
        {
            var rect = b.Object.GetComponent<UiRect>() is { } r ? RectOf(r, w, h) : SpriteRect(engine, b.Object, h);
            if (rect is not { } at) continue;
            foreach (var banner in banners)
                if (at.Overlaps(banner)) faults.Add($"button {b.Operation} ({b.Object.Name}) lies under a test banner {banner.Min}-{banner.Size}");
            // a press anywhere on the button reaches it, not a panel over part of it
            foreach (var corner in at.Inner())
                if (TopPanelAt(engine, corner, w, h, b.Object) is { } over)
                    faults.Add($"button {b.Operation} ({b.Object.Name}) is partly under {over}");
        }
        return faults.Distinct().ToList();
    }

    /// <summary>
    /// The focused control's mark as drawn now: there, inside the screen, and its bright ring seen
    /// in the frame in the middle of each of its four sides (nothing drawn over it, nothing cut).
    /// </summary>
    static List<string> MarkFaults(Engine engine)
    {
        var faults = new List<string>();
        var focus = engine.Focus;
        string name = focus.Focused?.Owner.Name ?? "nothing";
        if (focus.Focused is null) { faults.Add($"{focus.Targets.Count} controls to walk, none focused"); return faults; }
        if (focus.Mark is not var (min, max)) { faults.Add($"{name} is focused with no mark"); return faults; }
        float w = engine.Screen.Width, h = engine.Screen.Height;
        if (min.X < 0 || min.Y < 0 || max.X > w - 1 || max.Y > h - 1 || max.X - min.X < 12 || max.Y - min.Y < 12)
            faults.Add($"the mark of {name} ({min} to {max}) is not whole on the {w}x{h} screen");
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var frame = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            var (from, to) = FocusMarkDrawer.BrightRing(engine.Screen.Height);
            var mid = (min + max) / 2;
            (string Side, Vector2 Edge, Vector2 Inward)[] sides =
                [("left", new(min.X, mid.Y), new(1, 0)), ("right", new(max.X, mid.Y), new(-1, 0)), ("top", new(mid.X, min.Y), new(0, 1)), ("bottom", new(mid.X, max.Y), new(0, -1))];
            foreach (var (side, edge, inward) in sides)
            {
                bool seen = false;
                for (float d = from; d <= to && !seen; d += 0.5f)
                {
                    var p = edge + inward * d;
                    var c = Raylib_cs.Raylib.GetImageColor(frame, (int)p.X, (int)p.Y);
                    seen = FocusMarkDrawer.IsBright(c.R, c.G, c.B);
                }
                if (!seen) faults.Add($"the mark of {name} does not show on its {side} side");
            }
        }
        finally { Raylib_cs.Raylib.UnloadImage(frame); }
        return faults;
    }

    static Vector2 AlignOf(TextAlign a) => a switch { TextAlign.Left => new(0, 0.5f), TextAlign.Right => new(1, 0.5f), _ => new(0.5f, 0.5f) };

    /// <summary>
    /// The panel the text is on: the nearest widget above it that paints a card, a plate or a
    /// board (not a full-screen shade, and not a picture button, whose caption may hang below it).
    /// </summary>
    static UiRect? PanelOf(SceneObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Canvas>() is not null) return null;
            if (p.GetComponent<Image>() is { IsActiveAndEnabled: true } i && i.Color.A > 0 && p.GetComponent<UiRect>() is { } r
                && !(r.AnchorMin == Vector2.Zero && r.AnchorMax == Vector2.One)
                && !(i.Picture is not null && p.GetComponent<Button>() is not null))
                return r;
        }
        return null;
    }

    /// <summary>
    /// A widget that takes the pointer, drawn over the button (a later canvas, or later in the same
    /// one) and not part of it, at a point; null when the point is the button's.
    /// </summary>
    static string? TopPanelAt(Engine engine, Vector2 point, float w, float h, SceneObject button)
    {
        var buttonCanvas = CanvasOf(button);
        foreach (var c in engine.Registry.Of<Image>().ToList())
        {
            var i = (Image)c;
            if (!i.RaycastTarget || i.Color.A <= 0.05f) continue;
            var o = i.Owner;
            if (IsWithin(button, o) || IsWithin(o, button)) continue;
            if (CanvasOf(o) is not { } canvas || !canvas.IsActiveAndEnabled) continue;
            if (buttonCanvas is null || canvas.SortOrder <= buttonCanvas.SortOrder) continue;
            if (RectOf(i.Rect, w, h).Contains(point)) return o.Name;
        }
        return null;
    }

    static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var p = o; p is not null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    static Canvas? CanvasOf(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent) if (p.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    static Rect RectOf(UiRect r, float w, float h)
    {
        var (min, size) = r.ScreenRect(w, h);
        return new Rect(min, size);
    }

    /// <summary>A 2D button's rectangle on the screen, through the orthographic camera that shows it.</summary>
    static Rect? SpriteRect(Engine engine, SceneObject o, float h)
    {
        if (o.GetComponent<Button2D>() is not { } b) return null;
        foreach (var c in engine.Registry.Of<Camera>())
        {
            var cam = (Camera)c;
            if (!cam.Orthographic || !cam.Sees(o.Layer)) continue;
            float perUnit = h / (2 * cam.OrthographicSize);
            var centre = cam.WorldToScreen(o.Transform.Position, engine.Screen.Width, engine.Screen.Height);
            var s = Vector2.Abs(b.Size * new Vector2(o.Transform.LossyScale.X, o.Transform.LossyScale.Y)) * perUnit;
            return new Rect(new Vector2(centre.X, centre.Y) - s / 2, s);
        }
        return null;
    }

    readonly record struct Rect(Vector2 Min, Vector2 Size)
    {
        Vector2 Max => Min + Size;
        public bool Holds(Rect r) => r.Min.X >= Min.X - 1 && r.Min.Y >= Min.Y - 1 && r.Max.X <= Max.X + 1 && r.Max.Y <= Max.Y + 1;
        public bool Overlaps(Rect r) => r.Min.X < Max.X - 1 && r.Max.X > Min.X + 1 && r.Min.Y < Max.Y - 1 && r.Max.Y > Min.Y + 1;
        public bool Contains(Vector2 p) => p.X > Min.X && p.X < Max.X && p.Y > Min.Y && p.Y < Max.Y;
        /// <summary>The centre and four points a fifth of the way in from the corners.</summary>
        public IEnumerable<Vector2> Inner()
        {
            yield return Min + Size / 2;
            foreach (var f in new[] { new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.2f), new Vector2(0.2f, 0.8f), new Vector2(0.8f, 0.8f) })
                yield return Min + Size * f;
        }
    }

    const string ConsentScreen = "ads question";

    /// <summary>
    /// Walks the tour: brings each screen up, lets it settle, has it looked at, then ends the run.
    /// The ads question comes when the ads are ready, between two stops: it is looked at too and
    /// accepted; a full-screen ad is closed as a player would.
    /// </summary>
    sealed class TourDriver(Stop[] tour, List<string> faults) : IFrameDriver
    {
        int index = -1, wait, tries, ringsLeft, ringPhase;
        bool waitingForLook, consentSeen;
        string? ringScreen;

        public string? LookNow { get; private set; }
        /// <summary>The screen whose focused control's mark is to be looked at in this frame.</summary>
        public string? RingNow { get; private set; }

        /// <summary>The screen was looked at; then each of its <paramref name="focusable"/> controls' marks, one Tab apart.</summary>
        public void Looked(int focusable)
        {
            if (LookNow == ConsentScreen) consentSeen = true;
            ringScreen = LookNow;
            ringsLeft = focusable;
            ringPhase = 0;
            LookNow = null;
            waitingForLook = false;
        }

        public void RingLooked()
        {
            RingNow = null;
            waitingForLook = false;
            ringsLeft--;
            ringPhase = 1;
        }

        public void BeforeStep(Engine engine, FrameDrivers run)
        {
            if (waitingForLook) return;
            if (ringsLeft > 0)
            {
                // Tab is down for one step, then the frame after it is looked at
                switch (ringPhase)
                {
                    case 0: RingNow = ringScreen; waitingForLook = true; break;
                    case 1: engine.Input.SetKey(Key.Tab, true); ringPhase = 2; break;
                    default: engine.Input.SetKey(Key.Tab, false); ringPhase = 0; break;
                }
                return;
            }
            var open = engine.Ui.VisibleButtons();
            if (open.Any(b => b.Operation == "Accept") && open.Any(b => b.Operation == "Decline"))
            {
                if (!consentSeen) { LookNow = ConsentScreen; waitingForLook = true; return; }
                engine.Ui.Click("Accept");
                return;
            }
            if (wait > 0)
            {
                // a full-screen ad is closed as a player would, and the screen is given its time again
                if (engine.Ui.VisibleButtons().Any(b => b.Operation == "CloseAd")) { engine.Ui.Click("CloseAd"); wait = 45; return; }
                if (--wait == 0) { LookNow = tour[index].Screen; waitingForLook = true; }
                return;
            }
            if (tries == 0 && ++index == tour.Length) { run.Stop(0, "tour done"); return; }
            if (engine.Ui.VisibleButtons().Any(b => b.Operation == "CloseAd")) { engine.Ui.Click("CloseAd"); return; }
            // the way on may still be coming (a loading panel, an ad on its way): a player waits
            if (!tour[index].Reach(engine))
            {
                if (++tries < 600) return;
                faults.Add($"{tour[index].Screen}: could not be reached ({string.Join(", ", engine.Ui.VisibleButtons().Select(b => b.Operation))})");
                run.Stop(1, "tour stopped");
                return;
            }
            tries = 0;
            wait = tour[index].Settle;
        }
    }
}
