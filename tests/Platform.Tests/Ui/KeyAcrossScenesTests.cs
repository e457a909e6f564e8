/*
 * Runs a bare engine with two scenes made by one Build method, whose speed button reports the
 * scene's name when it goes down. The key is bound once on the engine and pressed in the first
 * scene, then the second scene is loaded while it stays down. The new button must report a press
 * of its own, with no new key event.
 */
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Platform.Tests.Ui;

/// <summary>A key held across a scene load keeps holding the button of the same name in the new scene.</summary>
public class KeyAcrossScenesTests
{
    [Fact]
    public void A_key_held_through_a_scene_load_holds_the_new_scenes_button()
    {
        using var engine = new Engine();
        void Build(Scene s)
        {
            var receiver = s.Create("GamePlay").AddComponent<Recorder>();
            var canvas = s.Create("canvas");
            canvas.AddComponent<Canvas>();
            var speed = s.Create("speed", canvas);
            speed.AddComponent<UiRect>(r => r.Size = new System.Numerics.Vector2(120, 120));
            speed.AddComponent<HoldButton>(h => h.Down = new Binding(receiver.Owner, "Say", s.Name));
        }
        engine.Scenes.Register("Gameplay", Build);
        engine.Scenes.Register("Replay", Build);
        engine.Scenes.LoadNow(0);
        engine.Ui.BindKey(Key.W, "speed");

        engine.Input.SetKey(Key.W, true);
        engine.Step(1 / 60f);
        // Fetched before the load, because after it the same Find gives the new scene's receiver.
        // Keeping the old one shows that it heard the press once and nothing later.
        var first = engine.Find("GamePlay")!.GetComponent<Recorder>()!;
        engine.Scenes.Load(1);
        engine.Step(1 / 60f);
        engine.Step(1 / 60f);

        Assert.Equal(new[] { "Say Gameplay" }, first.Heard);
        Assert.Equal(new[] { "Say Replay" }, engine.Find("GamePlay")!.GetComponent<Recorder>()!.Heard);
    }
}
