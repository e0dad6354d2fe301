using Curbside.Engine;

namespace Curbside.Game.Selection;

/// <summary>Inside a level variant: switches on that level's environment when the variant is chosen.</summary>
public sealed class EnvironmetnEnabe : Behaviour
{
    public GameObject? Environemt;

    protected override void Awake() => Environemt?.SetActive(true);
}
