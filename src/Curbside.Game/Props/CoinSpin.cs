/*
 * Spins a coin by frame time and sets its height from the sine of a running phase.
 */
using Curbside.Engine;

namespace Curbside.Game.Props;

/// <summary>Turns a coin about the vertical and bobs it, so it catches the eye.</summary>
public sealed class CoinSpin : Behaviour
{
    public float DegreesPerSecond { get; set; } = 120f;
    private float _baseY;
    private float _phase;

    protected override void Start()
    {
        _baseY = Transform.LocalPosition.Y;
        // World position seeds the phase, so coins 2 units apart in X bob 1.4 radians out of step.
        _phase = Transform.Position.X * 0.7f + Transform.Position.Z * 0.3f;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        _phase += dt * 2.5f;
        Transform.Rotate(new System.Numerics.Vector3(0, DegreesPerSecond * dt, 0));
        var p = Transform.LocalPosition;
        Transform.LocalPosition = p with { Y = _baseY + MathF.Sin(_phase) * 0.12f };
    }
}
