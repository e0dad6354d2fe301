using System.Numerics;
using Curbside.Engine;

namespace Curbside.Rendering;

/// <summary>
/// What a draw needs of a material besides its colour and texture placement: renderers of one mesh with the same
/// surface draw together, each copy carrying its colour and texture coordinates in its vertices, so a street of
/// differently painted parts is one draw, and a scrolling texture does not make a new batch each frame.
/// </summary>
internal readonly record struct Surface(string? Texture, bool Unlit, bool SeeThrough)
{
    public static Surface Of(Material m) => new(m.Texture, m.Unlit, m.Color.A < 0.999f || m.Texture is TextureNames.Arrow or TextureNames.Chevrons);

    public static Vector4 UvOf(Material m) => new(m.TextureScale.X, m.TextureScale.Y, m.TextureOffset.X, m.TextureOffset.Y);
}
