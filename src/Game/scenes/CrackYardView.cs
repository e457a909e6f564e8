using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Scenes;

/// <summary>
/// Reads the camera counter of <see cref="CamManager"/> on its camera and frames the yard to
/// match: 0 the whole yard, 1 close in over the flagstones, 2 a step back.
/// </summary>
public class CrackYardView : Component
{
    static readonly (float Size, Vector2 Centre)[] Views = { (5f, Vector2.Zero), (3.6f, new Vector2(0, -1.3f)), (5.8f, Vector2.Zero) };

    CamManager? counter;
    Camera? view;
    float depth;

    protected override void Start()
    {
        counter = GetComponent<CamManager>();
        view = GetComponent<Camera>();
        depth = Transform.Position.Z;
    }

    protected override void LateStep()
    {
        if (counter is null || view is null) return;
        var (size, centre) = Views[Math.Clamp(counter.cameraChangeCount, 0, Views.Length - 1)];
        view.OrthographicSize = size;
        Transform.Position = new Vector3(centre, depth);
    }
}
