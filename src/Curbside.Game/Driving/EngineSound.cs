/*
 * Steers the engine sound's pitch toward a target built from speed and throttle, and sets its
 * volume from the throttle alone.
 */
using Curbside.Engine;
using Curbside.Vehicle;

namespace Curbside.Game.Driving;

/// <summary>The car's engine note: it idles low and climbs with speed and throttle.</summary>
public sealed class EngineSound : Behaviour
{
    public CarController? Car;
    public AudioSource? Source;
    public float IdlePitch = 0.7f;
    public float PitchPerKmh = 0.018f;

    protected override void Update()
    {
        if (Car == null || Source == null) return;
        float kmh = MathF.Abs(Car.ForwardSpeed) * 3.6f;
        float target = IdlePitch + kmh * PitchPerKmh + Car.Input.Throttle * 0.15f;
        // Closes part of the gap each frame; the clamp keeps a long frame from overshooting the
        // target.
        Source.Pitch += (target - Source.Pitch) * MathUtil.Clamp01(6f * Time.DeltaTime);
        Source.Volume = 0.25f + Car.Input.Throttle * 0.2f;
    }
}
