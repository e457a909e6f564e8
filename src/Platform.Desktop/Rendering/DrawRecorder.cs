using System.Numerics;
using Raylib_cs;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// For the benchmark: one frame's mesh draws as the binding was handed them (the piece, its
/// matrix, colour, picture and surface), per camera with its light and fog, so a bare loop can
/// draw the same list without the engine. Records only while armed, and for one frame.
/// </summary>
internal sealed class DrawRecorder
{
    public readonly record struct Item(PrimitiveShape Shape, float PixelRadius, int Piece, Matrix4x4 Matrix, Raylib_cs.Color Color, Texture? Picture, Vector4 Surface, bool Unlit, bool Mirrored, bool Translucent);

    public sealed class Pass
    {
        public Camera3D Camera;
        public double Near, Far;
        public Vector3 SunDirection, SunColor, Ambient, Eye;
        public Vector4 Fog;
        public Vector2 FogRange;
        public readonly List<Item> Items = new();
    }

    public readonly List<Pass> Passes = new();
    public Raylib_cs.Color Clear;

    /// <summary>Record the next frame drawn.</summary>
    public bool Armed { get; set; }
    internal bool Recording { get; private set; }

    internal void BeginFrame()
    {
        Recording = Armed;
        if (!Recording) return;
        Armed = false;
        Passes.Clear();
    }

    internal void EndFrame() => Recording = false;

    /// <summary>Where a frame's drawing time goes, summed over the frames since <see cref="ResetSections"/>.</summary>
    public static readonly string[] SectionNames = ["sky", "parts: pick", "parts: place", "parts: draw", "see-through", "particles", "sprites", "hud", "ui"];
    public readonly long[] SectionTicks = new long[SectionNames.Length];
    /// <summary>The drawing thread's own processor time in each section (ns): the rest of a section's time it waited.</summary>
    public readonly long[] SectionCpuNs = new long[SectionNames.Length];

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec t);
    struct TimeSpec { public long Seconds, Nanoseconds; }

    /// <summary>This thread's processor time so far, in ns (0 where the OS has no such clock).</summary>
    public static long ThreadCpuNs()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        ClockGetTime(3, out var t); // CLOCK_THREAD_CPUTIME_ID
        return t.Seconds * 1_000_000_000 + t.Nanoseconds;
    }
    public int SectionFrames;

    public void ResetSections()
    {
        Array.Clear(SectionTicks);
        Array.Clear(SectionCpuNs);
        SectionFrames = 0;
    }
}
