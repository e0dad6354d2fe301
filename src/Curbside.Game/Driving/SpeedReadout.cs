using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>Shows the driven car's speed in km/h; the label is re-written only when the whole number changes.</summary>
public sealed class SpeedReadout : Behaviour
{
    public UiText? Label;
    private CarController? _car;

    protected override void Start() => _car = GameObject.FindWithTag(Tags.Player)?.GetComponent<CarController>();

    protected override void Update()
    {
        if (_car != null && Label != null) Label.SetNumber((int)MathF.Round(_car.speed));
    }
}
