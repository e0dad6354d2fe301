using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Holds its material opaque black.</summary>
public sealed class LevelPlaneBlack : ColourHolder
{
    protected override Color Held => Color.Rgb(0, 0, 0);
}
