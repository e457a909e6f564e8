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
    public const string MilkAnimation = "Milk Animation", PumpAnimation = "PumpAnim", PassengerAnimation = "Passenger Walking Animation";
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
        if (levelCompleteShown || gameOverShown)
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

        int level = gm.i_CurrentLevel;
        var (fullSpeed, camera, setPiece, animation) = level switch
        {
            1 => (false, gm.go_Level1Camera, truck, MilkAnimation),
            2 => (true, gm.go_Level1Camera, truck1, PumpAnimation),
            3 => (true, gm.go_Level2Camera, truck2, PassengerAnimation),
            4 => (false, gm.go_Level1Camera, truck3, PumpAnimation),
            5 => (false, gm.go_Level7Camera, truck4, MilkAnimation),
            6 => (true, gm.go_Level2Camera, null, PassengerAnimation),
            7 => (true, gm.go_Level5Camera, truck4, PassengerAnimation),
            8 => (true, gm.go_Level6Camera, truck3, PassengerAnimation),
            _ => (false, null, null, null),
        };
        if (animation is null) return;
        if (level is 1 or 4 or 5 or 6) Log.Debug("Closing scene of level " + level);

        if (fullSpeed) Time.Scale = 1;
        camera!.SetActive(true);
        setPiece?.SetActive(true);
        gm.go_MainCamera!.SetActive(false);
        PlayDefault(Find(animation));
        StartRoutine(DialogTimer());
    }

    /// <summary>Ends the closing scene after its length in game time (6 s in level 4, else 4 s).</summary>
    public IEnumerator DialogTimer()
    {
        var gm = GM;
        int level = gm.i_CurrentLevel;
        if (level is < 1 or > 8) yield break;

        closingScenesPlaying++;
        yield return Wait.Seconds(level == 4 ? 6 : 4);
        closingScenesPlaying--;

        switch (level)
        {
            case 5:
                gm.go_Level7Camera!.SetActive(false);
                LetParkedCarGo();
                if (gm.check) ShowLevelCompleteDialog();
                gm.check = false;
                break;
            case 7:
            case 8:
                LetParkedCarGo();
                ShowLevelCompleteDialog();
                break;
            default:
                ShowLevelCompleteDialog();
                break;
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
