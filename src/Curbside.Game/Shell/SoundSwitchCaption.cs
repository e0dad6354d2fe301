using Curbside.Engine;

namespace Curbside.Game.Shell;

/// <summary>Says on the settings panel's sound switch whether sound is on, as the menu's own indicators do.</summary>
public sealed class SoundSwitchCaption : Behaviour
{
    public mainmenu? menu;
    public GameObject? on;
    public GameObject? off;

    protected override void LateUpdate()
    {
        if (menu == null) return;
        on?.SetActive(!menu.SoundToggle);
        off?.SetActive(menu.SoundToggle);
    }
}
