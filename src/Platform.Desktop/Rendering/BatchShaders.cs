using System.Numerics;

namespace FarmCart.Platform.Desktop.Rendering;

/// <summary>
/// The gathered batches' shaders, one per kind of run: with or without a picture, with
/// see-through texels or not, and fogged per pixel (the big ground pieces) or per vertex (props).
/// </summary>
internal sealed class BatchShaders : IDisposable
{
    // indexed by textured, cutout and big, as For reads them; an untextured run never cuts out
    readonly LitShader?[] shaders = new LitShader?[8];

    public BatchShaders()
    {
        foreach (bool big in new[] { false, true })
        {
            shaders[Index(true, false, big)] = LitShader.Batch(textured: true, cutout: false, fogPerPixel: big);
            shaders[Index(true, true, big)] = LitShader.Batch(textured: true, cutout: true, fogPerPixel: big);
            shaders[Index(false, false, big)] = LitShader.Batch(textured: false, cutout: false, fogPerPixel: big);
        }
    }

    static int Index(bool textured, bool cutout, bool big) => (textured ? 4 : 0) | (cutout ? 2 : 0) | (big ? 1 : 0);

    /// <summary>The shader of a run; a run of the blank picture is drawn untextured unless it cuts out.</summary>
    public LitShader For(bool textured, bool cutout, bool big) => shaders[Index(textured || cutout, cutout, big)]!;

    /// <summary>Light and fog of the scene and the eye, for every variant; once per camera.</summary>
    public void SetScene(Vector3 sunDirGl, Vector3 sunRgb, Vector3 ambientRgb, Vector4 fogRgbOn, Vector2 fogStartEnd, Vector3 viewPosGl)
    {
        foreach (var s in shaders) s?.SetScene(sunDirGl, sunRgb, ambientRgb, fogRgbOn, fogStartEnd, viewPosGl);
    }

    public void Dispose()
    {
        foreach (var s in shaders) s?.Dispose();
        Array.Clear(shaders);
    }
}
