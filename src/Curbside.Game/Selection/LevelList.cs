using Curbside.Game.Shell;

namespace Curbside.Game.Selection;

/// <summary>
/// One level list of the selection screen: the list code stored when it is opened ("ModeSel"), the mode stored
/// when one of its levels is chosen ("CurrentMode"), the key that remembers the level, and the play scene.
/// </summary>
public sealed record LevelList(string Id, string Title, int ModeSel, int CurrentMode, IntPref? LevelKey, int Scene, int Levels)
{
    /// <summary>The one-scene-per-level list: its buttons pass a build index, and the scene is that index.</summary>
    public bool ButtonPassesScene => Scene < 0;

    /// <summary>What the button of level <paramref name="level"/> (from 1) passes to its handler.</summary>
    public int ButtonArgument(int level) => ButtonPassesScene ? level + LevelLists.FirstLevelSceneOffset : level;

    /// <summary>The level file (without ".level") of level <paramref name="level"/>: "ID-LL", or just "ID" for a one-level list.</summary>
    public string LevelFile(int level) =>
        Levels == 1 ? Id : Id + "-" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Stores the choice the level button with <paramref name="argument"/> makes; returns the scene to load.</summary>
    public int Choose(int argument)
    {
        SavedKeys.CurrentMode.Set(CurrentMode);
        LevelKey?.Set(argument);
        loading.leveltoload = ButtonPassesScene ? argument : Scene;
        return loading.leveltoload;
    }
}
