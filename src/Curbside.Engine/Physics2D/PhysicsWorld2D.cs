namespace Curbside.Engine;

/// <summary>2D physics over Aether.Physics2D (being built).</summary>
public sealed class PhysicsWorld2D(GameEngine engine) : IStepSystem
{
    internal GameEngine Engine { get; } = engine;
    public void Step(float dt) { }
    public void DispatchContacts() { }
    public void Dispose() { }
}
