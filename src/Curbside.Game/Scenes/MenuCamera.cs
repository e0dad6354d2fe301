using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>The plain camera of the menu screens, clearing to the night sky.</summary>
public static class MenuCamera
{
    public static Camera Add()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Background = Palette.Sky;
        return camera;
    }
}
