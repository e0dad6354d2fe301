namespace Curbside.Game.TrafficJam;

/// <summary>A board file that breaks the format; the message names the file and line.</summary>
public sealed class BoardFormatException(string source, int line, string problem)
    : Exception($"{source}:{line}: {problem}")
{
    public string File { get; } = source;
    public int Line { get; } = line;
    public string Problem { get; } = problem;
}
