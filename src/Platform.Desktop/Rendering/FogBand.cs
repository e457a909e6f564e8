namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>How the pixels of a gathered run take the scene's fog.</summary>
internal enum FogBand
{
    /// <summary>Worked out at the corners and carried across: props, whose triangles are a few pixels across.</summary>
    PerVertex,
    /// <summary>Nearer than the fog starts everywhere: no fog at all.</summary>
    None,
    /// <summary>Worked out in every pixel from its distance: big pieces the fog's edge crosses.</summary>
    PerPixel,
    /// <summary>Beyond the fog's end everywhere: the fog's colour alone, no picture or light.</summary>
    Full,
}
