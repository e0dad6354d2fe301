namespace Curbside.Game.TrafficJam;

/// <summary>What the solver found: whether the way out can be freed, and a shortest list of slides that does it.</summary>
public sealed record SolveResult(bool Solved, IReadOnlyList<SolverMove> Moves)
{
    public int MoveCount => Moves.Count;
}
