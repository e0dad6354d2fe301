using Curbside.Engine;
using Curbside.Game.Garage;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Garage;

/// <summary>Step helpers for the garage: open it, reach its behaviours, read the car on show.</summary>
internal static class GarageSteps
{
    public static GameHarness OpenGarage(this GameHarness h)
    {
        h.Load(2).Step(2);
        Assert.Equal("car_selection", h.SceneName);
        return h;
    }

    public static CarSelection Selection(this GameHarness h) => h.Get<CarSelection>("CarStand");
    public static Customization_Pannals Custom(this GameHarness h) => h.Get<Customization_Pannals>("Customization");
    public static ModeSelecc Modes(this GameHarness h) => h.Get<ModeSelecc>("ModeSelecc");

    /// <summary>The look of the car on the stand right now.</summary>
    public static CarLook ShownLook(this GameHarness h) => h.Custom().looks[h.Selection().currentIndex];

    /// <summary>The one car of the stand that is switched on; fails when there are none or several.</summary>
    public static int ShownCar(this GameHarness h)
    {
        var sel = h.Selection();
        int shown = -1;
        for (int i = 0; i < CarCatalog.Count; i++)
        {
            if (sel.playercars[i]!.ActiveSelf != sel.CarSpecs[i]!.ActiveSelf || sel.playercars[i]!.ActiveSelf != sel.SelectCar[i]!.ActiveSelf)
                Assert.Fail($"car {i}: model, panel and select button disagree");
            if (!sel.playercars[i]!.ActiveSelf) continue;
            Assert.True(shown < 0, $"cars {shown} and {i} are both on show");
            shown = i;
        }
        Assert.True(shown >= 0, "no car is on show");
        return shown;
    }

    public static void SetCoins(this GameHarness h, int coins) => h.Prefs.SetInt("PrizeMoney", coins);

    /// <summary>Whether a button can be reached by the pointer at its centre (nothing covers it).</summary>
    public static bool Reachable(this GameHarness h, string buttonName)
    {
        var button = h.Get<UiButton>(buttonName);
        if (!button.IsActiveAndEnabled) return false;
        var centre = button.GetComponent<UiRect>()!.ScreenRect.Center;
        return h.Engine.Ui.HitTest(h.Engine, centre, out _) == button;
    }
}
