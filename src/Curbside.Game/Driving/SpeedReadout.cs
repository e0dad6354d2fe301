using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>
/// Shows the driven car's speed in km/h and its gear: D rolling forward, R backing, N standing. Labels are
/// re-written only when what they show changes.
/// </summary>
public sealed class SpeedReadout : Behaviour
{
    public const string Drive = "D", Reverse = "R", Neutral = "N";
    /// <summary>Slower than this (m/s) the car stands.</summary>
    public const float Standing = 0.3f;

    public UiText? Label;
    public UiText? Gear;
    private CarController? _car;

    protected override void Start() => _car = GameObject.FindWithTag(Tags.Player)?.GetComponent<CarController>();

    protected override void Update()
    {
        if (_car == null) return;
        Label?.SetNumber((int)MathF.Round(_car.speed));
        if (Gear == null) return;
        string gear = GearOf(_car.ForwardSpeed);
        if (!ReferenceEquals(Gear.Text, gear)) Gear.Text = gear;
    }

    public static string GearOf(float forwardSpeed) =>
        forwardSpeed > Standing ? Drive : forwardSpeed < -Standing ? Reverse : Neutral;
}
