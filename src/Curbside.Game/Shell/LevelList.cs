namespace Curbside.Game.Shell;

/// <summary>Where a list's level panel is reached from, and so where its back button leads.</summary>
public enum ListMenu
{
    /// <summary>The parking modes panel (`TypePAnnal`).</summary>
    Parking,
    /// <summary>The water modes panel (`TypePAnnal2`).</summary>
    Water,
    /// <summary>The city-park garage: the list opens straight from it and goes back to it.</summary>
    Garage,
}

/// <summary>
/// One level list: the list code stored when it is opened ("ModeSel"), the mode stored when one of its levels is
/// chosen ("CurrentMode"), the key that remembers the level and the counter that unlocks the next, the play
/// scene, where the list's block starts in that scene's variant list, and how many levels it has.
/// </summary>
/// <param name="FirstElement">The variant element of level 1 in the play scene; lists that share a scene sit in blocks.</param>
/// <param name="ClearsOthers">Whether choosing a level of a shared scene switches every other variant off, not only its own on.</param>
/// <param name="NextReloads">Whether Next in a level of this list raises the level key and reloads the scene while levels remain.</param>
/// <param name="Panel">The name of the list's level panel on the selection screen, or null for a list without one.</param>
public sealed record LevelList(
    string Id, string Title, int ModeSel, int CurrentMode, IntPref? LevelKey, IntPref? Counter, int Scene, int Levels,
    int FirstElement, bool ClearsOthers, bool NextReloads, string? Panel, ListMenu Menu)
{
    /// <summary>The one-scene-per-level list: its buttons pass a build index, and the scene is that index.</summary>
    public bool ButtonPassesScene => Scene == SceneIds.FirstLevelScene;

    /// <summary>What the button of level <paramref name="level"/> (from 1) passes to its handler.</summary>
    public int ButtonArgument(int level) => ButtonPassesScene ? SceneIds.LevelScene(level) : level;

    /// <summary>The level file (without ".level") of level <paramref name="level"/>: "ID-LL", or just "ID" for a one-level list.</summary>
    public string LevelFile(int level) =>
        Levels == 1 ? Id : Id + "-" + level.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The variant element that shows level <paramref name="level"/> (from 1) in the list's play scene.</summary>
    public int Element(int level) => FirstElement + level - 1;

    /// <summary>Whether the variant element <paramref name="element"/> of the play scene belongs to this list.</summary>
    public bool HoldsElement(int element) => element >= FirstElement && element < FirstElement + Levels;

    /// <summary>Stores the choice the level button with <paramref name="argument"/> makes; returns the scene to load.</summary>
    public int Choose(int argument)
    {
        SavedKeys.CurrentMode.Set(CurrentMode);
        LevelKey?.Set(argument);
        loading.leveltoload = ButtonPassesScene ? argument : Scene;
        return loading.leveltoload;
    }
}
