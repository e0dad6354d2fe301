using System.Globalization;

namespace Curbside.Game.Shell;

/// <summary>
/// Every key of the saved progress, each with its one kind. Game code reads and writes the store only through
/// these; the odd spellings are the keys as they stand in players' saves.
/// </summary>
public static class SavedKeys
{
    // Consent and settings
    public static readonly IntPref Agree = PrefKey.Int("agree");
    public static readonly IntPref ScreenOrientation = PrefKey.Int("ScreenOrientation");

    // Coins
    public static readonly IntPref PrizeMoney = PrefKey.Int("PrizeMoney");
    public static readonly IntPref Coins = PrefKey.Int("Coins");

    // Customization
    public static readonly IntPref Bodycolor = PrefKey.Int("Bodycolor");
    public static readonly IntPref Tyrecolor = PrefKey.Int("Tyrecolor");
    public static readonly IntPref Spoiler = PrefKey.Int("spoilerr");
    public static readonly IntPref Roof = PrefKey.Int("Roof");
    public static readonly TextPref Windowname = PrefKey.Text("Windowname");
    public static readonly FloatPref Suspension = PrefKey.Float("Suspensionss");
    public static readonly FloatPref Camber = PrefKey.Float("Camberr");

    // Modes
    public static readonly IntPref ModeSel = PrefKey.Int("ModeSel");
    public static readonly IntPref CurrentMode = PrefKey.Int("CurrentMode");
    public static readonly IntPref Moode = PrefKey.Int("Moode");

    // Level last chosen in each list
    public static readonly IntPref ClassicLvl = PrefKey.Int("Classic_Lvl");
    public static readonly IntPref DifficultLvl = PrefKey.Int("Difficult_lvl");
    public static readonly IntPref ReverseLvl = PrefKey.Int("Reverse_lvl");
    public static readonly IntPref ModernAdvanceLvl = PrefKey.Int("ModernAdvance_lvl");
    public static readonly IntPref Begineerr = PrefKey.Int("begineerr");
    public static readonly IntPref Hardd = PrefKey.Int("hardd");
    public static readonly IntPref EasyLvl = PrefKey.Int("easylvl");
    public static readonly IntPref CityParkLvl = PrefKey.Int("CityPark_lvl");
    public static readonly IntPref Mission = PrefKey.Int("mission");
    public static readonly IntPref Waterlevel = PrefKey.Int("Waterlevel");
    public static readonly IntPref WaterlevelTC = PrefKey.Int("Waterlevel_TC");
    public static readonly IntPref MultiLvl = PrefKey.Int("Multi_Lvl");

    // Unlock counters: levels of a list completed in order
    public static readonly IntPref Unlocking = PrefKey.Int("Unlocking");
    public static readonly IntPref UnlockingDifficult = PrefKey.Int("Unlocking_difficult");
    public static readonly IntPref UnlockingReversePark = PrefKey.Int("UnlockingReversePark");
    public static readonly IntPref UnlockingModernAdvance = PrefKey.Int("UnlockingModernAdvance");
    public static readonly IntPref UnlockingBegineerr = PrefKey.Int("Unlockingbegineerr");
    public static readonly IntPref UnlockingHardd = PrefKey.Int("Unlockinghardd");
    public static readonly IntPref UnlockingCityPark = PrefKey.Int("Unlockingcitypark");
    public static readonly IntPref UnlockingEasy = PrefKey.Int("Unlockingeasy");
    public static readonly IntPref UnlockingMission = PrefKey.Int("Unlockingmission");
    public static readonly IntPref UnlockingMulti = PrefKey.Int("Unlocking_multi");
    public static readonly IntPref UnlockingWaterSurfer = PrefKey.Int("UnlockingWaterSurfer");
    public static readonly IntPref UnlockingTowChain = PrefKey.Int("UnlockingTowChain");

    // One-scene-per-level progress
    public static readonly IntPref Plaza = PrefKey.Int("Plaza");

    // Race and selection screen
    public static readonly IntPref Cars = PrefKey.Int("cars");
    public static readonly IntPref Popup = PrefKey.Int("popup");

    // Traffic-jam puzzle
    public static readonly IntPref PuzzleMode = PrefKey.Int("Mode");
    public static readonly IntPref Begineer = PrefKey.Int("Begineer");
    public static readonly IntPref BLevelUnlock = PrefKey.Int("BLevelUnlock");
    public static readonly IntPref OpenLevelPanel = PrefKey.Int("OpenLevelPanel");
    public static readonly IntPref Sound = PrefKey.Int("Sound");
    public static readonly IntPref Sounds = PrefKey.Int("Sounds");
    public static readonly IntPref Musics = PrefKey.Int("Musics");

    public const int FirstOwnableCar = 2;
    public const int LastCar = 11;
    public const int PuzzleBoards = 20;

    private static readonly IntPref[] CarOwnedKeys = NumberedFamily("Car{0:D2}Selected", FirstOwnableCar, LastCar);
    private static readonly IntPref[] LevelDoneKeys = NumberedFamily("Level{0:D2}", 1, SceneIds.LevelScenes);
    private static readonly IntPref[] PuzzleBestKeys = NumberedFamily("PuzzleBest{0:D2}", 1, PuzzleBoards);
    private static readonly IntPref[] PuzzleStarKeys = NumberedFamily("PuzzleStars{0:D2}", 1, PuzzleBoards);

    /// <summary>"Car02Selected" .. "Car11Selected": 1 = garage car <paramref name="carNumber"/> is owned (car 01 has no key).</summary>
    public static IntPref CarOwned(int carNumber) => Pick(CarOwnedKeys, carNumber - FirstOwnableCar, "car", carNumber);

    /// <summary>"Level01" .. "Level20": 1 = the level scene "scene<paramref name="n"/>" was completed.</summary>
    public static IntPref LevelDone(int n) => Pick(LevelDoneKeys, n - 1, "level scene", n);

    /// <summary>"PuzzleBest01" .. "PuzzleBest20": the fewest moves board <paramref name="level"/> was solved in; 0 = not yet.</summary>
    public static IntPref PuzzleBest(int level) => Pick(PuzzleBestKeys, level - 1, "puzzle board", level);

    /// <summary>"PuzzleStars01" .. "PuzzleStars20": the most stars (0..3) board <paramref name="level"/> earned.</summary>
    public static IntPref PuzzleStars(int level) => Pick(PuzzleStarKeys, level - 1, "puzzle board", level);

    /// <summary>"BestStars.LIST.LL": the most park-score stars (1..3) level LL of a list earned; 0 = not yet parked.</summary>
    public static IntPref BestStars(string list, int level) => PrefKey.Int(Scored("BestStars", list, level));

    /// <summary>"BestTime.LIST.LL": the fewest seconds level LL of a list took from the end of its intro; 0 = not yet parked.</summary>
    public static FloatPref BestTime(string list, int level) => PrefKey.Float(Scored("BestTime", list, level));

    private static string Scored(string what, string list, int level) =>
        string.Create(CultureInfo.InvariantCulture, $"{what}.{list}.{level:00}");

    private static IntPref Pick(IntPref[] family, int slot, string what, int number) =>
        (uint)slot < (uint)family.Length ? family[slot]
            : throw new ArgumentOutOfRangeException(nameof(number), number, $"No saved key for {what} {number}.");

    private static IntPref[] NumberedFamily(string format, int first, int last)
    {
        var keys = new IntPref[last - first + 1];
        for (int n = first; n <= last; n++)
            keys[n - first] = PrefKey.Int(string.Format(CultureInfo.InvariantCulture, format, n));
        return keys;
    }
}
