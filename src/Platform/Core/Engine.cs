using FarmCart.Platform.Ads;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Audio;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;
using FarmCart.Platform.Messaging;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Scheduling;
using FarmCart.Platform.Tweens;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Core;

/// <summary>
/// One running game: the time model, the scenes and every subsystem. A host calls
/// <see cref="Step"/> once per frame with the real seconds that passed.
///
/// Timed work waits on one scheduler per clock: <see cref="GameScheduler"/> (game time: delayed
/// calls by name, delayed destroys) and <see cref="RealScheduler"/> (real time: the ad networks'
/// answers). Work posted from any thread (<see cref="Post"/>) is a queue of its own, run as it
/// came, at the start of the next frame.
///
/// Frame order:
///   0. the step's share of the input events (<see cref="Events"/>) is written into
///      <see cref="Input"/> (<see cref="InputTaken"/>: a recording notes it), and the window's changes reach the device (focus and visibility:
///      <see cref="Devices.Device.Attended"/>) and the screen (its size);
///   1. time advances (scaled by the time scale);
///   2. the ad networks look at what waits on the network, then the real-time scheduler runs
///      what is due (the ad answers join the posted work, behind what was posted before);
///   3. <see cref="FrameStarting"/>, then the posted work runs (so ad reports arrive at the
///      start of a frame);
///   4. pointer input is routed to widgets and 2D buttons, and the keyboard's focus moves or presses;
///      while a full-screen ad covers the game (it was up when the step began), the step ends
///      here but for the ad's own countdown and the sound: see <see cref="StepCovered"/>;
///   5. pending starts run;
///   6. fixed steps: fixed-step callbacks, then physics and its contact callbacks, as many
///      steps as the scaled time allows (at most <see cref="MaxFixedStepsPerFrame"/>);
///   7. frame steps, then the full-screen ad's countdown (real time);
///   8. timed routines resume, then the game-time scheduler runs what is due: delayed calls,
///      and delayed destroys, which are done at 11 like every other destroy;
///   9. tweens, animation clips and particle effects advance;
///  10. late steps;
///  11. objects destroyed this frame are removed; a requested scene load happens, and objects
///      destroyed while the new scene woke are removed before its first frame;
///  12. the preference writes of the frame are saved (durable from here on);
///  13. the stuck detector judges the frame (time standing still with nothing to press).
/// </summary>
public sealed class Engine : IDisposable
{
    public const int MaxFixedStepsPerFrame = 8;
    float fixedAccumulator;
    readonly List<SceneObject> dueDestroys = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly Queue<Action> posted = new();
    readonly object postedLock = new();

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        App = options.App ?? AppDescription.Unnamed;
        Time = new GameTime();
        Log = new Log(() => Time.FrameCount) { ToConsole = options.LogToConsole, Verbose = options.Verbose };
        if (options.LogPath is not null) Log.OpenFile(options.LogPath);
        GameScheduler = new Scheduler(() => Time.Elapsed, 0, e => ReportError(null, "delayed call", e));
        // the ad networks have always allowed a nanosecond for summed frame times
        RealScheduler = new Scheduler(() => Time.UnscaledElapsed, 1e-9, e => ReportError(null, "real-time call", e));
        Lifecycle = new Lifecycle(this);
        Registry = new ComponentRegistry();
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Messages = new Messages(this);
        Input = new InputState();
        Seed = options.Seed;
        Random = new Random(options.Seed);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        Prefs = options.Prefs ?? Preferences.InMemory();
        Device = options.Device ?? new Device();
        if (Device.ApplicationId.Length == 0) Device.ApplicationId = App.ApplicationId;
        Prefs.AttachLog(Log);
        Device.AttachLog(Log);
        Device.AttachMainThread(Post);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Animations = new AnimationSystem(this);
        Ui = new PointerRouter(this);
        Focus = new FocusNavigator(this);
        Audio = new AudioSystem(this);
        Snapshot = new StateSnapshot(this);
        Ads = new AdNetworks(this, options.Ads);
        Stuck = new StuckDetector(this);
    }

    /// <summary>The game this engine runs, by its own names.</summary>
    public AppDescription App { get; }
    public GameTime Time { get; }
    /// <summary>Timed calls on game time (they stand still at time scale 0).</summary>
    public Scheduler GameScheduler { get; }
    /// <summary>Timed calls on real time.</summary>
    public Scheduler RealScheduler { get; }
    public Log Log { get; }
    public Lifecycle Lifecycle { get; }
    public ComponentRegistry Registry { get; }
    public SceneManager Scenes { get; }
    public RoutineScheduler Routines { get; }
    public Messages Messages { get; }
    public InputState Input { get; }
    /// <summary>
    /// The events from outside that change a run, in order: keys, the pointer, the window's focus,
    /// visibility and size. Hosts and drivers add to it; each step takes its share (see <see cref="InputQueue"/>).
    /// </summary>
    public InputQueue Events { get; } = new();
    /// <summary>The run's seed, and the one source of chance the game draws from (so a replay draws the same).</summary>
    public int Seed { get; }
    public Random Random { get; }
    /// <summary>True inside <see cref="Step"/>: what changes the input then is the game's own doing, not the player's.</summary>
    public bool Stepping { get; private set; }
    /// <summary>Raised at the start of each step once the step's input is in <see cref="Input"/>, before anything reacts to it (a recording's moment).</summary>
    public event Action? InputTaken;
    public Screen Screen { get; }
    public Preferences Prefs { get; }
    public Device Device { get; }
    public PhysicsWorld Physics { get; }
    public TweenRunner Tweens { get; }
    public AnimationSystem Animations { get; }
    public PointerRouter Ui { get; }
    /// <summary>Keyboard and pad focus over the UI: walks, marks and presses the controls of the topmost panel.</summary>
    public FocusNavigator Focus { get; }
    public AudioSystem Audio { get; }
    /// <summary>The state snapshot of <c>--state</c> and the script's <c>snapshot</c>; the game adds its sections.</summary>
    public StateSnapshot Snapshot { get; }
    /// <summary>The two simulated ad networks (mobile and second).</summary>
    public AdNetworks Ads { get; }
    /// <summary>Reports game time standing still with nothing to press (a soft-lock) as an error.</summary>
    public StuckDetector Stuck { get; }

    /// <summary>Exceptions caught in callbacks so far (each was logged).</summary>
    public int Errors { get; private set; }
    public Exception? LastError { get; private set; }

    /// <summary>Raised at the very start of each frame, before posted work (hosts and drivers hook here).</summary>
    public event Action? FrameStarting;
    /// <summary>Raised at the very end of each frame, after destruction and loads.</summary>
    public event Action? FrameEnded;

    /// <summary>Active object by exact name: the active scene first, then the keep-alive objects.</summary>
    public SceneObject? Find(string name) => Scenes.Active.Find(name) ?? Scenes.KeepAliveScene.Find(name);

    /// <summary>Queue work for the main thread; it runs at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action work)
    {
        lock (postedLock) posted.Enqueue(work);
    }

    public void Step(float realDelta)
    {
        Stepping = true;
        Device.BeginStep();
        Events.ApplyStep(Input);
        // everything from outside has reached the step now: a recording takes it from here
        InputTaken?.Invoke();
        ApplyWindow();
        // a full-screen ad on screen at the step's start covers the whole step
        bool covered = Ads.FullScreenShowing;
        Time.BeginFrame(realDelta, frozen: covered);
        Prefs.BeginFrame();
        Ads.BeginFrame();
        RealScheduler.RunDue();
        FrameStarting?.Invoke();
        RunPosted();
        Ui.Process();
        Focus.Step();
        if (covered) StepCovered();
        else StepGame();
        Focus.AfterStep();

        EndOfFrame();
        Prefs.EndFrame();                  // this frame's preference writes are on disk from here
        Input.EndFrame();
        Stuck.AfterFrame();
        Time.EndFrame();
        Stepping = false;
        FrameEnded?.Invoke();
    }

    /// <summary>
    /// A full-screen ad covers the game, as one covers an app on a phone: the game beneath stands
    /// still (its time, physics, starts, steps, routines, delayed calls, tweens, clips and sound) and
    /// hears no input, since the ad's canvas takes the pointer; the ad runs on, on real time,
    /// and its reports still arrive. The game's own time scale is left as the game set it.
    /// </summary>
    void StepCovered()
    {
        Ads.StepScreen(Time.UnscaledDelta);
        Audio.Update(covered: true);
    }

    void StepGame()
    {
        Lifecycle.RunPendingStarts();

        fixedAccumulator += Time.Delta;
        int steps = 0;
        float fd = Time.FixedDelta;
        while (fixedAccumulator >= fd && steps < MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            Lifecycle.RunFixedSteps();
            Physics.Step(fd);
            Time.InFixedStep = false;
            fixedAccumulator -= fd;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame && fixedAccumulator > fd) fixedAccumulator = 0; // drop a long stall

        Lifecycle.RunSteps();
        Ads.StepScreen(Time.UnscaledDelta);
        Routines.Advance();
        GameScheduler.RunDue();
        Tweens.Step(Time.Delta);
        Animations.Step(Time.Delta);
        Lifecycle.RunLateSteps();
        Audio.Update();
    }

    /// <summary>The window's changes of this step reach the device and the screen.</summary>
    void ApplyWindow()
    {
        var changes = Input.TakeWindowChanges();
        if (changes == InputState.WindowChange.None) return;
        if ((changes & InputState.WindowChange.Size) != 0 && Input.WindowSize is { X: > 0, Y: > 0 } size)
            Screen.Resize((int)size.X, (int)size.Y);
        if ((changes & InputState.WindowChange.Fullscreen) != 0)
            Log.Debug(Input.Fullscreen ? "Window: fullscreen" : "Window: fullscreen off");
        if ((changes & InputState.WindowChange.Attention) != 0)
        {
            // the game's handlers hear it here: one that throws is logged like any callback's
            try { Device.SetAttended(Input.WindowFocused && Input.WindowShown); }
            catch (Exception e) { ReportError(null, "window attention change", e); }
        }
    }

    void RunPosted()
    {
        while (true)
        {
            Action? work;
            lock (postedLock) { if (!posted.TryDequeue(out work)) break; }
            try { work(); } catch (Exception e) { ReportError(null, "posted work", e); }
        }
    }

    /// <summary>Mark an object (and its children) destroyed; removal happens at the end of the frame.</summary>
    public void Destroy(SceneObject? obj, float delay = 0)
    {
        if (obj is null || obj.destroyed) return;
        if (delay > 0) { GameScheduler.After(delay, () => dueDestroys.Add(obj), obj); return; }
        MarkDestroyed(obj);
        destroyQueue.Add(obj);
    }

    public void Destroy(Component? c)
    {
        if (c is null || c.destroyed || componentDestroyQueue.Contains(c)) return;
        c.destroyRequested = true;
        componentDestroyQueue.Add(c);
    }

    static void MarkDestroyed(SceneObject o)
    {
        o.destroyed = true;
        foreach (var child in o.Children) MarkDestroyed(child);
    }

    void EndOfFrame()
    {
        // delayed destroys that came due this frame join the frame's other destroys here
        foreach (var o in dueDestroys) Destroy(o);
        dueDestroys.Clear();
        RemoveDestroyed();
        if (Scenes.LoadPending)
        {
            Scenes.ApplyPending();
            // a second copy of a keep-alive singleton destroys itself while the new scene wakes:
            // take it out now, before it can start or step in the new scene's first frame
            RemoveDestroyed();
        }
    }

    void RemoveDestroyed()
    {
        // destroy callbacks may destroy more; loop until settled
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                var cs = componentDestroyQueue.ToArray();
                componentDestroyQueue.Clear();
                foreach (var c in cs) RemoveComponent(c);
            }
            if (destroyQueue.Count > 0)
            {
                var os = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var o in os) DestroyNow(o);
            }
        }
    }

    void RemoveComponent(Component c)
    {
        Lifecycle.Teardown(c);
        c.Owner.components.Remove(c);
    }

    /// <summary>Remove an object and its children at once (scene unloads and the frame end).</summary>
    internal void DestroyNow(SceneObject o)
    {
        if (o.removed) return;
        MarkDestroyed(o);
        foreach (var child in o.Children.ToArray()) DestroyNow(child);
        o.removed = true;
        o.Refresh();                       // raises disable on live components
        foreach (var c in o.components.ToArray()) Lifecycle.Teardown(c);
        Tweens.ObjectRemoved(o);
        o.Parent?.Transform.DetachChild(o.Transform);
        o.Scene.Remove(o);
    }

    /// <summary>A fault that is no exception (a soft-lock): counted and logged like one.</summary>
    internal void ReportFault(string text)
    {
        Errors++;
        Log.Error(text);
    }

    internal void ReportError(Component? c, string what, Exception e)
    {
        Errors++;
        LastError = e;
        string where = c is null ? "" : $" in {c.GetType().Name} on '{c.Owner?.Name}'";
        Log.Error($"Exception during {what}{where}: {e}");
    }

    public void Dispose()
    {
        Audio.Dispose();
        Prefs.Flush();
        Log.Dispose();
    }
}
