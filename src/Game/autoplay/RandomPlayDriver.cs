using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Replays;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Autoplay;

/// <summary>
/// A random player: each step it may click a button a person could click now, hold a hold
/// button for a while, tap a key, flip the network, decide how it will treat the next ad, or
/// have the desktop take its window's focus, hide it, resize it or make it fullscreen (see
/// <see cref="RandomDesktop"/>), all drawn from one seed through the real input path, so a run
/// that goes wrong plays the same again. With <see cref="RandomHands.KeyboardOnly"/> or
/// <see cref="RandomHands.GamepadOnly"/> it never touches the pointer: it plays through the
/// focus, the bound keys and the pad alone (see <see cref="RandomKeys"/>). The first error the engine reports (an exception in a callback, a stuck screen) stops
/// the run with exit 1 and a line naming the seed and the step; after its steps it stops with 0.
/// </summary>
public sealed class RandomPlayDriver : IFrameDriver
{
    static readonly Key[] Keys =
        [Key.Escape, Key.C, Key.J, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Space];
    static readonly NetworkReachability[] Networks =
        [NetworkReachability.NotReachable, NetworkReachability.ReachableViaCarrierData, NetworkReachability.ReachableViaLocalAreaNetwork];
    static readonly AdPlayerChoice[] AdChoices = [AdPlayerChoice.Watch, AdPlayerChoice.Skip, AdPlayerChoice.Fail];
    // the "yes" of the exit questions ends the process: a run that presses it has nothing left to try
    static readonly HashSet<string> Leaving = new(StringComparer.Ordinal) { "quit_Yes", "quitYes", "ExitYes" };

    readonly Random rng;
    readonly List<ClickableButton> buttons = new();
    readonly List<ClickableButton> choices = new();
    readonly List<(Key Key, int Until)> keysDown = new();
    readonly List<(string Name, int Until)> holds = new();
    readonly Queue<string> lastLines = new();
    readonly RandomDesktop desktop;
    int errorsBefore = -1, repeats;
    string? firstError, lastText;

    public RandomPlayDriver(int seed, int steps, RandomHands hands = RandomHands.All)
    {
        Seed = seed;
        Steps = steps;
        Hands = hands;
        rng = new Random(seed);
        desktop = new RandomDesktop(rng, Counts, Note);
        keys = new RandomKeys(rng, Counts, Note);
    }

    readonly RandomKeys keys;
    string? lastScene;

    public RandomHands Hands { get; }

    public int Seed { get; }
    public int Steps { get; }
    /// <summary>Steps begun so far; while the engine runs step n this is n.</summary>
    public int Step { get; private set; }
    public RandomPlayCounts Counts { get; } = new();
    /// <summary>Why the run failed, with the seed and the step; null while it has not.</summary>
    public string? Failure { get; private set; }
    /// <summary>The failure was a stuck screen (else an exception in a callback).</summary>
    public bool FailedStuck { get; private set; }

    public void BeforeStep(Engine engine, FrameDrivers run)
    {
        if (errorsBefore < 0)
        {
            errorsBefore = engine.Errors;
            engine.Log.LineWritten += (level, text) => Heard(engine, level, text);
        }
        if (CheckErrors(engine, run)) return;
        if (Step >= Steps)
        {
            run.Stop(0, $"random play seed {Seed}: {Steps} steps, no error ({Counts})");
            return;
        }
        Step++;
        string scene = engine.Scenes.Active.Name;
        Counts.Scenes.Add(scene);
        if (scene != lastScene && lastScene is not null)
        {
            Counts.Left.Add(lastScene);
            if (engine.Scenes.Active.Index == 0) Counts.MenuReturns++;
        }
        lastScene = scene;
        LetGo(engine);
        keys.LetGo(engine, Step);
        desktop.Return(engine, Step);
        if (Hands == RandomHands.All) Act(engine);
        else ActWithout(engine);
    }

    public void RunEnding(Engine engine, FrameDrivers run)
    {
        if (CheckErrors(engine, run)) return;
        // the game quit or the frame limit came first: not a failure, but say how far it got
        if (Step < Steps) run.Stop(0, $"random play seed {Seed}: ended after {Step} of {Steps} steps ({Counts})");
    }

    /// <summary>The last lines of the log with their step, oldest first: what led up to a failure.</summary>
    public IReadOnlyCollection<string> LastLines
    {
        get { FlushRepeats(); return lastLines; }
    }

    const int LinesKept = 80;

    void Heard(Engine engine, LogLevel level, string text)
    {
        if (level == LogLevel.Error) firstError ??= text;
        Note((level == LogLevel.Error ? "ERROR " : "") + text);
    }

    /// <summary>Its own doings go in with the log's lines, marked, so a failure reads as a story.</summary>
    void Note(string text)
    {
        // a line some effect writes every frame would push out the story: count repeats instead
        if (text == lastText) { repeats++; return; }
        FlushRepeats();
        lastText = text;
        Add($"[step {Step}] {text}");
    }

    void FlushRepeats()
    {
        if (repeats > 0) Add($"[to step {Step}] ... {repeats} more of the line above");
        repeats = 0;
    }

    void Add(string line)
    {
        if (lastLines.Count == LinesKept) lastLines.Dequeue();
        lastLines.Enqueue(line);
    }

    bool CheckErrors(Engine engine, FrameDrivers run)
    {
        if (engine.Errors <= errorsBefore) return false;
        string what = firstError ?? engine.LastError?.Message ?? "an error";
        int nl = what.IndexOf('\n');
        if (nl >= 0) what = what[..nl].TrimEnd();
        FailedStuck = engine.Stuck.Reports > 0;
        ReplayPath = SaveReplay(engine);
        Failure = $"random play seed {Seed}: failed at step {Step}: {what}" + (ReplayPath is null ? "" : $" (replay: {ReplayPath})");
        run.Stop(HostRunner.Failed, Failure);
        return true;
    }

    /// <summary>Where a failing run saves its recording (random-play-seed-N.replay); null to save none.</summary>
    public string? ReplayFolder { get; init; }
    /// <summary>The failing run's recording, once saved: <c>--replay</c> plays it to the failure.</summary>
    public string? ReplayPath { get; private set; }

    string? SaveReplay(Engine engine)
    {
        if (ReplayFolder is null || engine.Recorder is not { } recorder) return null;
        try { return OutputFile.WriteNew(ReplayFolder, $"random-play-seed-{Seed}", ".replay", recorder.SoFar()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            engine.Log.Debug($"Random play: the failing run's replay could not be saved: {e.Message}");
            return null;
        }
    }

    void Act(Engine engine)
    {
        double roll = rng.NextDouble();
        // nothing of the window to press while it is off the screen
        bool hands = desktop.Shown;
        if (roll < 0.04) { if (hands) Click(engine); }
        else if (roll < 0.06) { if (hands) Hold(engine); }
        // keys go to whichever window has the focus
        else if (roll < 0.07) { if (desktop.Focused) TapKey(engine); }
        else if (roll < 0.0715) FlipNetwork(engine);
        else if (roll < 0.0735) ChooseNextAd(engine);
        else if (roll < 0.0765)
        {
            desktop.Act(engine, Step, (roll - 0.0735) / 0.003);
        }
    }

    /// <summary>The keyboard or the pad alone: more presses than the mixed player, so it gets as far without the pointer.</summary>
    void ActWithout(Engine engine)
    {
        double roll = rng.NextDouble();
        if (roll < 0.06) { if (desktop.Focused) keys.Press(engine, Step, Hands == RandomHands.GamepadOnly); }
        else if (roll < 0.0615) FlipNetwork(engine);
        else if (roll < 0.0635) ChooseNextAd(engine);
        else if (roll < 0.0665) desktop.Act(engine, Step, (roll - 0.0635) / 0.003);
    }

    void FlipNetwork(Engine engine)
    {
        engine.Device.Reachability = Networks[rng.Next(Networks.Length)];
        Counts.NetworkFlips++;
        Note("> network " + engine.Device.Reachability);
    }

    void ChooseNextAd(Engine engine)
    {
        var choice = AdChoices[rng.Next(AdChoices.Length)];
        engine.Ads.Choices.Push(choice);
        Counts.AdChoices++;
        Note("> next ad: " + choice);
    }

    void Click(Engine engine)
    {
        if (!Pick(engine, hold: false, out var b)) return;
        if (!desktop.Focused) desktop.Refocus(engine);
        if (!engine.Ui.Click(b.Operation, b.Argument)) return;
        Counts.Clicks++;
        Note($"> click {b.Operation}{(b.Argument is null ? "" : "(" + b.Argument + ")")} on '{b.Object.Name}'");
    }

    void Hold(Engine engine)
    {
        if (!Pick(engine, hold: true, out var b)) return;
        string name = b.Object.Name;
        foreach (var (held, _) in holds) if (held == name) return;
        if (!desktop.Focused) desktop.Refocus(engine);
        if (!engine.Ui.Press(name)) return;
        int until = Step + rng.Next(5, 240);
        holds.Add((name, until));
        Counts.Holds++;
        Note($"> hold '{name}' to step {until}");
    }

    void TapKey(Engine engine)
    {
        var key = Keys[rng.Next(Keys.Length)];
        if (engine.Input.IsDown(key)) return;
        foreach (var (down, _) in keysDown) if (down == key) return;
        engine.Events.Add(InputEvent.KeyDown(key));
        int until = Step + rng.Next(1, 90);
        keysDown.Add((key, until));
        Counts.KeyTaps++;
        Note($"> key {key} to step {until}");
    }

    bool Pick(Engine engine, bool hold, out ClickableButton picked)
    {
        engine.Ui.VisibleButtons(buttons);
        choices.Clear();
        foreach (var b in buttons)
            if ((b.Kind == ClickKind.Hold) == hold && !Leaving.Contains(b.Operation)) choices.Add(b);
        picked = choices.Count > 0 ? choices[rng.Next(choices.Count)] : default;
        return choices.Count > 0;
    }

    void LetGo(Engine engine)
    {
        for (int i = keysDown.Count - 1; i >= 0; i--)
        {
            if (keysDown[i].Until > Step) continue;
            engine.Events.Add(InputEvent.KeyUp(keysDown[i].Key));
            keysDown.RemoveAt(i);
        }
        for (int i = holds.Count - 1; i >= 0; i--)
        {
            if (holds[i].Until > Step) continue;
            engine.Ui.Release(holds[i].Name);
            holds.RemoveAt(i);
        }
    }
}
