using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Hud;

namespace FarmCart.Game.Core;

/// <summary>
/// The controller of one level run, on "GamePlay". Its operations live in files by concern:
/// start-up (<c>GameController.Startup.cs</c>), the instructions step
/// (<c>GameController.Instructions.cs</c>), the small shared helpers (<c>GameController.Shared.cs</c>);
/// pause, outcome and reward offers come in files of their own.
/// This file holds the fields, in the order the scene sets them up.
/// </summary>
public partial class GameController : Component
{
    public bool andHandBrake = false;
    public bool ontime = true;
    public SceneObject? canvas;
    public SceneObject? canvas1;
    public SceneObject? HUD;
    public SceneObject? PauseBtn;
    public SceneObject? meter;
    /// <summary>The small cart " Vardock".</summary>
    public SceneObject? trundlo;
    /// <summary>The big cart "vardock1".</summary>
    public SceneObject? trundlo1;
    public SceneObject? crop;
    public float guiWidth = 0;
    public bool isChecked = true;
    public SceneObject[] Playerz = [];
    public SceneObject[] levelCars = [];
    public static bool down1 = false;
    public SceneObject? OrvuCamera;
    public SceneObject? truck, truck1, truck2, truck3, truck4;
    public SceneObject? truck5, truck6;
    public SceneObject? policeAnimation;
    public SceneObject? cambtn;
    public SceneObject? van, van1;
    public static bool gameover = false;
    public static bool levelcomplet = false;
    public SceneObject? gameoverdialog;
    /// <summary>The line on the game-over dialog that says what ended the level.</summary>
    public TextMesh2D? gameOverCause;
    /// <summary>What ended the level, once it is lost; told by whatever ends it.</summary>
    public LossCause Cause { get; set; }
    public SceneObject? levelcomplete;
    public SceneObject? speed, brake, left, right;
    public SceneObject? man;
    public bool buttonClicked = false;
    public static GameController? instance;
    public SceneObject? CheckInternet;
    public SceneObject? PermissionForAd;
    public SceneObject? youAreRewarded;
    public SceneObject? WatchVideoBtn;
    public bool IsRewardedBtn = false;

    /// <summary>The HUD marker list of the play screen (each level record names its marker, if any).</summary>
    public HudMarkers? hudMarkers;

    /// <summary>True while the controller of the current gameplay scene exists.</summary>
    public static bool Exists => instance is not null && !instance.IsDestroyed;

    static GameManager GM => GameManager.Instance;
}
