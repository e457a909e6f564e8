using FarmCart.Game.Scenes.Art;
using System.Numerics;
using FarmCart.Game.Effects;
using FarmCart.Platform.Core;
using FarmCart.Platform.Particles;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes;

// The main menu's effects: Play pulses and the round buttons rock, high wisps of cloud scroll
// across the sky while the backdrop's clouds drift, a tractor works its way through the crops
// with its wheels turning, pollen hangs over the field and leaves come down from a tree.
public static partial class MainMenuScene
{
    static void BuildEffects(Scene scene)
    {
        EffectTarget(scene, "PlayButton").AddComponent<ScaleBtnEffect>();
        foreach (var name in new[] { "RateButton", "SettingsButton", "PrivacyButton", "ExitButton" })
            EffectTarget(scene, name).AddComponent<ButtonEffect>();

        SceneEffects.DriftClouds(scene, -160, 160);
        SkyBand(scene);
        Tractor(scene);
    }

    static SceneObject EffectTarget(Scene scene, string name) =>
        scene.FindIncludingInactive(name) ?? throw new InvalidOperationException($"the main menu has no '{name}'");

    /// <summary>A band of wisps high over the farm, facing the menu's camera, and the two effects it sets going.</summary>
    static void SkyBand(Scene scene)
    {
        var band = scene.Create("MenuSkyBand", new Vector3(-37, 36, 74));
        band.Transform.EulerAngles = new Vector3(0, -27.5f, 0);
        band.Transform.LocalScale = new Vector3(230, 22, 1);
        band.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = Mesh.Primitive(PrimitiveShape.Quad);
            r.Material = new Material(Color.White, EffectsArt.CloudBand()) { Unlit = true, TextureScale = new Vector2(3, 1), Name = "MenuSkyBand" };
            r.CastShadows = false;
        });

        // pollen over the crops, and leaves off the tree by the pond
        scene.Create("collision", new Vector3(20, 1.2f, 16)).AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true; p.Rate = 10; p.Lifetime = 4; p.Speed = 0.5f; p.Spread = 70; p.GravityPull = new Vector3(-0.3f, 0.05f, 0);
            p.Size = 0.1f; p.StartColor = new Color(1f, 0.95f, 0.6f, 0.9f); p.EndColor = new Color(1f, 0.95f, 0.6f, 0); p.Seed = 7;
        });
        scene.Create("partical1", new Vector3(-20, 5.5f, 4)).AddComponent<ParticleEffect>(p =>
        {
            p.Loop = true; p.Rate = 1.5f; p.Lifetime = 6; p.Speed = 0.4f; p.Spread = 50; p.GravityPull = new Vector3(0.4f, -0.6f, 0);
            p.Size = 0.25f; p.StartColor = new Color(0.85f, 0.55f, 0.15f); p.EndColor = new Color(0.55f, 0.60f, 0.15f, 0); p.Seed = 9;
        });
        band.AddComponent<bgScrollling>(b => b.speed = 0.01f);
    }

    /// <summary>
    /// The tractor comes in from the right behind the crops, drives left through them and goes
    /// out of sight behind the barn, then comes round again.
    /// </summary>
    static void Tractor(Scene scene)
    {
        // the drift goes along its own -x; the tractor inside faces that way
        var mover = scene.Create("MenuTractorPath", new Vector3(20, 0, 24));
        mover.AddComponent<ScrollScript>(s => s.speed = new Vector2(1.8f, 0));
        mover.AddComponent<DriftLoop>(d => { d.left = -9; d.right = 32; });
        var tractor = scene.Create("MenuTractor", Vector3.Zero, mover);
        tractor.Transform.LocalEulerAngles = new Vector3(0, -90, 0);
        EffectsArt.TractorBody().AddTo(tractor);
        (Vector3 At, float Radius, float Width)[] wheels =
        {
            (new(-0.7f, 0.72f, -0.55f), 0.72f, 0.35f), (new(0.7f, 0.72f, -0.55f), 0.72f, 0.35f),
            (new(-0.55f, 0.42f, 1.0f), 0.42f, 0.22f), (new(0.55f, 0.42f, 1.0f), 0.42f, 0.22f),
        };
        foreach (var (at, radius, width) in wheels)
        {
            var wheel = scene.Create("MenuTractorWheel", at, tractor);
            EffectsArt.TractorWheel(radius, width).AddTo(wheel);
            wheel.AddComponent<TyreRotation>();
        }
    }
}
