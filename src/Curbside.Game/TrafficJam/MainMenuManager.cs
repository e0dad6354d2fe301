using Curbside.Engine;
using Curbside.Game.Scenes;

namespace Curbside.Game.TrafficJam;

/// <summary>Orientation choice handlers: store the choice and open the main menu.</summary>
public sealed class MainMenuManager : Behaviour
{
    public void Potrait()
    {
        Prefs.SetInt(PuzzleKeys.ScreenOrientation, 1);
        SceneManager.LoadScene(PuzzleScenes.MainMenuIndex);
    }

    public void LandScape()
    {
        Prefs.SetInt(PuzzleKeys.ScreenOrientation, 0);
        App.Orientation = ScreenOrientation.Landscape;
        SceneManager.LoadScene(PuzzleScenes.MainMenuIndex);
    }
}
