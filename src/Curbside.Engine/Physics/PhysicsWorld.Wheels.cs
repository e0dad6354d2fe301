namespace Curbside.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<WheelCollider> _wheels = new(8);

    internal void AddWheel(WheelCollider w) => _wheels.Add(w);
    internal void RemoveWheel(WheelCollider w) => _wheels.Remove(w);

    /// <summary>All suspensions first, so each tyre knows its share of the body's load.</summary>
    private void SimulateWheels(float dt)
    {
        if (_wheels.Count == 0) return;
        for (int i = 0; i < _wheels.Count; i++)
        {
            var rb = _wheels[i].ResolveBody();
            if (rb != null) rb.WheelLoad = 0f;
        }
        for (int i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i];
            if (!w.IsActiveAndEnabled) { w.ClearGround(); continue; }
            var rb = w.ResolveBody();
            if (rb == null) { w.ClearGround(); continue; }
            // A frozen or kinematic car keeps its wheels as they were; it is not pushed.
            if (!rb.IsSimulatedDynamic) continue;
            // A resting car is left asleep until something pushes it or the driver asks for power.
            if (!rb.Body!.IsActive)
            {
                if (w.MotorTorque != 0f) rb.WakeUp();
                continue;
            }
            w.Suspend(this, rb, dt);
        }
        ApplyWheelImpulses();
        for (int i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i];
            if (!w.IsActiveAndEnabled) continue;
            var rb = w.ResolveBody();
            if (rb == null || !rb.IsSimulatedDynamic || !rb.Body!.IsActive) continue;
            w.Grip(rb, dt);
        }
        ApplyWheelImpulses();
    }

    private void ApplyWheelImpulses()
    {
        for (int i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i];
            var rb = w.ResolveBody();
            if (rb != null && rb.IsSimulatedDynamic) w.ApplyQueued(rb);
        }
    }
}
