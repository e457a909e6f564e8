using FarmCart.Game.Audio;
using FarmCart.Platform.Core;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Core;

// A player who looks away (another window takes the focus, or the window is hidden) finds the
// level as they left it when they come back: game time stops at once and the sound goes silent.
// In play the pause dialog waits for them, without the ad a pause of their own brings. Where no
// pause can show (the instructions, a closing scene, the moment after a hazard) the game is only
// held still until they are back. A level being left is let go: its loading panel runs on.
// The watch runs every frame while nobody looks, so play that starts again in their absence (a
// panel that finishes sliding, an ad that closes) stops again at once.
public partial class GameController
{
    bool silencedForAttention, wasSilent;
    /// <summary>Game time is held still for a player who looked away, and the scale it had.</summary>
    bool heldForAttention;
    float heldScale;

    protected override void OnEnable() => Device.AttentionChanged += AttentionChanged;

    protected override void OnDisable()
    {
        Device.AttentionChanged -= AttentionChanged;
        if (silencedForAttention) { Engine.Audio.Paused = wasSilent; silencedForAttention = false; }
    }

    void AttentionChanged(bool attended)
    {
        if (!attended)
        {
            KeepStillWhileAway();
            return;
        }
        if (silencedForAttention)
        {
            Engine.Audio.Paused = wasSilent;
            silencedForAttention = false;
        }
        if (heldForAttention)
        {
            heldForAttention = false;
            // the watch held it every frame while they were away, whatever else set the scale
            if (Time.Scale == 0) Time.Scale = heldScale;
            Log.Debug("Held no longer: the window is attended again");
        }
    }

    /// <summary>Called when the player looks away and every frame while they are away.</summary>
    void KeepStillWhileAway()
    {
        if (!silencedForAttention) { wasSilent = Engine.Audio.Paused; silencedForAttention = true; }
        Engine.Audio.Paused = true;
        if (leaving || GM.i_GameMode != 1) return;

        // OK pressed and the mission panel on its way out: play begins now rather than half a second later
        if (missionAnswered && !playBegun) FinishMissionSlide();
        if (CanPause)
        {
            PauseUnasked();
            return;
        }
        // a dialog sliding in freezes the game when it is in: it is in now
        if (freezingSlide is { IsActive: true } && SceneObject.Exists(freezingDialog))
        {
            freezingSlide.Kill();
            freezingDialog!.Transform.LocalPosition = freezingDialog.Transform.LocalPosition with { X = freezingTo };
            EnableTimeScale();
            return;
        }
        if (Time.Scale > 0)
        {
            if (!heldForAttention) Log.Debug("Held: the window was left");
            heldScale = heldForAttention ? heldScale : Time.Scale;
            heldForAttention = true;
            Time.Scale = 0;
        }
    }

    /// <summary>
    /// The level is being played and a pause dialog can come: play has begun, the game runs and no
    /// question of the reward offer is up (its confirmation, and the second after an offer closed,
    /// are play: the clock runs).
    /// </summary>
    bool CanPause => PlayShowing && !OfferAsking && Time.Scale > 0;

    /// <summary>The pause dialog as the pause button brings it, but in place at once, silently and without an ad.</summary>
    void PauseUnasked()
    {
        if (SoundsManager.Exists) SoundsManager.instance!.pause_sound(SoundsLocation.CowBells);
        PutPlayAwayForPause();
        Log.Debug("Paused: the window was left");
        if (Find(PauseDialog) is { } dialog)
        {
            HashTween.Stop(dialog);
            var p = dialog.Transform.LocalPosition;
            dialog.Transform.LocalPosition = p with { X = 0 };
        }
        EnableTimeScale();
    }

    /// <summary>The mission panel's slide-out done at once: it is out and play has begun.</summary>
    void FinishMissionSlide()
    {
        var panel = GM.go_Mission!;
        HashTween.Stop(panel);
        panel.Transform.LocalPosition = MissionHidden;
        DisableDialog();
    }
}
