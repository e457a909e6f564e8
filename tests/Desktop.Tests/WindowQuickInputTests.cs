using System.Numerics;
using FarmCart.Desktop.Tests.Fixtures;
using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Ui;

namespace FarmCart.Desktop.Tests;

/// <summary>
/// Presses as quick as X can make them, sent with xdotool on the virtual screen: a click whose
/// press and release arrive together, a key tap, a click before the pointer ever moved. Each
/// must count once, however the frames fall.
/// </summary>
public class WindowQuickInputTests
{
    static void XDo(params string[] args) => Fixtures.XDo.Run(args);

    // the button's centre: the window sits at the screen's top-left, so window pixels are screen pixels
    const int ButtonX = 200, ButtonY = 140;

    static (Engine Engine, Recorder Heard, Button Button) ButtonScene()
    {
        Recorder? heard = null;
        Button? button = null;
        var engine = new Engine(new EngineOptions { App = GameBoot.App });
        engine.Scenes.Register("button", scene =>
        {
            var receiver = scene.Create("receiver");
            heard = receiver.AddComponent<Recorder>();
            scene.Create("camera").AddComponent<Camera>();
            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var hit = Showcase.Widget(scene, canvas, "HitButton", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 80), Vector2.Zero);
            hit.AddComponent<Image>(i => i.Color = Color.Red);
            button = hit.AddComponent<Button>(b => b.OnClick.Add(new Binding(receiver, "Hit")));
        });
        engine.Scenes.LoadNow(0);
        return (engine, heard!, button!);
    }

    public static TheoryData<string, int> Clicks => new()
    {
        // ten instant clicks, a few frames apart
        { "apart", 10 },
        // ten instant clicks sent at once, all between two frames
        { "at once", 10 },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Every_instant_click_on_a_button_counts(string how, int clicks)
    {
        var (engine, heard, _) = ButtonScene();
        using var _ = engine;
        var run = WindowRun.Start(engine, new HostOptions { Frames = 120 }, fps: 60, afterDraw: frame =>
        {
            if (frame == 3) XDo("mousemove", ButtonX.ToString(), ButtonY.ToString());
            if (how == "apart" && frame >= 10 && frame < 10 + 5 * clicks && frame % 5 == 0) XDo("click", "1");
            if (how == "at once" && frame == 10) XDo("click", "--repeat", clicks.ToString(), "--delay", "0", "1");
        });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(Enumerable.Repeat("Hit", clicks), heard.Heard);
    }

    [Fact]
    public void The_first_click_counts_though_the_pointer_never_moved_over_the_window()
    {
        // the pointer rests on the button's place before the window opens, and stays there (the
        // window thread's hold on the screen keeps it from resetting, pointer and all, meanwhile)
        WindowThread.Run(() => true);
        XDo("mousemove", ButtonX.ToString(), ButtonY.ToString());
        var (engine, heard, button) = ButtonScene();
        using var _ = engine;
        bool hoveredAtStart = false, hoveredAfterMoving = false;
        var run = WindowRun.Start(engine, new HostOptions { Frames = 30 }, fps: 60, afterDraw: frame =>
        {
            if (frame == 1) hoveredAtStart = button.Hovered;
            if (frame == 10) XDo("click", "1");
            // moving within the window never crosses its edge
            if (frame == 14) XDo("mousemove", (ButtonX + 20).ToString(), ButtonY.ToString());
            if (frame == 20) hoveredAfterMoving = button.Hovered;
        });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(hoveredAtStart, "the button under the resting pointer was not hovered on the first frames");
        Assert.Equal(["Hit"], heard.Heard);
        Assert.True(hoveredAfterMoving, "the button was not hovered once the pointer moved over it");
    }

    [Fact]
    public void An_instant_F12_tap_saves_one_picture()
    {
        var pictures = Path.Combine(WindowRun.OutputFolder("quick-keys"), Guid.NewGuid().ToString("N"));
        var (engine, _, _) = ButtonScene();
        using var _ = engine;
        var run = WindowRun.Start(engine, new HostOptions { Frames = 20 }, fps: 60,
            env: name => name == "XDG_PICTURES_DIR" ? pictures : Environment.GetEnvironmentVariable(name),
            afterDraw: frame => { if (frame == 5) XDo("key", "F12"); });

        Assert.True(run.ExitCode == 0, run.Errors);
        var shot = Assert.Single(Directory.GetFiles(pictures));
        Assert.EndsWith(".png", shot);
    }

    [Fact]
    public void An_instant_Escape_tap_on_the_main_menu_opens_the_exit_question()
    {
        // a new process's game, and none of it left behind for the tests after this one
        var prefs = Preferences.InMemory();
        prefs.SetInt(PrefKeys.Privacy, 1);      // both first-run questions answered before: the plain menu shows
        prefs.SetInt(PrefKeys.ConsentSet, 1);
        using var engine = new Engine(new EngineOptions { App = GameBoot.App, Prefs = prefs });
        GameScenes.Register(engine);
        var options = new HostOptions { Frames = 240 };
        GameBoot.Start(engine, options);
        bool? openedBefore = null;
        long tappedAt = -1;
        var run = WindowRun.Start(engine, options, fps: 60, afterDraw: frame =>
        {
            if (tappedAt >= 0 || !M_Controller.Exists || !M_Controller.instance!.isMainMenu || frame < 30) return;
            openedBefore = M_Controller.instance.Exit_Panel.ActiveSelf;
            XDo("key", "Escape");
            tappedAt = frame;
        });

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(tappedAt >= 0, "the plain main menu never showed");
        Assert.False(openedBefore);
        Assert.True(M_Controller.instance!.Exit_Panel.ActiveSelf, "Escape did not open the exit question");
    }
}
