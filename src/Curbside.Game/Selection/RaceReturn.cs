using Curbside.Engine;

namespace Curbside.Game.Selection;

/// <summary>Set when the player leaves a race with Next: the selection screen then reopens the race list.</summary>
public static class RaceReturn
{
    public static bool Pending;

    [ResetOnAppStart]
    private static void ResetStatics() => Pending = false;
}
