using FarmCart.Game.Core;
using FarmCart.Game.Scenes;
using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;
using FarmCart.Platform.Prefs;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Audio;

/// <summary>
/// The one audio component: the menu and field music, the effect sounds, the music, sound and
/// vibration switches with their toggles, the two volume sliders and the settings panel. It
/// lives on a keep-alive object of the main menu, with its panel, so every scene reaches it
/// through <see cref="instance"/>; the copy met again when the menu reloads removes itself.
/// </summary>
public partial class SoundsManager : Component
{
    public static SoundsManager? instance;

    /// <summary>True while the keep-alive audio manager exists.</summary>
    public static bool Exists => instance is not null && !instance.IsDestroyed;

    // scene data: set when the main menu builds the manager's object
    public SceneObject Settings = null!;
    public Slider SoundsSlider = null!;
    public Slider MusicSlider = null!;
    public AudioMixer Audio_Mixer = null!;
    /// <summary>The source of every cue of <see cref="SoundCues"/>, children of this object.</summary>
    public IReadOnlyDictionary<SoundsLocation, AudioSource> Sources = null!;
    /// <summary>The track the music cues play: the menu's or the field's, by scene.</summary>
    public AudioSource MusicSource = null!;
    public Toggle MusicToggle = null!;
    public Toggle SoundToggle = null!;
    public Toggle VibrationToggle = null!;

    public AudioSource MainMenuMusic => Sources[SoundsLocation.MainMenu];
    public AudioSource GamePlayMusic => Sources[SoundsLocation.GamePlayMusic];
    public AudioSource ButtonSound => Sources[SoundsLocation.ButtonSound];
    public AudioSource PlayButtonSound => Sources[SoundsLocation.PlayBtnSoun];
    public AudioSource N_P_ButtonSound => Sources[SoundsLocation.N_P_BtnSoun];
    public AudioSource LevelComplete_DS => Sources[SoundsLocation.LevelComplete];
    public AudioSource LevelFail_DS => Sources[SoundsLocation.LevelFail];
    public AudioSource PickupSound => Sources[SoundsLocation.pickup];
    public AudioSource LevelButton => Sources[SoundsLocation.LevelButton];
    public AudioSource CowBells => Sources[SoundsLocation.CowBells];

    protected override void Wake()
    {
        Scenes.KeepAlive(Owner);
        if (Exists && instance != this)
        {
            Destroy(Owner);
            return;
        }
        instance = this;
        Scenes.AfterLoad += SceneLoaded;
    }

    protected override void Start()
    {
        if (instance != this) return; // a copy on its way out
        string scene = Scenes.Active.Name;
        Log.Debug("Sounds manager starts in scene " + scene);
        if (scene == GameScenes.MainMenuName) MusicSource = MainMenuMusic;
        else if (scene == GameScenes.GameplayName) MusicSource = GamePlayMusic;
        ButtonSound.IgnoreListenerPause = false;
        MusicSource.IgnoreListenerVolume = true;
        WriteFirstRunDefaults(Prefs);
        MusicBehaviour();
        SoundBehaviour();
        VibrationBehaviour();
        RestoreLevel(SoundsSlider, PrefKeys.G_Sound, EffectsParameter);
        RestoreLevel(MusicSlider, PrefKeys.G_Music, MusicParameter);
    }

    /// <summary>
    /// The volumes the player set last time, so they survive a restart; a stored level outside
    /// silent..0 dB is brought into it, and the slider shows where that level sits on it.
    /// </summary>
    void RestoreLevel(Slider slider, string key, string parameter)
    {
        if (!Prefs.HasKey(key)) return;
        float level = Prefs.GetFloat(key);
        if (float.IsNaN(level)) return;
        level = Math.Clamp(level, VolumeCurve.Silent, 0f);
        slider.Value = VolumeCurve.ToPosition(level);
        Audio_Mixer.SetFloat(parameter, level);
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        Scenes.AfterLoad -= SceneLoaded;
        instance = null;
    }

    /// <summary>
    /// The first run of the game switches music, sound and vibration on. The main menu holds
    /// the same block; both write the same values, so it does not matter which starts first.
    /// </summary>
    internal static void WriteFirstRunDefaults(Preferences prefs)
    {
        if (prefs.GetInt(PrefKeys.FirstTime) != 0) return;
        prefs.SetInt(PrefKeys.Music, 1);
        prefs.SetInt(PrefKeys.Sound, 1);
        prefs.SetInt(PrefKeys.Vibration, 1);
        prefs.SetInt(PrefKeys.FirstTime, 1);
    }

    // The new track is not started here: the scene's own controller asks for its music cue.
    // The level selection matches neither name, so the menu tune plays on through it.
    void SceneLoaded(Scene scene)
    {
        if (scene.Name == GameScenes.MainMenuName)
        {
            MusicSource = MainMenuMusic;
            GamePlayMusic.Stop();
        }
        else if (scene.Name == GameScenes.GameplayName)
        {
            MusicSource = GamePlayMusic;
            MainMenuMusic.Stop();
        }
        ButtonSound.IgnoreListenerPause = false;
        MusicSource.IgnoreListenerVolume = true;
        // the panel travels with this object, but it belongs to the screen it was opened on: the
        // ads test can change the scene from under it, and the new screen starts without it
        if (Settings.ActiveSelf)
        {
            Log.Debug("Settings closed: the scene changed under them");
            Settings.SetActive(false);
            Engine.Audio.Paused = false;
        }
    }
}
