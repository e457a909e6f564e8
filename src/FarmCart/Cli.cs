/*
 * Reads the command line in two stages. Parsing comes first, and its errors end the run with the
 * usage code before anything starts. Otherwise the invoked action copies the values into
 * HostOptions, checks the level and the preferences path, and gives options and game hooks to
 * HostRunner, whose result becomes the exit code. The option fields serve as keys for reading
 * values back, so the objects added to the root command must be the same ones the action asks
 * about.
 */
using System.CommandLine;
using FarmCart.Game;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Desktop;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;

namespace FarmCart;

/// <summary>The command line: parses the options into <see cref="HostOptions"/> and hands them to a run.</summary>
internal sealed class Cli
{
    /// <summary>
    /// Help text, range check and error message all read this one number, so they stay in step when
    /// the level table changes.
    /// </summary>
    static int LevelCount => FarmCart.Game.Levels.LevelTable.Count;

    readonly Option<bool> headless = new("--headless") { Description = "No window and no sound device; steps a fixed 1/60 s per frame" };
    /// <summary>
    /// The nullable type keeps "not given" apart from zero, which matters for --fps: 0 lifts the
    /// limit, while null leaves the choice to the setting.
    /// </summary>
    readonly Option<int?> frames = new("--frames") { Description = "Stop after N game steps of 1/60 s", HelpName = "N", CustomParser = WholeNumber };
    readonly Option<int?> fps = new("--fps") { Description = "Frames per second the window holds (0: as many as it can; default: the setting, 60)", HelpName = "N", CustomParser = WholeNumber };
    readonly Option<string?> prefs = new("--prefs") { Description = "The preferences file (default: the per-user data folder)", HelpName = "PATH" };
    readonly Option<int?> level = new("--level") { Description = $"Boot, then go straight to level N (1 to {LevelCount})", HelpName = "N", CustomParser = WholeNumber };
    readonly Option<string?> network = new("--network") { Description = "Pretend the network is online or offline", HelpName = "online|offline" };
    readonly Option<string?> ads = new("--ads") { Description = "The ad profile: fill, failures, latency, what the player does", HelpName = "PROFILE" };
    readonly Option<string?> script = new("--script") { Description = "Play a scenario script through the real input path", HelpName = "FILE" };
    readonly Option<bool> autoplay = new("--autoplay") { Description = "Let the autoplay driver play the levels" };
    readonly Option<string?> screenshot = new("--screenshot") { Description = "Save the last frame to FILE (window only; with --frames)", HelpName = "FILE" };
    readonly Option<string?> log = new("--log") { Description = "Also write the log to PATH", HelpName = "PATH" };
    readonly Option<string?> wav = new("--wav") { Description = "Capture the sound to a WAV file (headless only)", HelpName = "PATH" };
    readonly Option<string?> state = new("--state") { Description = "Write the state snapshot (JSON) to PATH at exit", HelpName = "PATH" };
    readonly Option<bool> verbose = new("--verbose") { Description = "Show the debug lines on the console too (they always go to the --log file)" };
    readonly Option<string?> stats = new("--stats") { Description = "Write frame, step and memory figures (JSON) to FILE at exit", HelpName = "FILE" };
    readonly Option<string?> record = new("--record") { Description = "Record the run's input to FILE as it goes, for --replay", HelpName = "FILE" };
    readonly Option<string?> replay = new("--replay") { Description = "Play a recording back (headless: as fast as it goes; window: at real speed)", HelpName = "FILE" };

    /// <summary>
    /// An option has to be listed here to be recognised. A new one needs three places: its field,
    /// this list and the HostOptions initialiser in Run.
    /// </summary>
    RootCommand Command()
    {
        var root = new RootCommand("Farm Cart: walk an animal-drawn cart through eight farm levels against the clock.");
        foreach (var o in new Option[] { headless, frames, fps, prefs, level, network, ads, script, autoplay, screenshot, log, wav, state, stats, record, replay, verbose })
            root.Options.Add(o);
        return root;
    }

    // a fresh set of options for each command line read (tests read several in one process); a
    // value the options cannot take is told by HostRunner.Validate, in the words of the other mistakes
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr, QuitSignals? signals = null) => new Cli().Run(args, stdout, stderr, GameHooks(signals));

    int Run(string[] args, TextWriter stdout, TextWriter stderr, HostHooks hooks)
    {
        var root = Command();
        var parsed = root.Parse(args);
        // Every error is reported, not just the first. Splitting on line breaks and tabs and
        // joining with spaces flattens a message, so "a\r\nb" prints as "a b"; empty pieces are
        // dropped, so a run of breaks leaves one space.
        if (parsed.Errors.Count > 0)
        {
            // one line per error, so the reason is the line a script or a person sees
            foreach (var e in parsed.Errors)
                stderr.WriteLine(GameBoot.App.OptionError(string.Join(' ', e.Message.Split((char[])['\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))));
            return HostRunner.Usage;
        }
        // The body runs at Invoke below, not here. A request for help or the version is answered
        // by the library without entering it, so no game starts.
        root.SetAction(p =>
        {
            var options = new HostOptions
            {
                Headless = p.GetValue(headless),
                Frames = p.GetValue(frames),
                Fps = p.GetValue(fps),
                PrefsPath = p.GetValue(prefs),
                Level = p.GetValue(level),
                Network = p.GetValue(network),
                AdsProfile = p.GetValue(ads),
                ScriptPath = p.GetValue(script),
                Autoplay = p.GetValue(autoplay),
                ScreenshotPath = p.GetValue(screenshot),
                LogPath = p.GetValue(log),
                WavPath = p.GetValue(wav),
                StatePath = p.GetValue(state),
                StatsPath = p.GetValue(stats),
                Verbose = p.GetValue(verbose),
                RecordPath = p.GetValue(record),
                ReplayPath = p.GetValue(replay),
            };
            // Both ends are allowed, so 1 and LevelCount pass while 0 and LevelCount + 1 are
            // refused. Without --level the pattern does not match and the check is skipped.
            if (options.Level is int n && (n < 1 || n > LevelCount))
            {
                stderr.WriteLine(GameBoot.App.OptionError($"--level must be 1 to {LevelCount}, not {n}"));
                return HostRunner.Usage;
            }
            // CheckPath answers with the reason a path will not do, or null when it has no
            // objection; the reason completes the message after the option's name. With no --prefs
            // there is nothing to check, and OpenPrefs picks the default.
            if (options.PrefsPath is string prefsPath && Preferences.CheckPath(prefsPath) is string notPrefs)
            {
                stderr.WriteLine(GameBoot.App.OptionError($"--prefs {notPrefs}"));
                return HostRunner.Usage;
            }
            return HostRunner.Run(options, hooks, stdout, stderr);
        });
        // Help goes to the writers passed in rather than straight to the console, so a caller can
        // capture it. With the library's handler off, an exception from the run reaches the caller
        // of Run instead of being turned into an exit code.
        return parsed.Invoke(new InvocationConfiguration { Output = stdout, Error = stderr, EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// Parses the value for the whole-number options in place of the library's own conversion, so
    /// the message is worded here. For "--frames 12x" it records "--frames takes a whole number,
    /// not '12x'" and returns null; that null never reaches HostOptions, because a recorded error
    /// stops Run first.
    /// </summary>
    static int? WholeNumber(System.CommandLine.Parsing.ArgumentResult r)
    {
        var text = r.Tokens.Count == 1 ? r.Tokens[0].Value : "";
        // Only a leading sign is allowed: "-5" passes and is left to later checks, while "1,000",
        // " 5" and "1.5" fail. A number too big for an int fails the same way, with the same
        // message. The invariant culture keeps this equal on every machine.
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n)) return n;
        // The cast holds while the parser is attached to options only; on a positional argument
        // the parent would be a command result and the cast would throw.
        r.AddError($"{((System.CommandLine.Parsing.OptionResult)r.Parent!).Option.Name} takes a whole number, not '{text}'");
        return null;
    }

    /// <summary>
    /// Supplies the game's side of the run: scenes, boot step, texts, preferences and window host.
    /// These are delegates the host calls when it needs them, so building the table opens nothing.
    /// A null path selects the default store under the app's data folder; signals may be null when
    /// the caller does not listen for any.
    /// </summary>
    static HostHooks GameHooks(QuitSignals? signals) => new()
    {
        Signals = signals,
        RegisterScenes = GameScenes.Register,
        Boot = GameBoot.Start,
        App = GameBoot.App,
        OpenPrefs = path => path is null ? Preferences.OpenDefault(GameBoot.App.DataFolder) : Preferences.Open(path),
        Desktop = FarmCart.Platform.Desktop.DesktopHost.Run,
        LogToConsole = true,
    };
}
