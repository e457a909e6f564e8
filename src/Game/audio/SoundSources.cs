using FarmCart.Platform.Audio;
using FarmCart.Platform.Core;
using FarmCart.Platform.Scenes;

namespace FarmCart.Game.Audio;

/// <summary>The sources of <see cref="SoundCues"/>, made where the main menu puts the audio.</summary>
internal static class SoundSources
{
    /// <summary>The audio manager's sources, one per cue, as children of its object.</summary>
    public static Dictionary<SoundsLocation, AudioSource> Create(Scene scene, SceneObject manager, SoundBank bank)
    {
        var mixer = scene.Engine.Audio.Mixer;
        // the mixer outlives the menu: keep what the player set when the menu is built again
        foreach (var parameter in new[] { SoundsManager.EffectsParameter, SoundsManager.MusicParameter })
            if (!mixer.GetFloat(parameter, out _)) mixer.Expose(parameter, 0f);

        var sources = new Dictionary<SoundsLocation, AudioSource>();
        foreach (var cue in SoundCues.All)
            sources.Add(cue.Cue!.Value, scene.Create(cue.Source, manager).AddComponent<AudioSource>(s => Set(s, cue, bank)));
        return sources;
    }

    /// <summary>The farmyard on its own keep-alive object, playing from the moment it wakes.</summary>
    public static void CreateFarmyard(Scene scene, SoundBank bank)
    {
        var yard = scene.Create(SoundCues.Farmyard.Source);
        yard.AddComponent<AudioSource>(s =>
        {
            Set(s, SoundCues.Farmyard, bank);
            s.PlayOnWake = true;
        });
        yard.AddComponent<BgSoundController>();
    }

    static void Set(AudioSource s, SoundCue cue, SoundBank bank)
    {
        bool music = cue.Group == SoundGroup.Music;
        s.Clip = bank[cue];
        s.Volume = cue.Volume;
        s.Loop = cue.Loop || music;
        s.MixerGroup = music ? SoundsManager.MusicParameter : SoundsManager.EffectsParameter;
        s.IgnoreListenerVolume = music;
    }
}
