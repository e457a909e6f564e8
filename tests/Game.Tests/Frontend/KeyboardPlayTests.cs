/*
 * Plays the game with keys or a gamepad and no pointer for the steps under test, checking which
 * element has the focus and what Escape or B leads back to. One test runs a whole script through
 * the command line and reads the JSON snapshots it leaves; the others drive a GameRun frame by
 * frame. Open and Show bring up a screen and wait for it, Pad sends a gamepad press, and
 * IntoLevelOne presses whatever is focused until level 1 is running. Most waits are counted in
 * frames, because screens slide, load and show ads over time.
 */
using System.Text.Json;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes;
using FarmCart.Game.Tests.Harness;
using FarmCart.Game.Tests.Levels;
using FarmCart.Platform.Ads.Presentation;
using FarmCart.Platform.Input;

namespace FarmCart.Game.Tests.Frontend;

/// <summary>The game played from the keyboard alone: the focus, each screen's first choice and Escape as the way back.</summary>
public class KeyboardPlayTests : IDisposable
{
    /// <summary>
    /// A new name for each test case keeps its script, preferences and snapshots apart from those
    /// of other cases.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "farmcart-keys-" + Guid.NewGuid().ToString("N"));

    public KeyboardPlayTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_shipped_Enter_only_scenario_reaches_level_1_with_its_clock_running_and_Escape_pauses_and_resumes()
    {
        // Climbs from the test binaries to the directory holding the solution, where the scenarios
        // lie. The tests must therefore run from somewhere below it: past the top of the file
        // system the path becomes null and Path.Combine throws.
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "FarmCart.slnx"))) root = Path.GetDirectoryName(root)!;
        // The script's output paths are turned to the temporary directory, so the snapshots read
        // below come from this run and go away with it.
        string text = File.ReadAllText(Path.Combine(root, "scenarios", "enter-only.txt")).Replace("out/", dir + "/");
        // Guards the point of the scenario: a click added to the script would let it pass without
        // the keyboard.
        Assert.DoesNotContain("click", text);
        string script = Path.Combine(dir, "enter-only.txt");
        File.WriteAllText(script, text);
        GameStatics.Reset();
        var stderr = new StringWriter();
        int code = FarmCart.Cli.Run(["--headless", "--prefs", Path.Combine(dir, "prefs.json"), "--script", script], new StringWriter(), stderr);
        // The command line's error text becomes the failure message, since the exit code alone
        // would not tell which step failed.
        Assert.True(code == 0, stderr.ToString());

        JsonElement Snap(string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, $"enter-only-{name}.json"))).RootElement;
        var running = Snap("running");
        Assert.Equal("Gameplay", running.GetProperty("scene").GetProperty("name").GetString());
        Assert.Equal(1, running.GetProperty("GameManager").GetProperty("i_CurrentLevel").GetInt32());
        Assert.True(running.GetProperty("GameManager").GetProperty("b_IsTimeEnable").GetBoolean());
        Assert.Equal(1, running.GetProperty("timeScale").GetSingle());
        Assert.Equal(0, Snap("paused").GetProperty("timeScale").GetSingle());
        var resumed = Snap("resumed");
        Assert.Equal(1, resumed.GetProperty("timeScale").GetSingle());
        // The clock counts down, so less time left after the pause shows that it went on running.
        Assert.True(Left(resumed) < Left(running), $"the clock stood at {Left(running)} s and then {Left(resumed)} s");
    }

    /// <summary>
    /// Time left in whole seconds of the level clock: 2 minutes and 30 seconds give 150. Joining
    /// the two keeps the comparison right when a minute turns over between snapshots.
    /// </summary>
    static float Left(JsonElement s) =>
        s.GetProperty("GameManager").GetProperty("f_Munites").GetSingle() * 60 + s.GetProperty("GameManager").GetProperty("f_Seconds").GetSingle();

    /// <summary>A screen Escape leaves: how to bring it up from the ready menu, and the object that is gone after one Escape.</summary>
    public static TheoryData<string> BackScreens => new() { "exit question", "settings", "ads test", "notice", "level selection" };

    [Theory]
    [MemberData(nameof(BackScreens))]
    public void Escape_goes_back_one_screen_from_the_menus(string screen)
    {
        using var run = new GameRun().ReadyMenu();
        // Each arm brings its screen up and returns the name of the object that one Escape must
        // remove; the last arm stands for the level selection.
        string gone = screen switch
        {
            "exit question" => Open(run, "ExitPanel", nameof(M_Controller.Exit)),
            "settings" => Open(run, "Settings", nameof(M_Controller.MainToSettings)),
            "ads test" => Open(run, "AdsTestPanel", nameof(M_Controller.MainToSettings), "OpenAdsTest"),
            "notice" => Show(run, AddressNotice.ObjectName, () => AddressNotice.Show(run.Engine, FrontendAddresses.OurDeveloperPage)),
            _ => Open(run, "SelectionCanvas", nameof(M_Controller.PlayBtn)),
        };
        run.TapKey(Key.Escape).Frames(30);
        Assert.Null(run.Find(gone));
        // one screen back, no further: the menu is there, with no exit question over it
        Assert.Null(run.Find("ExitPanel"));
        // The ads test opens over the settings, so one Escape must uncover them. For the level
        // selection, a scene of its own, the active scene is what proves the return.
        if (screen == "ads test") Assert.NotNull(run.Find("Settings"));
        else Assert.Equal(GameScenes.MainMenu, run.Engine.Scenes.Active.Index);
    }

    /// <summary>
    /// The 30 frames after each click let one panel come up before the next click looks for a
    /// button on it.
    /// </summary>
    static string Open(GameRun run, string shows, params string[] clicks) =>
        Show(run, shows, () => { foreach (var op in clicks) run.Click(op).Frames(30); });

    /// <summary>
    /// Polls for up to 600 frames, as screens take different times to appear, then gives the screen
    /// 60 more to settle so that Escape meets it at rest.
    /// </summary>
    static string Show(GameRun run, string shows, Action bringUp)
    {
        bringUp();
        for (int i = 0; i < 600 && run.Find(shows) is null; i++) run.Frames(1);
        Assert.NotNull(run.Find(shows));
        run.Frames(60);
        return shows;
    }

    [Fact]
    public void In_a_level_Escape_answers_the_reward_question_No_and_closes_a_test_ad_once_it_shows()
    {
        // online, so the pause has its ad on every machine
        var device = new FarmCart.Platform.Devices.Device();
        device.OverrideReachability(FarmCart.Platform.Devices.NetworkReachability.ReachableViaLocalAreaNetwork);
        using var run = new GameRun(device: device);
        run.Load(GameScenes.MainMenu).Frames(90);
        // The way in uses Enter alone, pressed on whatever has the focus.
        IntoLevelOne(run, () => run.TapKey(Key.Enter).Frames(30));
        run.Frames(120);   // the next interstitial loads after the one on the way in
        run.Click("WatchVideo").Frames(10);
        Assert.True(run.Get("PermissionForAd").ActiveSelf);
        run.TapKey(Key.Escape).Frames(10);
        Assert.Null(run.Find("PermissionForAd"));
        // Answering No sets the level clock going again.
        Assert.True(GameManager.Instance.b_IsTimeEnable);
        run.Frames(90);   // the pause button comes back a second after the answer

        // the pause's ad, left to the player: Escape closes it and the pause dialog is there under it
        run.Engine.Ads.PlayerDecides = true;
        // This Escape only asks for the pause. The ad follows some frames later, so the loop waits
        // up to 300 and, if none comes, the failure shows the last 25 log lines.
        run.TapKey(Key.Escape);
        for (int i = 0; i < 300 && !run.Engine.Ads.FullScreenShowing; i++) run.Frames(1);
        Assert.True(run.Engine.Ads.FullScreenShowing, "the pause showed no ad\n" + string.Join("\n", run.Log.Lines.TakeLast(25)));
        run.Frames(10);
        // Single also demands that no other target claims Back: with the ad up, Escape can mean
        // only its close button and not something in the dialog beneath.
        Assert.Equal(TestAdScreen.CloseOperation, Assert.Single(run.Engine.Focus.Targets, t => t.Hint is { Back: true }).Element.Owner.GetComponent<FarmCart.Platform.Ui.Button>()!.OnClick[0].Operation);
        run.TapKey(Key.Escape).Frames(10);
        Assert.False(run.Engine.Ads.FullScreenShowing);
        run.Frames(60);   // the dialog, stood still under the ad, slides the rest of the way in
        Assert.Equal("PauseResume", run.Engine.Focus.Focused?.Owner.Name);
        // Closing the ad must not resume the level; the time scale stays 0 until the dialog is
        // answered.
        Assert.Equal(0, run.Engine.Time.Scale);
    }

    /// <summary>How a level ends, in the level it ends in, and the dialog it brings.</summary>
    public static TheoryData<string, int, string> LevelEnds => new()
    {
        { "clock out", 1, GameController.GameOverDialog },
        { "goal", 1, GameController.LevelCompleteDialog },
        { "goal", 8, GameController.GameCompleteDialog },
    };

    [Theory]
    [MemberData(nameof(LevelEnds))]
    public void Escape_on_the_dialog_that_ends_a_level_goes_back_to_the_menu(string end, int level, string dialog)
    {
        using var run = FarmCart.Game.Tests.Core.Outcome.Playing(level);
        if (end == "clock out")
        {
            // Leaves one second on the clock, which the 1.2 seconds below run past, so the level
            // ends by its own timing.
            GameManager.Instance.f_Munites = 0;
            GameManager.Instance.f_Seconds = 1;
            GameManager.Instance.f_Miliseconds = 0;
            run.Seconds(1.2f);
        }
        else FarmCart.Game.Tests.Core.Outcome.CartOnto(run, FarmCart.Game.Levels.LevelTable.Of(level)!.GoalName, level);
        run.Seconds(1f);
        // The dialog slides in sideways, and a local X of 0 means it has arrived.
        Assert.Equal(0, run.Get(dialog).Transform.LocalPosition.X, 3);
        Assert.Equal("MenuBtnUp", Assert.Single(run.Engine.Focus.Targets, t => t.Hint is { Back: true }).Element.Owner.GetComponent<FarmCart.Platform.Sprites2D.Button2D>()!.ClickMessage);

        // Down and up are queued together, before a frame runs, so even the shortest press has to
        // count.
        run.Engine.Events.Add(InputEvent.KeyDown(Key.Escape));
        run.Engine.Events.Add(InputEvent.KeyUp(Key.Escape));
        for (int i = 0; i < 600 && run.Engine.Scenes.Active.Index != GameScenes.MainMenu; i++) run.Frames(1);
        Assert.Equal(GameScenes.MainMenu, run.Engine.Scenes.Active.Index);
        Assert.Equal(0, run.Engine.Errors);
    }

    /// <summary>
    /// Queues a whole press at once and then lets the screens react; callers pass more frames where
    /// an ad has to play out.
    /// </summary>
    static void Pad(GameRun run, GamepadButton b, int frames = 30)
    {
        run.Engine.Events.Add(InputEvent.GamepadDown(b));
        run.Engine.Events.Add(InputEvent.GamepadUp(b));
        run.Frames(frames);
    }

    [Fact]
    public void A_gamepad_alone_gets_a_new_player_into_level_1_walks_on_its_d_pad_and_pauses_on_Start_and_resumes_on_B()
    {
        using var run = new GameRun();
        run.Load(GameScenes.MainMenu).Frames(90);
        IntoLevelOne(run, () => Pad(run, GamepadButton.A));

        var speed = run.Get("speed").GetComponent<FarmCart.Platform.Sprites2D.Button2D>()!;
        // Only the down event is sent here, unlike in Pad, because walking lasts as long as the
        // button is held.
        run.Engine.Events.Add(InputEvent.GamepadDown(GamepadButton.DpadUp));
        run.Frames(3);
        Assert.True(speed.Held);
        run.Engine.Events.Add(InputEvent.GamepadUp(GamepadButton.DpadUp));
        run.Frames(3);
        Assert.False(speed.Held);

        Pad(run, GamepadButton.Start, 600);   // the pause's ad plays out by itself here
        Assert.Equal("PauseResume", run.Engine.Focus.Focused?.Owner.Name);
        Assert.Equal(0, run.Engine.Time.Scale);
        Pad(run, GamepadButton.B);
        Assert.Equal(1, run.Engine.Time.Scale);
        Assert.True(GameManager.Instance.b_IsTimeEnable);
    }

    /// <summary>Presses whatever has the focus, screen after screen, until level 1 runs its clock.</summary>
    static void IntoLevelOne(GameRun run, Action press)
    {
        // The scene is tested first, so the manager is asked about its clock only in gameplay, and
        // an ad over the level counts as not there yet. With no focus the turn waits 30 frames
        // instead of pressing. The limit of 60 turns lets a stuck screen end in the assertions
        // below, not in an endless loop.
        for (int i = 0; i < 60 && !(run.Engine.Scenes.Active.Index == GameScenes.Gameplay && GameManager.Instance.b_IsTimeEnable && !run.Engine.Ads.FullScreenShowing); i++)
        {
            if (run.Engine.Focus.Focused is not null) press();
            else run.Frames(30);
        }
        Assert.Equal(GameScenes.Gameplay, run.Engine.Scenes.Active.Index);
        Assert.True(GameManager.Instance.b_IsTimeEnable);
        Assert.Equal(1, GameManager.Instance.i_CurrentLevel);
    }

    [Fact]
    public void Closing_settings_or_the_exit_question_gives_the_focus_back_to_the_button_that_opened_it()
    {
        using var run = new GameRun();
        run.ReadyMenu().Frames(30);
        string Focused() => run.Engine.Focus.Focused?.Owner.Name ?? "nothing";
        Assert.Equal("PlayButton", Focused());
        run.TapKey(Key.Down).Frames(2);
        Assert.Equal("SettingsButton", Focused());

        run.TapKey(Key.Enter).Frames(30);
        Assert.NotEqual("SettingsButton", Focused());             // the panel's own first choice
        run.TapKey(Key.Escape).Frames(30);
        Assert.Equal("SettingsButton", Focused());

        // Moves to a button that does not open the exit question itself, so the focus must return
        // to where it was when Escape was pressed.
        run.TapKey(Key.Right).Frames(2);
        Assert.Equal("PrivacyButton", Focused());
        run.TapKey(Key.Escape).Frames(30);                        // the exit question
        Assert.Equal("ExitNoButton", Focused());
        run.TapKey(Key.Escape).Frames(30);                        // answers No
        Assert.Equal("PrivacyButton", Focused());
    }
}
