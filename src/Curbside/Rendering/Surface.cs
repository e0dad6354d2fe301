using System.Numerics;
using Curbside.Engine;

namespace Curbside.Rendering;

/// <summary>
/// What a draw needs of a material besides its colour: renderers of one mesh with the same surface draw together,
/// each copy carrying its own colour in its vertices, so a street of differently painted parts is one draw.
/// </summary>
internal readonly record struct Surface(string? Texture, Vector2 TextureScale, Vector2 TextureOffset, bool Unlit, bool SeeThrough)
{
    public static Surface Of(Material m) => new(m.Texture, m.TextureScale, m.TextureOffset, m.Unlit,
        m.Color.A < 0.999f || m.Texture is TextureNames.Arrow or TextureNames.Chevrons);
}
