using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Frontend;

/// <summary>The menu camera drifts slowly from side to side, always looking at the farm, so the screen never sits dead still.</summary>
public class CameraSway : Component
{
    public Vector3 Target;
    public float Amplitude = 1.8f;
    public float Period = 26f;
    Vector3 origin;
    float t;

    protected override void Start() => origin = Transform.Position;

    protected override void Step()
    {
        t += Time.Delta;
        float a = MathF.PI * 2 * t / Period;
        Transform.Position = origin + new Vector3(MathF.Sin(a) * Amplitude, MathF.Sin(a * 1.37f) * 0.25f, MathF.Cos(a) * Amplitude * 0.3f);
        Transform.LookAt(Target);
    }
}
