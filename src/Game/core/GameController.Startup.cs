using System.Numerics;
using FarmCart.Game.Audio;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Input;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Tweens;
using FarmCart.Platform.Vehicles;

namespace FarmCart.Game.Core;

// Setting a level up: the lookups, the vehicle, the cameras, the level's own preparation and the
// mission panel sliding in.
public partial class GameController
{
    /// <summary>Local place of the mission panel when it is on screen.</summary>
    public static readonly Vector3 MissionShown = new(0, 0, 38.97f);
    /// <summary>Local place of the mission panel once it has slid out to the left.</summary>
    public static readonly Vector3 MissionHidden = new(-15, 0, 38.97f);

    protected override void Start()
    {
        instance = this;
        buttonClicked = true;

        var gm = GM;
        gm.b_IsDialogOpened = false;
        gm.b_GearBoxFlag1 = false;
        gm.b_GearBoxFlag2 = false;
        gm.b_HeadLightStatus = false;
        gm.i_AcceleratorValue = 0;
        gm.b_IsTimeEnable = false;
        gm.b_IsGameOver = false;

        GetLevels();
        SetLevels();
        carControl();
        controlSetting();
        Time.FixedDelta = 0.03f;
        guiWidth = Engine.Screen.Width / 2 - 200;

        if (gm.i_GameMode == 1)
        {
            OnStartLevel();
        }
        else
        {
            Find("MyArrow")!.GetComponent<CarController>()!.Enabled = false;
            gm.go_Timer!.SetActive(false);
        }

        if (SoundsManager.Exists) SoundsManager.instance!.Play_Sound(SoundsLocation.GamePlayMusic);
    }

    /// <summary>Looks the gameplay objects up by name into the shared game state.</summary>
    public void GetLevels()
    {
        var gm = GM;
        gm.charCamera = Find("M_Camera");
        LevelRoots.FindAll(gm, Find);
        gm.go_SpeedText = Find("BusSpeed");
        gm.go_Mission = Find("CurrentMission");
        gm.go_MissionImage = Find("BgMission");
        gm.go_MainCamera = Find("VemraMainCamera");
        gm.go_Level1Camera = Find("CameraLevel1");
        gm.go_Level2Camera = Find("CameraLevel2");
        gm.go_Level3Camera = Find("CameraLevel3");
        gm.go_Level4Camera = Find("CameraLevel4");
        gm.go_Level5Camera = Find("CameraLevel5");
        gm.go_Level6Camera = Find("CameraLevel6");
        gm.go_Level7Camera = Find("CameraLevel7");
        gm.go_PleskCamera = Find("pleskCamera");
        gm.go_Timer = Find("TimerBg");
    }

    /// <summary>Every level root and level camera off; the chosen level comes back on later.</summary>
    public void SetLevels()
    {
        var gm = GM;
        foreach (var level in LevelTable.All) LevelRoots.Of(gm, level.Number)!.SetActive(false);
        foreach (var cam in new[] { gm.go_Level1Camera, gm.go_Level2Camera, gm.go_Level3Camera, gm.go_Level4Camera,
                     gm.go_Level5Camera, gm.go_Level6Camera, gm.go_Level7Camera })
            cam!.SetActive(false);
    }

    /// <summary>Hides the play controls until OK and sets up a chosen vehicle (none in the usual flow).</summary>
    public void carControl()
    {
        SetToolkitCamera(false);
        if (GM.i_GameMode != 1) return;

        for (int m = 0; m < 4; m++) hudMarkers!.Markers[m].Hide = true;
        PauseBtn!.SetActive(false);
        WatchVideoBtn!.SetActive(false);
        SetClockVisible(false);
        SetDrivingControls(false);

        (int player, int car, string paintObject, int slot, Color colour) = GM.bus_Number switch
        {
            1 => (0, 0, "carMesh001", 0, new Color(1, 0, 0, 1)),
            2 => (0, 1, "carMesh001", 0, new Color(0.14f, 0.18f, 0, 1)),
            3 => (1, 2, "Car_Body", 8, new Color(0, 0, 1, 1)),
            4 => (1, 3, "Car_Body", 8, new Color(1, 235f / 255f, 4f / 255f, 1)),
            _ => (-1, -1, "", 0, default),
        };
        if (player < 0) return;

        var vehicle = Playerz[player];
        vehicle.SetActive(true);
        levelCars[car].SetActive(true);
        Find(paintObject)!.GetComponent<MeshRenderer>()!.Materials[slot].Color = colour;
        vehicle.GetComponent<ArrowHandler>()!.Enabled = true;
        Find("VemraMainCamera")!.GetComponent<DrivingCamera>()!.Target = vehicle;
        SetToolkitCamera(false);
    }

    /// <summary>Per-level camera preparation, as the level's record asks.</summary>
    public void controlSetting()
    {
        if (CurrentLevel is not { } level) return;
        if (level.ToolkitOffAtStart) SetToolkitCamera(false);
        if (level.LogsCamera) Log.Debug("Level " + level.Number + " camera");
        if (level.MainCameraAtStart) GM.go_MainCamera!.SetActive(true);
    }

    /// <summary>Prepares the chosen level and slides the mission panel in.</summary>
    public void OnStartLevel()
    {
        var gm = GM;
        int number = gm.i_CurrentLevel;
        Log.Debug("Start level " + number);

        gm.go_MissionImage!.GetComponent<Sprite2D>()!.SetSprite(number.ToString(System.Globalization.CultureInfo.InvariantCulture));

        var level = CurrentLevel;
        // a number outside the table still gets the panel, as the levels usually slide it
        var slide = level?.Mission ?? MissionSlide.Usual;
        HashTween.MoveTo(gm.go_Mission!, HashTween.Hash(
            "position", MissionShown, "time", slide.InSeconds, "easetype", Ease.EaseOutQuad, "islocal", true));
        // the way out normally comes through OK; this one lies far beyond any real play
        HashTween.MoveTo(gm.go_Mission!, HashTween.Hash(
            "position", MissionHidden, "time", slide.OutSeconds, "delay", slide.OutDelay,
            "easetype", Ease.EaseOutQuad, "islocal", true, "oncomplete", nameof(DisableDialog), "oncompletetarget", Owner));
        if (level is null) return;

        Log.Debug("Level " + number + " ready");
        Prepare(level);
        LevelRoot(number)?.SetActive(true);
    }

    /// <summary>The level's own set-up: its counter, its cart brought out, placed and turned, the camera turned.</summary>
    void Prepare(LevelRecord level)
    {
        var start = level.Preparation;
        if (start.ClearsGameover) gameover = false;
        if (level.Counter is { } counter) CheckpointCounters.Zero(counter.Counter);
        if (start.PutsOtherCartAway)
        {
            bool small = level.Cart == Carts.Small;
            // the one put away goes first
            if (small) { trundlo1!.SetActive(false); trundlo!.SetActive(true); }
            else { trundlo1!.SetActive(true); trundlo!.SetActive(false); }
        }
        if (start.CartAt is { } at) PlaceCart(level.Cart, at);
        if (start.CartYaw is { } cartYaw) Find(level.Cart)!.Transform.EulerAngles = new Vector3(0, cartYaw, 0);
        if (start.CameraYaw is { } cameraYaw) Find("VemraMainCamera")!.Transform.EulerAngles = new Vector3(0, cameraYaw, 0);
        if (start.LowersCow) LowerCow();
        if (start.ShowsCrop) crop!.SetActive(true);
    }

    void PlaceCart(string cart, Vector3 localPosition) => Find(cart)!.Transform.LocalPosition = localPosition;

    /// <summary>"COW3" settles into the yoke.</summary>
    void LowerCow() => HashTween.MoveTo(Find("COW3")!, HashTween.Hash(
        "y", -0.8f, "time", 0.5f, "easetype", Ease.EaseOutQuad, "islocal", true));

    /// <summary>The root of a level of the table, or null for any other number.</summary>
    protected SceneObject? LevelRoot(int level) => LevelRoots.Of(GM, level);
}
