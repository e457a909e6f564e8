using FarmCart.Platform;

namespace FarmCart.Game;

// The field's effects: the windmill turns, the guidance arrow breathes, the mission panel's OK
// pulses, and the loading panel gets its spinner.
public static partial class GameplayScene
{
    static partial void AddEffects(GameplayBuild b)
    {
        Get(b, "Sails").AddComponent<LoopRotate>();
        Get(b, "MyArrow").AddComponent<ArrowEffect>();
        Get(b, "okbtn").AddComponent<ScaleBtnEffect>();
        SceneEffects.LoadingSpinner(b.Scene, Get(b, "LoadingPanel"), new System.Numerics.Vector2(0.5f, 0.62f));
    }

    static SceneObject Get(GameplayBuild b, string name) =>
        b.Find(name) ?? throw new System.InvalidOperationException($"the field has no '{name}'");
}
