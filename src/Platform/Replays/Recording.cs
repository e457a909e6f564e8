using System.Text;
using FarmCart.Platform.Prefs;

namespace FarmCart.Platform.Replays;

/// <summary>
/// A recorded run: what decides it besides input (the header: the game and its version, the
/// host, the seed, the screen, the options that change play, the preferences it began with),
/// then the input before each step, then how it ended (the step and a hash of the state
/// snapshot at the end). Read from a file by <see cref="Load"/>, written by <see cref="ReplayRecorder"/>.
/// </summary>
public sealed class Recording
{
    /// <summary>The first word of every recording, and the version of its layout.</summary>
    public const string Magic = "replay";
    public const int Format = 1;

    /// <summary>A recording larger than this is none of ours (an hour of busy play is a few MB).</summary>
    public const long MaxBytes = 256L << 20;

    public string Game { get; init; } = "";
    public string Version { get; init; } = "";
    /// <summary>"window" or "headless": where it was recorded (it plays back in either).</summary>
    public string Host { get; init; } = "headless";
    public int Seed { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public int? Level { get; init; }
    public string? Ads { get; init; }
    /// <summary>"online" or "offline" as <c>--network</c> gave it; null when the machine's network was read.</summary>
    public string? Network { get; init; }
    /// <summary>What the machine's own network said when the run began, when nothing pinned it (the replay starts pinned to it).</summary>
    public Devices.NetworkReachability? MachineNetwork { get; init; }
    /// <summary>The player closes full-screen ads (the window without a script); else they are watched to the end.</summary>
    public bool PlayerClosesAds { get; init; }
    public IReadOnlyList<(string Key, int Value)> PrefInts { get; init; } = [];
    public IReadOnlyList<(string Key, float Value)> PrefFloats { get; init; } = [];

    public IReadOnlyList<ReplayEntry> Entries { get; init; } = [];
    /// <summary>Steps the recorded run ran, when its end was written; null for a run cut off (killed) or cut short by damage.</summary>
    public int? EndStep { get; init; }
    /// <summary>"sha256:HEX" of the state snapshot when the recorded run ended.</summary>
    public string? EndState { get; init; }
    /// <summary>Why the body stops early ("line N: ..."), when a line is damaged; the steps before it play.</summary>
    public string? Damage { get; init; }
    /// <summary>The steps a replay runs: to the end, else to the last step the recording is whole for.</summary>
    public int PlayableSteps { get; init; }

    /// <summary>
    /// Read a recording. Throws <see cref="RecordingException"/> with one line when it cannot be
    /// played at all: missing, not a regular file, not a recording, another game or version, a
    /// damaged header. A damaged body is not thrown: <see cref="Damage"/> says where it stops.
    /// </summary>
    public static Recording Load(string path, string game, string version)
    {
        string text;
        try
        {
            switch (FileKind.Of(Path.GetFullPath(path)))
            {
                case EntryKind.Missing: throw new RecordingException($"no file {path}");
                case EntryKind.Folder: throw new RecordingException($"{path} is a folder, not a recording");
                case EntryKind.Other: throw new RecordingException($"{path} is not a regular file (a device, a pipe or a socket)");
            }
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            if (fs.Length > MaxBytes) throw new RecordingException($"{path} is larger than {MaxBytes >> 20} MB, too large to be a recording");
            using var reader = new StreamReader(fs, new UTF8Encoding(false, throwOnInvalidBytes: false));
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RecordingException($"cannot read {path}: {e.Message}");
        }
        return Parse(text, path, game, version);
    }

    public static Recording Parse(string text, string name, string game, string version)
    {
        var lines = text.Split('\n');
        int n = 0;
        RecordingException Bad(string why) => new($"{name} is not a recording this game can play: {why}");

        List<string>? Next()
        {
            while (n < lines.Length && lines[n].TrimEnd('\r').Length == 0) n++;
            if (n >= lines.Length) return null;
            return ReplayLine.Read(lines[n++].TrimEnd('\r'));
        }

        var first = Next();
        if (first is null || first.Count != 2 || first[0] != Magic) throw Bad("it does not begin as one");
        if (first[1] != Format.ToString(System.Globalization.CultureInfo.InvariantCulture))
            throw new RecordingException($"{name} is a recording in layout {first[1]}; this game reads layout {Format}");

        string? gotGame = null, gotVersion = null, host = "headless", ads = null, network = null;
        int seed = 0, width = 1280, height = 720;
        int? level = null;
        bool closes = false;
        Devices.NetworkReachability? machine = null;
        var ints = new List<(string, int)>();
        var floats = new List<(string, float)>();
        while (true)
        {
            int at = n + 1;
            var w = Next() ?? throw Bad($"line {at}: the header is damaged or cut off");
            if (w.Count == 1 && w[0] == "begin") break;
            string? why = w.Count < 2 ? "a header line without a value" : null;
            switch (why is null ? w[0] : "")
            {
                case "game" when w.Count == 3: gotGame = w[1]; gotVersion = w[2]; break;
                case "host" when w.Count == 2: host = w[1]; break;
                case "seed" when w.Count == 2 && ReplayLine.TryInt(w[1], out seed): break;
                case "screen" when w.Count == 3 && ReplayLine.TryInt(w[1], out width) && ReplayLine.TryInt(w[2], out height) && width > 0 && height > 0: break;
                case "level" when w.Count == 2 && ReplayLine.TryInt(w[1], out int l): level = l; break;
                case "ads" when w.Count == 2: ads = w[1]; break;
                case "network" when w.Count == 2 && w[1] is "online" or "offline": network = w[1]; break;
                case "network" when w.Count == 3 && w[1] == "machine" && ReplayCodec.NetworkValue(w[2], out var machineValue) && machineValue is not null: machine = machineValue; break;
                case "ads-closed-by" when w.Count == 2 && w[1] is "player" or "countdown": closes = w[1] == "player"; break;
                case "pref" when w.Count == 4 && w[1] == "int" && ReplayLine.TryInt(w[3], out int iv): ints.Add((w[2], iv)); break;
                case "pref" when w.Count == 4 && w[1] == "float" && ReplayLine.TryFloat(w[3], out float fv): floats.Add((w[2], fv)); break;
                default: throw Bad($"line {at}: {why ?? $"'{w[0]}' is not a header line this game knows"}");
            }
        }
        if (gotGame is null) throw Bad("it names no game");
        if (gotGame != game) throw new RecordingException($"{name} is a recording of {gotGame}, not of {game}");
        if (gotVersion != version) throw new RecordingException($"{name} was recorded by version {gotVersion}; this is version {version}, which may play it differently");

        var entries = new List<ReplayEntry>();
        int? endStep = null;
        string? endState = null, damage = null;
        int lastStep = 0;
        while (true)
        {
            int at = n + 1;
            bool more = false;
            for (int k = n; k < lines.Length; k++) if (lines[k].TrimEnd('\r').Length > 0) { more = true; break; }
            if (!more) break;
            var w = Next();
            if (endStep is not null) { damage = $"line {at}: more after the end"; endStep = null; endState = null; break; }
            if (w is null) { damage = $"line {at}: damaged (its checksum does not match)"; break; }
            if (w.Count == 3 && w[1] == "end" && ReplayLine.TryInt(w[0], out int end) && end >= lastStep && w[2].StartsWith("sha256:", StringComparison.Ordinal))
            {
                endStep = end;
                endState = w[2];
                continue;
            }
            var e = ReplayCodec.Parse(w, out var why);
            if (e is null) { damage = $"line {at}: {why}"; break; }
            if (e.Value.Step < lastStep) { damage = $"line {at}: step {e.Value.Step} comes after step {lastStep}"; break; }
            lastStep = e.Value.Step;
            entries.Add(e.Value);
        }

        int playable;
        if (endStep is int whole) playable = whole;
        else if (damage is not null)
        {
            // the damaged line may have belonged to the last step seen: play only the steps before it
            playable = Math.Max(0, lastStep - 1);
            entries.RemoveAll(e => e.Step > playable);
        }
        else playable = lastStep;

        return new Recording
        {
            Game = gotGame, Version = gotVersion!, Host = host, Seed = seed, ScreenWidth = width, ScreenHeight = height,
            Level = level, Ads = ads, Network = network, MachineNetwork = machine, PlayerClosesAds = closes, PrefInts = ints, PrefFloats = floats,
            Entries = entries, EndStep = endStep, EndState = endState, Damage = damage, PlayableSteps = playable,
        };
    }
}
