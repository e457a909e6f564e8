using System.Diagnostics;
using System.Text.Json;

namespace FarmCart.Platform.Hosting;

/// <summary>
/// The figures of one run for <c>--stats FILE</c>: each frame's time (in the window a drawn
/// frame, however many steps it ran; headless a step), each step's engine time and managed bytes,
/// and in the window each drawn frame's mesh draw calls and vertices. The first
/// <see cref="WarmUpSteps"/> steps after every scene load are left out of the byte figures, since
/// a new scene fills its caches then, and the first <see cref="SettleMs"/> of real time after
/// every load are left out of the hitches, since a new scene's first frames build it. Recording
/// allocates only when its arrays grow.
/// </summary>
public sealed class RunStats
{
    public const int WarmUpSteps = 300;
    public const double SettleMs = 1000, HitchMs = 33, BadHitchMs = 50;

    readonly string host;
    float[] frameMs = new float[1024], updateMs = new float[1024];
    int[] drawCalls = new int[1024], vertices = new int[1024];
    int steps, frames, drawn, sinceLoad;
    int hitches, badHitches;
    // real time since the last scene load; a frame in which a load happened starts it again
    double settledMs;
    bool loadInFrame = true;
    long warmBytesMax, warmBytesTotal, warmSteps;
    double? firstFrameMs;

    /// <param name="host">"window" or "headless".</param>
    public RunStats(string host) => this.host = host;

    public int Steps => steps;
    public int DrawnFrames => drawn;

    /// <summary>
    /// A scene was loaded: the warm-up starts again with the next step. A load inside a step
    /// (they happen at its end) leaves that step to the scene before.
    /// </summary>
    public void SceneLoaded(bool duringStep)
    {
        sinceLoad = duringStep ? -1 : 0;
        loadInFrame = true;
    }

    public int Frames => frames;

    /// <summary>
    /// One frame of the loop and its whole time (in the window: input, steps, drawing and showing
    /// it, with the wait that holds the frame rate). A frame slower than <see cref="HitchMs"/> is a
    /// hitch unless it began within <see cref="SettleMs"/> of a scene load or a load happened in it.
    /// </summary>
    public void Frame(double wholeMs)
    {
        if (frames == frameMs.Length) Array.Resize(ref frameMs, frames * 2);
        frameMs[frames++] = (float)wholeMs;
        if (loadInFrame)
        {
            loadInFrame = false;
            settledMs = 0;
            return;
        }
        if (settledMs >= SettleMs)
        {
            if (wholeMs > HitchMs) hitches++;
            if (wholeMs > BadHitchMs) badHitches++;
        }
        settledMs += wholeMs;
    }

    /// <summary>One engine step: its time and the managed bytes it took.</summary>
    public void Step(double updateMsThisStep, long bytes)
    {
        if (steps == updateMs.Length) Array.Resize(ref updateMs, steps * 2);
        updateMs[steps] = (float)updateMsThisStep;
        steps++;
        if (sinceLoad++ >= WarmUpSteps)
        {
            warmSteps++;
            warmBytesTotal += bytes;
            warmBytesMax = Math.Max(warmBytesMax, bytes);
        }
        // the first step (headless) or first drawn frame (window) ends the start-up
        if (firstFrameMs is null && host != "window") firstFrameMs = SinceProcessStart();
    }

    /// <summary>A frame drawn in the window with this many mesh draw calls and vertices.</summary>
    public void Drawn(int calls, int vertexCount)
    {
        if (drawn == drawCalls.Length)
        {
            Array.Resize(ref drawCalls, drawn * 2);
            Array.Resize(ref vertices, drawn * 2);
        }
        drawCalls[drawn] = calls;
        vertices[drawn] = vertexCount;
        drawn++;
        firstFrameMs ??= SinceProcessStart();
    }

    static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    /// <summary>The most memory the process has held, in MB: the high-water mark where the system keeps one.</summary>
    public static double PeakRssMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim()) / 1024.0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    /// <summary>The figures as one JSON object.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("host", host);
            w.WriteNumber("steps", steps);
            w.WriteNumber("drawn_frames", drawn);
            w.WriteStartObject("frame_ms");
            Figure(w, "median", Percentile(frameMs, frames, 0.5));
            Figure(w, "p99", Percentile(frameMs, frames, 0.99));
            Figure(w, "max", Max(frameMs, frames));
            w.WriteEndObject();
            w.WriteStartObject("hitches");
            w.WriteNumber("over_33ms", hitches);
            w.WriteNumber("over_50ms", badHitches);
            w.WriteEndObject();
            w.WriteStartObject("update_ms");
            Figure(w, "median", Percentile(updateMs, steps, 0.5));
            Figure(w, "p99", Percentile(updateMs, steps, 0.99));
            w.WriteEndObject();
            w.WriteStartObject("bytes_per_step");
            if (warmSteps > 0)
            {
                w.WriteNumber("after_warmup_max", warmBytesMax);
                w.WriteNumber("after_warmup_mean", Math.Round((double)warmBytesTotal / warmSteps, 1));
            }
            else
            {
                // no step got past a warm-up
                w.WriteNull("after_warmup_max");
                w.WriteNull("after_warmup_mean");
            }
            w.WriteEndObject();
            w.WriteStartObject("draw_calls");
            Figure(w, "median", Percentile(drawCalls, drawn, 0.5));
            w.WriteEndObject();
            w.WriteStartObject("vertices");
            Figure(w, "median", Percentile(vertices, drawn, 0.5));
            w.WriteEndObject();
            w.WriteNumber("peak_rss_mb", Math.Round(PeakRssMb(), 1));
            Figure(w, "first_frame_ms", firstFrameMs);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void Figure(Utf8JsonWriter w, string name, double? value)
    {
        if (value is double v) w.WriteNumber(name, Math.Round(v, 3));
        else w.WriteNull(name);
    }

    /// <summary>Nearest-rank percentile of the first <paramref name="n"/> values; null when there are none.</summary>
    static double? Percentile<T>(T[] values, int n, double q) where T : struct, IConvertible
    {
        if (n == 0) return null;
        var sorted = new double[n];
        for (int i = 0; i < n; i++) sorted[i] = values[i].ToDouble(null);
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(q * n) - 1, 0, n - 1)];
    }

    static double? Max(float[] values, int n)
    {
        if (n == 0) return null;
        float m = values[0];
        for (int i = 1; i < n; i++) m = Math.Max(m, values[i]);
        return m;
    }

    /// <summary>Write the figures to a file; the reason when it cannot be written.</summary>
    public string? Write(string path)
    {
        try
        {
            OutputFile.Write(path, System.Text.Encoding.UTF8.GetBytes(ToJson() + "\n"));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the stats file {path}: {e.Message}";
        }
    }
}
