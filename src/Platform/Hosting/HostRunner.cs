using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Replays;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// One run of the game from parsed options to an exit code, the same for both hosts. Boot
/// order: the script is read first (a bad script costs no start-up), then the engine with its
/// preferences, the scenes, the network override, the log file, the game's boot hook, the
/// drivers, and the host loop. At the end the state snapshot is written and errors caught in
/// game callbacks turn a clean exit into 1.
/// </summary>
public static class HostRunner
{
    public const int Ok = 0, Failed = 1, Usage = 2, Crashed = 3;

    /// <summary>Log lines a run without a script keeps in memory (at least; up to twice as many).</summary>
    public const int RecentLogLines = 1000;
    /// <summary>The highest frame rate <c>--fps</c> takes.</summary>
    public const int MaxFps = 1000;

    public static int Run(HostOptions options, HostHooks hooks, TextWriter stdout, TextWriter stderr)
    {
        var app = hooks.App ?? AppDescription.Unnamed;
        if ((Validate(options) ?? CheckOutputs(options)) is string bad) { stderr.WriteLine(app.OptionError(bad)); return Usage; }
        if (!options.Headless && hooks.Desktop is null)
        {
            stderr.WriteLine("this build has no window; run with --headless");
            return Usage;
        }

        Script? script = null;
        if (options.ScriptPath is string scriptPath)
        {
            try { script = ScriptParser.Load(scriptPath); }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { stderr.WriteLine(app.OptionError($"--script: no file {scriptPath}")); return Usage; }
            catch (ScriptParseException e) { stderr.WriteLine(e.Message); return Usage; }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { stderr.WriteLine(app.OptionError($"--script: cannot read {scriptPath}: {e.Message}")); return Usage; }
        }
        // the per-user file when none is named, as the store will open it; a replay opens none
        string? prefsFile = options.ReplayPath is not null ? null : options.PrefsPath ?? (hooks.OpenPrefs is null ? null : Preferences.DefaultPath(app.DataFolder));
        var files = new RunFiles(options, script, prefsFile);
        if (files.Check() is string clash) { stderr.WriteLine(app.OptionError(clash)); return Usage; }

        Recording? replay = null;
        if (options.ReplayPath is string replayPath)
        {
            try { replay = Recording.Load(replayPath, app.DataFolder, app.Version); }
            catch (RecordingException e) { stderr.WriteLine($"{app.CommandName}: --replay: {e.Message}"); return Usage; }
            if (replay.Damage is string damage)
                stderr.WriteLine($"{app.CommandName}: warning: {replayPath} is damaged ({damage}); playing the {replay.PlayableSteps} steps before it");
            options = ReplayOptions(options, replay);
        }
        // a second game on the same preferences would save over the first one's progress
        PrefsLock? held = null;
        if (prefsFile is not null && hooks.OpenPrefs is not null)
        {
            held = PrefsLock.TryTake(prefsFile, out var refusal);
            if (held is null) { stderr.WriteLine($"{app.CommandName}: {refusal}"); return Usage; }
        }

        Engine? engine = null;
        QuitSignals? signals = null;
        ReplayRecorder? recorder = null;
        bool capturing = false;
        try
        {
            // a replay plays with the preferences its run began with, in memory: the player's own stay as they are
            var prefs = replay is not null ? RecordedPrefs(replay) : hooks.OpenPrefs?.Invoke(options.PrefsPath);
            var ads = Ads.AdProfileSet.Parse(options.AdsProfile ?? "fill");
            var engineOptions = new EngineOptions
            {
                App = app, Prefs = prefs, LogToConsole = hooks.LogToConsole, Verbose = options.Verbose, LogPath = options.LogPath, Ads = ads,
                Seed = replay?.Seed ?? options.Seed ?? System.Security.Cryptography.RandomNumberGenerator.GetInt32(int.MaxValue),
                ScreenWidth = replay?.ScreenWidth ?? 1280, ScreenHeight = replay?.ScreenHeight ?? 720,
            };
            try { engine = new Engine(engineOptions); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                stderr.WriteLine($"cannot write the log file {options.LogPath}: {e.Message}");
                return Usage;
            }
            // only a script reads old log lines back (waitlog, expect); without one, the lines a
            // run ends on are all anyone asks about, and a log a run writes every frame stays put
            if (script is null) engine.Log.KeepOnly(RecentLogLines);
            if (hooks.Signals is { } early) early.Attach(engine);
            else signals = QuitSignals.Listen(engine);
            if (prefs is null) engine.Log.Debug("Preferences kept in memory for this run (no preferences file)");
            else engine.Log.Info($"Preferences: {prefs.FilePath}");

            // in the window the person at it closes test ads; headless runs watch them to the end, and so
            // does a script, which is the player here (its `ad` lines say otherwise), so a script plays the
            // same with a window as without
            engine.Ads.PlayerDecides = replay?.PlayerClosesAds ?? (!options.Headless && script is null);
            // every run but a replay is recorded, in memory at least (F10, a failing random seed), from
            // the preferences it begins with; a replay is not recorded again
            if (replay is null)
            {
                var header = ReplayRecorder.HeaderFor(engine, options, options.Headless ? "headless" : "window", engine.Ads.PlayerDecides);
                try { recorder = new ReplayRecorder(engine, header, options.RecordPath); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    stderr.WriteLine($"cannot write the recording {options.RecordPath}: {e.Message}");
                    return Usage;
                }
            }
            hooks.RegisterScenes?.Invoke(engine);
            if (options.Network is string network)
                engine.Device.Reachability = network == "online" ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            // a replay of a run that read the machine's network sees what that machine said
            if (replay?.MachineNetwork is NetworkReachability machine) engine.Device.OverrideReachability(machine);

            // a window shows the pictures from its first frame: it has them painted side by side
            // while it opens; headless, they are never painted at all
            Texture.PaintAhead = !options.Headless;
            // and its code made ready on a worker meanwhile, so a scene's first build does not wait for it
            if (!options.Headless) CodeWarmUp.Start(engine, hooks.Desktop!.Method.Module.Assembly);
            hooks.Boot?.Invoke(engine, options);

            if (script is not null) engine.Drivers.Add(new ScriptRunner(script, files));
            if (options.Autoplay)
            {
                if (engine.Drivers.Autoplay is not { } autoplay) { stderr.WriteLine("no autoplay driver in this build"); return Usage; }
                engine.Drivers.Add(autoplay);
            }
            ReplayPlayer? player = null;
            if (replay is not null) engine.Drivers.Add(player = new ReplayPlayer(replay, Path.GetFileName(options.ReplayPath!)));
            recorder?.Start();

            int code;
            if (options.Headless)
            {
                if (options.WavPath is string wav)
                {
                    if (!HeadlessHost.StartSoundCapture(engine, wav, out var why)) { stderr.WriteLine(why); return Usage; }
                    capturing = true;
                }
                code = HeadlessHost.Run(engine, options);
            }
            else code = hooks.Desktop!(engine, options);

            // a driver that logged its reason has said it already when the log goes to the console
            if (engine.Drivers.Message is string message && !engine.Log.ShownContaining(message))
                (code == Ok ? stdout : stderr).WriteLine(message);

            // one snapshot for the state file, the recording's end and the replay's check, so all three agree
            string? endState = options.StatePath is not null || recorder is not null || player is not null ? engine.Snapshot.ToJson() : null;
            if (recorder?.Finish(endState) is string notRecorded)
            {
                stderr.WriteLine($"{app.CommandName}: {notRecorded}");
                if (code == Ok) code = Failed;
            }
            if (player is not null && ReplayOutcome(replay!, player, endState!, options.ReplayPath!, out bool same) is string outcome)
            {
                (same ? stdout : stderr).WriteLine($"{app.CommandName}: {outcome}");
                if (!same && code == Ok) code = Failed;
            }

            if (options.StatePath is string statePath)
            {
                try { OutputFile.Write(statePath, System.Text.Encoding.UTF8.GetBytes(endState!)); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    stderr.WriteLine($"cannot write the state file {statePath}: {OutputFile.Reason(e)}");
                    if (code == Ok) code = Failed;
                }
            }

            // the log's last lines and the capture's end are written as the engine closes
            if (capturing) { HeadlessHost.StopSoundCapture(engine); capturing = false; }
            engine.Dispose();
            foreach (var problem in (ReadOnlySpan<string?>)[engine.Audio.CaptureProblem, engine.Log.FileProblem])
            {
                if (problem is null) continue;
                stderr.WriteLine(problem);
                if (code == Ok) code = Failed;
            }

            if (engine.Errors > 0)
            {
                stderr.WriteLine($"{engine.Errors} errors in game callbacks, see the log");
                if (code == Ok) code = Failed;
            }
            return code;
        }
        catch (Exception e)
        {
            if (engine is not null) engine.Log.Error($"Unhandled exception: {e}");
            else stderr.WriteLine(e.ToString());
            if (engine is not null && !engine.Log.ToConsole) stderr.WriteLine(e.ToString());
            stderr.WriteLine($"the game stopped on an unhandled {e.GetType().Name}: {e.Message}");
            return Crashed;
        }
        finally
        {
            recorder?.Dispose();
            if (engine is not null)
            {
                if (capturing) HeadlessHost.StopSoundCapture(engine);
                engine.Dispose();
            }
            signals?.Dispose();
            held?.Dispose();
        }
    }

    /// <summary>The options of a replay: the recording's level, ads and network in place of the command line's.</summary>
    static HostOptions ReplayOptions(HostOptions given, Recording r)
    {
        var o = given.Copy();
        o.Level = r.Level;
        o.AdsProfile = r.Ads;
        o.Network = r.Network;
        return o;
    }

    static Preferences RecordedPrefs(Recording r)
    {
        var prefs = Preferences.InMemory();
        foreach (var (key, value) in r.PrefInts) prefs.SetInt(key, value);
        foreach (var (key, value) in r.PrefFloats) prefs.SetFloat(key, value);
        return prefs;
    }

    /// <summary>One line on how a replay ended; <paramref name="same"/> false when it should have ended in the recorded state and did not.</summary>
    static string ReplayOutcome(Recording r, ReplayPlayer player, string endState, string path, out bool same)
    {
        same = true;
        if (!player.Finished) return $"replay of {path} stopped after {player.Played} of its {r.PlayableSteps} steps";
        if (r.EndState is null) return $"replay of {path}: {r.PlayableSteps} steps played (the recording has no end to compare with)";
        if (ReplayRecorder.StateHash(endState) == r.EndState) return $"replay of {path}: {r.PlayableSteps} steps, ended in the recorded state";
        same = false;
        return $"replay of {path}: {r.PlayableSteps} steps, but the state differs from the recorded run's end (this build plays it differently)";
    }

    /// <summary>
    /// The first output path that cannot take its file (a folder, a device, a pipe, no name),
    /// found before anything runs, or null. Outputs that land on each other or on an input are
    /// found by <see cref="RunFiles"/> once the script is read.
    /// </summary>
    public static string? CheckOutputs(HostOptions o)
    {
        var outputs = new[] { ("--state", o.StatePath), ("--log", o.LogPath), ("--wav", o.WavPath), ("--stats", o.StatsPath), ("--screenshot", o.ScreenshotPath), ("--record", o.RecordPath) };
        foreach (var (option, path) in outputs)
            if (path is not null && OutputFile.Check(path) is string why) return $"{option} {why}";
        return null;
    }

    /// <summary>The first thing wrong with the options as a whole, or null.</summary>
    public static string? Validate(HostOptions o)
    {
        if (o.Frames is < 0) return $"--frames must be 0 or more, not {o.Frames}";
        if (o.Fps is < 0 or > MaxFps) return $"--fps must be 0 (uncapped) to {MaxFps}, not {o.Fps}";
        if (o.Network is not (null or "online" or "offline")) return $"--network must be online or offline, not '{o.Network}'";
        if (o.Headless && o.ScreenshotPath is not null) return "--screenshot needs the window; run without --headless";
        if (!o.Headless && o.WavPath is not null) return "--wav captures the headless mixer; add --headless";
        if (o.AdsProfile is not null && !Ads.AdProfileSet.TryParse(o.AdsProfile, out _, out var adsError)) return adsError;
        if (o.ReplayPath is not null)
        {
            // the recording decides these; the command line cannot change them without changing the run
            var taken = new (string Option, bool Given)[]
            {
                ("--record", o.RecordPath is not null), ("--script", o.ScriptPath is not null), ("--autoplay", o.Autoplay),
                ("--level", o.Level is not null), ("--ads", o.AdsProfile is not null), ("--network", o.Network is not null), ("--prefs", o.PrefsPath is not null),
            };
            foreach (var (option, given) in taken)
                if (given) return $"--replay plays the recording's own input, level, ads, network and preferences; leave out {option}";
        }
        return null;
    }
}
