using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving.Race;

/// <summary>One rival car: its name, the body it is built on (a car model index), its own paint and how it drives.</summary>
public sealed record Rival(string Name, int Model, Color Paint, CarHandling Handling);
