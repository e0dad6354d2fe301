using System.Numerics;

namespace Curbside.Rendering;

/// <summary>Where one copy of a mesh is drawn (its world matrix in raylib's transposed layout) and in which colour (RGBA, one byte each, red first).</summary>
internal readonly record struct Placement(Matrix4x4 Transposed, uint Colour);
