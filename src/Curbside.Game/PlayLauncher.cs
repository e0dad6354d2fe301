using Curbside.Engine;

namespace Curbside.Game;

/// <summary>Opens a level from the command line as if its button had been pressed, and starts its autopilot.</summary>
public static class PlayLauncher
{
    public static bool Launch(GameEngine engine, LaunchOptions options)
    {
        Log.Error($"Cannot open {options.PlayList}:{options.PlayLevel} yet.");
        return false;
    }
}
