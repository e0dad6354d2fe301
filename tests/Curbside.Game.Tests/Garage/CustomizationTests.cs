/*
 * Checks how a car's look is chosen in the garage, stored, and put on again. On the stand
 * Customization_Pannals changes the look and writes it to the preference store; in a level
 * Car_Custom reads the same keys and applies them to the model and its suspensions. A test that
 * follows a value from one to the other, or checks it in both, gives two harnesses the same
 * MemoryPrefsStore. Shown reads which variants a car displays, and LevelCar builds a level car
 * around fake suspensions.
 */
using Curbside.Engine;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Garage;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Garage;

public class CustomizationTests
{
    public enum Kind { Paint, Rims, Spoiler, Roof }

    /// <summary>
    /// The keys the game itself writes, odd spelling included; a key that differed would simply
    /// read as unset.
    /// </summary>
    private static readonly Dictionary<Kind, string> Keys = new()
    {
        [Kind.Paint] = "Bodycolor", [Kind.Rims] = "Tyrecolor", [Kind.Spoiler] = "spoilerr", [Kind.Roof] = "Roof",
    };

    private static void Choose(Customization_Pannals c, Kind kind, int num)
    {
        switch (kind)
        {
            case Kind.Paint: c.Colorchange(num); break;
            case Kind.Rims: c.Tyre_change(num); break;
            case Kind.Spoiler: c.Spoiler_Change(num); break;
            // Roof is the default branch, so a new Kind would change the roof until it gets a case
            // of its own.
            default: c.Roof_Change(num); break;
        }
    }

    /// <summary>Which variants of a kind show on a car: for rims variant 0 counts by its renderer.</summary>
    private static bool[] Shown(CarLook look, Kind kind)
    {
        // Rims are read from the back left wheel alone; the loop below then holds all four wheels
        // to that answer.
        var list = kind switch { Kind.Paint => look.body, Kind.Rims => look.TyreBL, Kind.Spoiler => look.Spoiler, _ => look.Roof };
        var shown = new bool[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            if (kind == Kind.Paint)
            {
                // A paint is made of a body, a Digi and a Bonet entry at the same index. Once
                // these are known to switch together, the body can speak for the whole paint.
                Assert.Equal(look.body[i].ActiveSelf, look.Digi[i].ActiveSelf);
                Assert.Equal(look.body[i].ActiveSelf, look.Bonet[i].ActiveSelf);
            }
            if (kind == Kind.Rims)
            {
                var wheels = new[] { look.TyreFL, look.TyreFR, look.TyreBL, look.TyreBR };
                // Rim 0 is switched by its MeshRenderer and the others by their object. With rim 3
                // chosen, entry 0 must have its renderer off and entry 3 must be active.
                bool on = i == 0 ? look.TyreBL[0].GetComponent<MeshRenderer>()!.Enabled : look.TyreBL[i].ActiveSelf;
                foreach (var w in wheels)
                    Assert.Equal(on, i == 0 ? w[0].GetComponent<MeshRenderer>()!.Enabled : w[i].ActiveSelf);
                shown[i] = on;
            }
            else shown[i] = list[i].ActiveSelf;
        }
        return shown;
    }

    /// <summary>
    /// The last number is the least count of variants a car must offer, which keeps the chosen
    /// index inside the list: paint 8 is the ninth entry, and ten are asked for.
    /// </summary>
    [Theory]
    [InlineData(Kind.Paint, 8, 10)]
    [InlineData(Kind.Rims, 4, 5)]
    [InlineData(Kind.Spoiler, 3, 4)]
    [InlineData(Kind.Roof, 3, 4)]
    public void Variant_ShowsOnlyTheChosenOne_AndStoresIt_OnEveryCarOfTheStand(Kind kind, int num, int atLeast)
    {
        using var h = new GameHarness();
        h.OpenGarage();
        var c = h.Custom();
        Assert.True(Shown(h.ShownLook(), kind).Length >= atLeast);
        Choose(c, kind, num);
        Assert.Equal(num, h.Prefs.GetInt(Keys[kind]));
        // The panel holds the looks of the whole stand, so a choice must reach the cars that are
        // not on show too.
        foreach (var look in c.looks)
        {
            var shown = Shown(look, kind);
            for (int i = 0; i < shown.Length; i++) Assert.Equal(i == num, shown[i]);
        }
    }

    [Theory]
    [InlineData(Kind.Paint)]
    [InlineData(Kind.Rims)]
    [InlineData(Kind.Spoiler)]
    [InlineData(Kind.Roof)]
    public void Variant_BeyondTheList_HidesEveryVariant_AndStoresNothing(Kind kind)
    {
        using var h = new GameHarness();
        // A 1 is stored first, so the last check can tell that nothing was written from a write of
        // the new index.
        h.Prefs.SetInt(Keys[kind], 1);
        h.OpenGarage();
        // Indexes start at 0, so the count itself is the first index past the end.
        int count = Shown(h.ShownLook(), kind).Length;
        Choose(h.Custom(), kind, count);
        Assert.All(Shown(h.ShownLook(), kind), Assert.False);
        Assert.Equal(1, h.Prefs.GetInt(Keys[kind]));
    }

    [Fact]
    public void TyreChange0_TurnsOnTheStockRimRenderers_AndSwitchesOffEveryOtherRim()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        var c = h.Custom();
        // Rim 3 goes on first, so that the call with 0 has a rim to switch off and a stock
        // renderer to turn on again.
        c.Tyre_change(3);
        c.Tyre_change(0);
        var look = h.ShownLook();
        foreach (var wheel in new[] { look.TyreFL, look.TyreFR, look.TyreBL, look.TyreBR })
        {
            Assert.True(wheel[0].ActiveSelf);
            Assert.True(wheel[0].GetComponent<MeshRenderer>()!.Enabled);
            for (int i = 1; i < wheel.Count; i++) Assert.False(wheel[i].ActiveSelf);
        }
        Assert.Equal(0, h.Prefs.GetInt("Tyrecolor"));
    }

    /// <summary>
    /// A stored 0 counts as not set and becomes 0.2. The 0.05 row stays as it is, so 0.2 is a
    /// default and not a lower limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(0.35f, 0.35f)]
    [InlineData(0.05f, 0.05f)]
    public void SelectNext_StoresTheDefaultTravelOnlyWhenNoneIsStored_AndOpensTheSelectionScreen(float stored, float after)
    {
        using var h = new GameHarness();
        h.Prefs.SetFloat("Suspensionss", stored);
        h.OpenGarage();
        h.Press("NextButton");
        Assert.Equal(after, h.Prefs.GetFloat("Suspensionss"));
        Assert.Equal(3, h.SceneIndex);
    }

    [Fact]
    public void CarChoice_WithoutSelectNext_LeavesTheTravelUnset()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        // SelectCar01 leads to the same scene as NextButton but does not fill in the default
        // travel, so the key still reads 0.
        h.Press("SelectCar01");
        Assert.Equal(3, h.SceneIndex);
        Assert.Equal(0f, h.Prefs.GetFloat("Suspensionss"));
    }

    [Fact]
    public void Camber2_LeansTheRearPairTheOtherWayOnTheStand_ButAllFourAlikeInALevel()
    {
        // One store for both harnesses, so the level reads the camber that the garage wrote.
        var prefs = new MemoryPrefsStore();
        using (var h = new GameHarness(prefs))
        {
            h.OpenGarage();
            h.Custom().Camber_Bar(2);
            var wheels = h.ShownLook().carwaheel;
            // The last two wheels are the rear pair and take the opposite sign on the stand, so a
            // value of 2 gives 2, 2, -2, -2.
            Assert.Equal([2f, 2f, -2f, -2f], wheels.Select(w => w.Camber));
            Assert.Equal([2f, 2f, -2f, -2f], wheels.Select(w => w.AppliedCamber));
            // The plain value is stored, without the rear pair's sign. The level below depends on
            // this, as it puts the same number on all four wheels.
            Assert.Equal(2f, prefs.GetFloat("Camberr"));
        }
        using var level = new GameHarness(prefs);
        var car = LevelCar(level);
        Assert.Equal([2f, 2f, 2f, 2f], car.look.carwaheel.Select(w => w.AppliedCamber));
    }

    [Fact]
    public void StoredCamber_ShowsOnEveryCarOfTheStand_AsItComesOnShow()
    {
        using var h = new GameHarness();
        h.Prefs.SetFloat("Camberr", 3);
        h.OpenGarage();
        Assert.Equal([3f, 3f, -3f, -3f], h.ShownLook().carwaheel.Select(w => w.AppliedCamber));
        // The second car takes up the stored 3 when it comes on show. The new value is then set on
        // that car, and the third one must come up with 1, not with the older 3.
        h.Press("nextbtn");
        Assert.Equal([3f, 3f, -3f, -3f], h.ShownLook().carwaheel.Select(w => w.AppliedCamber));
        h.Custom().Camber_Bar(1);
        h.Press("nextbtn");
        Assert.Equal([1f, 1f, -1f, -1f], h.ShownLook().carwaheel.Select(w => w.AppliedCamber));
    }

    [Fact]
    public void FreshInstall_LevelCar_ShowsVariant0_NoText_NoCamber_AndTravel0()
    {
        using var h = new GameHarness();
        var car = LevelCar(h, out var wheel);
        var look = car.look;
        Assert.True(look.body[0].ActiveSelf);
        Assert.True(look.TyreBL[0].GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(look.TyreBL[1].ActiveSelf);
        Assert.True(look.Spoiler[0].ActiveSelf);
        Assert.True(look.Roof[0].ActiveSelf);
        Assert.Equal("", look.test!.Text);
        Assert.All(look.carwaheel, w => Assert.Equal(0f, w.AppliedCamber));
        // The fake suspension starts at -1, so a 0 here shows that the look wrote the travel. The
        // default of 0.2 is not filled in by a level.
        Assert.Equal(0f, wheel.SuspensionDistance);
    }

    [Fact]
    public void StoredLook_IsAppliedOnALevelCar_AndItsWheels()
    {
        using var h = new GameHarness();
        h.Prefs.SetInt("Bodycolor", 4);
        h.Prefs.SetInt("Tyrecolor", 2);
        h.Prefs.SetInt("spoilerr", 3);
        h.Prefs.SetInt("Roof", 1);
        h.Prefs.SetFloat("Suspensionss", 0.3f);
        h.Prefs.SetString("Windowname", "<b>ACE</b>");
        var car = LevelCar(h, out var wheel);
        var look = car.look;
        for (int i = 0; i < look.body.Count; i++) Assert.Equal(i == 4, look.body[i].ActiveSelf);
        Assert.False(look.TyreFR[0].GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(look.TyreFR[2].ActiveSelf);
        Assert.True(look.Spoiler[3].ActiveSelf);
        Assert.False(look.Spoiler[0].ActiveSelf);
        Assert.True(look.Roof[1].ActiveSelf);
        // The tags come back as they were stored; the look neither strips nor changes the text.
        Assert.Equal("<b>ACE</b>", look.test!.Text);
        Assert.Equal(0.3f, wheel.SuspensionDistance);
    }

    /// <summary>
    /// Each row gives the stored travel and camber, then the values to be used. A number outside
    /// the range goes to the nearer end, 0 to 0.4 for travel and -8 to 8 for camber, so 1e30
    /// becomes 0.4 and -1e30 becomes -8. Infinity is treated the same way, while NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, -20f, 0f, -8f)]
    [InlineData(1e30f, -1e30f, 0.4f, -8f)]
    [InlineData(-3f, 50f, 0f, 8f)]
    [InlineData(float.PositiveInfinity, float.NaN, 0.4f, 0f)]
    public void DamagedStoredTravelOrCamber_IsKeptToTheSliderRanges_WithAWarning(float travel, float camber, float usedTravel, float usedCamber)
    {
        var prefs = new MemoryPrefsStore();
        prefs.SetFloat("Suspensionss", travel);
        prefs.SetFloat("Camberr", camber);
        using (var level = new GameHarness(prefs))
        {
            var car = LevelCar(level, out var wheel);
            Assert.Equal(usedTravel, wheel.SuspensionDistance);
            Assert.All(car.look.carwaheel, w => Assert.Equal(usedCamber, w.AppliedCamber));
            // Each key must be named in a warning, so a damaged travel cannot hide a damaged
            // camber.
            Assert.Contains(level.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Suspensionss"));
            Assert.Contains(level.LogLines.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Camberr"));
        }
        // On the stand the car keeps its place and its wheels stay finite.
        using var garage = new GameHarness(prefs);
        garage.OpenGarage();
        var stand = garage.Selection().playercars[0]!.Transform;
        Assert.True(float.IsFinite(stand.Position.Y) && MathF.Abs(stand.Position.Y) < 5f, $"car at {stand.Position}");
        // The limited value still gets the rear pair's change of sign on the stand. In the NaN row
        // that makes -0, which equals 0 for floats.
        Assert.Equal([usedCamber, usedCamber, -usedCamber, -usedCamber], garage.ShownLook().carwaheel.Select(w => w.AppliedCamber));
    }

    [Fact]
    public void StoredPaintIndexTheCarLacks_ShowsNoBodyBonnetOrLiveryVariant()
    {
        using var h = new GameHarness();
        // An index past the last paint. Unlike travel and camber it is not brought back to the
        // nearest valid value: no paint variant shows at all.
        h.Prefs.SetInt("Bodycolor", LookCatalog.PaintCount + 3);
        var look = LevelCar(h).look;
        Assert.All(look.body, b => Assert.False(b.ActiveSelf));
        Assert.All(look.Digi, d => Assert.False(d.ActiveSelf));
        Assert.All(look.Bonet, b => Assert.False(b.ActiveSelf));
    }

    [Fact]
    public void PanelButtons_OpenOnePanel_AndBackClosesThemAll_WhileTheBonnetOpensForTuning()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        (string Button, string Panel)[] panels =
        [
            ("PAINTButton", "Paint_Pannal"), ("RIMSButton", "Wheel_Rim_Pannal"), ("SPOILERButton", "Spoiler_Pannal"), ("ROOFButton", "Roof_Pannal"),
            ("SUSPENSIONButton", "Suspension_Pannal"), ("CAMBERButton", "Wheel_Rotate_Pannal"), ("WINDOWTEXTButton", "Text_Pannal"), ("TUNINGButton", "ProgressPannal"),
        ];
        // Each paint has its own bonnet with its own Animator, so those of the shown car are all
        // collected and checked for closing, hidden ones included.
        var bonnets = h.ShownLook().Bonet.Select(b => b.GetComponent<Animator>()!).ToList();
        foreach (var (button, panel) in panels)
        {
            h.Press(button);
            h.AssertHidden("Main_Bottom_Bar");
            h.AssertShown(panel);
            float bon = bonnets[0].GetFloat("bon");
            // Only the tuning panel may set the animator's "bon" value to open; each of the others
            // must leave the bonnet closed.
            Assert.Equal(panel == "ProgressPannal" ? Customization_Pannals.BonnetOpen : Customization_Pannals.BonnetClosed, bon);
            // The back button is named after its panel, such as Paint_PannalBack, so a renamed
            // panel needs its button renamed too.
            h.Press(panel + "Back");
            h.AssertShown("Main_Bottom_Bar");
            foreach (var (_, other) in panels) h.AssertHidden(other);
            Assert.All(bonnets, a => Assert.Equal(Customization_Pannals.BonnetClosed, a.GetFloat("bon")));
        }
    }

    [Fact]
    public void Bonnet_SwingsOpenForTuning_AndShutsAfterwards()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        var bonnet = h.ShownLook().Bonet[0].Transform;
        // Wrapping lets a pitch just under zero read as a small negative: 359.9 becomes -0.1 and
        // still counts as shut.
        float Pitch() => MathUtil.WrapSigned(bonnet.LocalEulerAngles.X);
        Assert.Equal(0f, Pitch(), 1);
        h.Custom().Progress_Pannal_click();
        // The bonnet swings over time, so a second is stepped before the angle is read.
        h.StepSeconds(1);
        Assert.True(Pitch() > 30f, $"bonnet pitch {Pitch()}");
        h.Custom().Back_from_Custom();
        h.StepSeconds(1);
        Assert.Equal(0f, Pitch(), 1);
    }

    [Fact]
    public void Sliders_SetTravelAndPerformanceBars_OnlyTheTravelIsStored()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        var c = h.Custom();
        // Read before the slider moves, to have a resting height to compare the lifted body with.
        float restY = h.ShownLook().carwaheel[0].Transform.Parent!.LocalPosition.Y;
        c.Suspension_bar(0.35f);
        Assert.Equal(0.35f, h.Prefs.GetFloat("Suspensionss"));
        Assert.All(c.looks, l => Assert.All(l.car, s => Assert.Equal(0.35f, s.SuspensionDistance)));
        Assert.True(h.ShownLook().carwaheel[0].Transform.Parent!.LocalPosition.Y > restY, "more travel lifts the body on the stand");

        c.Perfomace_Bar(0.7f);
        // Assert.All passes on an empty list, so this first makes sure there are bars to check.
        Assert.NotEmpty(c.P_E_B);
        Assert.All(c.P_E_B, b => Assert.Equal(0.7f, b.FillAmount));
        // The performance bar must leave the travel key alone, so it still holds the value set
        // earlier.
        Assert.Equal(0.35f, h.Prefs.GetFloat("Suspensionss"));
    }

    [Fact]
    public void DraggingTheCamberSlider_ShowsAndStoresTheValue()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        h.Press("CAMBERButton");
        var slider = h.Get<UiSlider>("Wheel_Rotate_PannalSlider");
        var r = slider.GetComponent<UiRect>()!.ScreenRect;
        // Drags from the middle of the slider to its right edge, its highest value. That must be
        // stored as CamberMax and shown as 8.0 deg.
        h.Drag(new System.Numerics.Vector2(r.Center.X, r.Center.Y), new System.Numerics.Vector2(r.Right, r.Center.Y));
        Assert.Equal(LookCatalog.CamberMax, h.Prefs.GetFloat("Camberr"));
        Assert.Equal("8.0 deg", h.Find("Wheel_Rotate_Pannal")!.Transform.Find("Value")!.GameObject.GetComponent<UiText>()!.Text);
        // Wheel 3 is one of the rear pair, so on the stand it shows the stored value with its sign
        // turned.
        Assert.Equal(-LookCatalog.CamberMax, h.ShownLook().carwaheel[3].AppliedCamber);
    }

    /// <summary>A wheel's suspension as a level hands it to the look.</summary>
    internal sealed class FakeSuspension : ISuspension
    {
        /// <summary>
        /// The look keeps travel at 0 or above, so a remaining -1 means that nothing was written to
        /// this wheel.
        /// </summary>
        public float SuspensionDistance { get; set; } = -1f;
    }

    /// <summary>A player car as a level builds it: the model under a car object, with its wheels' suspension.</summary>
    internal static Car_Custom LevelCar(GameHarness h) => LevelCar(h, out _);

    /// <summary>
    /// Builds a model under a new car object in a loaded scene and ties four fake suspensions to it
    /// through Attach. Preferences must be set before this call, because the stored look is applied
    /// by the time it returns.
    /// </summary>
    internal static Car_Custom LevelCar(GameHarness h, out FakeSuspension firstWheel)
    {
        h.Load("Showcase");
        var car = new GameObject("PlayerCar");
        var wheels = new List<FakeSuspension> { new(), new(), new(), new() };
        firstWheel = wheels[0];
        var custom = Car_Custom.Attach(CarModels.Build(2, car.Transform), wheels);
        // Gives the look two frames to be applied before the caller reads it.
        h.Step(2);
        // All four wheels must have the same travel, which is why handing out only the first is
        // enough for the callers.
        Assert.All(wheels, w => Assert.Equal(wheels[0].SuspensionDistance, w.SuspensionDistance));
        return custom;
    }
}
