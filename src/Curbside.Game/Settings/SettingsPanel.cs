/*
 * Lays out the settings card in code and connects its controls to a SettingsView, which holds the
 * behaviour. Build makes the backdrop, card and view, then one tab and one page per name, then
 * fills the pages through the row helpers. Each helper returns the text or slider whose value
 * changes, and Build stores it in the view so that Refresh can fill it. Controls call back into
 * the view, which changes the player settings and refreshes what is shown.
 */
using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Settings;

/// <summary>
/// Builds the settings panel shared by the main menu and the pause panel: Sound, Display, Controls and Keys pages
/// on one card, with Back at its foot. Hidden until shown.
/// </summary>
public static class SettingsPanel
{
    public const float Width = 1200, Height = 680;
    /// <summary>
    /// Measured in card units from the left and top. BindRow is the tighter spacing of the Keys
    /// page, whose rows are 42 apart instead of 64.
    /// </summary>
    private const float RowHeight = 64, RowTop = 150, LabelX = 110, ControlX = 520, BindRow = 42;
    /// <summary>
    /// The order is relied on below: pages[0] to pages[3] are filled as Sound, Display, Controls
    /// and Keys, so a new name in the middle shifts them.
    /// </summary>
    private static readonly string[] PageNames = ["Sound", "Display", "Controls", "Keys"];

    /// <summary>The panel (the object to show and hide), its behaviour, and the Sound page for callers' extras.</summary>
    public readonly record struct Parts(GameObject Root, SettingsView View, Transform SoundPage);

    public static Parts Build(Transform parent, string name, Action back)
    {
        var dim = Widgets.Backdrop(parent, name);
        var card = Widgets.Panel(dim.Transform, "Card", Palette.Panel.WithAlpha(1f), 24).Place(0.5f, 0.5f, 0, 0, Width, Height);
        card.Outline = Palette.PanelLight;
        var c = card.Transform;
        Widgets.Label(c, "Title", "Settings", 40, TextAlign.Center, Palette.Accent).Place(0.5f, 0, 0, 14, 600, 52);
        // Added before the tabs and rows because their callbacks bind to it. Until the fields are
        // filled, its arrays are empty and its controls null, which ShowPage and Refresh allow
        // for.
        var view = dim.GameObject.AddComponent<SettingsView>();

        var pages = new GameObject[PageNames.Length];
        var tabs = new UiButton[PageNames.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            // Each tab needs its own copy. The lambda would otherwise share i, which is 4 after
            // the loop, and ShowPage would clamp that to 3 and open Keys from every tab.
            int page = i;
            // Centres the four tabs: the offsets are -345, -115, 115 and 345, and a width of 210
            // leaves gaps of 20.
            tabs[i] = Widgets.Button(c, PageNames[i] + "Tab", PageNames[i], () => view.ShowPage(page), Palette.Neutral, 24)
                .Place(0.5f, 0, (i - 1.5f) * 230, 76, 210, 50);
            var group = Widgets.Group(c, PageNames[i] + "Page");
            group.Stretch();
            pages[i] = group.GameObject;
        }
        // ShowPage uses one index for both arrays, so a page and its tab must share a position.
        view.Pages = pages;
        view.Tabs = tabs;

        // Volumes run from 0 to 1 and the view shows them as percentages, so 0.5 reads as 50 %.
        var sound = pages[0].Transform;
        (view.Master, view.MasterValue) = SliderRow(sound, 0, "MasterVolume", "Master volume", 0, 1, view.SetMaster);
        (view.Music, view.MusicValue) = SliderRow(sound, 1, "MusicVolume", "Music volume", 0, 1, view.SetMusic);
        (view.Effects, view.EffectsValue) = SliderRow(sound, 2, "EffectsVolume", "Effects volume", 0, 1, view.SetEffects);

        var display = pages[1].Transform;
        view.DisplayValue = ChoiceRow(display, 0, "DisplayMode", "Display mode", view.CycleDisplay);
        view.ResolutionValue = ChoiceRow(display, 1, "Resolution", "Resolution", view.CycleResolution);
        view.UiScaleValue = ChoiceRow(display, 2, "UiScale", "Interface size", view.CycleUiScale);
        Note(display, 3, "Alt+Enter or F11 switches fullscreen at any time.");

        var controls = pages[2].Transform;
        view.OnScreenValue = ChoiceRow(controls, 0, "OnScreenControls", "On-screen driving controls", view.CycleOnScreen);
        (view.Sensitivity, view.SensitivityValue) = SliderRow(controls, 1, "SteeringSensitivity", "Steering sensitivity",
            PlayerSettings.MinSensitivity, PlayerSettings.MaxSensitivity, view.SetSensitivity);
        view.ViewValue = ChoiceRow(controls, 2, "StartView", "Camera at the start", view.CycleView);
        view.GhostValue = ChoiceRow(controls, 3, "GhostCar", "Ghost of the best run", view.CycleGhost);
        Note(controls, 4, "Auto shows the pedals and steering buttons while the mouse drives and hides them for the keyboard or a pad.");

        view.BindingCaptions = BindingRows(pages[3].Transform, view);

        // Placed on the card and not on a page, so changing page does not hide it. It starts empty
        // and carries the capture prompts as well as refused bindings.
        view.Warning = Widgets.Label(c, "SettingsWarning", "", 20, TextAlign.Center, Palette.Accent).Place(0.5f, 1, 0, -70, 700, 30);
        // Reset belongs to the Keys page but sits in the card's foot, beside Back.
        Widgets.Button(pages[3].Transform, "ResetBindingsButton", "Reset to defaults", view.ResetBindings, Palette.Neutral, 22).Place(0, 1, 40, -20, 260, 52);
        Widgets.Button(c, "SettingsBackButton", "Back", back, Palette.Accent, 26).Place(1, 1, -40, -20, 200, 52);

        // Hidden last, once all is wired. Showing the panel runs the view's OnEnable, which fills
        // in the values the rows were built without.
        dim.GameObject.SetActive(false);
        return new Parts(dim.GameObject, view, sound);
    }

    /// <summary>
    /// Top of a row: row 0 is at 150 and row 3 at 150 + 3 * 64 = 342.
    /// </summary>
    private static float RowY(int row) => RowTop + row * RowHeight;

    private static UiText RowLabel(Transform page, int row, string name, string text) =>
        Widgets.Label(page, name + "Label", text, 24, TextAlign.Left).Place(0, 0, LabelX, RowY(row), 400, 48);

    private static (UiSlider, UiText) SliderRow(Transform page, int row, string name, string text, float min, float max, Action<float> change)
    {
        RowLabel(page, row, name, text);
        // The slider is 24 high in a row of 48, so 12 centres it. It ends at 940, and the value
        // runs from 960 to 1090, leaving the same 110 margin as the labels.
        var slider = Widgets.Slider(page, name + "Slider", min, max, change).Place(0, 0, ControlX, RowY(row) + 12, 420, 24);
        var value = Widgets.Label(page, name + "Value", "", 24, TextAlign.Right, Palette.TextDim).Place(0, 0, ControlX + 440, RowY(row), 130, 48);
        return (slider, value);
    }

    /// <summary>
    /// One callback serves both arrows, with -1 for previous and 1 for next; the view does the
    /// wrapping. The arrows and value sit 8 apart, from 520 to 970.
    /// </summary>
    private static UiText ChoiceRow(Transform page, int row, string name, string text, Action<int> cycle)
    {
        RowLabel(page, row, name, text);
        float y = RowY(row);
        Widgets.Button(page, name + "Previous", "<", () => cycle(-1), Palette.Neutral, 26).Place(0, 0, ControlX, y, 56, 48);
        var value = Widgets.Label(page, name + "Value", "", 24).Place(0, 0, ControlX + 64, y, 322, 48);
        Widgets.Button(page, name + "Next", ">", () => cycle(1), Palette.Neutral, 26).Place(0, 0, ControlX + 394, y, 56, 48);
        return value;
    }

    private static void Note(Transform page, int row, string text)
    {
        var note = Widgets.Body(page, "Note" + row, text, 20).Place(0, 0, LabelX, RowY(row) + 8, 980, 60);
        note.Align = TextAlign.Left;
    }

    /// <summary>Two columns of actions (driving; menu and puzzle), each with its two keys and its pad control; a press waits for the new one.</summary>
    private static UiText[][] BindingRows(Transform page, SettingsView view)
    {
        var captions = new UiText[(int)InputAction.Count][];
        // A counter per column keeps both free of gaps however the actions are ordered in the
        // enum. The third driving action gets row 2 and y = 176 + 84 = 260.
        int left = 0, right = 0;
        for (var a = (InputAction)0; a < InputAction.Count; a++)
        {
            // Driving on the left; the menu's and the puzzle's on the right.
            bool driving = InputBindings.GroupOf(a) == ActionGroup.Driving;
            float x = driving ? 30 : 620;
            int row = driving ? left++ : right++;
            float y = 176 + row * BindRow;
            Widgets.Label(page, a + "Label", ControlNames.Of(a), 20, TextAlign.Left).Place(0, 0, x, y, 190, 38);
            // One more than PadSlot, because the pad slot itself is the last index after the keys.
            captions[(int)a] = new UiText[SettingsView.PadSlot + 1];
            for (int slot = 0; slot <= SettingsView.PadSlot; slot++)
            {
                // Copied for the same reason as the tab index: a press comes after the loops have
                // moved a and slot past their last values.
                var action = a;
                int s = slot;
                // Buttons are 116 wide at steps of 122. With two key slots and a pad, the left
                // column ends at 586, short of the right one at 620, which itself ends at 1176
                // within the card's 1200.
                var button = Widgets.Button(page, $"Bind{a}{slot}", " ", () => view.StartCapture(action, s), Palette.PanelLight, 18)
                    .Place(0, 0, x + 196 + slot * 122, y, 116, 38);
                // Keeps the button's own text, which Refresh rewrites with the bound control or
                // with a waiting mark during a capture.
                captions[(int)a][slot] = button.GetComponentInChildren<UiText>()!;
            }
        }
        // Must repeat the two column positions used above. The headings end at 144 + 28 = 172,
        // just over the first row at 176.
        foreach (float x in (ReadOnlySpan<float>)[30, 620])
            for (int slot = 0; slot <= SettingsView.PadSlot; slot++)
                Widgets.Label(page, "Heading" + x + slot, slot == SettingsView.PadSlot ? "Pad" : slot == 0 ? "Key" : "Other key", 18,
                    TextAlign.Center, Palette.TextDim).Place(0, 0, x + 196 + slot * 122, 144, 116, 28);
        return captions;
    }
}
