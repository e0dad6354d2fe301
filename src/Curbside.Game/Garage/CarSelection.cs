/*
 * Runs the garage stand around one number, currentIndex, which picks the same car in several
 * parallel arrays of scene objects. Start resets the stand to car 0 and takes the locks off owned
 * cars, Update turns it, and the next and back handlers move the index one step at a time. The
 * numbered button handlers are thin wrappers that pass a fixed number to Choose, Purchase, Grant
 * or WatchVideo. Money and ownership live in saved keys, and the labels and locks only mirror
 * them. Driving flags count from 1, so the flag of a car is its index plus one.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving;
using Curbside.Game.Shell;

namespace Curbside.Game.Garage;

/// <summary>
/// The garage stand: shows one car at a time, turns slowly, browses with next and back, buys and grants the
/// locked cars, and hands the chosen car to the driving levels.
/// </summary>
public sealed class CarSelection : Behaviour
{
    /// <summary>
    /// The rate is multiplied by the frame time, so a full turn takes 36 seconds at any frame rate.
    /// </summary>
    private const float TurnDegreesPerSecond = 10f;

    /// <summary>
    /// The point the stand turns about; when it is null, Update uses the stand's own position and
    /// the stand spins on the spot.
    /// </summary>
    public Transform? yellow;
    public GameObject? nextbtn;
    public GameObject? backbtn;
    public AudioSource? btnsound;
    /// <summary>
    /// This array, CarSpecs and SelectCar share one index per car, and SetShown switches the three
    /// together. A null entry is skipped.
    /// </summary>
    public GameObject?[] playercars = new GameObject?[CarCatalog.Count];
    public GameObject?[] CarSpecs = new GameObject?[CarCatalog.Count];
    public GameObject?[] SelectCar = new GameObject?[CarCatalog.Count];
    /// <summary>Lock marks <c>Lock01</c>..<c>Lock10</c> by car index (element 0 unused: car 01 is never locked).</summary>
    public GameObject?[] Lock = new GameObject?[CarCatalog.Count];
    /// <summary>Price labels <c>CarPrice1</c>..<c>CarPrice10</c> by car index (element 0 unused).</summary>
    public GameObject?[] CarPrice = new GameObject?[CarCatalog.Count];
    /// <summary>"Owned" badges by car index, shown in place of the price once a car is owned.</summary>
    public GameObject?[] OwnedBadge = new GameObject?[CarCatalog.Count];
    public GameObject? LockText;
    public UiText? PrizeMoneyText;
    public GameObject? Environment;
    /// <summary>Offers the rewarded videos of the watch-video buttons.</summary>
    public GarageShop? shop;

    /// <summary>
    /// Both tables hold the lockable cars 1..10 at positions 0..9, because car 0 has no lock. The
    /// lookups therefore subtract one, and asking for index 0 throws.
    /// </summary>
    private readonly Action[] _purchases;
    private readonly Action[] _grants;

    public CarSelection()
    {
        // The order is the mapping: PurchaseHandler(3) reads position 2, finds PurchaseCar03 and
        // so buys car index 3. A handler moved here would sell a different car than its button
        // shows.
        _purchases = [PurchaseCar01, PurchaseCar02, PurchaseCar03, PurchaseCar04, PurchaseCar05, PurchaseCar06, PurchaseCar07, PurchaseCar08, PurchaseCar09, PurchaseCar10];
        _grants = [GiveReward, GiveSecondCarReward, GiveThirdCarReward, GiveFourthCarReward, GiveFifthCarReward, GiveSixCarReward, GiveSevenCarReward, GiveEightCarReward, GiveNineCarReward, GiveTenCarReward];
    }

    /// <summary>The car index on show, 0..10.</summary>
    public int currentIndex { get; private set; }

    /// <summary>The coin purchase handler of a lockable car index (1..10).</summary>
    public Action PurchaseHandler(int carIndex) => _purchases[carIndex - 1];

    /// <summary>The rewarded-video grant handler of a lockable car index (1..10).</summary>
    public Action GrantHandler(int carIndex) => _grants[carIndex - 1];

    protected override void OnEnable() => Environment?.SetActive(true);

    protected override void Start()
    {
        // Audio pause and time scale are static, so a value set in another scene can still be in
        // force here; both are put back before the stand is shown.
        AudioListener.Pause = false;
        Time.TimeScale = 1f;
        currentIndex = 0;
        // Nothing comes before car 0, so the back button starts hidden; btnnext brings it back at
        // car 1.
        backbtn?.SetActive(false);
        // Only car 0 is switched on and the other models are not switched off here, so they have
        // to be inactive in the scene already.
        SetShown(0, true);
        SelectCar[1]?.SetActive(false);
        for (int n = 1; n <= 3; n++) GameManager.SetCarFlag(n, false);
        LockText?.SetActive(false);
        PrizeMoneyText?.SetNumber(SavedKeys.PrizeMoney.Get());
        Cars_Unlocking();
    }

    protected override void Update()
    {
        var pivot = yellow != null ? yellow.Position : Transform.Position;
        Transform.RotateAround(pivot, Vector3.UnitY, Time.DeltaTime * TurnDegreesPerSecond);
    }

    /// <summary>
    /// Index 0 is left out because the first car has no lock. A saved value of 1 means owned. This
    /// only removes locks, so a car that is not owned keeps the look the scene gave it, and
    /// repeated calls change nothing more.
    /// </summary>
    public void Cars_Unlocking()
    {
        for (int i = 1; i < CarCatalog.Count; i++)
            if (CarCatalog.OwnershipKey(i).Get() == 1) HideLock(i);
    }

    public void btnnext()
    {
        // The index stops at the last car instead of wrapping round, which also keeps the array
        // reads below in range.
        if (currentIndex >= CarCatalog.Count - 1) return;
        // Both calls use the old index, so it may only be raised after them.
        SetShown(currentIndex, false);
        SetShown(currentIndex + 1, true);
        currentIndex++;
        // Going from 9 to 10 hides the next button. Every other step shows the back button, which
        // matters when going from 0 to 1; it is still visible on arrival at 10.
        if (currentIndex == CarCatalog.Count - 1) nextbtn?.SetActive(false);
        else if (currentIndex >= 1) backbtn?.SetActive(true);
    }

    public void btnback()
    {
        if (currentIndex <= 0) return;
        // After any step back there is a car ahead, so the next button can be shown without a
        // test.
        nextbtn?.SetActive(true);
        SetShown(currentIndex, false);
        SetShown(currentIndex - 1, true);
        currentIndex--;
        // Going from 1 to 0 hides the back button; any other step keeps it visible.
        backbtn?.SetActive(currentIndex != 0);
    }

    public void btnsounds() => btnsound?.Play();

    public void backbutton()
    {
        // The target is recorded in the shared loading field before the scene change starts, so
        // both name the main menu.
        loading.leveltoload = SceneIds.MainMenu;
        SceneManager.LoadScene(SceneIds.MainMenu);
    }

    /// <summary>
    /// The number in each name is the flag to set, one above the car index. The next two arguments
    /// are the range of flags to clear.
    /// </summary>
    public void car01selected() => Choose(1, 2, 3);
    public void car02selected() => Choose(2, 1, 3);
    public void car03selected() => Choose(3, 1, 2);
    public void car04selected() => Choose(4, 1, 3);
    public void car05selected() => Choose(5, 1, 4, 6);
    public void car06selected() => Choose(6, 1, 5);
    public void car07selected() => Choose(7, 1, 6);
    public void car08selected() => Choose(8, 1, 7);
    public void car09selected() => Choose(9, 1, 8);
    public void car10selected() => Choose(10, 1, 9);
    public void car11selected() => Choose(11, 1, 10);

    /// <summary>The select handler of a car index, as bound to its select button.</summary>
    public void SelectByIndex(int carIndex)
    {
        // Turns an index from 0 into the handlers' numbering from 1: index 4 calls car05selected,
        // which sets flag 5. An index outside 0..10 only logs a warning and leaves flags and scene
        // alone.
        switch (carIndex)
        {
            case 0: car01selected(); break;
            case 1: car02selected(); break;
            case 2: car03selected(); break;
            case 3: car04selected(); break;
            case 4: car05selected(); break;
            case 5: car06selected(); break;
            case 6: car07selected(); break;
            case 7: car08selected(); break;
            case 8: car09selected(); break;
            case 9: car10selected(); break;
            case 10: car11selected(); break;
            default: Log.Warning($"No car with index {carIndex} to select."); break;
        }
    }

    /// <summary>
    /// The number is the car index, not the place in the row: PurchaseCar01 buys index 1, the
    /// second car on the stand.
    /// </summary>
    public void PurchaseCar01() => Purchase(1);
    public void PurchaseCar02() => Purchase(2);
    public void PurchaseCar03() => Purchase(3);
    public void PurchaseCar04() => Purchase(4);
    public void PurchaseCar05() => Purchase(5);
    public void PurchaseCar06() => Purchase(6);
    public void PurchaseCar07() => Purchase(7);
    public void PurchaseCar08() => Purchase(8);
    public void PurchaseCar09() => Purchase(9);
    public void PurchaseCar10() => Purchase(10);

    /// <summary>
    /// These use the same car indexes as the purchases, so GiveReward unlocks index 1.
    /// </summary>
    public void GiveReward() => Grant(1);
    public void GiveSecondCarReward() => Grant(2);
    public void GiveThirdCarReward() => Grant(3);
    public void GiveFourthCarReward() => Grant(4);
    public void GiveFifthCarReward() => Grant(5);
    public void GiveSixCarReward() => Grant(6);
    public void GiveSevenCarReward() => Grant(7);
    public void GiveEightCarReward() => Grant(8);
    public void GiveNineCarReward() => Grant(9);
    public void GiveTenCarReward() => Grant(10);

    public void WatchVideoToUnlockFirstCar() => WatchVideo(1);
    public void WatchVideoToUnlockSecondCar() => WatchVideo(2);
    public void WatchVideoToUnlockThirdCar() => WatchVideo(3);
    public void WatchVideoToUnlockFourthCar() => WatchVideo(4);
    public void WatchVideoToUnlockFifthCar() => WatchVideo(5);
    public void WatchVideoToUnlockSixCar() => WatchVideo(6);
    public void WatchVideoToUnlockSevenCar() => WatchVideo(7);
    public void WatchVideoToUnlockEightCar() => WatchVideo(8);
    public void WatchVideoToUnlockNineCar() => WatchVideo(9);
    public void WatchVideoToUnlockTenCar() => WatchVideo(10);

    /// <summary>Sets flag <paramref name="chosen"/>, clears flags <paramref name="from"/>..<paramref name="to"/> (skipping the chosen one) and <paramref name="also"/>, then opens the selection screen.</summary>
    private void Choose(int chosen, int from, int to, int also = 0)
    {
        // Flags are written before the scene is loaded. For example, Choose(5, 1, 4, 6) sets 5,
        // then clears 1 to 4 and 6, while Choose(2, 1, 3) clears 1 and 3. Flags start at 1, so 0
        // can stand for no extra flag.
        GameManager.SetCarFlag(chosen, true);
        for (int n = from; n <= to; n++)
            if (n != chosen) GameManager.SetCarFlag(n, false);
        if (also != 0) GameManager.SetCarFlag(also, false);
        SceneManager.LoadScene(SceneIds.Selection);
    }

    private void Purchase(int carIndex)
    {
        int price = CarCatalog.Price(carIndex);
        // A balance equal to the price is enough: 500 coins buy a 500-coin car and leave 0. With
        // less, the method returns without changing anything or telling the player.
        if (SavedKeys.PrizeMoney.Get() < price) return;
        CarCatalog.OwnershipKey(carIndex).Set(1);
        HideLock(carIndex);
        SavedKeys.PrizeMoney.Set(SavedKeys.PrizeMoney.Get() - price);
        PrizeMoneyText?.SetNumber(SavedKeys.PrizeMoney.Get());
    }

    /// <summary>
    /// Unlocks without looking at price or balance, so the money label needs no update.
    /// </summary>
    private void Grant(int carIndex)
    {
        CarCatalog.OwnershipKey(carIndex).Set(1);
        HideLock(carIndex);
    }

    private void WatchVideo(int carIndex)
    {
        // This only passes the request on; the car becomes owned when Grant runs.
        if (shop == null) { Log.Warning("The garage has no shop to offer a rewarded video."); return; }
        shop.WatchVideo(carIndex);
    }

    /// <summary>
    /// Changes only what is seen. The caller has to write the ownership key, or the lock returns
    /// the next time the garage is built.
    /// </summary>
    private void HideLock(int carIndex)
    {
        Lock[carIndex]?.SetActive(false);
        CarPrice[carIndex]?.SetActive(false);
        OwnedBadge[carIndex]?.SetActive(true);
    }

    /// <summary>
    /// The index must lie within 0..10, which btnnext and btnback ensure by checking the ends
    /// first.
    /// </summary>
    private void SetShown(int carIndex, bool shown)
    {
        playercars[carIndex]?.SetActive(shown);
        SelectCar[carIndex]?.SetActive(shown);
        CarSpecs[carIndex]?.SetActive(shown);
    }
}
