using System.Numerics;
using Curbside.Engine;

namespace Curbside.Game.Driving.Traffic;

/// <summary>
/// Moves the town's traffic every physics step. A car brakes for the player's car or another traffic car on its
/// road ahead (also for the player about to pull out in front of it) and drives on once the way is clear; where
/// two cars wait for each other at a crossing, the one added first goes.
/// </summary>
public sealed class TrafficFlow : Behaviour
{
    /// <summary>Bumper gap, in metres, a car keeps to what is in its way.</summary>
    public const float Gap = 3f;
    /// <summary>How close to a car's road ahead, in metres, something must be to be in its way.</summary>
    public const float LaneRadius = 2.1f;
    /// <summary>Seconds of the player's own motion a traffic car allows for.</summary>
    public const float PlayerLead = 0.8f;
    private const float SampleStep = 1f;
    private const float PlayerHalfLength = 2.2f;

    public readonly List<TrafficCar> Cars = new();
    private bool[] _senses = [];
    private readonly Vector2[] _outline = new Vector2[4];
    private GameObject? _player;
    private Rigidbody? _playerBody;

    protected override void FixedUpdate()
    {
        int n = Cars.Count;
        if (_senses.Length != n * n) _senses = new bool[n * n];
        FindPlayer();
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
            {
                if (i == j) continue;
                Cars[j].Outline(_outline);
                _senses[i * n + j] = InTheWay(Cars[i], _outline.AsSpan(0, 3));
            }
        float dt = Time.FixedDeltaTime;
        for (int i = 0; i < n; i++)
        {
            bool blocked = PlayerInTheWay(Cars[i]);
            for (int j = 0; j < n && !blocked; j++)
                blocked = _senses[i * n + j] && !(_senses[j * n + i] && i < j);
            Cars[i].Step(dt, blocked);
        }
    }

    /// <summary>The player's car stands (or is about to be) on the road ahead of <paramref name="car"/>.</summary>
    private bool PlayerInTheWay(TrafficCar car)
    {
        if (_player == null) return false;
        var t = _player.Transform;
        var p = new Vector2(t.Position.X, t.Position.Z);
        var f = t.Forward;
        var h = new Vector2(f.X, f.Z) * PlayerHalfLength;
        var v = _playerBody != null ? _playerBody.Velocity : Vector3.Zero;
        _outline[0] = p + h;
        _outline[1] = p;
        _outline[2] = p - h;
        _outline[3] = p + new Vector2(v.X, v.Z) * PlayerLead;
        return InTheWay(car, _outline);
    }

    /// <summary>True when any of <paramref name="points"/> lies on the stretch of road <paramref name="car"/> is about to cover.</summary>
    private static bool InTheWay(TrafficCar car, ReadOnlySpan<Vector2> points)
    {
        float reach = car.LookAhead;
        for (float d = car.HalfLength * 0.5f; d <= reach; d += SampleStep)
        {
            var at = car.Route.PointAt(car.Distance + d);
            foreach (var p in points)
                if (Vector2.DistanceSquared(at, p) < LaneRadius * LaneRadius) return true;
        }
        return false;
    }

    private void FindPlayer()
    {
        if (_player != null && _player.ActiveInHierarchy) return;
        _player = GameObject.FindWithTag(Tags.Player);
        _playerBody = _player?.GetComponent<Rigidbody>();
    }
}
