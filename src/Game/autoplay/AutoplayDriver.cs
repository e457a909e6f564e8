using System.Globalization;
using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Game.Levels;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Autoplay;

/// <summary>
/// Plays the game like a person, through the buttons a person presses: from the main menu
/// (privacy, Play, the first level, Next) or from the level the game was started at, it reads
/// each mission, presses OK, walks the cart along the level's route by holding the walking
/// buttons, waits for trucks and sheep to pass, and at the level-complete dialog presses next.
/// It stops after the last level or the first level lost, printing one line per level:
/// "level N: complete, M:SS left" or "level N: lost". Full-screen ads are waited out, or closed
/// when they stay up long; a pause that a focus loss brought is resumed once the window is back.
/// </summary>
public sealed class AutoplayDriver : IAutoplayDriver
{
    enum Phase { Starting, Instructions, Playing, Ended, Leaving }

    public static int LastLevel => LevelTable.Count;
    const int ReadFrames = 30;          // a person takes half a second to read a panel before pressing
    const int MenuPatienceFrames = 60 * 60;
    static readonly string[] WalkingButtons = ["speed", "left", "right"];

    readonly TextWriter output;
    readonly List<ClickableButton> buttons = new();
    readonly Dictionary<string, bool> held = new() { ["speed"] = false, ["left"] = false, ["right"] = false };
    readonly List<string> results = new();
    Phase phase = Phase.Starting;
    int frames, calm, adFrames, level, pausedFrames;
    bool levelWon, finishedLevel;
    GameController? controller;
    RouteSteering? steering;

    public AutoplayDriver(TextWriter? output = null) { this.output = output ?? Console.Out; }

    /// <summary>One line per level played, as printed.</summary>
    public IReadOnlyList<string> Results => results;
    /// <summary>Follow the route and stop for hazards (false: walk on whatever comes, as a careless player would).</summary>
    public bool Careful { get; init; } = true;
    /// <summary>Play only the level it starts in (tests of one level).</summary>
    public bool OneLevel { get; init; }
    /// <summary>Frames in which the player stood still to let a truck or the herd pass, over the whole run.</summary>
    public int FramesWaited => waitedBefore + (steering?.FramesWaited ?? 0);

    int waitedBefore;

    public void BeforeStep(Engine engine, FrameDrivers run)
    {
        engine.Ui.VisibleButtons(buttons);
        frames++;
        if (Visible("CloseAd"))
        {
            // a full-screen ad: hands off the game; it ends by itself, or a person closes it after a while
            ReleaseAll(engine);
            if (++adFrames == 60 * 6) engine.Ui.Click("CloseAd");
            return;
        }
        adFrames = 0;

        switch (phase)
        {
            case Phase.Starting: Start(engine, run); break;
            case Phase.Instructions: ReadMission(engine); break;
            case Phase.Playing: Play(engine, run); break;
            case Phase.Ended: Finish(engine, run); break;
            case Phase.Leaving: WaitForNextLevel(); break;
        }
    }

    public void RunEnding(Engine engine, FrameDrivers run)
    {
        if (!finishedLevel && level > 0) run.Stop(1, $"autoplay: the run ended during level {level}");
        else if (level == 0) run.Stop(1, "autoplay: the run ended before a level began");
    }

    // ---- from the menus into a level ----

    static readonly (int Scene, string Operation, string? Argument)[] MenuSteps =
    [
        (GameScenes.MainMenu, "PolicyAcceptBtn", null),
        (GameScenes.MainMenu, "Accept", null),
        (GameScenes.MainMenu, "WillRateUsLaterButton", null),
        (GameScenes.MainMenu, "PlayBtn", null),
        (GameScenes.LevelSelection, "levelSetting", "1"),
        (GameScenes.LevelSelection, "NextSceneBtn", null),
    ];

    bool pickedLevel;

    void Start(Engine engine, FrameDrivers run)
    {
        if (engine.Scenes.Active.Index == GameScenes.Gameplay && GameController.Exists)
        {
            BeginLevel();
            return;
        }
        if (frames > MenuPatienceFrames)
        {
            run.Stop(2, "autoplay: no way from the menus into a level; start it with --level N");
            return;
        }
        if (frames % ReadFrames != 0) return;
        int scene = engine.Scenes.Active.Index;
        foreach (var (s, op, arg) in MenuSteps)
        {
            if (s != scene || !Visible(op, arg)) continue;
            if (op == "levelSetting") { if (pickedLevel) continue; pickedLevel = true; }
            engine.Ui.Click(op, arg);
            return;
        }
    }

    void BeginLevel()
    {
        controller = GameController.instance;
        level = GameManager.Instance.i_CurrentLevel;
        levelWon = finishedLevel = false;
        calm = 0;
        phase = Phase.Instructions;
    }

    void ReadMission(Engine engine)
    {
        if (!Visible(nameof(GameController.okbtn))) { calm = 0; return; }
        if (++calm < ReadFrames) return;
        engine.Ui.Click(nameof(GameController.okbtn));
        waitedBefore += steering?.FramesWaited ?? 0;
        steering = new RouteSteering(LevelTable.Of(level)!) { Careful = Careful };
        phase = Phase.Playing;
        frames = pausedFrames = 0;
    }

    // ---- playing ----

    void Play(Engine engine, FrameDrivers run)
    {
        if (Visible(nameof(GameController.ResumeBtnUp)))
        {
            ComeBack(engine);
            return;
        }
        switch (DialogInSight())
        {
            case GameController.LevelCompleteDialog or GameController.GameCompleteDialog:
                End(engine, won: true);
                return;
            case GameController.GameOverDialog:
                End(engine, won: false);
                return;
        }
        // the walking buttons go when the level ends (or its closing scene cuts away): hands off
        if (!Visible("movedown"))
        {
            ReleaseAll(engine);
            return;
        }
        if (frames - pausedFrames > (LevelTable.Of(level)!.Seconds + 90) * 60)
        {
            run.Stop(1, $"autoplay: level {level} never ended");
            return;
        }
        var cart = engine.Find(LevelTable.Of(level)!.Cart);
        if (cart is null) { ReleaseAll(engine); return; }
        var hands = steering!.Steer(engine, cart);
        Hold(engine, "speed", hands.Walk);
        Hold(engine, "left", hands.Left);
        Hold(engine, "right", hands.Right);
    }

    /// <summary>
    /// The game pauses when the window loses the focus: hands off, and once the window is the
    /// player's again, a moment to see the dialog and Resume, as a person coming back does. The
    /// time away does not count against the level's patience: its clock stood still too.
    /// </summary>
    void ComeBack(Engine engine)
    {
        ReleaseAll(engine);
        pausedFrames++;
        if (!engine.Device.Attended) { calm = 0; return; }
        if (++calm < ReadFrames) return;
        engine.Ui.Click(nameof(GameController.ResumeBtnUp));
        calm = 0;
    }

    void End(Engine engine, bool won)
    {
        ReleaseAll(engine);
        levelWon = won;
        calm = 0;
        phase = Phase.Ended;
    }

    void Finish(Engine engine, FrameDrivers run)
    {
        // let the dialog come to rest, as a person would before pressing anything
        if (++calm < ReadFrames) return;
        finishedLevel = true;
        string line = levelWon ? $"level {level}: complete, {TimeLeft(engine)} left" : $"level {level}: lost";
        results.Add(line);
        output.WriteLine(line);
        output.Flush();
        engine.Log.Debug("Autoplay " + line);

        if (!levelWon) { run.Stop(1, $"autoplay: level {level} lost"); return; }
        if (level >= LastLevel || OneLevel) { run.Stop(0, $"autoplay: {results.Count} level{(results.Count == 1 ? "" : "s")} complete"); return; }
        if (!engine.Ui.Click(nameof(GameController.NextLevelBtnUp)))
        {
            run.Stop(1, $"autoplay: no next button after level {level}");
            return;
        }
        phase = Phase.Leaving;
    }

    void WaitForNextLevel()
    {
        if (GameController.Exists && GameController.instance != controller) { phase = Phase.Starting; frames = 0; }
    }

    /// <summary>The clock as it read when the level ended, "M:SS".</summary>
    static string TimeLeft(Engine engine)
    {
        var text = engine.Find("TimerText")?.GetComponent<TextMesh2D>()?.Text ?? "";
        var parts = text.Split(':');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int m)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int s))
            return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", m, s);
        return "?:??";
    }

    // ---- what a person sees and does ----

    bool Visible(string operation, string? argument = null)
    {
        foreach (var b in buttons)
            if (b.Operation == operation && (argument is null || b.Argument == argument)) return true;
        return false;
    }

    /// <summary>The outcome dialog whose buttons can be pressed now, if any.</summary>
    string? DialogInSight()
    {
        foreach (var b in buttons)
            for (var o = b.Object; o is not null; o = o.Parent)
                if (o.Name is GameController.LevelCompleteDialog or GameController.GameCompleteDialog or GameController.GameOverDialog)
                    return o.Name;
        return null;
    }

    void Hold(Engine engine, string button, bool down)
    {
        if (held[button] == down) return;
        if (down)
        {
            if (engine.Ui.Press(button)) held[button] = true;
        }
        else
        {
            engine.Ui.Release(button);
            held[button] = false;
        }
    }

    void ReleaseAll(Engine engine)
    {
        foreach (var b in WalkingButtons) Hold(engine, b, false);
    }
}
