using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Vehicles;

/// <summary>
/// The driving camera: follows a target from behind and above, smoothly. After the frame's
/// movement (late step) it heads for <see cref="Distance"/> behind the target (along its forward
/// laid flat) and <see cref="Height"/> above it, and looks at the target raised by
/// <see cref="LookHeight"/>. It jumps straight there on its first frame, when it comes back on,
/// and whenever it is given another target, so a level start or a switch of vehicles never shows a
/// sweep across the map.
/// </summary>
public sealed class DrivingCamera : Component
{
    SceneObject? following;

    public SceneObject? Target { get; set; }
    public float Distance { get; set; } = 9f;
    public float Height { get; set; } = 4.5f;
    public float LookHeight { get; set; } = 1.2f;
    /// <summary>How fast it catches up (1/s); 0 snaps.</summary>
    public float Damping { get; set; } = 4f;

    protected internal override void OnEnable() => following = null;

    protected internal override void LateStep()
    {
        var target = Target;
        if (!SceneObject.Exists(target)) { following = null; return; }
        var t = target!.Transform;
        var desired = t.Position - Behind(t.Forward) * Distance + Axes.Up * Height;

        bool snap = following != target || Damping <= 0;
        following = target;
        if (snap) Transform.Position = desired;
        else
        {
            float k = 1f - MathF.Exp(-Damping * Time.Delta);
            Transform.Position = Vector3.Lerp(Transform.Position, desired, k);
        }
        Transform.LookAt(t.Position + Axes.Up * LookHeight);
    }

    /// <summary>The target's forward on the ground plane, so a vehicle tipping on a bump does not swing the camera up and down.</summary>
    static Vector3 Behind(Vector3 forward)
    {
        var flat = new Vector3(forward.X, 0, forward.Z);
        return flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) : Vector3.UnitZ;
    }
}
