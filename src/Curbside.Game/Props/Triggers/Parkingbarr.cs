using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Switches the bay's two sparkle effects on when the level starts.</summary>
public sealed class Parkingbarr : Behaviour
{
    public GameObject? Partical1, Partical2;

    protected override void Start()
    {
        Partical1?.SetActive(true);
        Partical2?.SetActive(true);
    }
}
