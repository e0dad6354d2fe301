using System.Numerics;
using Curbside.Game.Driving.Cars;

namespace Curbside.Game.Garage;

/// <summary>
/// The stand has no wheel physics, so the garage shows suspension travel as ride height: more travel lifts the
/// body while the wheels stay on the turntable.
/// </summary>
public sealed class StandSuspension(CarModel model) : ISuspension
{
    private const float LiftPerMetre = 0.6f;
    private readonly float _restY = model.Root.Transform.LocalPosition.Y;
    private float _distance = LookCatalog.SuspensionDefault;

    public float SuspensionDistance
    {
        get => _distance;
        set
        {
            _distance = value;
            float lift = (value - LookCatalog.SuspensionDefault) * LiftPerMetre;
            var p = model.Root.Transform.LocalPosition;
            model.Root.Transform.LocalPosition = new Vector3(p.X, _restY + lift, p.Z);
            foreach (var wheel in model.Wheels) wheel.SetPose(0, 0, -lift);
        }
    }
}
