namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The one hook in the renderer for looking into its frames (the benchmark installs one); none
/// is installed in play, and then a frame does nothing beyond drawing. The renderer tells it
/// where each section of the frame ends and, when it asks, every mesh draw one by one.
/// </summary>
internal interface IDrawProbe
{
    /// <summary>A frame starts; <paramref name="sky"/> is the active scene's horizon colour.</summary>
    void FrameStarted(Raylib_cs.Color sky);

    /// <summary>What was drawn since the last mark (or the frame's start) belongs to <paramref name="section"/>.</summary>
    void Mark(DrawSection section);

    /// <summary>True while the probe wants this frame's mesh draws one by one: the batch is then left aside.</summary>
    bool WantsDraws { get; }

    /// <summary>A camera's pass starts, with its light and fog (only while <see cref="WantsDraws"/>).</summary>
    void Pass(in MeshPass pass);

    /// <summary>One mesh draw as the binding was handed it (only while <see cref="WantsDraws"/>).</summary>
    void Drawn(in MeshDraw draw);

    void FrameEnded();
}
