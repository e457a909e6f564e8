using System.Numerics;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Tests.Effects;

/// <summary>
/// A small scene of the test's own for the effects, on a 1280x720 window (the UI's reference
/// size) unless told otherwise. The build action runs inside the scene build, so wakes and
/// enables come after it, as in the game. The stage leaves the game's statics alone: a test of
/// an effect that keeps one resets them itself.
/// </summary>
internal sealed class EffectStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public EffectStage(Action<Scene> build, int width = 1280, int height = 720)
    {
        Engine = new Engine(new EngineOptions { ScreenWidth = width, ScreenHeight = height });
        Engine.Scenes.Register("stage", build);
        Engine.Scenes.LoadNow(0);
    }

    public Engine Engine { get; }
    public Scene Scene => Engine.Scenes.Active;

    public SceneObject Get(string name) => Scene.FindIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"no object '{name}'");

    public EffectStage Frames(int n, float frame = Frame)
    {
        for (int i = 0; i < n; i++) Engine.Step(frame);
        return this;
    }

    public EffectStage Seconds(float s) => Frames((int)MathF.Round(s / Frame));

    /// <summary>The 2D layer's camera: x = 0 is the screen centre and 5 units reach the top edge (72 px a unit).</summary>
    public static Camera SpriteCamera(Scene scene)
    {
        var o = scene.Create("Main Camera", new Vector3(0, 0, -10));
        o.Tag = "MainCamera";
        return o.AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5;
            c.CullingMask = Layers.SpritesMask;
        });
    }

    public void Dispose() => Engine.Dispose();
}

internal static class Near
{
    public static void Equal(float expected, float actual, float tolerance = 1e-3f, string? what = null) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"{what}expected {expected}, got {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Angles that name the same direction (a read-back angle lies in [0, 360)).</summary>
    public static void SameAngle(float expected, float actual, float tolerance = 1e-2f, string? what = null) =>
        Assert.True(MathF.Abs(MathUtil.WrapSigned(expected - actual)) <= tolerance, $"{what}expected {expected}° (mod 360), got {actual}°");
}
