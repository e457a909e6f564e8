using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;

namespace FarmCart.Game.Scenes;

/// <summary>
/// Reads the camera counter of <see cref="CamManager"/> on its camera and frames the yard to
/// match: 0 the whole yard, 1 close in over the flagstones, 2 a step back. The yard's board (the
/// back button, the count of cracks) keeps its place and size on the screen in every view, and
/// the close-up shows its own way back to the whole yard, which Escape presses too.
/// </summary>
public class CrackYardView : Component
{
    static readonly (float Size, Vector2 Centre)[] Views = { (5f, Vector2.Zero), (3.6f, new Vector2(0, -1.3f)), (5.8f, Vector2.Zero) };
    public const int CloseUp = 1;

    /// <summary>Objects that stay where they are on the screen whatever the view (placed for the whole yard).</summary>
    public SceneObject[] Board = [];
    /// <summary>The close-up's button back to the whole yard (placed for the whole yard).</summary>
    public SceneObject? WholeYard;

    CamManager? counter;
    Camera? view;
    float depth;
    (SceneObject Item, Vector3 At, Vector3 Scale)[] placed = [];

    protected override void Start()
    {
        counter = GetComponent<CamManager>();
        view = GetComponent<Camera>();
        depth = Transform.Position.Z;
        var items = WholeYard is null ? Board : [.. Board, WholeYard];
        placed = items.Select(o => (o, o.Transform.Position, o.Transform.LocalScale)).ToArray();
    }

    protected override void LateStep()
    {
        if (counter is null || view is null) return;
        int shown = Math.Clamp(counter.cameraChangeCount, 0, Views.Length - 1);
        var (size, centre) = Views[shown];
        view.OrthographicSize = size;
        Transform.Position = new Vector3(centre, depth);

        float k = size / Views[0].Size;
        foreach (var (item, at, scale) in placed)
        {
            if (!SceneObject.Exists(item)) continue;
            item.Transform.Position = new Vector3(centre + new Vector2(at.X, at.Y) * k, at.Z);
            item.Transform.LocalScale = new Vector3(scale.X * k, scale.Y * k, scale.Z);
        }
        WholeYard?.SetActive(shown == CloseUp);
    }

    /// <summary>The close-up's way back: the whole yard again.</summary>
    public void ShowWholeYard()
    {
        if (counter is not null) counter.cameraChangeCount = 0;
    }
}
