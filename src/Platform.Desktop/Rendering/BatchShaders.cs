using System.Numerics;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The gathered batches' shaders, one per kind of run: with or without a picture, with
/// see-through texels or not, and by the fog the run lies in (see <see cref="FogBand"/>).
/// </summary>
internal sealed class BatchShaders : IDisposable
{
    readonly LitShader plain, plainPerPixel, textured, texturedPerPixel, texturedClear, cutout, cutoutPerPixel;
    readonly LitShader[] all;

    public BatchShaders()
    {
        plain = LitShader.Batch(textured: false, cutout: false, FogBand.PerVertex);
        plainPerPixel = LitShader.Batch(textured: false, cutout: false, FogBand.PerPixel);
        textured = LitShader.Batch(textured: true, cutout: false, FogBand.PerVertex);
        texturedPerPixel = LitShader.Batch(textured: true, cutout: false, FogBand.PerPixel);
        texturedClear = LitShader.Batch(textured: true, cutout: false, FogBand.None);
        cutout = LitShader.Batch(textured: true, cutout: true, FogBand.PerVertex);
        cutoutPerPixel = LitShader.Batch(textured: true, cutout: true, FogBand.PerPixel);
        all = [plain, plainPerPixel, textured, texturedPerPixel, texturedClear, cutout, cutoutPerPixel];
    }

    /// <summary>
    /// The shader of a run; a run of the blank picture is drawn untextured unless it cuts out.
    /// Where no fog reaches, and where it covers all, the per-vertex shaders give the same pixels:
    /// fog nothing (or everything) at every corner is the same in every pixel between them.
    /// </summary>
    public LitShader For(bool isTextured, bool isCutout, FogBand fog)
    {
        if (isCutout) return fog == FogBand.PerPixel ? cutoutPerPixel : cutout;
        if (fog == FogBand.Full || !isTextured) return fog == FogBand.PerPixel ? plainPerPixel : plain;
        return fog switch { FogBand.PerPixel => texturedPerPixel, FogBand.None => texturedClear, _ => textured };
    }

    /// <summary>Light and fog of the scene and the eye, for every variant; once per camera.</summary>
    public void SetScene(Vector3 sunDirGl, Vector3 sunRgb, Vector3 ambientRgb, Vector4 fogRgbOn, Vector2 fogStartEnd, Vector3 viewPosGl)
    {
        foreach (var s in all) s.SetScene(sunDirGl, sunRgb, ambientRgb, fogRgbOn, fogStartEnd, viewPosGl);
    }

    public void Dispose()
    {
        foreach (var s in all) s.Dispose();
    }
}
