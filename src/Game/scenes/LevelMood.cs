using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Scenes;

/// <summary>
/// A level's own light and sky: when the level's root comes on, the scene's sky, fog, ambient
/// light and sun take the level's mood, so each level reads as a different hour on the farm.
/// </summary>
public sealed class LevelMood : Component
{
    public Color SkyTop, SkyHorizon, Ambient, Sun;
    public float SunPitch = 50, SunYaw = 35, SunIntensity = 1f;

    protected override void OnEnable()
    {
        var r = Owner.Scene.Render;
        r.SkyTop = SkyTop;
        r.SkyHorizon = SkyHorizon;
        r.FogColor = Color.Lerp(SkyHorizon, Color.White, 0.15f);
        r.Ambient = Ambient;
        var sun = Owner.Scene.FindIncludingInactive("Sun");
        if (sun?.GetComponent<Light>() is { } light)
        {
            light.Color = Sun;
            light.Intensity = SunIntensity;
            sun.Transform.EulerAngles = new System.Numerics.Vector3(SunPitch, SunYaw, 0);
        }
    }
}
