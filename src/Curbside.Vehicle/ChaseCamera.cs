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
    /// <summary>How far behind the car's middle the look-back for walls starts: past the tail of the longest car.</summary>
    public float ClearOfCar { get; set; } = 2.8f;
    /// <summary>Gap kept between the camera and a wall it has come in front of.</summary>
    public const float WallGap = 0.3f;
    /// <summary>How fast the camera comes in front of a wall: a few frames, never a jump.</summary>
    public const float PullInRate = 18f;
    private float _yaw, _height, _distance, _shown;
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
            _distance = _shown = Distance;
            _placed = true;
        }
        _yaw += MathUtil.WrapSigned(wantedYaw - _yaw) * MathUtil.Clamp01(RotationDamping * dt);
        _height += (wantedHeight - _height) * MathUtil.Clamp01(HeightDamping * dt);
        _distance += (Distance - _distance) * MathUtil.Clamp01(DistanceDamping * dt);
        var back = Vector3.Transform(Vector3.UnitZ, MathUtil.FromEulerDegrees(new Vector3(0, _yaw, 0)));
        var look = Target.Position + new Vector3(0, LookHeight, 0);
        float clear = ClearDistance(look, back, _height - Target.Position.Y - LookHeight);
        // In front of a wall quickly, back out from it at the usual pace.
        float rate = clear < _shown ? PullInRate : DistanceDamping;
        _shown += (clear - _shown) * MathUtil.Clamp01(rate * dt);
        var p = Target.Position + back * _shown;
        Transform.Position = p with { Y = Target.Position.Y + (_height - Target.Position.Y) * (_shown / MathF.Max(_distance, 0.01f)) };
        Transform.LookAt(look);
    }

    /// <summary>
    /// How far back the camera can stand before a wall, fence or building would come between it and the car:
    /// a look back from just behind the car's tail along the camera's line.
    /// </summary>
    private float ClearDistance(Vector3 look, Vector3 back, float rise)
    {
        var line = back * _distance + new Vector3(0, rise, 0);
        float length = line.Length();
        if (length <= ClearOfCar) return _distance;
        var dir = line / length;
        float start = ClearOfCar / MathF.Max(_distance, 0.01f) * length;
        if (!Physics.Raycast(look + dir * start, dir, out var hit, length - start)) return _distance;
        return MathF.Max(ClearOfCar * 0.5f, (start + hit.Distance - WallGap) / length * _distance);
    }
}
