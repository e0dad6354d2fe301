/*
 * Builds the parking arena's screen once and hands its changeable pieces to a CarSelection. Build
 * makes the panel, then the top bar, one select button per car, one specification group per car
 * with its lock inside, and finally the arrows. Each piece that depends on the chosen car or on
 * ownership is stored in a slot of the selection under its car index, so later changes go through
 * the selection and not through this class. Clicks are wired straight to methods of the selection,
 * the shop and the mode object. The start state shows car index 0 and does not read the saved
 * purchases.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Garage;

/// <summary>
/// The parking arena's panel: top bar with coins, the specification card, price and lock of every car, the
/// select buttons and the browsing arrows. Locks are drawn after the select buttons, so a locked car's
/// select button sits under its lock and cannot be pressed.
/// </summary>
public static class ArenaUi
{
    /// <summary>
    /// The selection's per-car slots must accept indexes 0 to CarCatalog.Count - 1 before this is
    /// called, because they are assigned by index here. Slot 0 of Lock and of CarPrice is not
    /// filled, so code that walks those two has to allow for that.
    /// </summary>
    public static GameObject Build(Transform canvas, CarSelection selection, GarageShop shop, ModeSelecc modes)
    {
        var panel = Widgets.Group(canvas, "Pannal_Old").GameObject;
        var t = panel.Transform;
        BuildTopBar(t, selection, modes);

        var selects = Widgets.Group(t, "SelectButtons").Transform;
        for (int i = 0; i < CarCatalog.Count; i++)
        {
            // The lambda needs its own copy: a for loop has a single i, so capturing it would make
            // every button select index 11, the value left when the loop ends.
            int index = i;
            var button = Widgets.Button(selects, "SelectCar" + CarCatalog.Number(i), "SELECT", () => selection.SelectByIndex(index), Palette.Good, 30);
            button.Place(0.5f, 1f, 0, -30, 320, 72);
            selection.SelectCar[i] = button.GameObject;
            // Only car 0's button starts visible, matching the specification group shown below;
            // the two must switch together.
            button.GameObject.SetActive(i == 0);
        }

        // Entry i - 1 belongs to car index i, since car 0 has no lock. Car index 3, number 04,
        // gets videos[2], the method named for the third car. The order must follow the catalogue,
        // and a larger Count without a new entry here fails with an index out of range.
        Action[] videos =
        [
            selection.WatchVideoToUnlockFirstCar, selection.WatchVideoToUnlockSecondCar, selection.WatchVideoToUnlockThirdCar,
            selection.WatchVideoToUnlockFourthCar, selection.WatchVideoToUnlockFifthCar, selection.WatchVideoToUnlockSixCar,
            selection.WatchVideoToUnlockSevenCar, selection.WatchVideoToUnlockEightCar, selection.WatchVideoToUnlockNineCar,
            selection.WatchVideoToUnlockTenCar,
        ];
        var specs = Widgets.Group(t, "CarSpecs").Transform;
        for (int i = 0; i < CarCatalog.Count; i++)
        {
            var group = Widgets.Group(specs, "CarSpecs" + CarCatalog.Number(i)).GameObject;
            BuildSpecCard(group.Transform, i, selection);
            // The lock is a child of its car's group, so hiding the group hides the lock along
            // with the card.
            if (i > 0) selection.Lock[i] = BuildLock(group.Transform, i, shop, videos[i - 1]);
            selection.CarSpecs[i] = group;
            group.SetActive(i == 0);
        }

        // The lock reaches 350 to either side of the centre, so arrows at 400 stay clear of it and
        // browsing still works on a locked car.
        var back = Widgets.Button(t, "backbtn", "<", selection.btnback, Palette.PanelLight, 44);
        back.Place(0.5f, 1f, -400, -32, 72, 72);
        var next = Widgets.Button(t, "nextbtn", ">", selection.btnnext, Palette.PanelLight, 44);
        next.Place(0.5f, 1f, 400, -32, 72, 72);
        selection.backbtn = back.GameObject;
        selection.nextbtn = next.GameObject;
        return panel;
    }

    private static void BuildTopBar(Transform t, CarSelection selection, ModeSelecc modes)
    {
        // This leaves through selection.backbutton; the similarly named btnback is the browsing
        // arrow's action.
        Widgets.Button(t, "MenuButton", "< MENU", selection.backbutton, Palette.PanelLight, 24).Place(0, 0, 24, 20, 150, 56);
        Widgets.Label(t, "Title", "GARAGE", 44, TextAlign.Center, Palette.Text).Place(0.5f, 0, 0, 18, 400, 56);
        Widgets.Label(t, "Subtitle", "Parking Arena", 20, TextAlign.Center, Palette.TextDim).Place(0.5f, 0, 0, 70, 400, 26);
        Widgets.Button(t, "GaragesButton", "GARAGES", modes.Backfrompnl, Palette.PanelLight, 24).Place(0, 0, 190, 20, 170, 56);

        var coins = Widgets.Panel(t, "CoinPill", Palette.Panel, 28);
        coins.Outline = Palette.AccentDark;
        coins.Place(1, 0, -24, 20, 220, 56);
        GarageWidgets.Coin(coins.Transform, "CoinIcon", 36).GetComponent<UiRect>()!.Position = new Vector2(12, 0);
        // The coin balance is not read here; the label is handed to the selection so the amount
        // can be written into it.
        var text = Widgets.Label(coins.Transform, "PrizeMoneyText", "0", 30, TextAlign.Right, Palette.Coin);
        text.Place(1, 0.5f, -18, 0, 150, 40);
        selection.PrizeMoneyText = text;
    }

    /// <summary>
    /// Fills one car's card from its CarSpecSheet and registers the badge and price tag under the
    /// car's index.
    /// </summary>
    private static void BuildSpecCard(Transform group, int carIndex, CarSelection selection)
    {
        var sheet = CarSpecSheet.For(carIndex);
        var card = GarageWidgets.Card(group, "Card", "");
        card.Place(0, 0.5f, 24, 10, 330, 420);
        var c = card.Transform;
        string number = (carIndex + 1).ToString(CultureInfo.InvariantCulture);
        Widgets.Label(c, "Number", "CAR " + number + " OF " + CarCatalog.Count.ToString(CultureInfo.InvariantCulture), 18, TextAlign.Left, Palette.TextDim).Place(0, 0, 22, 18, 200, 22);
        Widgets.Label(c, "Name", sheet.Name, 34, TextAlign.Left, Palette.Text).Place(0, 0, 20, 44, 290, 42);

        // A locked car shows its price in this place; the badge appears when the car is bought or granted.
        var owned = Widgets.Panel(c, "OwnedBadge" + carIndex.ToString(CultureInfo.InvariantCulture), Palette.Good, 14);
        // The badge and the price tag are display only, so they are taken out of hit testing and
        // do not catch clicks.
        owned.RaycastTarget = false;
        owned.Place(0, 0, 20, 96, 120, 34);
        Widgets.Label(owned.Transform, "Caption", "OWNED", 20);
        // This start state comes from the index alone, not from CarCatalog.IsOwned. A bought car
        // therefore needs its badge shown and its price hidden through the selection, as both
        // occupy the same spot.
        owned.GameObject.SetActive(carIndex == 0);
        selection.OwnedBadge[carIndex] = owned.GameObject;
        if (carIndex > 0)
        {
            var price = Widgets.Panel(c, "CarPrice" + carIndex.ToString(CultureInfo.InvariantCulture), Palette.PanelLight, 14);
            price.RaycastTarget = false;
            price.Place(0, 0, 20, 96, 180, 34);
            GarageWidgets.Coin(price.Transform, "Coin", 24).GetComponent<UiRect>()!.Position = new Vector2(8, 0);
            Widgets.Label(price.Transform, "Amount", CarCatalog.Price(carIndex).ToString(CultureInfo.InvariantCulture), 22, TextAlign.Right, Palette.Coin).Place(1, 0.5f, -14, 0, 130, 30);
            selection.CarPrice[carIndex] = price.GameObject;
        }

        GarageWidgets.StatRow(c, "Speed", "Top speed", sheet.Speed, sheet.SpeedText, 150, Palette.Accent);
        GarageWidgets.StatRow(c, "Acceleration", "Acceleration (0-100)", sheet.Acceleration, sheet.AccelerationText, 210, Palette.Good);
        GarageWidgets.StatRow(c, "Handling", "Handling", sheet.Handling, sheet.HandlingText, 270, Color.Rgb(70, 170, 255));
        GarageWidgets.StatRow(c, "Braking", "Braking (100-0)", sheet.Braking, sheet.BrakingText, 330, Palette.Bad);
    }

    /// <summary>
    /// Covers the select button: the lock spans 18 to 118 above the bottom edge, the button 30 to
    /// 102. Names here use the zero-based index, so car index 3 has Lock03, Buy03 and Video03 but
    /// SelectCar04 and CarSpecs04.
    /// </summary>
    private static GameObject BuildLock(Transform group, int carIndex, GarageShop shop, Action watchVideo)
    {
        var cover = Widgets.Panel(group, "Lock" + carIndex.ToString("00", CultureInfo.InvariantCulture), Color.Rgb(22, 26, 38), 22);
        cover.Outline = Palette.AccentDark;
        cover.Place(0.5f, 1f, 0, -18, 700, 100);
        var c = cover.Transform;
        GarageWidgets.LockIcon(c, "Padlock", 46).Position = new Vector2(-310, 0);
        Widgets.Label(c, "Locked", "LOCKED", 26, TextAlign.Left, Palette.Text).Place(0, 0.5f, 86, -12, 140, 30);
        Widgets.Label(c, "How", "Buy it or watch a video", 18, TextAlign.Left, Palette.TextDim).Place(0, 0.5f, 86, 16, 200, 22);
        string price = CarCatalog.Price(carIndex).ToString(CultureInfo.InvariantCulture);
        // The caption only displays the price; the click passes the index alone, so the purchase
        // itself is decided in GarageShop.
        Widgets.Button(c, "Buy" + carIndex.ToString("00", CultureInfo.InvariantCulture), "BUY  " + price, () => shop.Buy(carIndex), Palette.Accent, 24)
            .Place(1, 0.5f, -222, 0, 190, 64);
        Widgets.Button(c, "Video" + carIndex.ToString("00", CultureInfo.InvariantCulture), "WATCH VIDEO", watchVideo, Color.Rgb(70, 130, 230), 22)
            .Place(1, 0.5f, -16, 0, 196, 64);
        return cover.GameObject;
    }
}
