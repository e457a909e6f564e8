// Usage: FarmCart.PrefsWriter PATH direct|frames [STAGE N]
//        FarmCart.PrefsWriter PATH twice
// direct|frames: continues the counter found in the file and writes increasing values until it
// is killed, printing each value once its write has returned ("direct": every write on its own;
// "frames": inside engine frames, printed when the frame has ended). With STAGE N it kills
// itself the Nth time a save reaches STAGE (TempCreated, TempFlushed, Replaced, Saved).
// twice: opens the file, writes the counter twice and exits, printing the log as it goes.
//        FarmCart.PrefsWriter PATH game ID [hold]
// game: a run of the host on the file, as the game runs: once it holds the file it prints
// "holding", (with hold: waits for a line on standard input), then marks its own win "won-ID"
// and adds one to the counter, and exits with the host's exit code.
using System.Diagnostics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Prefs;
using FarmCart.PrefsWriter;

// fill: a headless run of the host with a log and a sound capture, logging many lines a frame,
// for the full-disk test (run under a file size limit): FarmCart.PrefsWriter PREFS fill LOG WAV
if (args.Length == 4 && args[1] == "fill")
{
    var hooks = new HostHooks
    {
        OpenPrefs = path => Preferences.Open(path!),
        LogToConsole = true,
        Boot = (engine, _) => engine.FrameEnded += () =>
        {
            for (int i = 0; i < 10; i++) engine.Log.Debug($"frame {engine.Time.FrameCount} line {i}");
        },
    };
    return HostRunner.Run(new HostOptions { Headless = true, Frames = 120, PrefsPath = args[0], LogPath = args[2], WavPath = args[3] }, hooks, Console.Out, Console.Error);
}

if (args.Length is 3 or 4 && args[1] == "game")
{
    var hooks = new HostHooks
    {
        OpenPrefs = path => Preferences.Open(path!),
        Boot = (engine, _) =>
        {
            Console.WriteLine("holding");
            if (args.Length == 4) Console.ReadLine();
            engine.Prefs.SetInt("won-" + args[2], 1);
            engine.Prefs.SetInt(KillRound.CounterKey, engine.Prefs.GetInt(KillRound.CounterKey) + 1);
        },
    };
    return HostRunner.Run(new HostOptions { Headless = true, Frames = 2, PrefsPath = args[0] }, hooks, Console.Out, Console.Error);
}

if (args.Length is not (2 or 4) || args[1] is not ("direct" or "frames" or "twice")
    || (args.Length == 4 && (!Enum.TryParse<PrefsFile.Stage>(args[2], out _) || !int.TryParse(args[3], out _))))
{
    Console.Error.WriteLine("usage: FarmCart.PrefsWriter PATH direct|frames [STAGE N] | PATH twice");
    return 2;
}
var log = new Log(() => 0);
var prefs = Preferences.Open(args[0], log);
int printed = 0;
void PrintLog()
{
    for (; printed < log.Lines.Count; printed++) Console.WriteLine("log " + log.Lines[printed]);
}
PrintLog();
int start = prefs.GetInt(KillRound.CounterKey);
// with the float found beside it, which a writer killed between its two writes left behind
Console.WriteLine($"start {start} {BitConverter.SingleToInt32Bits(prefs.GetFloat(KillRound.ShadowKey, KillRound.Shadow(0)))}");

if (args.Length == 4)
{
    var stage = Enum.Parse<PrefsFile.Stage>(args[2]);
    int left = int.Parse(args[3]);
    // SIGKILL from inside: no handler, no flush, no finaliser runs, at exactly this point of the save
    prefs.AtSaveStage = s => { if (s == stage && --left == 0) Process.GetCurrentProcess().Kill(); };
}

if (args[1] == "twice")
{
    prefs.SetInt(KillRound.CounterKey, start + 1);
    prefs.SetInt(KillRound.CounterKey, start + 2);
    PrintLog();
    return 0;
}

if (args[1] == "direct")
{
    for (int i = start + 1; ; i++)
    {
        prefs.SetInt(KillRound.CounterKey, i);
        prefs.SetFloat(KillRound.ShadowKey, KillRound.Shadow(i));
        Console.WriteLine(i);
    }
}

using var engine = new Engine(new EngineOptions { Prefs = prefs });
int next = start + 1;
engine.Scenes.Register("Writer", s => s.Create("writer").AddComponent<FrameWriter>().Next = () => next);
engine.Scenes.LoadNow(0);
engine.FrameEnded += () => Console.WriteLine(next++);
while (true) engine.Step(1 / 60f);

sealed class FrameWriter : Component
{
    public Func<int> Next = () => 0;

    protected internal override void Step()
    {
        // a frame that writes like the first-run block: several keys, one after the other
        int i = Next();
        Prefs.SetInt(KillRound.CounterKey, i);
        Prefs.SetFloat(KillRound.ShadowKey, KillRound.Shadow(i));
        Prefs.SetInt("frame", i % 7);
    }
}
