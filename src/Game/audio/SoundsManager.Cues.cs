using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Game.Audio;

public partial class SoundsManager
{
    /// <summary>
    /// Play a named cue: the cues below do more than play their clip, every other cue of
    /// <see cref="SoundCues"/> plays its source; values outside the list do nothing.
    /// </summary>
    public void Play_Sound(SoundsLocation Soundss)
    {
        switch (Soundss)
        {
            case SoundsLocation.MainMenu:
            case SoundsLocation.GamePlayMusic:
                OnMusicSource(true);
                break;
            case SoundsLocation.Pause:
                OnMusicSource(false);
                ButtonSound.IgnoreListenerPause = true;
                Engine.Audio.Paused = true;
                break;
            case SoundsLocation.LevelComplete:
                LevelComplete_DS.Play();
                Outcome();
                break;
            case SoundsLocation.LevelFail:
                LevelFail_DS.Play();
                Outcome();
                break;
            case SoundsLocation.Resume:
                ButtonSound.IgnoreListenerPause = false;
                OnMusicSource(true);
                Engine.Audio.Paused = false;
                break;
            default:
                if (Sources.TryGetValue(Soundss, out var source)) source.Play();
                break;
        }
    }

    // the outcome dialogs keep their buttons' click audible, stop the music and buzz
    void Outcome()
    {
        ButtonSound.IgnoreListenerPause = true;
        OnMusicSource(false);
        PlayVibration();
    }

    /// <summary>Start (or continue) the current music when music is on; pause it otherwise.</summary>
    public void OnMusicSource(bool IsPlay)
    {
        int music = Prefs.GetInt(PrefKeys.Music);
        if (music == 1 && IsPlay) PlayMusic();
        else if (!IsPlay) MusicSource.Pause();
        if (music == 0) MusicSource.Pause();
    }

    /// <summary>A paused track carries on where it stopped; any other play starts it from the top.</summary>
    void PlayMusic()
    {
        if (MusicSource.IsPaused) MusicSource.UnPause();
        else MusicSource.Play();
    }

    public void PlayVibration()
    {
        if (Prefs.GetInt(PrefKeys.Vibration) == 1) Device.Vibrate();
    }

    /// <summary>Only the cow bells can be paused this way; they play again on their next cue.</summary>
    public void pause_sound(SoundsLocation sounds)
    {
        if (sounds == SoundsLocation.CowBells) CowBells.Pause();
    }
}
