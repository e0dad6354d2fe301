using Curbside.Engine;
using Curbside.Game.Garage;
using Curbside.Game.Tests.Garage;
using Curbside.Game.Tests.Harness;

namespace Curbside.Game.Tests.Driving;

/// <summary>Every course is framed by one sky that suits its place, and its far ground fades into that sky's horizon.</summary>
public class CourseSkyTests
{
    public static TheoryData<string, int, SkylineKind, bool> Courses => new()
    {
        // List, level, what stands on its horizon, whether the horizon glows warm as in the evening.
        { "classic", 3, SkylineKind.Hills, false },
        { "challenging", 16, SkylineKind.Hills, false },
        { "citypark", 10, SkylineKind.City, false },
        { "watersurfer", 6, SkylineKind.Coast, false },
        // Open sea, and canals cut through a lot: both are the marina's.
        { "towchain", 3, SkylineKind.Coast, false },
        { "towchain", 2, SkylineKind.Coast, false },
        { "race", 10, SkylineKind.Hills, true },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void Course_HasOneSkyOfItsPlace_WhoseHorizonIsTheFog(string list, int level, SkylineKind skyline, bool evening)
    {
        using var h = new GameHarness();
        h.Play(list, level);
        // Shared scenes hold many levels: only the one being played may show its sky.
        var skies = h.Engine.Registry<Sky>().Where(s => s.IsActiveAndEnabled).ToList();
        var sky = Assert.Single(skies).Look;
        Assert.Equal(skyline, sky.Skyline);
        Assert.Equal(sky.Horizon, h.Engine.Render.FogColor);
        Assert.True(Brightness(sky.Horizon) > Brightness(sky.Zenith), $"The horizon {sky.Horizon} should be brighter than the sky overhead {sky.Zenith}.");
        Assert.True(sky.CloudCount > 0);
        Assert.Equal(evening, sky.Horizon.R > sky.Horizon.B);
    }

    [Fact]
    public void Garage_TheCityParkBringsItsSkyAndFog_AndTheShowroomGetsItsHallBack()
    {
        using var h = new GameHarness();
        h.OpenGarage();
        Assert.Null(Sky.Active(h.Engine));
        // The hall fades into its own walls, whatever sky was switched off while the garage was being set up.
        var hall = h.Engine.Render.FogColor;
        Assert.Equal(ShowroomBuilder.Wall, hall);

        h.Press("GaragesButton").Press("CityCardGo");
        var sky = Sky.Active(h.Engine);
        Assert.NotNull(sky);
        Assert.Equal(SkylineKind.City, sky.Look.Skyline);
        Assert.Equal(sky.Look.Horizon, h.Engine.Render.FogColor);

        h.Press("CityGaragesButton").Press("ArenaCardGo");
        Assert.Null(Sky.Active(h.Engine));
        Assert.Equal(hall, h.Engine.Render.FogColor);
    }

    private static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
}
