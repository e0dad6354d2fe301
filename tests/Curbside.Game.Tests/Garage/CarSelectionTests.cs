/*
 * Drives the garage screen through a GameHarness and checks buying, granting, browsing and
 * choosing a car. Ownership is read from the preference store under keys such as Car02Selected,
 * while the choice lives in numbered flags of GameManager, which outlast a scene but not a new
 * harness. Car indexes count from 0 but keys and flags count from 1, so index 1 goes with
 * Car02Selected and flag 2. Tests act by pressing named buttons or keys, or by calling a
 * CarSelection handler directly once the garage is open.
 */
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Garage;
using Curbside.Game.Shell;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Garage;

public class CarSelectionTests
{
    /// <summary>
    /// Purchase, lock and price names carry the car's index while the key carries the index plus
    /// one: row 4 has Lock04 but Car05Selected. The first car, index 0, has no row because it is
    /// owned from the start. The grant names follow no single pattern, so they are written out.
    /// </summary>
    public static TheoryData<int, string, string, string, string, int, string> Ownership => new()
    {
        { 1, "PurchaseCar01", "Car02Selected", "Lock01", "CarPrice1", 8000, "GiveReward" },
        { 2, "PurchaseCar02", "Car03Selected", "Lock02", "CarPrice2", 15000, "GiveSecondCarReward" },
        { 3, "PurchaseCar03", "Car04Selected", "Lock03", "CarPrice3", 20000, "GiveThirdCarReward" },
        { 4, "PurchaseCar04", "Car05Selected", "Lock04", "CarPrice4", 27000, "GiveFourthCarReward" },
        { 5, "PurchaseCar05", "Car06Selected", "Lock05", "CarPrice5", 35000, "GiveFifthCarReward" },
        { 6, "PurchaseCar06", "Car07Selected", "Lock06", "CarPrice6", 40000, "GiveSixCarReward" },
        { 7, "PurchaseCar07", "Car08Selected", "Lock07", "CarPrice7", 45000, "GiveSevenCarReward" },
        { 8, "PurchaseCar08", "Car09Selected", "Lock08", "CarPrice8", 50000, "GiveEightCarReward" },
        { 9, "PurchaseCar09", "Car10Selected", "Lock09", "CarPrice9", 55000, "GiveNineCarReward" },
        { 10, "PurchaseCar10", "Car11Selected", "Lock10", "CarPrice10", 60000, "GiveTenCarReward" },
    };

    [Theory]
    [MemberData(nameof(Ownership))]
    public void OwnershipTable_PurchaseTakesThePrice_GrantIsFree_BothUnlockOnlyTheirCar(
        int carIndex, string purchase, string key, string lockName, string priceName, int price, string grant)
    {
        using var h = new GameHarness();
        // The 123 coins on top show that exactly the price is taken: for car 1, 8123 less 8000
        // leaves 123, both in the store and on the label.
        h.SetCoins(price + 123);
        h.OpenGarage();
        var sel = h.Selection();
        // Locks sit on each car's own panel, so only the car on show has its lock in view.
        Assert.True(h.Get(lockName).ActiveSelf);
        // ActiveSelf is the object's own switch and takes no account of a hidden parent, so it can
        // be read for cars that are not on show.
        Assert.True(h.Get(priceName).ActiveSelf);

        // The handler is looked up by name, so renaming it or making it non-public fails only at
        // run time. Calling it directly also means the car need not be brought on show first.
        typeof(CarSelection).GetMethod(purchase)!.Invoke(sel, null);
        Assert.Equal(1, h.Prefs.GetInt(key));
        Assert.Equal(123, h.Prefs.GetInt("PrizeMoney"));
        Assert.Equal("123", sel.PrizeMoneyText!.Text);
        Assert.False(h.Get(lockName).ActiveSelf);
        Assert.False(h.Get(priceName).ActiveSelf);
        // The key of another car comes from its index plus one, padded to two digits, so 4 gives
        // Car05Selected. An unset key reads as 0.
        for (int other = 1; other < CarCatalog.Count; other++)
            if (other != carIndex) Assert.Equal(0, h.Prefs.GetInt("Car" + (other + 1).ToString("00") + "Selected"));

        // The grant unlocks the same car on a fresh install, without touching the coins.
        using var g = new GameHarness();
        // Five coins are below the lowest price in the table, so a grant that charged for the car
        // could not pass.
        g.SetCoins(5);
        g.OpenGarage();
        typeof(CarSelection).GetMethod(grant)!.Invoke(g.Selection(), null);
        Assert.Equal(1, g.Prefs.GetInt(key));
        Assert.Equal(5, g.Prefs.GetInt("PrizeMoney"));
        Assert.False(g.Get(lockName).ActiveSelf);
        Assert.False(g.Get(priceName).ActiveSelf);
    }

    /// <summary>
    /// The first two rows sit on either side of the price: 8000 coins buy the car and leave 0,
    /// while 7999 buy nothing and stay whole.
    /// </summary>
    [Theory]
    [InlineData(8000, true, 0)]
    [InlineData(7999, false, 7999)]
    [InlineData(0, false, 0)]
    public void BuyButton_OfCar02_NeedsTheFullPrice(int coins, bool bought, int left)
    {
        using var h = new GameHarness();
        h.SetCoins(coins);
        h.OpenGarage();
        // Buy01 belongs to the second car's panel, so that car must be on show before its button
        // can be pressed.
        h.Press("nextbtn");
        h.Press("Buy01");

        Assert.Equal(bought ? 1 : 0, h.Prefs.GetInt("Car02Selected"));
        Assert.Equal(left, h.Prefs.GetInt("PrizeMoney"));
        Assert.Equal(left.ToString(), h.Selection().PrizeMoneyText!.Text);
        Assert.Equal(!bought, h.IsShown("Lock01"));
        Assert.Equal(!bought, h.IsShown("CarPrice1"));
        // The badge shares the price's place: only one of the two may show.
        Assert.Equal(bought, h.IsShown("OwnedBadge1"));
        // The refusal says so on screen, and goes away by itself.
        h.AssertShown("LockText");
        // LockText shows after a purchase as well, so its wording is what tells the two outcomes
        // apart.
        var message = h.Get<FeedbackLabel>("LockText").Message;
        Assert.Equal(!bought, message.StartsWith("Not enough coins", StringComparison.Ordinal));
        // The refusal names the coins still missing: with 7999 in hand it must contain 1, with
        // none 8000.
        if (!bought) Assert.Contains((8000 - coins).ToString(), message);
        // The extra tenth of a second carries the clock past the moment the label hides.
        h.StepSeconds(FeedbackLabel.ShowSeconds + 0.1f);
        h.AssertHidden("LockText");
    }

    [Fact]
    public void FreshInstall_ShowsEveryLockAndPrice_AndAZeroBalance()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        // Starts at 1 because the first car is owned on a fresh install and shows its badge
        // instead, as checked after the loop.
        for (int i = 1; i < CarCatalog.Count; i++)
        {
            Assert.True(h.Get("Lock" + i.ToString("00")).ActiveSelf);
            Assert.True(h.Get("CarPrice" + i).ActiveSelf);
            Assert.False(h.Get("OwnedBadge" + i).ActiveSelf);
        }
        h.AssertShown("OwnedBadge0");
        Assert.Equal("0", h.Selection().PrizeMoneyText!.Text);
        h.AssertHidden("LockText");
        Assert.Equal(0, h.ShownCar());
        h.AssertHidden("backbtn");
        h.AssertShown("nextbtn");
        // The comparison takes in the levels ranked above Warning too, so an error logged while
        // the garage opens also fails the test.
        Assert.DoesNotContain(h.LogLines.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Start_HidesTheLocksOfOwnedCarsOnly()
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetInt("Car04Selected", 1);
        prefs.SetInt("Car11Selected", 1);
        // Only the value 1 counts as owned. This key holds 2, so the car at index 5 must still
        // show its lock and price.
        prefs.SetInt("Car06Selected", 2);
        using var h = new GameHarness(prefs);
        h.OpenGarage();
        for (int i = 1; i < CarCatalog.Count; i++)
        {
            // Indexes 3 and 10 belong to the keys Car04Selected and Car11Selected.
            bool owned = i is 3 or 10;
            Assert.Equal(!owned, h.Get("Lock" + i.ToString("00")).ActiveSelf);
            Assert.Equal(!owned, h.Get("CarPrice" + i).ActiveSelf);
            Assert.Equal(owned, h.Get("OwnedBadge" + i).ActiveSelf);
        }
    }

    [Fact]
    public void Browsing_StopsAtBothEnds_ShowingOneCarAtATime()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        for (int i = 1; i <= 10; i++)
        {
            h.Press("nextbtn");
            Assert.Equal(i, h.ShownCar());
            h.AssertShown("backbtn");
        }
        // The last car has no next button, so browsing cannot wrap round to the first.
        h.AssertHidden("nextbtn");
        for (int i = 9; i >= 0; i--)
        {
            h.Press("backbtn");
            Assert.Equal(i, h.ShownCar());
            h.AssertShown("nextbtn");
        }
        h.AssertHidden("backbtn");
    }

    [Fact]
    public void SelectButton_OfALockedCar_IsOutOfReach_UntilItIsOwned()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        Assert.True(h.Reachable("SelectCar01"));
        h.Press("nextbtn");
        Assert.False(h.Reachable("SelectCar02"), "the lock must cover the select button of a locked car");
        Assert.True(h.Reachable("Buy01"));
        Assert.True(h.Reachable("Video01"));

        // GiveReward unlocks index 1, the car now on show, so the lock leaves the select button
        // without a coin being spent.
        h.Selection().GiveReward();
        Assert.True(h.Reachable("SelectCar02"));
        Assert.False(h.IsShown("Buy01"));
        h.Press("SelectCar02");
        Assert.Equal(3, h.SceneIndex);
        Assert.True(GameManager.GetCarFlag(2));
    }

    /// <summary>
    /// Each row gives a car number and the flags its handler clears. Cars 1 to 3 clear only one
    /// another; from 4 up a handler clears every lower flag, and car 5 also clears 6. Other higher
    /// flags stay as they were, so several can be set at once.
    /// </summary>
    public static TheoryData<int, int[]> SelectRules => new()
    {
        { 1, [2, 3] },
        { 2, [1, 3] },
        { 3, [1, 2] },
        { 4, [1, 2, 3] },
        { 5, [1, 2, 3, 4, 6] },
        { 6, [1, 2, 3, 4, 5] },
        { 7, [1, 2, 3, 4, 5, 6] },
        { 8, [1, 2, 3, 4, 5, 6, 7] },
        { 9, [1, 2, 3, 4, 5, 6, 7, 8] },
        { 10, [1, 2, 3, 4, 5, 6, 7, 8, 9] },
        { 11, [1, 2, 3, 4, 5, 6, 7, 8, 9, 10] },
    };

    [Theory]
    [MemberData(nameof(SelectRules))]
    public void SelectHandler_SetsItsFlag_ClearsItsList_KeepsTheRest_AndOpensTheSelectionScreen(int number, int[] cleared)
    {
        using var h = new GameHarness();
        h.OpenGarage();
        // The tested car's flag starts off and the rest start on, so the handler has to set the
        // one itself, and a cleared flag can be told from one left alone.
        for (int n = 1; n <= 11; n++) GameManager.SetCarFlag(n, n != number);

        typeof(CarSelection).GetMethod("car" + number.ToString("00") + "selected")!.Invoke(h.Selection(), null);
        // IndexOf is below 0 for a flag outside the list. For car 5, flags 1 to 4 and 6 must end
        // off, while 5 and 7 to 11 end on.
        for (int n = 1; n <= 11; n++)
            Assert.Equal(n == number || Array.IndexOf(cleared, n) < 0, GameManager.GetCarFlag(n));
        // The handler was called outside the frame loop, so a step is run before the new scene is
        // looked for.
        h.Step();
        Assert.Equal(3, h.SceneIndex);
    }

    [Fact]
    public void ChoosingCar11_ThenCar3_LeavesFlag11Set_ButTheLowestSetFlagIsCar3()
    {
        var prefs = new MemoryPrefsStore();
        // Both cars are stored as owned before the garage opens, since the lock would otherwise
        // cover their select buttons.
        prefs.SetInt("Car03Selected", 1);
        prefs.SetInt("Car11Selected", 1);
        using var h = new GameHarness(prefs);
        h.OpenGarage();
        for (int i = 0; i < 10; i++) h.Press("nextbtn");
        h.Press("SelectCar11");
        Assert.Equal(3, h.SceneIndex);

        // Opening the garage again clears flags 1 to 3 only, so flag 11 from the first choice is
        // still set, and car 3's handler does not clear it either.
        h.OpenGarage();
        h.Press("nextbtn").Press("nextbtn");
        h.Press("SelectCar03");
        Assert.False(GameManager.GetCarFlag(1));
        Assert.False(GameManager.GetCarFlag(2));
        Assert.True(GameManager.GetCarFlag(3));
        Assert.True(GameManager.GetCarFlag(11));
        // ChosenCar goes by the lowest set flag: with 3 and 11 both on it gives 3, so the flag
        // left over from car 11 does not win.
        Assert.Equal(3, GameManager.ChosenCar());
    }

    [Fact]
    public void EnteringTheGarage_ClearsFlags01To03Only()
    {
        using var h = new GameHarness();
        // Set before the garage opens, since it is the opening that clears the first three.
        for (int n = 1; n <= 11; n++) GameManager.SetCarFlag(n, true);
        h.OpenGarage();
        for (int n = 1; n <= 11; n++) Assert.Equal(n > 3, GameManager.GetCarFlag(n));
    }

    [Fact]
    public void AppRestart_ClearsEveryChoiceFlag()
    {
        using (var first = new GameHarness())
        {
            first.OpenGarage();
            // The flags are set by static calls, so they belong to no harness object; leaving this
            // block and starting the next harness must be what clears them.
            for (int n = 1; n <= 11; n++) GameManager.SetCarFlag(n, true);
        }
        using var h = new GameHarness();
        for (int n = 1; n <= 11; n++) Assert.False(GameManager.GetCarFlag(n));
    }

    [Fact]
    public void MenuButton_SetsTheLoadingTargetToTheMenu_AndOpensIt()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        // Any target but 1 will do here; it shows that the press itself writes the 1. Flag 9 is
        // set to check that going to the menu keeps the car choice.
        loading.leveltoload = 7;
        GameManager.SetCarFlag(9, true);
        h.Press("MenuButton");
        Assert.Equal(1, loading.leveltoload);
        Assert.Equal(1, h.SceneIndex);
        Assert.True(GameManager.GetCarFlag(9));
    }

    [Fact]
    public void Stand_TurnsAboutThePivot_TenDegreesASecond()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        var stand = h.Get("CarStand").Transform;
        float before = stand.EulerAngles.Y;
        h.StepSeconds(1);
        // The wrap keeps a turn across the full circle small: from 355 to 5 degrees the plain
        // difference is -350, which wraps to 10. Abs then allows either direction.
        float turned = MathUtil.WrapSigned(stand.EulerAngles.Y - before);
        Assert.InRange(Math.Abs(turned), 9.5f, 10.5f);
    }

    [Fact]
    public void Keys_Browse_ButEnterCannotChooseALockedCar()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        // One step with the key down and one with it up make each tap a new press instead of a
        // held key.
        void Tap(Key key) { h.Key(key, true).Step(); h.Key(key, false).Step(); }
        Tap(Key.Left);
        Assert.Equal(0, h.ShownCar());
        Tap(Key.Right);
        Assert.Equal(1, h.ShownCar());
        Tap(Key.Enter);
        Assert.Equal("car_selection", h.SceneName);
        // Back at index 0, which is owned, the same Enter key now chooses the car and sets flag 1.
        Tap(Key.Left);
        Tap(Key.Enter);
        Assert.Equal(3, h.SceneIndex);
        Assert.True(GameManager.GetCarFlag(1));
    }

    [Fact]
    public void TabReachesTheCustomiseButtons_AndEnterPressesTheFocusedOneInsteadOfChoosingTheCar()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        void Tap(Key key) { h.Key(key, true).Step(); h.Key(key, false).Step(); }
        var navigator = h.Get<Curbside.Game.Ui.KeyboardNavigator>("KeyboardFocus");
        // Tab moves the focus on step by step. The limit of 20 ends the loop if the button is
        // never reached, and the next check then reports where the focus stopped.
        for (int i = 0; i < 20 && navigator.Focused?.Name != "PAINTButton"; i++) Tap(Key.Tab);
        Assert.Equal("PAINTButton", navigator.Focused?.Name);
        // The arrows still browse the cars while the bottom bar is up.
        Tap(Key.Right);
        Assert.Equal(1, h.ShownCar());
        Assert.Equal("PAINTButton", navigator.Focused?.Name);
        Tap(Key.Enter);
        h.AssertShown("Paint_Pannal");
        Assert.Equal("car_selection", h.SceneName);
        // Inside a panel the arrows move the focus over its swatches.
        Tap(Key.Tab);
        Tap(Key.Up);
        Tap(Key.Up);
        Assert.StartsWith("Paint_PannalSwatch", navigator.Focused?.Name);
        Tap(Key.Enter);
        // Still the car reached by the Right key above: neither the arrows nor Enter inside the
        // panel browsed the cars.
        Assert.Equal(1, h.ShownCar());
    }
}
