namespace Curbside.Engine;

/// <summary>A simulation advanced once per fixed step (3D and 2D physics); contact calls come after every step.</summary>
public interface IStepSystem : IDisposable
{
    void Step(float dt);
    void DispatchContacts();
}
