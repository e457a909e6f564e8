using FarmCart.Game.Audio;
using FarmCart.Platform.Core;

namespace FarmCart.Game.Frontend;

/// <summary>
/// The settings panel outlives the menu that opened it (it rides on the audio manager's
/// keep-alive object), so its OK button cannot point at one menu object: this hands the
/// press to whichever main menu is live now, or closes the panel itself when there is none.
/// </summary>
public class SettingsMenuLink : Component
{
    public void settings_Ok()
    {
        if (M_Controller.Exists) M_Controller.instance!.settings_Ok();
        else if (SoundsManager.Exists)
        {
            SoundsManager.instance!.Play_Sound(SoundsLocation.ButtonSound);
            SoundsManager.instance.SettingsPanelOk();
        }
    }
}
