using System.Numerics;
using FarmCart.Platform.Core;

namespace FarmCart.Platform.Tests.Tweens;

/// <summary>An engine with one empty scene for tweens, clips and particles, stepped by hand in quarter seconds unless told otherwise.</summary>
internal sealed class MotionScene
{
    public Engine Engine { get; } = new();

    public MotionScene()
    {
        Engine.Scenes.Register("tweens", _ => { });
        Engine.Scenes.LoadNow(0);
    }

    public SceneObject Create(string name, Vector3 position = default, SceneObject? parent = null) =>
        Engine.Scenes.Active.Create(name, position, parent);

    /// <summary>Step frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float frame = 0.25f)
    {
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Engine.Step(frame);
    }
}

/// <summary>Records the operations sent to its object, with their arguments.</summary>
internal sealed class Receiver : Component
{
    public List<string> Calls { get; } = new();
    public void Arrived() => Calls.Add("Arrived");
    public void Counted(int n) => Calls.Add($"Counted:{n}");
}

internal static class Near
{
    public static void Equal(float expected, float actual, float tolerance = 1e-3f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
