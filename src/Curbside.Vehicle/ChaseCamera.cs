using System.Numerics;
using Curbside.Engine;

namespace Curbside.Vehicle;

/// <summary>
/// Follows a car from behind at a third-person distance and height, swinging round smoothly when it turns.
/// </summary>
public sealed class ChaseCamera : Behaviour
{
    public Transform? Target { get; set; }
    /// <summary>Horizontal distance behind the car.</summary>
    public float Distance { get; set; } = 6.5f;
    /// <summary>Height above the car.</summary>
    public float Height { get; set; } = 2.6f;
    /// <summary>Height of the point looked at above the car.</summary>
    public float LookHeight { get; set; } = 1.1f;
    public float RotationDamping { get; set; } = 3.5f;
    public float HeightDamping { get; set; } = 4f;
    public float DistanceDamping { get; set; } = 3f;
    private float _yaw, _height, _distance;
    private bool _placed;

    protected override void OnEnable() => _placed = false;

    protected override void LateUpdate()
    {
        if (Target == null) return;
        float dt = Time.DeltaTime;
        var f = Target.Forward;
        float wantedYaw = MathF.Atan2(-f.X, -f.Z) * MathUtil.Rad2Deg;
        float wantedHeight = Target.Position.Y + Height;
        if (!_placed)
        {
            _yaw = wantedYaw;
            _height = wantedHeight;
            _distance = Distance;
            _placed = true;
        }
        _yaw += MathUtil.WrapSigned(wantedYaw - _yaw) * MathUtil.Clamp01(RotationDamping * dt);
        _height += (wantedHeight - _height) * MathUtil.Clamp01(HeightDamping * dt);
        _distance += (Distance - _distance) * MathUtil.Clamp01(DistanceDamping * dt);
        var back = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(new Vector3(0, _yaw, 0)));
        var p = Target.Position + back * _distance;
        Transform.Position = p with { Y = _height };
        Transform.LookAt(Target.Position + new Vector3(0, LookHeight, 0));
    }
}
