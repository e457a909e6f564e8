// Records the suite's recordings of real play (see the README's "Recordings of real play"):
//   FarmCart.RealPlay FOLDER [NAME...]     (--list: the sessions' names)
// Each session runs the game in its window on this display, played with real X events, with
// --record FOLDER/NAME.replay and its state at the end in FOLDER/NAME.state.json. A session is
// kept only when its recording replays headless to that state and the run came to what its
// name says; else it is tried again, up to three times.
using FarmCart.Game;
using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;
using FarmCart.RealPlay;

if (args.Length == 1 && args[0] == "--list")
{
    foreach (var s in Session.All) Console.WriteLine(s.Name);
    return 0;
}
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: FarmCart.RealPlay FOLDER [NAME...] | --list");
    return 2;
}
var folder = Path.GetFullPath(args[0]);
Directory.CreateDirectory(folder);
var wanted = args.Skip(1).ToHashSet(StringComparer.Ordinal);
var sessions = Session.All.Where(s => wanted.Count == 0 || wanted.Contains(s.Name)).ToList();
if (sessions.Count == 0)
{
    Console.Error.WriteLine($"no such session; the sessions are: {string.Join(", ", Session.All.Select(s => s.Name))}");
    return 2;
}

int failed = 0;
foreach (var session in sessions)
{
    string? why = null;
    for (int attempt = 1; attempt <= 3; attempt++)
    {
        why = Record(session, folder);
        Console.WriteLine(why is null ? $"{session.Name}: recorded" : $"{session.Name}: attempt {attempt} failed: {why}");
        if (why is null) break;
    }
    if (why is not null) failed++;
}
Console.WriteLine($"{sessions.Count - failed} recorded, {failed} failed");
return failed == 0 ? 0 : 1;

static string? Record(Session session, string folder)
{
    string replay = Path.Combine(folder, session.Name + ".replay"), state = Path.Combine(folder, session.Name + ".state.json");
    string newReplay = replay + ".new", newState = state + ".new";
    using var hands = new XHands();
    var player = new RealPlayer(session, hands);
    var output = new StringWriter();
    // a fresh preferences file: the run begins as a new player's, and the player's own file is left alone
    var prefs = Path.Combine(Path.GetTempPath(), "farmcart-real-play", Guid.NewGuid().ToString("N"), "prefs.json");
    var options = new HostOptions { Level = session.Level, Network = "online", RecordPath = newReplay, StatePath = newState, PrefsPath = prefs };
    int code = Run(options, output, e => e.Drivers.Add(player), out var played);
    string Story() => "\n    " + string.Join("\n    ", played.TakeLast(25));
    if (player.Failure is string failure) return failure + Story();
    if (code != 0) return $"the window run exited {code}: {output.ToString().Trim()}" + Story();

    // the recording must replay to its own end, and the run must be what the session's name says
    var replayed = new StringWriter();
    code = Run(new HostOptions { Headless = true, ReplayPath = newReplay }, replayed, null, out var log);
    if (code != 0 || !replayed.ToString().Contains("ended in the recorded state", StringComparison.Ordinal))
        return $"its recording does not replay to its end: {replayed.ToString().Trim()}";
    if (!log.Any(l => l.Contains(session.Expect, StringComparison.Ordinal))) return $"the run never came to \"{session.Expect}\"" + Story();
    File.Move(newReplay, replay, overwrite: true);
    File.Move(newState, state, overwrite: true);
    return null;
}

static int Run(HostOptions options, TextWriter output, Action<Engine>? boot, out IReadOnlyList<string> log)
{
    GameStatics.Reset();
    Engine? engine = null;
    var hooks = new HostHooks
    {
        App = GameBoot.App,
        RegisterScenes = GameScenes.Register,
        OpenPrefs = path => path is null ? Preferences.InMemory() : Preferences.Open(path),
        Boot = (e, o) =>
        {
            engine = e;
            GameBoot.Start(e, o);
            boot?.Invoke(e);
        },
        Desktop = FarmCart.Platform.Desktop.DesktopHost.Run,
    };
    int code = HostRunner.Run(options, hooks, output, output);
    log = engine?.Log.Lines.ToList() ?? [];
    GameStatics.Reset();
    return code;
}
