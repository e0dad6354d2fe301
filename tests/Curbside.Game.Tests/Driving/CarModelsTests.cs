/*
 * Builds the car models by index in the showcase scene and checks their parts and geometry without
 * driving them. The tests cover that cars differ from each other, that camber reaches the wheels,
 * that the town version keeps the full version's key measurements, and that the window text lies
 * on the rear glass. The last one rebuilds the glass plane from the cabin's transform and mesh
 * profile, then measures the text's corners against it.
 */
using System.Numerics;
using Curbside.Engine;
using Curbside.Game.Driving.Cars;
using Curbside.Game.Tests.Harness;
using Curbside.Vehicle;

namespace Curbside.Game.Tests.Driving;

public class CarModelsTests
{
    [Fact]
    public void EveryCar_HasItsOwnSilhouette_AndFourWheels()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        // Adding a key that is already present returns false, which is how a repeated look is
        // caught.
        var seen = new HashSet<string>();
        for (int i = 0; i < CarModels.Count; i++)
        {
            var model = CarModels.Build(i, new GameObject("Car" + i).Transform);
            Assert.Equal(4, model.Wheels.Length);
            Assert.NotNull(model.Root.Transform.Find("Body"));
            Assert.NotNull(model.Root.Transform.Find("Cabin"));
            Assert.Equal(2, model.HeadLights.Length);
            var s = model.Style;
            // Shape and colour together tell the cars apart.
            Assert.True(seen.Add($"{s.Length}|{s.Width}|{s.BodyHeight}|{s.CabinLength}|{s.Paint}|{s.Features}"), $"car {i} looks like another car");
        }
    }

    [Fact]
    public void ApplyCamber_ShowsTheCamberOfEveryLiveWheel_MirroredOnTheLeft()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var model = CarModels.Build(1, new GameObject("Car").Transform);
        h.Step();
        foreach (var w in model.Wheels) w.Camber = 4;
        // Setting the camber only stores it; nothing is applied to the wheel until the call below.
        Assert.All(model.Wheels, w => Assert.Equal(0, w.AppliedCamber));
        // One call through the current instance must serve all the wheels, not just that one.
        CarWheel.Current!.ApplyCamber();
        Assert.All(model.Wheels, w => Assert.Equal(4, w.AppliedCamber));
        // Wheel 0 is on the left and wheel 1 on the right, so the same camber of 4 appears as −4
        // and 4 about Z.
        float left = MathUtil.WrapSigned(model.Wheels[0].Transform.LocalEulerAngles.Z);
        float right = MathUtil.WrapSigned(model.Wheels[1].Transform.LocalEulerAngles.Z);
        Assert.Equal(-4, left, 2);
        Assert.Equal(4, right, 2);
    }

    [Fact]
    public void TownCars_KeepTheFullCarsWheelsLightsAndMounts_WithFewerPieces()
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        for (int i = 0; i < CarModels.Count; i++)
        {
            var full = CarModels.Build(i, new GameObject("Full" + i).Transform);
            var town = CarModels.Build(i, new GameObject("Town" + i).Transform, CarDetail.Town);
            for (int w = 0; w < 4; w++)
            {
                // Exact equality: both versions must place and size their wheels identically,
                // whatever pieces the town one drops.
                Assert.Equal(full.Wheels[w].Transform.LocalPosition, town.Wheels[w].Transform.LocalPosition);
                Assert.Equal(full.Wheels[w].Radius, town.Wheels[w].Radius);
            }
            Assert.Equal(full.BrakeLights.Length, town.BrakeLights.Length);
            Assert.Equal(full.WindowMount.LocalPosition, town.WindowMount.LocalPosition);
            List<MeshRenderer> fullPieces = [], townPieces = [];
            full.Root.GetComponentsInChildren(fullPieces);
            town.Root.GetComponentsInChildren(townPieces);
            Assert.True(townPieces.Count < fullPieces.Count, $"car {i}: the town car has {townPieces.Count} pieces, the full one {fullPieces.Count}");
        }
    }

    /// <summary>
    /// Built from the model count, so a car added to the models is tested without a change here.
    /// </summary>
    public static TheoryData<int> CarIndexes => [.. Enumerable.Range(0, CarModels.Count)];

    [Theory]
    [MemberData(nameof(CarIndexes))]
    public void WindowTextArea_LiesOnTheRearGlass_InsideItsEdges_FacingOutOfIt(int car)
    {
        using var h = new GameHarness();
        h.Load("Showcase");
        var model = CarModels.Build(car, new GameObject("Car").Transform);
        var root = model.Root.Transform;
        var cabin = root.Find("Cabin")!;
        var mesh = cabin.GameObject.GetComponent<MeshRenderer>()!.Mesh;
        var (c, size) = (cabin.LocalPosition, cabin.LocalScale);
        // The glass the text may cover, as a foot edge and a top edge in the model's space.
        float footZ = c.Z + size.Z / 2, footHalf = size.X / 2, topZ = footZ, topHalf = footHalf;
        if (mesh != PrimitiveMesh.Cube)
        {
            var p = CabinProfile.Of(mesh);
            // The profile gives the roof as fractions of the cabin's size: a cabin 2 m long with a
            // roof rear of 0.3 has its top edge 0.6 m behind the centre, while the foot is 1 m
            // behind.
            topZ = c.Z + size.Z * p.RoofRear;
            topHalf = size.X * p.RoofHalfWidth;
        }
        float footY = c.Y - size.Y / 2, topY = c.Y + size.Y / 2;
        var up = new Vector3(0, topY - footY, topZ - footZ);
        // Swapping the two components and negating one gives a vector at right angles to the
        // glass. An up of (0, 0.6, −0.4) yields a direction of (0, 0.4, 0.6), backward and
        // slightly upward.
        var outward = Vector3.Normalize(new Vector3(0, -up.Z, up.Y));
        Assert.True(outward.Z > 0, "the rear glass faces backward");

        var mount = model.WindowMount;
        var facing = Vector3.Normalize(root.InverseTransformDirection(mount.TransformDirection(Vector3.UnitZ)));
        // A dot product of 0.999 allows under 3 degrees between text and glass.
        Assert.True(Vector3.Dot(facing, outward) > 0.999f, $"car {car}: the text faces {facing}, the glass {outward}");
        for (int i = 0; i < 4; i++)
        {
            // The index runs through the corners as left and right of the lower edge, then of the
            // upper one, in the mount's own axes.
            var corner = new Vector3((i % 2 == 0 ? -0.5f : 0.5f) * model.WindowSize.X, (i < 2 ? -0.5f : 0.5f) * model.WindowSize.Y, 0);
            // Measured from the middle of the glass's foot edge, in the model's space.
            var at = root.InverseTransformPoint(mount.TransformPoint(corner)) - new Vector3(0, footY, footZ);
            float off = Vector3.Dot(at, outward);
            // Projection onto the glass as a fraction of its height: 0 at the foot, 1 at the top
            // edge.
            float t = Vector3.Dot(at, up) / up.LengthSquared();
            // The glass may taper, so its half width is interpolated: from 0.7 m to 0.5 m it is
            // 0.6 m halfway up.
            float halfWidthThere = footHalf + (topHalf - footHalf) * t;
            // Above zero keeps the text from sinking into the glass, and under 3 cm keeps it from
            // floating off.
            Assert.True(off > 0 && off < 0.03f, $"car {car}: corner {i} is {off:0.000} m off the glass");
            Assert.True(t > 0.05f && t < 0.95f, $"car {car}: corner {i} is {t:0.00} of the way up the glass");
            Assert.True(MathF.Abs(at.X) < halfWidthThere * 0.95f, $"car {car}: corner {i} is {at.X:0.00} m across a glass {halfWidthThere:0.00} m half wide");
        }
    }
}
