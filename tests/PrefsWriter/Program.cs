
// Usage: FarmCart.PrefsWriter PATH direct|frames
// Continues the counter found in the file and writes increasing values until it is killed,
// printing each value once its write has returned ("direct": every write on its own; "frames":
// inside engine frames, printed when the frame has ended).
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;
using FarmCart.PrefsWriter;

if (args.Length != 2 || args[1] is not ("direct" or "frames"))
{
    Console.Error.WriteLine("usage: FarmCart.PrefsWriter PATH direct|frames");
    return 2;
}
var log = new Log(() => 0);
var prefs = Preferences.Open(args[0], log);
foreach (var line in log.Lines) Console.WriteLine("log " + line);
int start = prefs.GetInt(KillRound.CounterKey);
Console.WriteLine($"start {start}");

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

    protected override void Step()
    {
        // a frame that writes like the first-run block: several keys, one after the other
        int i = Next();
        Prefs.SetInt(KillRound.CounterKey, i);
        Prefs.SetFloat(KillRound.ShadowKey, KillRound.Shadow(i));
        Prefs.SetInt("frame", i % 7);
    }
}
