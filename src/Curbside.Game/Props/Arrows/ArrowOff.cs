using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Hides <see cref="Arrow"/> when the player's car enters.</summary>
public sealed class ArrowOff : ArrowHider
{
    public GameObject? Arrow;

    protected override GameObject? Hidden => Arrow;
}
