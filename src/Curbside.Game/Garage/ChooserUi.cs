/*
 * Builds two garage panels in code and ties their buttons to handlers of ModeSelecc and
 * Customization_Pannals. Each build method creates its panel under the canvas, hides it and
 * returns it, so the caller decides when it appears. The chooser's two cards come from Choice,
 * which draws a small picture with CarGlyph and adds the button that makes the choice. Place takes
 * an anchor from 0 to 1 on each axis, then an offset, then a size.
 */
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Garage;

/// <summary>The garage chooser and the city park's own panel.</summary>
public static class ChooserUi
{
    public static GameObject BuildChooser(Transform canvas, ModeSelecc modes)
    {
        var panel = Widgets.Backdrop(canvas, "Mode_Selec");
        var t = panel.Transform;
        Widgets.Label(t, "Title", "CHOOSE YOUR GARAGE", 46, TextAlign.Center, Palette.Text).Place(0.5f, 0, 0, 70, 900, 60);
        // The cards are 440 wide and centred at -250 and 250, so they reach from -470 to -30 and
        // from 30 to 470, with a gap of 60 between them.
        Choice(t, "ArenaCard", "PARKING ARENA", "Browse, buy and customise all eleven cars, then pick any mode.", -250,
            ShowroomBuilder.Wall, Palette.Accent, modes.ParkingArena);
        Choice(t, "CityCard", "CITY PARK", "Take your car to the city-parking levels straight away.", 250,
            CityParkBuilder.Sky, Palette.Good, modes.CityPark);
        Widgets.Button(t, "ChooserMenuButton", "< MENU", modes.back, Palette.PanelLight, 24).Place(0, 0, 24, 20, 150, 56);
        Widgets.Button(t, "MoreGames", "MORE GAMES", modes.OpenPromoApp1, Palette.PanelLight, 22).Place(1, 1, -24, -24, 200, 56);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    public static GameObject BuildCityPanel(Transform canvas, ModeSelecc modes, Customization_Pannals custom)
    {
        var panel = Widgets.Group(canvas, "Pannal_New");
        var t = panel.Transform;
        Widgets.Button(t, "CityGaragesButton", "< GARAGES", modes.Backfrompnl, Palette.PanelLight, 24).Place(0, 0, 24, 20, 190, 56);
        Widgets.Label(t, "Title", "CITY PARK", 46, TextAlign.Center, Palette.Text).Place(0.5f, 0, 0, 18, 500, 60);
        var card = GarageWidgets.Card(t, "Info", "");
        card.Place(0, 1, 24, -24, 380, 120);
        Widgets.Label(card.Transform, "Line1", "Your car, your look.", 26, TextAlign.Left, Palette.Accent).Place(0, 0, 20, 18, 340, 32);
        Widgets.Label(card.Transform, "Line2", "Park it in the city's tightest spots.", 20, TextAlign.Left, Palette.TextDim).Place(0, 0, 20, 62, 340, 28);
        // Uses the same handler as the NEXT button of the customisation bar, so both ways on from
        // the garage run the same code.
        Widgets.Button(t, "DriveButton", "DRIVE  >", custom.Select_Next, Palette.Good, 32).Place(0.5f, 1, 0, -30, 320, 72);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A flat side view of a car, standing on the picture's ground.</summary>
    private static void CarGlyph(Transform parent, Color paint)
    {
        // Pieces are anchored to the middle of the picture's bottom edge, so a more negative y is
        // higher up. They ignore taps, being decoration only.
        void Shape(string name, Color color, float radius, float x, float y, float w, float h)
        {
            var image = Widgets.Panel(parent, name, color, radius);
            image.RaycastTarget = false;
            image.Place(0.5f, 1, x, y, w, h);
        }
        Shape("Cabin", Palette.Backdrop, 16, -6, -86, 120, 46);
        Shape("Body", paint, 18, 0, -48, 220, 52);
        // A radius of 22 is half of the 44 side, which makes the square panel a circle; a new
        // wheel size needs both changed.
        Shape("WheelBack", Palette.Backdrop, 22, -66, -22, 44, 44);
        Shape("WheelFront", Palette.Backdrop, 22, 66, -22, 44, 44);
        Shape("Lamp", Palette.Text, 4, 100, -74, 12, 10);
    }

    private static void Choice(Transform parent, string name, string title, string text, float x, Color picture, Color accent, Action choose)
    {
        var card = GarageWidgets.Card(parent, name, "");
        card.Place(0.5f, 0.5f, x, 20, 440, 400);
        var c = card.Transform;
        var art = Widgets.Panel(c, "Picture", picture, 14);
        art.RaycastTarget = false;
        art.Place(0.5f, 0, 0, 20, 400, 170);
        // The ground is the accent at 0.55 strength, so the car painted in the full accent stands
        // out against it.
        var ground = Widgets.Panel(art.Transform, "Ground", accent.Scaled(0.55f), 0);
        ground.RaycastTarget = false;
        ground.Place(0.5f, 1, 0, 0, 400, 34);
        CarGlyph(art.Transform, accent);
        Widgets.Label(c, "Name", title, 34, TextAlign.Center, Palette.Text).Place(0.5f, 0, 0, 206, 400, 44);
        var about = Widgets.Label(c, "About", text, 20, TextAlign.Center, Palette.TextDim);
        about.Place(0.5f, 0, 0, 256, 380, 56);
        about.Wrap = true;
        // The button's name is built from the card's, such as ArenaCardGo, so the two cards'
        // buttons can be told apart.
        Widgets.Button(c, name + "Go", "CHOOSE", choose, accent, 28).Place(0.5f, 1, 0, -20, 260, 62);
    }
}
