/*
 * Guards the names under which progress is saved, because a changed or doubled name would lose or
 * mix up players' values. AllNames gathers the names for the uniqueness test, and the other tests
 * check the numbered keys, their limits and that typed keys reach the store under the expected
 * name.
 */
using System.Reflection;
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Shell;

public class SavedKeysTests
{
    /// <summary>
    /// Reflection finds the public static key fields, so a new one is checked without touching this
    /// test. Car and level keys come from methods and have to be added by looping over their
    /// ranges.
    /// </summary>
    private static IEnumerable<string> AllNames()
    {
        foreach (var f in typeof(SavedKeys).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.GetValue(null) is { } key && key is IntPref or FloatPref or TextPref) yield return key.ToString()!;
        for (int car = SavedKeys.FirstOwnableCar; car <= SavedKeys.LastCar; car++) yield return SavedKeys.CarOwned(car).Name;
        for (int n = 1; n <= SceneIds.LevelScenes; n++) yield return SavedKeys.LevelDone(n).Name;
    }

    [Fact]
    public void EveryKey_IsDefinedOnce()
    {
        var names = AllNames().ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        // These odd spellings are the stored names, so correcting them would cut existing saves
        // off from their values.
        Assert.Contains("Suspensionss", names);
        Assert.Contains("begineerr", names);
        Assert.Contains("Moode", names);
    }

    [Theory]
    [InlineData(2, "Car02Selected")]
    [InlineData(11, "Car11Selected")]
    public void CarOwned_NamesTwoDigitKeys(int car, string key) => Assert.Equal(key, SavedKeys.CarOwned(car).Name);

    [Theory]
    [InlineData(1, "Level01")]
    [InlineData(20, "Level20")]
    public void LevelDone_NamesTwoDigitKeys(int n, string key) => Assert.Equal(key, SavedKeys.LevelDone(n).Name);

    /// <summary>
    /// Just outside both ends of the accepted range, 2 to 11.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    public void CarOwned_OutsideTheGarage_IsRefused(int car) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SavedKeys.CarOwned(car));

    [Fact]
    public void TypedKeys_ReadAndWriteTheStoreUnderTheirName()
    {
        using var game = new GameHarness();
        // Read before any write, to check what a missing key returns.
        Assert.Equal(0, SavedKeys.PrizeMoney.Get());
        Assert.Equal(0f, SavedKeys.Suspension.Get());
        Assert.Equal("", SavedKeys.Windowname.Get());
        SavedKeys.PrizeMoney.Set(750);
        SavedKeys.Suspension.Set(0.2f);
        SavedKeys.Windowname.Set("ACE");
        Assert.Equal(750, game.Prefs.GetInt("PrizeMoney"));
        Assert.Equal(0.2f, game.Prefs.GetFloat("Suspensionss"));
        Assert.Equal("ACE", game.Prefs.GetString("Windowname"));
    }
}
