using System.Numerics;
using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Cars;

/// <summary>The parts of a built car model that other code moves, repaints or re-equips.</summary>
public sealed class CarModel
{
    public required GameObject Root { get; init; }
    public required CarStyle Style { get; init; }
    /// <summary>Shared by every painted panel of this car: recolouring it repaints the car.</summary>
    public required Material Paint { get; init; }
    public required GameObject Body { get; init; }
    /// <summary>Front left, front right, rear left, rear right.</summary>
    public required CarWheel[] Wheels { get; init; }
    /// <summary>Empty mounts on the roof and the tail where roof and spoiler variants go.</summary>
    public required Transform RoofMount { get; init; }
    public required Transform SpoilerMount { get; init; }
    /// <summary>The rear window's outer face, for the window text: its +Z looks out of the glass, its +Y up the slope.</summary>
    public required Transform WindowMount { get; init; }
    /// <summary>Width and height, in metres, of the part of that glass the text may fill.</summary>
    public required Vector2 WindowSize { get; init; }
    public required GameObject[] HeadLights { get; init; }
    public required GameObject[] BrakeLights { get; init; }
    /// <summary>The white lamps lit while the car backs.</summary>
    public required GameObject[] ReverseLights { get; init; }
    /// <summary>The halo round the tail lights, brighter while the car brakes.</summary>
    public required Material BrakeGlow { get; init; }
}
