using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Hides <see cref="Aroow"/> when the player's car enters.</summary>
public sealed class ArrowTriger : ArrowHider
{
    public GameObject? Aroow;

    protected override GameObject? Hidden => Aroow;
}
