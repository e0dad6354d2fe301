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
        // A master volume of nothing is sound off too, so the switch never says On over silence.
        bool off = menu.SoundToggle || App.PlayerSettings.MasterVolume <= 0f;
        on?.SetActive(!off);
        this.off?.SetActive(off);
    }
}
