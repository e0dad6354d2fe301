namespace Curbside.Engine;

/// <summary>The three kinds of value a preference can hold.</summary>
internal enum PrefKind : byte { Int, Float, Text }
