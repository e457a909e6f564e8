using System.Diagnostics;
using System.Text.Json;
using FarmCart.Platform.Routines;
using FarmCart.Platform.Ui;

namespace FarmCart.PrefsWriter;

/// <summary>
/// One round of the kill check: start the writer on a preferences file, let it write for a
/// while, SIGKILL it, then read the file as it was left. Shared by the kill test and the soak.
/// </summary>
public static class KillRound
{
    public const string CounterKey = "counter", ShadowKey = "counterShadow";

    /// <summary>The float written with each counter value (a third: no short decimal form, so it tests exact round trips).</summary>
    public static float Shadow(int i) => i / 3f;

    /// <param name="Start">The counter the writer found when it opened the file.</param>
    /// <param name="LastReported">The last value the writer said was written before it died.</param>
    /// <param name="Problem">Why the file as left is wrong, or null when it is right.</param>
    public sealed record Outcome(int Start, int LastReported, int FileCounter, string? Problem);

    static string WriterDll => typeof(KillRound).Assembly.Location;

    public static Outcome Run(string prefsPath, string mode, int killAfterMs)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(WriterDll);
        info.ArgumentList.Add(prefsPath);
        info.ArgumentList.Add(mode);

        int start = -1, last = -1;
        var logLines = new List<string>();
        using var firstWrite = new ManualResetEventSlim();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("the writer did not start");
        var stderr = process.StandardError.ReadToEndAsync();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("log ", StringComparison.Ordinal)) logLines.Add(line[4..]);
                else if (line.StartsWith("start ", StringComparison.Ordinal)) start = int.Parse(line[6..]);
                else { last = int.Parse(line); firstWrite.Set(); }
            }
        });

        bool wrote = firstWrite.Wait(TimeSpan.FromSeconds(60));
        if (wrote) Thread.Sleep(killAfterMs);
        process.Kill(); // SIGKILL: no handler, no flush, no finaliser runs
        process.WaitForExit();
        reader.Wait(); // the pipe drains: every line printed before the kill is read
        if (!wrote) return new(start, last, -1, "the writer reported no write: " + stderr.Result);
        if (logLines.Count > 0) return new(start, last, -1, "opening the file after the last kill warned: " + string.Join(" | ", logLines));
        return Check(prefsPath, mode, start, last);
    }

    static Outcome Check(string path, string mode, int start, int last)
    {
        Outcome Bad(int counter, string why) => new(start, last, counter, why);
        if (!File.Exists(path)) return Bad(-1, "the file is missing");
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
        bool shadowOk = shadow.Equals(Shadow(counter)) || (mode == "direct" && shadow.Equals(Shadow(counter - 1)));
        if (!shadowOk) return Bad(counter, $"the float beside counter {counter} is {shadow:R}");
        return new(start, last, counter, null);
    }
}
