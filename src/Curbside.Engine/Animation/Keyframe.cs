using System.Numerics;

namespace Curbside.Engine;

/// <summary>A local pose at a time in a clip.</summary>
public readonly record struct Keyframe(float Time, Vector3 Position, Vector3 EulerDegrees, Vector3 Scale);
