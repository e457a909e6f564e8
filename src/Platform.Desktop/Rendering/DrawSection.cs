namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>The parts of a drawn frame, in the order the renderer draws them, as a probe hears them.</summary>
internal enum DrawSection
{
    /// <summary>The camera's clear: sky, solid colour or depth.</summary>
    Sky,
    /// <summary>The opaque mesh parts the camera may see, picked and queued.</summary>
    PartsPick,
    /// <summary>The queued parts sorted and placed into the batch.</summary>
    PartsPlace,
    /// <summary>The batch handed to the GL.</summary>
    PartsDraw,
    SeeThrough,
    Particles,
    Sprites,
    Hud,
    Ui,
}
