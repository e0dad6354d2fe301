namespace Curbside.Hosting;

/// <summary>How a run ended: the process exit code and a line to print, if any.</summary>
internal readonly record struct RunEnd(int ExitCode, string? Message);
