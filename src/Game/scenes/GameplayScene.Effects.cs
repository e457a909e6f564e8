using FarmCart.Game.Effects;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Scenes;

// The field's effects: the windmill turns, the guidance arrow breathes, the mission panel's OK
// pulses, and the loading panel gets its spinner.
public static partial class GameplayScene
{
    static void BuildEffects(GameplayBuild b)
    {
        EffectTarget(b, "Sails").AddComponent<LoopRotate>();
        EffectTarget(b, "MyArrow").AddComponent<ArrowEffect>();
        EffectTarget(b, "okbtn").AddComponent<ScaleBtnEffect>();
        SceneEffects.LoadingSpinner(b.Scene, EffectTarget(b, "LoadingPanel"), new System.Numerics.Vector2(0.5f, 0.62f));
    }

    static SceneObject EffectTarget(GameplayBuild b, string name) =>
        b.Find(name) ?? throw new System.InvalidOperationException($"the field has no '{name}'");
}
