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
        gm.go_Level1 = Find("Level1");
        gm.go_Level2 = Find("Level2");
        gm.go_Level3 = Find("Level3");
        gm.go_Level4 = Find("Level4");
        gm.go_Level5 = Find("Level5");
        gm.go_Level6 = Find("Level6");
        gm.go_Level7 = Find("Level7");
        gm.go_Level8 = Find("Level8");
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
        foreach (var level in LevelRoots()) level!.SetActive(false);
        var gm = GM;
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

    /// <summary>Per-level camera preparation.</summary>
    public void controlSetting()
    {
        var gm = GM;
        switch (gm.i_CurrentLevel)
        {
            case 3:
                SetToolkitCamera(false);
                gm.go_MainCamera!.SetActive(true);
                break;
            case 4:
                Log.Debug("Level 4 camera");
                gm.go_MainCamera!.SetActive(true);
                break;
            case 5:
                gm.go_MainCamera!.SetActive(true);
                Log.Debug("Level 5 camera");
                break;
            case 6:
            case 7:
            case 8:
                gm.go_MainCamera!.SetActive(true);
                break;
        }
    }

    /// <summary>Prepares the chosen level and slides the mission panel in.</summary>
    public void OnStartLevel()
    {
        var gm = GM;
        int level = gm.i_CurrentLevel;
        Log.Debug("Start level " + level);

        gm.go_MissionImage!.GetComponent<Sprite2D>()!.SetSprite(level.ToString(System.Globalization.CultureInfo.InvariantCulture));

        bool last = level == 8;
        HashTween.MoveTo(gm.go_Mission!, HashTween.Hash(
            "position", MissionShown, "time", last ? 0.5f : 0.1f, "easetype", Ease.EaseOutQuad, "islocal", true));
        // the way out normally comes through OK; this one lies far beyond any real play
        HashTween.MoveTo(gm.go_Mission!, HashTween.Hash(
            "position", MissionHidden, "time", last ? 0.1f : 0.5f, "delay", last ? 50000f : 500000f,
            "easetype", Ease.EaseOutQuad, "islocal", true, "oncomplete", nameof(DisableDialog), "oncompletetarget", Owner));

        switch (level)
        {
            case 1:
                Log.Debug("Level 1 ready");
                break;
            case 2:
                Log.Debug("Level 2 ready");
                gameover = false;
                game.i = 0;
                PlaceCart("vardock1", new Vector3(-15.4f, -2.39f, 408.35f));
                TurnCartAndCamera("vardock1", -90);
                LowerCow();
                break;
            case 3:
                Log.Debug("Level 3 ready");
                game1.i = 0;
                PlaceCart("vardock1", new Vector3(-15.38f, -2.39f, 406.6f));
                TurnCartAndCamera("vardock1", -90);
                LowerCow();
                break;
            case 4:
                Log.Debug("Level 4 ready");
                trundlo1!.SetActive(false);
                trundlo!.SetActive(true);
                Find("VemraMainCamera")!.Transform.EulerAngles = new Vector3(0, 141, 0);
                break;
            case 5:
                Log.Debug("Level 5 ready");
                game2.i = 0;
                trundlo1!.SetActive(true);
                trundlo!.SetActive(false);
                PlaceCart("vardock1", new Vector3(-15.38f, -2.39f, 403.5f));
                TurnCartAndCamera("vardock1", -90);
                break;
            case 6:
                Log.Debug("Level 6 ready");
                trundlo1!.SetActive(false);
                trundlo!.SetActive(true);
                Find("VemraMainCamera")!.Transform.EulerAngles = new Vector3(0, -170, 0);
                game3.i = 0;
                break;
            case 7:
                Log.Debug("Level 7 ready");
                trundlo1!.SetActive(false);
                trundlo!.SetActive(true);
                PlaceCart(" Vardock", new Vector3(-63.6f, -0.53f, 280.3f));
                Find(" Vardock")!.Transform.EulerAngles = new Vector3(0, 76, 0);
                crop!.SetActive(true);
                break;
            case 8:
                Log.Debug("Level 8 ready");
                PlaceCart("vardock1", new Vector3(-15.4f, -2.39f, 408.35f));
                TurnCartAndCamera("vardock1", -90);
                LowerCow();
                game4.i = 0;
                break;
        }

        var root = LevelRoot(level);
        root?.SetActive(true);
    }

    void PlaceCart(string cart, Vector3 localPosition) => Find(cart)!.Transform.LocalPosition = localPosition;

    void TurnCartAndCamera(string cart, float yaw)
    {
        var euler = new Vector3(0, yaw, 0);
        Find(cart)!.Transform.EulerAngles = euler;
        Find("VemraMainCamera")!.Transform.EulerAngles = euler;
    }

    /// <summary>"COW3" settles into the yoke at the start of levels 2, 3 and 8.</summary>
    void LowerCow() => HashTween.MoveTo(Find("COW3")!, HashTween.Hash(
        "y", -0.8f, "time", 0.5f, "easetype", Ease.EaseOutQuad, "islocal", true));

    SceneObject?[] LevelRoots()
    {
        var gm = GM;
        return [gm.go_Level1, gm.go_Level2, gm.go_Level3, gm.go_Level4, gm.go_Level5, gm.go_Level6, gm.go_Level7, gm.go_Level8];
    }

    /// <summary>The root of level 1 to 8, or null for any other number.</summary>
    protected SceneObject? LevelRoot(int level) => level is >= 1 and <= 8 ? LevelRoots()[level - 1] : null;
}
