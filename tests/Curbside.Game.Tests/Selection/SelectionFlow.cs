using Curbside.Game.Shell;
using Curbside.Engine;
using Curbside.Game.Scenes;
using Curbside.Game.Selection;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Selection;

/// <summary>Step helpers for walking the selection screen like a player.</summary>
internal static class SelectionFlow
{
    public static readonly string[] Counters =
    [
        "Unlocking", "Unlocking_difficult", "UnlockingReversePark", "UnlockingModernAdvance", "Unlockingbegineerr", "Unlockinghardd",
        "Unlockingcitypark", "Unlockingeasy", "Unlockingmission", "Unlocking_multi", "UnlockingWaterSurfer", "UnlockingTowChain",
    ];

    public static readonly string[] LevelKeys =
    [
        "Classic_Lvl", "Difficult_lvl", "Reverse_lvl", "ModernAdvance_lvl", "begineerr", "hardd", "easylvl", "CityPark_lvl",
        "mission", "Waterlevel", "Waterlevel_TC", "Multi_Lvl",
    ];

    /// <summary>Prefs with every level of every list open.</summary>
    public static MemoryPrefsStore AllOpen()
    {
        var prefs = new MemoryPrefsStore();
        foreach (var key in Counters) prefs.SetInt(key, 100);
        for (int n = 1; n <= 20; n++) prefs.SetInt($"Level{n:D2}", 1);
        return prefs;
    }

    public static GameHarness Open(MemoryPrefsStore? prefs = null)
    {
        var game = new GameHarness(prefs);
        game.Load(SceneIds.Selection).Step();
        return game;
    }

    /// <summary>Presses the navigation and mode buttons that lead to a list's level panel.</summary>
    public static GameHarness OpenList(this GameHarness game, LevelList list)
    {
        if (list == LevelLists.CityPark) return game.Press("CityParkingButton");
        if (list == LevelLists.WaterSurfer) return game.Press("WaterButton").Press("WaterSurferButton");
        if (list == LevelLists.TowChain) return game.Press("WaterButton").Press("TowChainButton");
        if (list == LevelLists.FreeWater) return game.Press("WaterButton");
        string button = list.Id switch
        {
            "challenging" => "ChallengingButton", "classic" => "ClassicButton", "mission" => "MissionButton",
            "difficult" => "DifficultButton", "reverse" => "ReverseButton", "advanced" => "AdvancedButton", "easy" => "EasyButton",
            "beginner" => "BeginnerButton", "hard" => "HardButton", "race" => "RaceButton",
            _ => throw new ArgumentException(list.Id),
        };
        return game.Press("ParkingButton").Press(button);
    }

    public static GameHarness PressLevel(this GameHarness game, LevelList list, int level) =>
        list == LevelLists.FreeWater ? game.Press("FreeRideButton") : game.Press($"{list.Id}Level{level}");
}
