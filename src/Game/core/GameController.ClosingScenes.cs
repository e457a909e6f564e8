using System.Collections;
using FarmCart.Game.Levels;
using FarmCart.Platform.Animations;
using FarmCart.Platform.Core;
using FarmCart.Platform.Physics;
using FarmCart.Platform.Routines;

namespace FarmCart.Game.Core;

// The closing scenes: a cut to a level camera where the level's set piece plays for a few seconds
// before the level-complete dialog.
public partial class GameController
{
    public const string MilkAnimation = ClosingScenes.Milk, PumpAnimation = ClosingScenes.Pump, PassengerAnimation = ClosingScenes.Passengers;
    public const string ParkedCar = "Model_Cars_SUV";

    /// <summary>Closing-scene timers still running in this run.</summary>
    int closingScenesPlaying;
    /// <summary>Level-complete requests that came while a closing scene played; they come at its end.</summary>
    int heldLevelCompletes;

    /// <summary>Whether a closing scene is on screen now.</summary>
    public bool ClosingScenePlaying => closingScenesPlaying > 0;

    /// <summary>The level's closing scene: the view cuts to its level camera, its set piece plays, then <see cref="DialogTimer"/> ends it.</summary>
    public void ShowAnimation()
    {
        // once a dialog is coming it stays in view: a closing scene now would hide it behind a frozen cut
        if (levelCompleteShown || gameOverShown || leaving)
        {
            Log.Debug("No closing scene: the level has already ended");
            return;
        }

        var gm = GM;
        gm.go_PleskCamera!.SetActive(false);
        int vehicle = gm.bus_Number switch { 1 or 2 => 0, 3 or 4 => 1, _ => -1 };
        if (vehicle >= 0) Playerz[vehicle].GetComponent<ArrowHandler>()!.Enabled = false;
        SetLevelMarkerHidden(true);
        // the cut-scene has no play buttons: a pause now would freeze it with the dialog out of sight
        PauseBtn!.SetActive(false);
        WatchVideoBtn!.SetActive(false);
        SetToolkitCamera(false);

        if (CurrentLevel is not { Closing: var scene } level) return;
        if (scene.Logs) Log.Debug("Closing scene of level " + level.Number);

        if (scene.FullSpeed) Time.Scale = 1;
        LevelCamera(scene.Camera)!.SetActive(true);
        if (scene.Vehicle is { } vehicleName) ClosingVehicle(vehicleName)?.SetActive(true);
        gm.go_MainCamera!.SetActive(false);
        PlayDefault(Find(scene.Animation));
        StartRoutine(DialogTimer());
    }

    /// <summary>Ends the closing scene after its length in game time, as the level's record says.</summary>
    public IEnumerator DialogTimer()
    {
        var gm = GM;
        if (CurrentLevel is not { Closing: var scene }) yield break;

        closingScenesPlaying++;
        yield return Wait.Seconds(scene.Seconds);
        closingScenesPlaying--;

        if (scene.CameraOffAtEnd is { } camera) LevelCamera(camera)!.SetActive(false);
        if (scene.LetsParkedCarGo) LetParkedCarGo();
        if (scene.OnlyWhenChecked)
        {
            if (gm.check) ShowLevelCompleteDialog();
            gm.check = false;
        }
        else
        {
            ShowLevelCompleteDialog();
        }

        // the goal's other handler asked for the dialog while the scene played
        if (closingScenesPlaying == 0)
            for (; heldLevelCompletes > 0; heldLevelCompletes--) LevelComplete();
    }

    /// <summary>Shows the police car's little scene for a second.</summary>
    public IEnumerator Second_Animation()
    {
        policeAnimation!.SetActive(true);
        PlayDefault(policeAnimation);
        yield return Wait.Seconds(1);
        policeAnimation.SetActive(false);
    }

    /// <summary>Level camera 1 to 7 ("CameraLevel1" … "CameraLevel7") as the game state keeps it.</summary>
    static SceneObject? LevelCamera(int n)
    {
        var gm = GM;
        SceneObject?[] cameras = [gm.go_Level1Camera, gm.go_Level2Camera, gm.go_Level3Camera, gm.go_Level4Camera,
            gm.go_Level5Camera, gm.go_Level6Camera, gm.go_Level7Camera];
        return n is >= 1 and <= 7 ? cameras[n - 1] : null;
    }

    /// <summary>A closing-scene vehicle by its name, from the ones the scene handed over.</summary>
    SceneObject? ClosingVehicle(string name) => new[] { truck, truck1, truck2, truck3, truck4 }.FirstOrDefault(v => v?.Name == name);

    void LetParkedCarGo()
    {
        var body = Find(ParkedCar)?.GetComponent<Rigidbody>();
        if (body is not null) body.IsKinematic = false;
    }

    static void PlayDefault(SceneObject? o)
    {
        var anim = o?.GetComponent<Animation>();
        if (anim?.DefaultClip is string clip) anim.Play(clip);
    }
}
