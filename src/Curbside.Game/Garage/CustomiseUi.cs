/*
 * Builds the customisation column and stores its parts in the Customization_Pannals that will show
 * and hide them. Build makes the button bar first, then eight panels in the same place, all made
 * by Column and all hidden at the start except the bar. The bar's buttons call that object's open
 * handlers, and controls inside the panels call its change handlers. Saved values are read once,
 * while building, to set where the controls start.
 */
using System.Globalization;
using Curbside.Engine;
using Curbside.Game.Shell;
using Curbside.Game.Ui;

namespace Curbside.Game.Garage;

/// <summary>The customisation column: the bar of panel buttons and one panel per kind of change.</summary>
public static class CustomiseUi
{
    /// <summary>
    /// The bar and all panels share this size and position, so an opened panel takes the bar's
    /// place exactly.
    /// </summary>
    private const float Width = 300, Height = 470;

    public static void Build(Transform parent, Customization_Pannals c)
    {
        // Passing null for the owner leaves the bar visible and without a back button; every other
        // column gets both the button and a hidden start.
        var bar = Column(parent, "Main_Bottom_Bar", "CUSTOMISE", null);
        (string Caption, Action Open)[] buttons =
        [
            ("PAINT", c.Paint_Pannal_Click), ("RIMS", c.Wheel_pannal_click), ("SPOILER", c.Spoiler_Click), ("ROOF", c.Roof_Pannal_click),
            ("SUSPENSION", c.Suspension_Click), ("CAMBER", c.Wheel_rotation_Click), ("WINDOW TEXT", c.Text_Pannal_Click), ("TUNING", c.Progress_Pannal_click),
        ];
        // Fills two columns row by row, relying on integer division for the row. Button 5, CAMBER,
        // goes right at x = 67 in row 2, at y = 62 + 128 = 190. Spaces are dropped from the object
        // name, so WINDOW TEXT becomes WINDOWTEXTButton.
        for (int i = 0; i < buttons.Length; i++)
            Widgets.Button(bar, buttons[i].Caption.Replace(" ", "", StringComparison.Ordinal) + "Button", buttons[i].Caption, buttons[i].Open, Palette.PanelLight, 19)
                .Place(0.5f, 0, (i % 2 == 0 ? -1 : 1) * 67, 62 + i / 2 * 64, 128, 54);
        Widgets.Button(bar, "NextButton", "NEXT  >", c.Select_Next, Palette.Good, 28).Place(0.5f, 1, 0, -18, 260, 62);
        c.Main_Bottom_Bar = bar.GameObject;

        // Paint 0 means the factory colour, which differs from car to car, so its swatch uses a
        // stand-alone colour instead of the table entry.
        c.Paint_Pannal = Choices(parent, "Paint_Pannal", "PAINT", c, LookCatalog.PaintCount, 5, i => i == 0 ? LookCatalog.FactorySwatch : LookCatalog.Paints[i], LookCatalog.PaintNames, c.Colorchange);
        // Without a swatch function, Choices makes a list of text buttons and does not use the
        // column count.
        c.Wheel_Rim_Pannal = Choices(parent, "Wheel_Rim_Pannal", "RIMS", c, LookCatalog.RimCount, 1, null, LookCatalog.RimNames, c.Tyre_change);
        c.Spoiler_Pannal = Choices(parent, "Spoiler_Pannal", "SPOILER", c, LookCatalog.SpoilerCount, 1, null, LookCatalog.SpoilerNames, c.Spoiler_Change);
        c.Roof_Pannal = Choices(parent, "Roof_Pannal", "ROOF", c, LookCatalog.RoofCount, 1, null, LookCatalog.RoofNames, c.Roof_Change);

        // A stored travel of 0 means it was never set, so the slider then starts at the default.
        // Camber has no such special value and is used as read.
        float travel = Car_Custom.StoredSuspension();
        c.Suspension_Pannal = SliderPanel(parent, "Suspension_Pannal", "SUSPENSION", "Travel", c, LookCatalog.SuspensionMin, LookCatalog.SuspensionMax,
            travel == 0 ? LookCatalog.SuspensionDefault : travel, "0.00", " m", c.Suspension_bar);
        c.Wheel_Rotate_Pannal = SliderPanel(parent, "Wheel_Rotate_Pannal", "CAMBER", "Wheel camber", c, LookCatalog.CamberMin, LookCatalog.CamberMax,
            Car_Custom.StoredCamber(), "0.0", " deg", c.Camber_Bar);
        c.Text_Pannal = TextPanel(parent, c);
        c.ProgressPannal = TuningPanel(parent, c);
    }

    private static Transform Column(Transform parent, string name, string title, Customization_Pannals? back)
    {
        var card = GarageWidgets.Card(parent, name, title);
        card.Place(1, 0.5f, -24, 10, Width, Height);
        if (back != null)
        {
            Widgets.Button(card.Transform, name + "Back", "< BACK", back.Back_from_Custom, Palette.PanelLight, 24).Place(0.5f, 1, 0, -18, 260, 56);
            card.GameObject.SetActive(false);
        }
        return card.Transform;
    }

    /// <summary>
    /// Each pick hands the item's index to the handler, so the order of names or colours must match
    /// the numbering the handler uses. The names array needs at least count entries when there are
    /// no swatches.
    /// </summary>
    private static GameObject Choices(Transform parent, string name, string title, Customization_Pannals c, int count, int columns,
        Func<int, Color>? swatch, string[] names, Action<int> pick)
    {
        var panel = Column(parent, name, title, c);
        for (int i = 0; i < count; i++)
        {
            if (swatch != null)
            {
                // Columns are centred around 0. With five columns, item 7 is column 2 of row 1, at
                // x = 0 and y = 134, and item 0 is at x = -108.
                int col = i % columns, row = i / columns;
                GarageWidgets.Swatch(panel, name + "Swatch" + i.ToString(CultureInfo.InvariantCulture), swatch(i), i, pick)
                    .Place(0.5f, 0, (col - (columns - 1) / 2f) * 54, 70 + row * 64, 46, 46);
            }
            else
            {
                // The lambda runs on a later tap and a for loop has a single shared variable, so
                // without this copy every button would pass the final value, count. The swatch
                // takes its index as an argument and needs no copy.
                int index = i;
                Widgets.Button(panel, name + "Choice" + i.ToString(CultureInfo.InvariantCulture), names[i], () => pick(index), Palette.PanelLight, 22)
                    .Place(0.5f, 0, 0, 64 + i * 62, 250, 52);
            }
        }
        // The hint starts at y = 222, which leaves room for two rows of swatches, the second
        // ending at 180. A third would reach 244 and run into it.
        if (swatch != null)
            Widgets.Label(panel, "Hint", "Tap a colour. The first keeps each car's factory paint; every paint has its own livery.", 18, TextAlign.Center, Palette.TextDim)
                .Place(0.5f, 0, 0, 222, 270, 64).Wrap = true;
        return panel.GameObject;
    }

    private static GameObject SliderPanel(Transform parent, string name, string title, string caption, Customization_Pannals c,
        float min, float max, float start, string format, string unit, Action<float> changed)
    {
        var panel = Column(parent, name, title, c);
        Widgets.Label(panel, "Caption", caption, 22, TextAlign.Center, Palette.TextDim).Place(0.5f, 0, 0, 80, 260, 28);
        var value = Widgets.Label(panel, "Value", "", 40, TextAlign.Center, Palette.Text);
        value.Place(0.5f, 0, 0, 116, 260, 50);
        // The slider is made without a handler and its start is set silently, so building the
        // panel does not count as a change by the player.
        var slider = Widgets.Slider(panel, name + "Slider", min, max, null);
        slider.Place(0.5f, 0, 0, 196, 250, 30);
        slider.SetWithoutNotify(start);
        // The silent start raises no event, so the first figure has to be written by hand, in the
        // same format as the handler below uses.
        value.Text = start.ToString(format, CultureInfo.InvariantCulture) + unit;
        slider.ValueChanged += v =>
        {
            value.Text = v.ToString(format, CultureInfo.InvariantCulture) + unit;
            changed(v);
        };
        Widgets.Label(panel, "Min", min.ToString(format, CultureInfo.InvariantCulture), 18, TextAlign.Left, Palette.TextDim).Place(0.5f, 0, -80, 234, 90, 20);
        Widgets.Label(panel, "Max", max.ToString(format, CultureInfo.InvariantCulture), 18, TextAlign.Right, Palette.TextDim).Place(0.5f, 0, 80, 234, 90, 20);
        return panel.GameObject;
    }

    private static GameObject TextPanel(Transform parent, Customization_Pannals c)
    {
        var panel = Column(parent, "Text_Pannal", "WINDOW TEXT", c);
        Widgets.Label(panel, "Caption", "Shown on the rear window", 20, TextAlign.Center, Palette.TextDim).Place(0.5f, 0, 0, 72, 270, 26);
        var field = GarageWidgets.TextBox(panel, "WindowTextField", "Type here", LookCatalog.WindowTextLimit, SavedKeys.Windowname.Get(), c.ReadStings);
        field.Place(0.5f, 0, 0, 112, 260, 56);
        var count = Widgets.Label(panel, "Count", "", 18, TextAlign.Right, Palette.TextDim);
        count.Place(0.5f, 0, 0, 176, 260, 22);
        // Counts every typed character, tags too: ACE inside bold tags is 3 + 3 + 4 = 10.
        void ShowCount(string text) => count.Text = text.Length.ToString(CultureInfo.InvariantCulture) + " / " + LookCatalog.WindowTextLimit.ToString(CultureInfo.InvariantCulture);
        // Shows the length of the stored text at once; later updates come from the field's change
        // event.
        ShowCount(field.Text);
        field.ValueChanged += ShowCount;
        // The 16 in this sentence is plain text, while the field and counter use
        // LookCatalog.WindowTextLimit, so a new limit has to be changed here as well.
        Widgets.Label(panel, "Tags", "Up to 16 characters, tags included: try <b>ACE</b> for bold or <i>ACE</i> for italic.", 18, TextAlign.Center, Palette.TextDim)
            .Place(0.5f, 0, 0, 240, 270, 80).Wrap = true;
        return panel.GameObject;
    }

    private static GameObject TuningPanel(Transform parent, Customization_Pannals c)
    {
        var panel = Column(parent, "ProgressPannal", "TUNING", c);
        // Names and colours are paired by position, so both arrays must stay the same length.
        string[] bars = ["Engine", "Turbo", "Grip"];
        Color[] colors = [Palette.Accent, Palette.Bad, Palette.Good];
        for (int i = 0; i < bars.Length; i++)
        {
            var fill = GarageWidgets.StatRow(panel, "PerformanceBar" + i.ToString(CultureInfo.InvariantCulture), bars[i], 0.5f, "", 64 + i * 56, colors[i], 250);
            // Fills are appended in the order Engine, Turbo, Grip, which is the order any reader
            // of the list sees. A second Build with the same object would add three more.
            c.P_E_B.Add(fill);
        }
        Widgets.Label(panel, "Caption", "Tune", 20, TextAlign.Center, Palette.TextDim).Place(0.5f, 0, 0, 240, 260, 26);
        var slider = Widgets.Slider(panel, "ProgressPannalSlider", 0, 1, c.Perfomace_Bar);
        slider.Place(0.5f, 0, 0, 276, 250, 30);
        // Matches the half-full bars above, and is set silently so that Perfomace_Bar runs only
        // once the player moves the slider.
        slider.SetWithoutNotify(0.5f);
        return panel.GameObject;
    }
}
