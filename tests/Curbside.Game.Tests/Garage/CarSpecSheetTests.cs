/*
 * Checks the spec sheet that turns a car's handling record into four bars and the figures beside
 * them. The bars are relative to the fleet, and For can be given a changed fleet, so a test alters
 * one car and compares the result with the sheet from the real records. Other tests walk the real
 * fleet and hold it to rules of range, ranking and price order, so new numbers for a car can fail
 * here with no change to the sheet's code. Each test starts a GameHarness before it asks for a
 * sheet.
 */
using Curbside.Engine;
using Curbside.Game.Garage;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Garage;

public class CarSpecSheetTests
{
    /// <summary>
    /// An index from 0, so this is the fourth car of the fleet.
    /// </summary>
    private const int Probe = 3;

    /// <summary>The player fleet with car <see cref="Probe"/>'s record changed.</summary>
    private static CarHandling[] FleetWith(Func<CarHandling, CarHandling> change)
    {
        // ToArray gives a new array, so swapping a record in it leaves the real fleet untouched
        // for the sheets it is compared with.
        var fleet = PlayerCarHandling.Cars.ToArray();
        fleet[Probe] = change(fleet[Probe]);
        return fleet;
    }

    /// <summary>
    /// Lets test data name a bar in text. An unknown name throws, so a misspelt row cannot pass
    /// unnoticed.
    /// </summary>
    private static float Bar(CarSpecSheet s, string bar) => bar switch
    {
        "speed" => s.Speed,
        "acceleration" => s.Acceleration,
        "handling" => s.Handling,
        "braking" => s.Braking,
        _ => throw new ArgumentException(bar),
    };

    public static TheoryData<string, string, float> Changes() => new()
    {
        // What is changed in the record, which bar must follow, and which way (+1 longer, −1 shorter).
        { "faster", "speed", 1 },
        { "slower", "speed", -1 },
        { "stronger", "acceleration", 1 },
        { "heavier", "acceleration", -1 },
        { "grippier", "handling", 1 },
        { "weaker brakes", "braking", -1 },
        { "grippier", "braking", 1 },
    };

    /// <summary>
    /// 'grippier' raises brake torque along with grip, because that one change has two rows in the
    /// data and must lengthen both the handling and the braking bar.
    /// </summary>
    private static CarHandling Change(CarHandling h, string change) => change switch
    {
        "faster" => h with { TopSpeed = h.TopSpeed + 30 },
        "slower" => h with { TopSpeed = h.TopSpeed - 20 },
        "stronger" => h with { PeakTorque = h.PeakTorque * 1.3f },
        "heavier" => h with { Mass = h.Mass * 1.3f },
        "grippier" => h with { Grip = h.Grip + 0.15f, BrakeTorque = h.BrakeTorque * 1.3f },
        "weaker brakes" => h with { BrakeTorque = h.BrakeTorque * 0.6f },
        _ => throw new ArgumentException(change),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ABarFollowsItsRecord(string change, string bar, float direction)
    {
        using var h = new GameHarness();
        float before = Bar(CarSpecSheet.For(Probe), bar);
        float after = Bar(CarSpecSheet.For(Probe, FleetWith(r => Change(r, change))), bar);
        // Multiplying by the direction turns a wanted fall into a gain: a bar going from 0.60 to
        // 0.50 with -1 gives 0.10. A bar that moves by 0.02 or less, or the wrong way, fails.
        Assert.True((after - before) * direction > 0.02f, $"{change}: {bar} bar went from {before} to {after}");
    }

    [Fact]
    public void TheFiguresBesideTheBars_AreTheRecordsOwn()
    {
        using var h = new GameHarness();
        var fleet = FleetWith(r => r with { TopSpeed = 250, Grip = 1.31f });
        var sheet = CarSpecSheet.For(Probe, fleet);
        Assert.Equal("250 km/h", sheet.SpeedText);
        Assert.Equal("1.31 g", sheet.HandlingText);
        // At 250 the changed car is the fastest of this fleet, and the fastest car's bar is full.
        Assert.Equal(1f, sheet.Speed);
        // The others are now measured against a faster best.
        Assert.True(CarSpecSheet.For(10, fleet).Speed < CarSpecSheet.For(10).Speed);
    }

    [Fact]
    public void TheHandlingBar_RanksTheCars_AsTheCorneringFigureBesideIt()
    {
        using var h = new GameHarness();
        var sheets = Enumerable.Range(0, PlayerCarHandling.Cars.Count).Select(CarSpecSheet.For).ToArray();
        // Reads the number back from the shown text, so "1.31 g" becomes 1.31. The invariant
        // culture keeps the dot a decimal point whatever the machine's settings.
        static float G(CarSpecSheet s) => float.Parse(s.HandlingText.Replace(" g", ""), System.Globalization.CultureInfo.InvariantCulture);
        foreach (var a in sheets)
            foreach (var b in sheets)
                Assert.True(Math.Sign(G(a) - G(b)) == Math.Sign(a.Handling - b.Handling),
                    $"{a.Name} ({a.HandlingText}, bar {a.Handling}) against {b.Name} ({b.HandlingText}, bar {b.Handling})");
    }

    [Fact]
    public void EveryBar_SpansTheFleet_FromAFloorToFull()
    {
        using var h = new GameHarness();
        var sheets = Enumerable.Range(0, PlayerCarHandling.Cars.Count).Select(CarSpecSheet.For).ToArray();
        foreach (var bar in new[] { "speed", "acceleration", "handling", "braking" })
        {
            var values = sheets.Select(s => Bar(s, bar)).ToArray();
            Assert.All(values, v => Assert.InRange(v, 0.25f, 1f));
            // Compared to two decimals. The weakest car sits on the floor of each bar, while the
            // best only has to pass 0.85 and need not reach 1.
            Assert.Equal(0.25f, values.Min(), 2);
            Assert.True(values.Max() > 0.85f, $"{bar} tops out at {values.Max()}");
        }
    }

    [Fact]
    public void TheGaragePanels_ShowEachCarsSheet()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        var sel = h.Selection();
        for (int i = 0; i < PlayerCarHandling.Cars.Count; i++)
        {
            // Panels and fleet share one order, so the same index serves both.
            var sheet = CarSpecSheet.For(i);
            var panel = sel.CarSpecs[i]!.Transform;
            foreach (var (row, fill, text) in new[] { ("Speed", sheet.Speed, sheet.SpeedText), ("Acceleration", sheet.Acceleration, sheet.AccelerationText), ("Handling", sheet.Handling, sheet.HandlingText), ("Braking", sheet.Braking, sheet.BrakingText) })
            {
                var r = panel.Find(row)!;
                Assert.Equal(text, r.Find("Value")!.GameObject.GetComponent<UiText>()!.Text);
                // Compared without a tolerance, so the panel has to take the sheet's value over
                // unrounded.
                Assert.Equal(fill, r.Find("BarFill")!.GameObject.GetComponent<UiImage>()!.FillAmount);
            }
        }
    }

    [Fact]
    public void EveryDearerCar_IsBetterOverall()
    {
        using var h = new GameHarness();
        // Lies below any possible score, as no bar is shorter than 0.25, so the first car passes
        // and sets the mark for the next.
        float previous = -1;
        for (int i = 0; i < PlayerCarHandling.Cars.Count; i++)
        {
            var s = CarSpecSheet.For(i);
            float overall = (s.Speed + s.Acceleration + s.Handling + s.Braking) / 4;
            Assert.True(overall > previous, $"car {i + 1} ({s.Name}, {CarCatalog.Price(i)} coins) scores {overall}, below the cheaper car's {previous}");
            previous = overall;
        }
    }

    [Fact]
    public void ACarThatNeverReaches100_ShowsADash_AndTheShortestBar()
    {
        using var h = new GameHarness();
        // A top speed of 90 km/h leaves no time to 100 to show, so the text becomes a dash and the
        // bar drops to its floor.
        var sheet = CarSpecSheet.For(Probe, FleetWith(r => r with { TopSpeed = 90 }));
        Assert.Equal("-", sheet.AccelerationText);
        Assert.Equal(0.25f, sheet.Acceleration);
        Assert.Equal("90 km/h", sheet.SpeedText);
    }

    /// <summary>
    /// Valid indexes run from 0 to 10, so -1 is brought up to 0 and 11 down to 10.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(11, 10)]
    public void AnUnknownCar_ShowsTheNearest_WithAWarning(int asked, int shown)
    {
        using var h = new GameHarness();
        Assert.Equal(CarSpecSheet.For(shown), CarSpecSheet.For(asked));
        // The space after the number closes it, so "no car 11 " cannot match a longer number such
        // as 110.
        Assert.True(h.LogLines.Contains(LogLevel.Warning, $"no car {asked} "));
    }
}
