using System.Diagnostics;
using System.Text.Json;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.PrefsWriter;

/// <summary>
/// One round of the kill check: start the writer on a preferences file, let it write, SIGKILL
/// it at a chosen point, then read the file as it was left. Shared by the kill test and the soak.
/// </summary>
public static class KillRound
{
    public const string CounterKey = "counter", ShadowKey = "counterShadow";

    /// <summary>The float written with each counter value (a third: no short decimal form, so it tests exact round trips).</summary>
    public static float Shadow(int i) => i / 3f;

    /// <summary>
    /// Where a round dies. Without a stage the test kills the writer once it has printed
    /// <paramref name="Count"/> values; with one, the writer kills itself the Count-th time a
    /// save reaches that stage (TempCreated, TempFlushed, Replaced, Saved).
    /// </summary>
    public readonly record struct KillPoint(int Count, string? Stage = null)
    {
        public override string ToString() => Stage is null ? $"after {Count} values" : $"at save {Count} reaching {Stage}";
    }

    /// <param name="Start">The counter the writer found when it opened the file.</param>
    /// <param name="LastReported">The last value the writer said was written before it died.</param>
    /// <param name="Problem">Why the file as left is wrong, or null when it is right.</param>
    public sealed record Outcome(int Start, int LastReported, int FileCounter, string? Problem);

    static string WriterDll => typeof(KillRound).Assembly.Location;

    /// <summary>Run the writer to its end (the "twice" mode); its output lines, and its exit code.</summary>
    public static (int Code, List<string> Lines) RunToEnd(string prefsPath, string mode, IEnumerable<string>? wrapper = null)
    {
        var info = StartInfo(prefsPath, mode, wrapper);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the writer did not start");
        var stderr = process.StandardError.ReadToEndAsync();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line) lines.Add(line);
        process.WaitForExit();
        if (stderr.Result.Length > 0) lines.Add("stderr " + stderr.Result.Trim());
        return (process.ExitCode, lines);
    }

    static ProcessStartInfo StartInfo(string prefsPath, string mode, IEnumerable<string>? wrapper)
    {
        var command = new List<string>(wrapper ?? []) { "dotnet", WriterDll, prefsPath, mode };
        var info = new ProcessStartInfo(command[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in command.Skip(1)) info.ArgumentList.Add(a);
        return info;
    }

    public static Outcome Run(string prefsPath, string mode, KillPoint kill)
    {
        var info = StartInfo(prefsPath, mode, null);
        if (kill.Stage is string stage)
        {
            info.ArgumentList.Add(stage);
            info.ArgumentList.Add(kill.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        int start = -1, last = -1, values = 0;
        float startShadow = float.NaN;
        var logLines = new List<string>();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the writer did not start");
        var stderr = process.StandardError.ReadToEndAsync();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("log ", StringComparison.Ordinal)) logLines.Add(line[4..]);
                else if (line.StartsWith("start ", StringComparison.Ordinal))
                {
                    var parts = line.Split(' ');
                    start = int.Parse(parts[1]);
                    startShadow = BitConverter.Int32BitsToSingle(int.Parse(parts[2]));
                }
                else
                {
                    last = int.Parse(line);
                    // SIGKILL: no handler, no flush, no finaliser runs
                    if (++values == kill.Count && kill.Stage is null) process.Kill();
                }
            }
        });

        // a writer that stops itself, or is stopped by the reader, ends well within this; one that
        // hangs is a fault of its own, not a slow machine
        bool ended = process.WaitForExit(TimeSpan.FromMinutes(2));
        if (!ended) process.Kill();
        process.WaitForExit();
        reader.Wait(); // the pipe drains: every line printed before the kill is read
        if (!ended) return new(start, last, -1, $"the writer did not die {kill}: " + stderr.Result);
        if (kill.Stage is null && values < kill.Count) return new(start, last, -1, $"the writer ended after {values} values: " + stderr.Result);
        if (logLines.Count > 0) return new(start, last, -1, "opening the file after the last kill warned: " + string.Join(" | ", logLines));
        return Check(prefsPath, mode, start, startShadow, last);
    }

    static Outcome Check(string path, string mode, int start, float startShadow, int last)
    {
        Outcome Bad(int counter, string why) => new(start, last, counter, why);
        int leftovers = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".tmp-*").Length;
        if (leftovers > 1) return Bad(-1, $"{leftovers} temporary files left beside the file (one save runs at a time)");
        // a writer that died in its first save reported nothing beyond what it started from
        if (last < 0) last = start;
        if (!File.Exists(path)) return last == 0 ? new(start, last, 0, null) : Bad(-1, "the file is missing");
        int counter;
        float shadow;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            counter = doc.RootElement.GetProperty("ints").GetProperty(CounterKey).GetInt32();
            // before the first float write of a fresh file there is no shadow yet: it reads as Shadow(0)
            shadow = doc.RootElement.GetProperty("floats").TryGetProperty(ShadowKey, out var s)
                ? (s.ValueKind == JsonValueKind.Number ? s.GetSingle() : float.NaN)
                : Shadow(0);
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return Bad(-1, "the file does not parse: " + e.Message);
        }
        // the writer prints a value only after its write returned, and writes the next only after printing
        if (counter < last) return Bad(counter, $"lost a write: the file holds {counter}, {last} was reported written");
        if (counter > last + 1) return Bad(counter, $"the file holds {counter}, beyond the {last} reported");
        // a frame saves counter and shadow together; direct writes save them one after the other
        bool shadowOk = shadow.Equals(Shadow(counter))
            || (mode == "direct" && (shadow.Equals(Shadow(counter - 1))
                // died in its first save: the float is still the one it found
                || (counter == start + 1 && shadow.Equals(startShadow))));
        if (!shadowOk) return Bad(counter, $"the float beside counter {counter} is {shadow:R}");
        return new(start, last, counter, null);
    }
}
