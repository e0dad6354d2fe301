namespace Curbside.Engine;

/// <summary>One scene of the table: its build index (−1 when reached only by name), its name and its builder.</summary>
public sealed record SceneEntry(int BuildIndex, string Name, Action<SceneContext> Build);
