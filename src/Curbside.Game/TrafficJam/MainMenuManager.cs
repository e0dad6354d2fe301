using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Game.TrafficJam;

/// <summary>Orientation choice handlers: store the choice and open the main menu.</summary>
public sealed class MainMenuManager : Behaviour
{
    public void Potrait()
    {
        SavedKeys.ScreenOrientation.Set(1);
        SceneManager.LoadScene(SceneIds.MainMenu);
    }

    public void LandScape()
    {
        SavedKeys.ScreenOrientation.Set(0);
        App.Orientation = ScreenOrientation.Landscape;
        SceneManager.LoadScene(SceneIds.MainMenu);
    }
}
