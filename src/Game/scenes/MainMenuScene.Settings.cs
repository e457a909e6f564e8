/*
 * Builds the sound manager's root object and, beneath it, the settings card with its switches,
 * sliders and OK button. Every control is bound by method name to the root, so the components
 * answering those names have to sit there. The card's other buttons come from helper methods that
 * need the card and root made first, and SoundsManager is attached at the end because it is handed
 * the finished controls.
 */
using System.Numerics;
using FarmCart.Game.Audio;
using FarmCart.Game.Frontend;
using FarmCart.Game.Scenes.Art;
using FarmCart.Platform.Core;
using FarmCart.Platform.Rendering;
using FarmCart.Platform.Scenes;
using FarmCart.Platform.Ui;
using static FarmCart.Game.Scenes.Art.UiKit;

namespace FarmCart.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// The audio manager's object: its sources and the settings panel travel with it from scene
    /// to scene (a panel left behind in the menu would be gone after the first scene change).
    /// </summary>
    static void BuildSoundsManager(Scene scene, FrontendPictures art, SoundBank bank)
    {
        var root = Canvas(scene, "SoundsManager", 20);
        var sources = SoundSources.Create(scene, root, bank);

        // Only this child starts hidden; the root stays on, so the components attached to it do
        // not depend on the panel being open.
        var settings = scene.Create("Settings", root, active: false);
        Stretch(settings);
        Shade(scene, settings, "SettingsShade", new Color(0.02f, 0.04f, 0.06f, 0.6f));
        var card = Picture(scene, settings, "SettingsCard", Vector2.Zero, art.SettingsCard).Owner;
        Picture(scene, card, "SettingsIcon", new Vector2(-190, -228), art.RoundSettings, new Vector2(64, 64));
        Label(scene, card, "SettingsTitle", "Settings", new Vector2(0, -228), new Vector2(400, 60), 50, FrontendPictures.Ink, bold: true);

        // The name prefixes the icon, label and toggle, while operation is the root method the
        // switch calls. Rows are 68 apart, from -150 down to -14.
        Toggle Row(string name, string caption, Texture icon, float y, string operation)
        {
            Picture(scene, card, name + "Icon", new Vector2(-250, y), icon, new Vector2(56, 56));
            Label(scene, card, name + "Label", caption, new Vector2(-70, y), new Vector2(280, 44), 34, FrontendPictures.Ink, align: TextAlign.Left);
            return Switch(scene, card, name + "Toggle", new Vector2(200, y), root, operation);
        }
        var musicToggle = Row("Music", "Music", art.MusicIcon, -150, nameof(SoundsManager.MusicController));
        var soundToggle = Row("Sound", "Sound effects", art.SoundIcon, -82, nameof(SoundsManager.SoundController));
        var vibrationToggle = Row("Vibration", "Vibration", art.VibrateIcon, -14, nameof(SoundsManager.VibrationController));

        Slider Level(string name, string caption, float y, string operation)
        {
            Label(scene, card, name + "Label", caption, new Vector2(-170, y), new Vector2(200, 40), 28, FrontendPictures.Ink, align: TextAlign.Left);
            return Slider(scene, card, name + "Slider", new Vector2(120, y), 320, 0, 1, 1, root, operation);
        }
        var soundsSlider = Level("Effects", "Effects volume", 66, nameof(SoundsManager.SetSoundsLevel));
        // The prefix is MusicLevel because Music already names the switch row's label, and a
        // second MusicLabel would make lookups by name ambiguous.
        var musicSlider = Level("MusicLevel", "Music volume", 136, nameof(SoundsManager.SetMusicLevel));
        // The nameof supplies just the text "settings_Ok"; the call goes to root, not to an
        // M_Controller elsewhere in the scene.
        FocusHint.MarkBack(Button(scene, card, "SettingsOkButton", new Vector2(0, 220), art.GreenButton, root, nameof(M_Controller.settings_Ok), caption: "OK", fontSize: 40).Owner);
        AddAdsTestButton(scene, card);
        AddFrameRateButton(scene, card, root);
        // Takes root as well as the card: the button goes on the card, but the panel becomes a
        // sibling of Settings, so hiding Settings does not hide it.
        AddControlsPanel(scene, root, card);

        root.AddComponent<SettingsMenuLink>();
        root.AddComponent<SoundsManager>(m =>
        {
            m.Settings = settings;
            m.SoundsSlider = soundsSlider;
            m.MusicSlider = musicSlider;
            m.Audio_Mixer = scene.Engine.Audio.Mixer;
            m.Sources = sources;
            // The music source is the MainMenu entry of the same sources handed over above, so a
            // change to it is also seen through Sources.
            m.MusicSource = sources[SoundsLocation.MainMenu];
            m.MusicToggle = musicToggle;
            m.SoundToggle = soundToggle;
            m.VibrationToggle = vibrationToggle;
        });
    }
}
