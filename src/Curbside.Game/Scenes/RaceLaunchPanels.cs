/*
 * Both race launch panels are built ahead of time, switched off, and handed to the `levels` object
 * through two of its fields, so showing them is left to code that holds those references. Each
 * builder follows the same path: `Card` makes a titled dialog with a timed progress bar, the
 * builder fills it, and `Root` hides the whole dialog and returns it. Cars that share a spot are
 * stacked there as hidden pictures, and the components on the card receive them as arrays.
 * Position in those arrays is what identifies a car, so their order must follow `CarModels` and
 * `RivalCars`.
 */
using Curbside.Engine;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Driving.Race;
using Curbside.Game.Garage;
using Curbside.Game.Selection;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Scenes;

/// <summary>
/// The two panels of the race launch in the selection screen: first the player's car on the grid, then the
/// rival roulette beside it, which ends on this race's rival and its card.
/// </summary>
internal static class RaceLaunchPanels
{
    /// <summary>
    /// Offsets are measured from the card's centre with negative y upwards. The player's car sits
    /// at -250 and the rival's at +250, so a 300-wide caption there ends 400 from the centre,
    /// inside the card's half width of 490.
    /// </summary>
    private const float CardW = 980, CardH = 520;
    private const float CarY = -40;
    private const float SideX = 250;

    private static readonly Color[] Mystery = [Color.Rgb(90, 100, 130), Color.Rgb(120, 90, 140), Color.Rgb(80, 120, 120)];

    public static void Build(Transform parent, levels lv)
    {
        lv.Multiloading_2 = GetReady(parent);
        lv.Multiloading = Roulette(parent);
    }

    private static GameObject GetReady(Transform parent)
    {
        var card = Card(parent, "Multiloading_2", "GET READY", levels.RaceIntroSeconds);
        Widgets.Body(card.Transform, "Text", "Your car is on the grid. First into its bay wins.", 26).Place(0.5f, 0f, 0, 110, 820, 40);
        var show = card.GameObject.AddComponent<ChosenCarShow>();
        // This panel gets its own set of pictures, centred at x 0, because each set is parented to
        // the card that shows it.
        show.Pictures = PlayerPictures(card.Transform, 0);
        return Root(card);
    }

    private static GameObject Roulette(Transform parent)
    {
        var card = Card(parent, "Multiloading", "FINDING A RIVAL", levels.RaceRouletteSeconds);
        var roulette = card.GameObject.AddComponent<multi_loading>();
        roulette.Index = 0;
        roulette.PlayerCars = PlayerPictures(card.Transform, -SideX);
        Widgets.Label(card.Transform, "YouCaption", "YOU", 26, color: Palette.TextDim).Place(0.5f, 0.5f, -SideX, -150, 300, 36);
        Widgets.Label(card.Transform, "Versus", "VS", 64, color: Palette.Race).Place(0.5f, 0.5f, 0, CarY - 10, 120, 80);
        Widgets.Label(card.Transform, "RivalCaption", "RIVAL", 26, color: Palette.TextDim).Place(0.5f, 0.5f, SideX, -150, 300, 36);

        var sphere = Widgets.Panel(card.Transform, "sphere", Palette.Race.WithAlpha(0.35f), 110).Place(0.5f, 0.5f, SideX, CarY, 220, 220);
        sphere.Outline = Palette.Race;
        sphere.RaycastTarget = false;
        roulette.sphere = sphere.GameObject;
        var spin = new GameObject[3];
        // The styles used are 1, 4 and 7, so `CarModels` needs at least eight entries. `Mystery`,
        // `spin` and the three `oppo` fields are all sized for exactly three cars and must change
        // together.
        for (int i = 0; i < 3; i++)
        {
            // The roulette spins through three hidden cars: silhouettes of other bodies with a question mark.
            var pic = CarPicture.Build(card.Transform, "oppo" + (i + 1), CarModels.Style(i * 3 + 1), Mystery[i]);
            pic.Position = new System.Numerics.Vector2(SideX, CarY);
            Widgets.Label(pic.Transform, "Mark", "?", 56, color: Palette.Text).Place(0.5f, 0.5f, 0, -10, 80, 70);
            pic.GameObject.SetActive(false);
            spin[i] = pic.GameObject;
        }
        (roulette.oppo1, roulette.oppo2, roulette.oppo3) = (spin[0], spin[1], spin[2]);
        // Unlike the real cards below, this one is left switched on, so the question marks already
        // show when the panel opens.
        roulette.dummy_specs = SpecCard(card.Transform, "dummy_specs", "? ? ?", "Top speed  ?", "Acceleration  ?", "Handling  ?").GameObject;

        var cars = new GameObject[RivalCars.Count];
        var specs = new GameObject[RivalCars.Count];
        // Element i of both arrays belongs to `RivalCars.All[i]`, the same entry `RaceSetup` uses
        // for rival number i + 1. Keeping one order lets a single index mean the same rival in the
        // launch and in the race.
        for (int i = 0; i < RivalCars.Count; i++)
        {
            var rival = RivalCars.All[i];
            var pic = CarPicture.Build(card.Transform, "oppo_car" + (i + 1), CarModels.Style(rival.Model), rival.Paint);
            pic.Position = new System.Numerics.Vector2(SideX, CarY);
            pic.GameObject.SetActive(false);
            cars[i] = pic.GameObject;
            var facts = RivalCard.For(rival);
            var spec = SpecCard(card.Transform, "specs" + (i + 1), facts.Name, "Top speed  " + facts.TopSpeed,
                "Acceleration  " + facts.Acceleration, "Handling  " + facts.Handling);
            spec.GameObject.SetActive(false);
            specs[i] = spec.GameObject;
        }
        roulette.oppo_cars = cars;
        roulette.specs = specs;

        var money = Widgets.Panel(card.Transform, "Money", Palette.PanelLight, 14).Place(1f, 0f, -24, 24, 170, 44);
        GarageWidgets.Coin(money.Transform, "CoinIcon", 24).Place(0f, 0.5f, 12, 0, 24, 24);
        roulette.MoneyText = Widgets.Label(money.Transform, "MoneyText", "00", 24, TextAlign.Left, Palette.Coin).Place(0f, 0.5f, 46, 0, 116, 36);
        return Root(card);
    }

    /// <summary>The eleven player cars' pictures, one place, all hidden; car number k at element k − 1.</summary>
    private static GameObject[] PlayerPictures(Transform card, float x)
    {
        var pictures = new GameObject[CarModels.Count];
        for (int i = 0; i < pictures.Length; i++)
        {
            var style = CarModels.Style(i);
            var pic = CarPicture.Build(card, "PlayerCar" + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), style, style.Paint);
            pic.Position = new System.Numerics.Vector2(x, CarY);
            // The name is a child of the picture, so it appears and disappears with its car.
            Widgets.Label(pic.Transform, "Name", style.Name, 28).Place(0.5f, 1f, 0, 44, 300, 36);
            pic.GameObject.SetActive(false);
            pictures[i] = pic.GameObject;
        }
        return pictures;
    }

    /// <summary>A rival's card under its picture: its name and three lines of figures.</summary>
    private static UiImage SpecCard(Transform card, string name, string title, string speed, string acceleration, string handling)
    {
        // Every card lands on the same spot, so two switched on together would overlap. The last
        // row starts at 98 and is 26 high, ending at 124 within the height of 132.
        var spec = Widgets.Panel(card, name, Palette.PanelLight, 14).Place(0.5f, 0.5f, SideX, 118, 330, 132);
        spec.RaycastTarget = false;
        Widgets.Label(spec.Transform, "Name", title, 28, color: Palette.Accent).Place(0.5f, 0f, 0, 8, 310, 34);
        Widgets.Label(spec.Transform, "Speed", speed, 20, TextAlign.Left).Place(0f, 0f, 18, 46, 300, 26);
        Widgets.Label(spec.Transform, "Acceleration", acceleration, 20, TextAlign.Left).Place(0f, 0f, 18, 72, 300, 26);
        Widgets.Label(spec.Transform, "Handling", handling, 20, TextAlign.Left).Place(0f, 0f, 18, 98, 300, 26);
        return spec;
    }

    /// <summary>
    /// Returns the inner card, not the dialog around it, so content can be added before `Root` is
    /// called. The bar's duration comes from the caller's constant in `levels`.
    /// </summary>
    private static UiImage Card(Transform parent, string name, string title, float seconds)
    {
        var card = Widgets.Dialog(parent, name, title, CardW, CardH);
        card.Outline = Palette.Race;
        var bar = Widgets.Bar(card.Transform, "Progress", Palette.Race).PlaceFrame(0.5f, 1f, 0, -34, 600, 16);
        LoadingSplash1.FillOver(card.GameObject, bar, seconds);
        return card;
    }

    private static GameObject Root(UiImage card)
    {
        // The card's parent is switched off rather than the card alone, so nothing of the dialog
        // stays on screen. This relies on `Widgets.Dialog` having given the card a parent.
        var root = card.Transform.Parent!.GameObject;
        root.SetActive(false);
        return root;
    }
}
