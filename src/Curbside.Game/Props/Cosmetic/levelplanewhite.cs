/*
 * Supplies opaque white to ColourHolder, whose Update writes it to the material every frame.
 */
#pragma warning disable CS8981 // the prop keeps its lower-case name
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Holds its material opaque white.</summary>
public sealed class levelplanewhite : ColourHolder
{
    protected override Color Held => Color.Rgb(255, 255, 255);
}
