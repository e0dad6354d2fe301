using System.Numerics;

namespace Curbside.Rendering;

/// <summary>
/// Where one copy of a mesh is drawn (its world matrix in raylib's transposed layout), in which colour (RGBA, one
/// byte each, red first) and with which texture placement (scale in X and Y, then offset).
/// </summary>
internal readonly record struct Placement(Matrix4x4 Transposed, uint Colour, Vector4 Uv);
