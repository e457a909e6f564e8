using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Rendering;

namespace FarmCart.Platform.Ui;

// Presses that no widget or 2D button took go to the nearest collider under the pointer.
public sealed partial class PointerRouter
{
    /// <summary>
    /// The collider hit by a ray through the point from the topmost camera that sees it: cameras
    /// are tried from the highest depth down, and within one camera the nearest hit wins.
    /// </summary>
    PointerTarget ColliderAt(Vector2 p)
    {
        var colliders = engine.Registry.Of<Collider>();
        var colliders2D = engine.Registry.Of<Collider2D>();
        if (colliders.Count == 0 && colliders2D.Count == 0) return PointerTarget.None;

        rayCameras.Clear();
        var live = engine.Registry.Of<Camera>();
        for (int i = 0; i < live.Count; i++)
        {
            var cam = (Camera)live[i];
            int at = rayCameras.Count;
            while (at > 0 && rayCameras[at - 1].Depth < cam.Depth) at--;
            rayCameras.Insert(at, cam);
        }

        float w = engine.Screen.Width, h = engine.Screen.Height;
        for (int ci = 0; ci < rayCameras.Count; ci++)
        {
            var cam = rayCameras[ci];
            var ray = cam.ScreenPointToRay(p, w, h);
            float best = cam.Far;
            Component? hit = null;
            for (int i = 0; i < colliders.Count; i++)
            {
                var c = (Collider)colliders[i];
                if (cam.Sees(c.Owner.Layer) && PointerHits.Hit(c, ray, out float d) && d <= best) { best = d; hit = c; }
            }
            for (int i = 0; i < colliders2D.Count; i++)
            {
                var c = (Collider2D)colliders2D[i];
                if (cam.Sees(c.Owner.Layer) && PointerHits.Hit(c, ray, out float d) && d <= best) { best = d; hit = c; }
            }
            if (hit is not null) return new PointerTarget(PointerTargetKind.Collider, hit);
        }
        return PointerTarget.None;
    }
}
