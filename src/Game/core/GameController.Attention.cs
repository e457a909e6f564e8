using FarmCart.Game.Audio;
using FarmCart.Game.Levels;
using FarmCart.Platform.Tweens;

namespace FarmCart.Game.Core;

// A player who looks away (another window takes the focus, or the window is minimised) finds the
// level paused when they come back: the clock and the hazards stopped at once and the sound
// silent while nobody looks. The pause dialog waits for them; no ad comes with a pause they did
// not ask for.
public partial class GameController
{
    bool silencedForAttention, wasSilent;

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
            if (!silencedForAttention) { wasSilent = Engine.Audio.Paused; silencedForAttention = true; }
            Engine.Audio.Paused = true;
            if (InPlay) PauseUnasked();
        }
        else if (silencedForAttention)
        {
            Engine.Audio.Paused = wasSilent;
            silencedForAttention = false;
        }
    }

    /// <summary>The level is being played: its pause button is there, no dialog is up and the game runs.</summary>
    bool InPlay => PauseBtn is { ActiveSelf: true } && !GM.b_IsDialogOpened && Time.Scale > 0 && !gameover && !levelcomplet;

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
}
