using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Holds a shared material at one colour every frame, so every object that wears it shows that colour.</summary>
public abstract class ColourHolder : Behaviour
{
    public Material? material;

    protected abstract Color Held { get; }

    protected override void Update()
    {
        if (material != null) material.Color = Held;
    }
}
