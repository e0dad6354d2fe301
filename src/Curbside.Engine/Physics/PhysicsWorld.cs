namespace Curbside.Engine;

/// <summary>3D physics over Jitter2 (being built).</summary>
public sealed class PhysicsWorld(GameEngine engine) : IStepSystem
{
    internal GameEngine Engine { get; } = engine;
    public void Step(float dt) { }
    public void DispatchContacts() { }
    public void Dispose() { }
}
