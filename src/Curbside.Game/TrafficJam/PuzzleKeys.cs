namespace Curbside.Game.TrafficJam;

/// <summary>The puzzle's preference keys; its coins and sound switch are its own, apart from the driving game's.</summary>
public static class PuzzleKeys
{
    public const string Coins = "Coins";
    public const string BLevelUnlock = "BLevelUnlock";
    public const string Begineer = "Begineer";
    public const string Mode = "Mode";
    public const string OpenLevelPanel = "OpenLevelPanel";
    public const string Sound = "Sound";
    public const string Sounds = "Sounds";
    public const string Musics = "Musics";
    public const string ScreenOrientation = "ScreenOrientation";
}
