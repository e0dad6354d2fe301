using System.Numerics;

namespace Curbside.Game.TrafficJam;

/// <summary>One counted move of the player: which car (index into the board's cars) and where it stood before.</summary>
public readonly record struct BoardMove(int Car, Vector2 From);
