using Curbside.Engine;
using Curbside.Game.Ui;

namespace Curbside.Game.Garage;

/// <summary>
/// Desktop keys for the arena: arrows browse, Enter picks the car on show, Escape closes an open customisation
/// panel or else goes back to the menu.
/// </summary>
public sealed class GarageKeyboard : Behaviour
{
    public CarSelection? selection;
    public Customization_Pannals? custom;
    public GarageShop? shop;
    /// <summary>The arena's panel; keys only act while it is up.</summary>
    public GameObject? panel;
    /// <summary>Presses the focused button on Enter; the car's select then stands back.</summary>
    public KeyboardNavigator? navigator;

    /// <summary>True while the arrows browse the cars (the arena is up and no customisation panel is open).</summary>
    public bool UsesArrows => selection != null && panel != null && panel.ActiveInHierarchy && custom?.Main_Bottom_Bar is not { ActiveSelf: false };

    protected override void Update()
    {
        if (selection == null || panel == null || !panel.ActiveInHierarchy) return;
        if (GameEngine.Current!.Ui.FocusedField != null) return;
        if (shop != null && (shop.video.IsShowing || shop.video.ClosedFrame == Time.FrameCount)) return;
        bool panelOpen = custom?.Main_Bottom_Bar is { ActiveSelf: false };
        if (Input.GetKeyDown(Key.Escape))
        {
            if (panelOpen) custom!.Back_from_Custom();
            else selection.backbutton();
        }
        // While a panel is open its own controls take the keys (Enter also ends typing in the text box).
        else if (panelOpen) return;
        else if (Input.GetKeyDown(Key.Right)) Click(selection.nextbtn);
        else if (Input.GetKeyDown(Key.Left)) Click(selection.backbtn);
        else if (Input.GetKeyDown(Key.Enter) && !NavigatorTookEnter()) Click(selection.SelectCar[selection.currentIndex]);
    }

    private bool NavigatorTookEnter() => navigator != null && (navigator.Focused != null || navigator.PressedFrame == Time.FrameCount);

    /// <summary>Goes through the button, so a hidden arrow or a locked car's covered select button does nothing.</summary>
    private static void Click(GameObject? target)
    {
        var button = target?.GetComponent<UiButton>();
        if (button == null || !button.IsActiveAndEnabled) return;
        var centre = button.GetComponent<UiRect>()!.ScreenRect.Center;
        var engine = GameEngine.Current!;
        if (engine.Ui.HitTest(engine, centre, out _) == button) button.Click();
    }
}
