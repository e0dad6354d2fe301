namespace Curbside.Game.TrafficJam;

/// <summary>One slide: car <see cref="Car"/> (index into the board's cars) goes to <see cref="Slot"/> along its axis.</summary>
public readonly record struct SolverMove(int Car, int Slot);
