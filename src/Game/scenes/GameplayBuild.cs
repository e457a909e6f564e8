using System.Numerics;
using FarmCart.Game.Core;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Hud;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Scenes;

/// <summary>
/// What the gameplay scene's builders share: the scene, the main objects, and small helpers to
/// make objects. Later builders (dialogs, hazards, reward panels) reach the scene through it.
/// </summary>
public sealed class GameplayBuild
{
    internal GameplayBuild(Scene scene) { Scene = scene; }

    public Scene Scene { get; }
    public Engine Engine => Scene.Engine;
    /// <summary>The player's choice to walk " Vardock" with the on-screen joystick as well.</summary>
    public bool JoystickCart { get; init; }

    /// <summary>"GamePlay", the object of the controller.</summary>
    public SceneObject GamePlay { get; internal set; } = null!;
    public GameController Controller { get; internal set; } = null!;
    /// <summary>One root per level of the table, "Level1" at index 0; each root stands on its level's goal.</summary>
    public SceneObject[] LevelRoots { get; } = new SceneObject[LevelTable.Count];
    /// <summary>
    /// "Level1Scenery" … "Level8Scenery", index 0 to 7: each level's track, marks, signs and props,
    /// beside its root and at the same place, shown while that level is the current one, so a root
    /// put away at the goal leaves them standing.
    /// </summary>
    public SceneObject[] SceneryRoots { get; } = new SceneObject[8];
    /// <summary>Root of the shared farm scenery (seen in every level).</summary>
    public SceneObject Farm { get; internal set; } = null!;
    /// <summary>The big cart "vardock1".</summary>
    public SceneObject Cart1 { get; internal set; } = null!;
    /// <summary>The small cart " Vardock".</summary>
    public SceneObject Cart2 { get; internal set; } = null!;
    /// <summary>"VemraMainCamera", the driving camera.</summary>
    public SceneObject MainCamera { get; internal set; } = null!;
    /// <summary>"CameraLevel1" … "CameraLevel7", index 0 to 6, for the closing scenes.</summary>
    public SceneObject[] LevelCameras { get; } = new SceneObject[7];

    /// <summary>
    /// Parent of the panels that slide along their local x (mission panel, dialogs, "BeforeComplete"):
    /// seen by "pleskCamera", scaled so that local x 0 is the screen's centre and a panel up to
    /// 8 local units wide is wholly off-screen at |x| ≥ 8. Give panels a local z between 20 and 60.
    /// </summary>
    public SceneObject Panels { get; internal set; } = null!;
    /// <summary>Parent of the fixed 2D controls (walking buttons, clock, labels); 1 unit = 80 pixels at 1280x720.</summary>
    public SceneObject Controls2D { get; internal set; } = null!;
    /// <summary>The "HUD" overlay (hidden while a reward offer is open); carries the HUD markers.</summary>
    public SceneObject HUD { get; internal set; } = null!;
    /// <summary>The UI toolkit layer: its widgets take the pointer only while the "OrvuCamera" component is on.</summary>
    public Canvas ToolkitCanvas { get; internal set; } = null!;
    /// <summary>A screen overlay above the toolkit layer whose widgets always take the pointer.</summary>
    public Canvas Overlay { get; internal set; } = null!;

    public SceneObject LevelRoot(int level) => LevelRoots[level - 1];
    public SceneObject SceneryRoot(int level) => SceneryRoots[level - 1];

    /// <summary>Any object made so far, active or not.</summary>
    public SceneObject? Find(string name) => Scene.FindIncludingInactive(name);

    public SceneObject Create(string name, SceneObject? parent, Vector3 localPosition = default, bool active = true) =>
        Scene.Create(name, localPosition, parent, active);

    /// <summary>An object of the 2D sprite layer.</summary>
    public SceneObject Create2D(string name, SceneObject parent, Vector3 localPosition, bool active = true)
    {
        var o = Scene.Create(name, localPosition, parent, active);
        o.Layer = Layers.Sprites;
        return o;
    }

    /// <summary>A sprite of the 2D layer showing one picture.</summary>
    public Sprite2D Sprite(string name, SceneObject parent, Vector3 localPosition, Texture picture, Vector2 size, int order)
    {
        var o = Create2D(name, parent, localPosition);
        var collection = new SpriteCollection(name);
        collection.Add(picture.Name, picture);
        var s = o.AddComponent<Sprite2D>(s => { s.Collection = collection; s.Size = size; s.Order = order; });
        s.SetSprite(picture.Name);
        return s;
    }

    /// <summary>A screen widget's object with its rectangle (reference pixels, y down, from the anchor).</summary>
    public SceneObject CreateUi(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, bool active = true)
    {
        var o = Scene.Create(name, parent, active);
        o.AddComponent<UiRect>(r => { r.AnchorMin = anchor; r.AnchorMax = anchor; r.Pivot = new Vector2(0.5f, 0.5f); r.AnchoredPosition = position; r.Size = size; });
        return o;
    }
}
