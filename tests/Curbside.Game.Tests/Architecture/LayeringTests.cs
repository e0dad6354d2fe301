/*
 * Guards the direction of dependencies by loading each named assembly and checking its references
 * for the forbidden name beside it.
 */
using System.Reflection;

namespace Curbside.Game.Tests.Architecture;

public class LayeringTests
{
    public static TheoryData<string, string> ForbiddenReferences => new()
    {
        { "Curbside.Engine", "Raylib-cs" },
        { "Curbside.Engine", "Curbside.Game" },
        { "Curbside.Engine", "Curbside.Vehicle" },
        { "Curbside.Vehicle", "Raylib-cs" },
        { "Curbside.Vehicle", "Curbside.Game" },
        { "Curbside.Services", "Raylib-cs" },
        { "Curbside.Services", "Curbside.Game" },
        { "Curbside.Game", "Raylib-cs" },
    };

    [Theory]
    [MemberData(nameof(ForbiddenReferences))]
    public void Layers_PointOneWay_AndOnlyTheHostKnowsRaylib(string assembly, string forbidden)
    {
        // The manifest lists direct references only, so one reached through another assembly does
        // not show up here.
        var refs = Assembly.Load(assembly).GetReferencedAssemblies().Select(a => a.Name);
        Assert.DoesNotContain(forbidden, refs);
    }
}
