using System.Numerics;
using FarmCart.Game.Levels;
using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Core;

// The instructions step: OK on the mission panel brings the controls back, the panel slides out,
// and once it is gone the clock starts.
public partial class GameController
{
    /// <summary>OK has been pressed on the mission panel now showing: it is on its way out.</summary>
    bool missionAnswered;
    /// <summary>The mission panel has gone and the clock has been started: the level is in play.</summary>
    bool playBegun;

    /// <summary>OK on the mission panel.</summary>
    public void okbtn()
    {
        // a second press while the panel slides out would end the instructions twice, the second
        // time under a pause the player may have pressed in between
        if (missionAnswered) return;
        missionAnswered = true;
        playButtonSound();
        canvas!.SetActive(true);
        SetDrivingControls(true);

        var gm = GM;
        if (CurrentLevel?.AtOk is { } retarget) Retarget(retarget);
        else if (gm.current_Color == 8) CameraFollows(Carts.Big);

        StartRoutine(delay(2));
        WatchVideoBtn!.SetActive(true);
        SetClockVisible(true);
        if (gm.bus_Number is >= 1 and <= 4) camController();

        HashTween.MoveTo(gm.go_Mission!, HashTween.Hash(
            "position", MissionHidden, "time", 0.5f, "easetype", Ease.EaseOutQuad, "islocal", true,
            "oncomplete", nameof(DisableDialog), "oncompletetarget", Owner));
    }

    /// <summary>The mission panel has slid out: play begins and the clock runs.</summary>
    public void DisableDialog()
    {
        var gm = GM;
        canvas!.SetActive(true);

        if (CurrentLevel?.AtPlay is { } retarget)
        {
            Retarget(retarget);
        }
        else if (gm.current_Color == 7)
        {
            ButtonsSendTo(Carts.Small);
            // the cart's body, not the cart: the colour's own quirk
            CameraFollows("Vardock");
        }
        else if (gm.current_Color == 8)
        {
            CameraFollows(Carts.Big);
        }

        SetDrivingControls(true);
        SetClockVisible(true);
        PauseBtn!.SetActive(true);
        WatchVideoBtn!.SetActive(true);
        camController();
        SetLevelMarkerHidden(false);
        Log.Debug("Disable Dialog");

        int vehicle = gm.bus_Number switch { 1 or 2 => 0, 3 or 4 => 1, _ => -1 };
        if (vehicle >= 0)
        {
            camController();
            Playerz[vehicle].GetComponent<ArrowHandler>()!.Enabled = true;
        }

        if (CurrentLevel is { } level)
        {
            (gm.f_Munites, gm.f_Seconds) = level.Clock;
            gm.f_Miliseconds = 0;
        }
        gm.b_IsTimeEnable = true;
        gm.b_IsDialogOpened = false;
        andHandBrake = false;
        playBegun = true;
    }

    /// <summary>Moves on to the next level's root and picture inside the running scene.</summary>
    public void ShowNewLevelInstructions()
    {
        var gm = GM;
        int level = gm.i_CurrentLevel;
        // there is no level after the last one: stay on it rather than show a level that does not exist
        if (level >= LevelTable.Count)
        {
            Log.Debug("No level after " + level);
            return;
        }
        if (level >= 1)
        {
            LevelRoot(level)!.SetActive(false);
            LevelRoot(level + 1)!.SetActive(true);
        }
        gm.i_CurrentLevel = level + 1;
        gm.go_MissionImage!.GetComponent<Sprite2D>()!.SetSprite(gm.i_CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        HashTween.MoveTo(gm.go_Mission!, HashTween.Hash(
            "position", new Vector3(0, 0, 99.7f), "time", 0f, "easetype", Ease.EaseOutQuad, "islocal", true));
        missionAnswered = false;
        Log.Debug("Next level instructions " + gm.i_CurrentLevel);
    }
}
