using Curbside.Engine;

namespace Curbside.Game.Selection;

/// <summary>Inside a level variant: switches on a car and puts it on the level's start point.</summary>
public sealed class LevelPositionss : Behaviour
{
    public GameObject? Car;
    public Transform? Levelpos;

    protected override void Awake() => Car?.SetActive(true);

    protected override void Start()
    {
        if (Car == null || Levelpos == null) return;
        Car.Transform.Position = Levelpos.Position;
        Car.Transform.Rotation = Levelpos.Rotation;
    }
}
