using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using FarmCart.Platform.Desktop.Rendering;

namespace FarmCart.Bench;

/// <summary>
/// The render benchmark's probe in the renderer: where a frame's drawing time goes, section by
/// section (wall time and the drawing thread's own processor time), and, for one frame while
/// armed, the mesh draws as the binding was handed them, per camera with its light and fog, so a
/// bare loop can draw the same list without the engine.
/// </summary>
internal sealed class DrawRecorder : IDrawProbe
{
    public sealed class CameraDraws
    {
        public required MeshPass Scene;
        public readonly List<MeshDraw> Items = new();
    }

    public readonly List<CameraDraws> Passes = new();
    public Color Clear;

    /// <summary>Record the next frame drawn.</summary>
    public bool Armed { get; set; }
    bool recording;

    public static readonly DrawSection[] Sections = Enum.GetValues<DrawSection>();
    /// <summary>Wall time in each section, summed over the frames since <see cref="ResetSections"/>.</summary>
    public readonly long[] SectionTicks = new long[Sections.Length];
    /// <summary>The drawing thread's own processor time in each section (ns): the rest of a section's time it waited.</summary>
    public readonly long[] SectionCpuNs = new long[Sections.Length];
    public int SectionFrames;
    long markTicks, markCpu;

    public bool WantsDraws => recording;

    public void FrameStarted(Color sky)
    {
        recording = Armed;
        if (recording)
        {
            Armed = false;
            Passes.Clear();
            Clear = sky;
        }
        markTicks = Stopwatch.GetTimestamp();
        markCpu = ThreadCpuNs();
    }

    public void Mark(DrawSection section)
    {
        // what the section handed the GL is drawn inside it, not in the next one
        Rlgl.DrawRenderBatchActive();
        long now = Stopwatch.GetTimestamp(), cpu = ThreadCpuNs();
        SectionTicks[(int)section] += now - markTicks;
        SectionCpuNs[(int)section] += cpu - markCpu;
        markTicks = now;
        markCpu = cpu;
    }

    public void Pass(in MeshPass pass) => Passes.Add(new CameraDraws { Scene = pass });

    public void Drawn(in MeshDraw draw) => Passes[^1].Items.Add(draw);

    public void FrameEnded()
    {
        recording = false;
        SectionFrames++;
    }

    public void ResetSections()
    {
        Array.Clear(SectionTicks);
        Array.Clear(SectionCpuNs);
        SectionFrames = 0;
    }

    // the thread's own processor clock: the process's total would mix in the GL's threads
    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec t);
    struct TimeSpec { public long Seconds, Nanoseconds; }
    const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    /// <summary>This thread's processor time so far, in ns (0 where the OS has no such clock).</summary>
    static long ThreadCpuNs()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        ClockGetTime(ThreadCpuClock, out var t);
        return t.Seconds * 1_000_000_000 + t.Nanoseconds;
    }
}
