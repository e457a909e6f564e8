using FarmCart.Game.Core;
using FarmCart.Game.Frontend;
using FarmCart.Platform.Core;
using FarmCart.Platform.Devices;

namespace FarmCart.Game.Audio;

public partial class SoundsManager
{
    public const string EffectsParameter = "BG_Sound", MusicParameter = "Music";

    // ---- the stored switches, put back at start; values other than 0 and 1 change nothing ----

    public void MusicBehaviour()
    {
        switch (Prefs.GetInt(PrefKeys.Music))
        {
            case 1: PlayMusic(); MusicToggle.IsOn = true; break;
            case 0: MusicSource.Pause(); MusicToggle.IsOn = false; break;
        }
    }

    public void SoundBehaviour()
    {
        switch (Prefs.GetInt(PrefKeys.Sound))
        {
            case 1: Engine.Audio.ListenerVolume = 1; SoundToggle.IsOn = true; break;
            case 0: Engine.Audio.ListenerVolume = 0; SoundToggle.IsOn = false; break;
        }
    }

    public void VibrationBehaviour()
    {
        switch (Prefs.GetInt(PrefKeys.Vibration))
        {
            case 1: VibrationToggle.IsOn = true; break;
            case 0: VibrationToggle.IsOn = false; break;
        }
    }

    // ---- the player flips a switch on the settings panel ----

    public void MusicController()
    {
        if (MusicToggle.IsOn)
        {
            Prefs.SetInt(PrefKeys.Music, 1);
            PlayMusic();
        }
        else
        {
            Prefs.SetInt(PrefKeys.Music, 0);
            MusicSource.Pause();
        }
    }

    public void SoundController()
    {
        if (SoundToggle.IsOn)
        {
            Engine.Audio.ListenerVolume = 1;
            Prefs.SetInt(PrefKeys.Sound, 1);
        }
        else
        {
            Engine.Audio.ListenerVolume = 0;
            Prefs.SetInt(PrefKeys.Sound, 0);
        }
    }

    public void VibrationController()
    {
        if (VibrationToggle.IsOn)
        {
            Device.Vibrate(); // so the player feels what they switched on
            Prefs.SetInt(PrefKeys.Vibration, 1);
        }
        else Prefs.SetInt(PrefKeys.Vibration, 0);
    }

    // ---- volume sliders: they move in position, the mixer and the stored values are decibels,
    // put back when the game starts again ----

    public void SetSoundsLevel(float SoundsLevel)
    {
        float db = VolumeCurve.ToDecibels(SoundsLevel);
        Audio_Mixer.SetFloat(EffectsParameter, db);
        Prefs.SetFloat(PrefKeys.G_Sound, db);
    }

    public void SetMusicLevel(float MusicLevel)
    {
        float db = VolumeCurve.ToDecibels(MusicLevel);
        Audio_Mixer.SetFloat(MusicParameter, db);
        Prefs.SetFloat(PrefKeys.G_Music, db);
    }

    // ---- the settings panel: everything but the click pauses while it is open ----

    public void SettingsPanel()
    {
        Settings.SetActive(true);
        ButtonSound.IgnoreListenerPause = true;
        Engine.Audio.Paused = true;
    }

    public void SettingsPanelOk()
    {
        ButtonSound.IgnoreListenerPause = false;
        if (M_Controller.Exists) M_Controller.instance!.isMainMenu = true;
        Settings.SetActive(false);
        Engine.Audio.Paused = false;
    }
}
