using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;
using FarmCart.Platform.Hosting;
using FarmCart.Platform.Input;

namespace FarmCart.Platform.Replays;

/// <summary>
/// Records a run's input as it reaches the engine, step by step, for <c>--record</c>, F10 and
/// failing random play. At the start of each step, once the step's share of the input events
/// is in the engine's input state (<see cref="Engine.InputTaken"/>), the recorder writes what
/// changed there since the last step: keys, pointer, gamepad buttons and stick, the window's
/// focus, visibility, size and fullscreen, and the screen's size. Whoever changed it (the
/// window's devices, a script, a random player) is recorded the same way, and a new kind of
/// event that ends in that state needs nothing here. The clicks, holds, ad choices and network
/// pins that drivers ask for between steps (the router finds their buttons itself) are written
/// as they are asked. Only changes are written.
///
/// Lines go to memory (for F10) and, with a file, to the file as they come: each step that
/// wrote something is flushed at once, and a mark every second says how far the run got, so
/// a killed run keeps what it recorded. Building a line takes no memory.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    const int MarkEvery = 60;
    static readonly Key[] allKeys = Enum.GetValues<Key>().Where(k => k != Key.None).Distinct().ToArray();
    static readonly GamepadButton[] allButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.None).Distinct().ToArray();

    readonly Engine engine;
    readonly StringBuilder all = new(1 << 14);
    readonly ReplayLine line = new();
    readonly bool[] keys = new bool[Enum.GetValues<Key>().Length];
    readonly bool[] pads = new bool[Enum.GetValues<GamepadButton>().Length];
    StreamWriter? file;
    bool unflushed, started;
    Vector2 screen, window, pointer = new(-1, -1), stick;
    bool focused = true, shown = true, fullscreen, pointerDown, pointerPresent;
    NetworkReachability? machineNetwork;

    /// <summary>Begin a recording: the header is written now (to <paramref name="path"/> too, when given).</summary>
    /// <exception cref="IOException">The file cannot be made.</exception>
    public ReplayRecorder(Engine engine, Recording header, string? path)
    {
        this.engine = engine;
        Path = path;
        if (path is not null) file = new StreamWriter(OutputFile.Create(path), new UTF8Encoding(false), 1 << 14);
        WriteHeader(header);
        screen = new Vector2(header.ScreenWidth, header.ScreenHeight);
        machineNetwork = header.MachineNetwork;
        var input = engine.Input;
        window = input.WindowSize;
        focused = input.WindowFocused;
        shown = input.WindowShown;
        fullscreen = input.Fullscreen;
        Flush();
    }

    /// <summary>The file written as the run goes, if any.</summary>
    public string? Path { get; }
    /// <summary>Steps recorded so far.</summary>
    public int Steps { get; private set; }
    /// <summary>Why the file stopped being written (the memory copy goes on), or null.</summary>
    public string? FileError { get; private set; }

    /// <summary>The header of a run about to start with this engine and these options, its preferences as they are now.</summary>
    public static Recording HeaderFor(Engine engine, HostOptions options, string host, bool playerClosesAds) => new()
    {
        Game = engine.App.DataFolder,
        Version = engine.App.Version,
        Host = host,
        Seed = engine.Seed,
        ScreenWidth = engine.Screen.Width,
        ScreenHeight = engine.Screen.Height,
        Level = options.Level,
        Ads = options.AdsProfile,
        Network = options.Network,
        MachineNetwork = options.Network is null ? engine.Device.MachineReachability : null,
        PlayerClosesAds = playerClosesAds,
        PrefInts = engine.Prefs.Ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value)).ToList(),
        PrefFloats = engine.Prefs.Floats.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => (p.Key, p.Value)).ToList(),
    };

    /// <summary>Start listening: call right before the first step.</summary>
    public void Start()
    {
        if (started) return;
        started = true;
        engine.Ui.Asked += OnAsked;
        engine.Ads.Choices.Pushed += OnAdChoice;
        engine.Device.ReachabilityOverridden += OnNetwork;
        engine.InputTaken += OnInputTaken;
        engine.FrameEnded += OnStepEnded;
        EngineReplays.SetRecorder(engine, this);
    }

    /// <summary>Between steps, a driver's doings belong to the next step.</summary>
    int Next => Steps + 1;

    void OnInputTaken()
    {
        int step = ++Steps;
        var input = engine.Input;
        var size = new Vector2(engine.Screen.Width, engine.Screen.Height);
        if (size != screen) Write(new ReplayEntry(step, ReplayOp.Screen) { At = screen = size });
        if (input.WindowFocused != focused) Write(new ReplayEntry(step, ReplayOp.Focus) { On = focused = input.WindowFocused });
        if (input.WindowShown != shown) Write(new ReplayEntry(step, ReplayOp.Shown) { On = shown = input.WindowShown });
        if (input.Fullscreen != fullscreen) Write(new ReplayEntry(step, ReplayOp.Fullscreen) { On = fullscreen = input.Fullscreen });
        if (input.WindowSize != window) Write(new ReplayEntry(step, ReplayOp.Window) { At = window = input.WindowSize });
        foreach (var k in allKeys)
        {
            bool down = input.IsKeyboardDown(k);
            if (down == keys[(int)k]) continue;
            keys[(int)k] = down;
            Write(new ReplayEntry(step, ReplayOp.Key) { Key = k, On = down });
        }
        foreach (var b in allButtons)
        {
            bool down = input.IsDown(b);
            if (down == pads[(int)b]) continue;
            pads[(int)b] = down;
            Write(new ReplayEntry(step, ReplayOp.Pad) { Button = b, On = down });
        }
        if (input.GamepadStick != stick) Write(new ReplayEntry(step, ReplayOp.Stick) { At = stick = input.GamepadStick });
        if (input.PointerPosition != pointer || input.PointerDown != pointerDown || input.PointerPresent != pointerPresent)
        {
            pointer = input.PointerPosition;
            pointerDown = input.PointerDown;
            pointerPresent = input.PointerPresent;
            Write(new ReplayEntry(step, ReplayOp.Pointer) { At = pointer, On = pointerDown, Present = pointerPresent });
        }
        if (file is not null && step % MarkEvery == 0) Write(new ReplayEntry(step, ReplayOp.Mark));
    }

    void OnStepEnded()
    {
        // the machine's own network as the step saw it (it holds for a step), when nothing pinned
        // it: the replay pins what this run saw, before the same step
        if (engine.Device.MachineSeen is { } seen && seen != machineNetwork)
            Write(new ReplayEntry(Steps, ReplayOp.Network) { Network = machineNetwork = seen });
        if (unflushed) Flush();
    }

    void OnAsked(string verb, string name, string? argument)
    {
        if (engine.Stepping) return;
        var op = verb switch { "click" => ReplayOp.Click, "press" => ReplayOp.Press, _ => ReplayOp.Release };
        Write(new ReplayEntry(Next, op) { Name = name, Argument = argument });
    }

    void OnAdChoice(AdPlayerChoice choice)
    {
        if (!engine.Stepping) Write(new ReplayEntry(Next, ReplayOp.Ad) { Choice = choice });
    }

    void OnNetwork(NetworkReachability? value)
    {
        // whatever the machine says after a pin is news again
        machineNetwork = null;
        if (!engine.Stepping) Write(new ReplayEntry(Next, ReplayOp.Network) { Network = value });
    }

    void Write(in ReplayEntry e)
    {
        ReplayCodec.Write(line, e);
        Put(line.Text);
    }

    void Put(ReadOnlySpan<char> text)
    {
        all.Append(text).Append('\n');
        if (file is null) return;
        try
        {
            file.Write(text);
            file.Write('\n');
            unflushed = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { FileFailed(e); }
    }

    void Flush()
    {
        unflushed = false;
        try { file?.Flush(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { FileFailed(e); }
    }

    void FileFailed(Exception e)
    {
        FileError = $"the recording {Path} could not be written on: {e.Message}";
        engine.Log.Error("Recording: " + FileError);
        try { file?.Dispose(); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        file = null;
    }

    void WriteHeader(Recording h)
    {
        void Header(Action<ReplayLine> words)
        {
            line.Clear();
            words(line);
            Put(line.Seal().Text);
        }
        Header(l => l.Word(Recording.Magic).Number(Recording.Format));
        Header(l => l.Word("game").Word(h.Game).Word(h.Version));
        Header(l => l.Word("host").Word(h.Host));
        Header(l => l.Word("seed").Number(h.Seed));
        Header(l => l.Word("screen").Number(h.ScreenWidth).Number(h.ScreenHeight));
        if (h.Level is int level) Header(l => l.Word("level").Number(level));
        if (h.Ads is string ads) Header(l => l.Word("ads").Word(ads));
        if (h.Network is string pinned) Header(l => l.Word("network").Word(pinned));
        else Header(l => l.Word("network").Word("machine").Word(ReplayCodec.NetworkWord(h.MachineNetwork)));
        Header(l => l.Word("ads-closed-by").Word(h.PlayerClosesAds ? "player" : "countdown"));
        foreach (var (key, value) in h.PrefInts) Header(l => l.Word("pref").Word("int").Word(key).Number(value));
        foreach (var (key, value) in h.PrefFloats) Header(l => l.Word("pref").Word("float").Word(key).Number(value));
        Header(l => l.Word("begin"));
    }

    /// <summary>"sha256:HEX" of the state snapshot now: how a recording says where its run ended.</summary>
    public static string StateHash(Engine engine) => StateHash(engine.Snapshot.ToJson());

    public static string StateHash(string snapshotJson) =>
        "sha256:" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(snapshotJson)));

    string EndLine(string state)
    {
        line.Clear().Number(Steps).Word("end").Word(state).Seal();
        return line.Text.ToString();
    }

    /// <summary>The recording of the run so far, ended here (F10, a failing random seed): it replays to the state now.</summary>
    public byte[] SoFar()
    {
        var text = all.ToString() + EndLine(StateHash(engine)) + "\n";
        return Encoding.UTF8.GetBytes(text);
    }

    /// <summary>Write the end (the steps run and the hash of the state now) and close the file; the reason when the file failed.</summary>
    public string? Finish(string? snapshotJson = null)
    {
        if (file is null) return FileError;
        var end = EndLine(StateHash(snapshotJson ?? engine.Snapshot.ToJson()));
        Put(end);
        Flush();
        Dispose();
        return FileError;
    }

    public void Dispose()
    {
        if (started)
        {
            engine.Ui.Asked -= OnAsked;
            engine.Ads.Choices.Pushed -= OnAdChoice;
            engine.Device.ReachabilityOverridden -= OnNetwork;
            engine.InputTaken -= OnInputTaken;
            engine.FrameEnded -= OnStepEnded;
        }
        try { file?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { FileError ??= $"the recording {Path} could not be closed: {e.Message}"; }
        file = null;
    }
}
