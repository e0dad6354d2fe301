using System.Numerics;

namespace Curbside.Engine;

/// <summary>One finger (or the mouse) in screen pixels, origin at the top left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
