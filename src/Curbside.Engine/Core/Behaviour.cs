using System.Collections;

namespace Curbside.Engine;

/// <summary>A game script: a component that can schedule delayed calls and run timed sequences.</summary>
public abstract class Behaviour : Component
{
    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled time; survives deactivation, dies with the object.</summary>
    public void Invoke(Action action, float seconds) => GameObject.Engine.Scheduler.Invoke(this, action, seconds);

    public void CancelInvoke() => GameObject.Engine.Scheduler.CancelInvokes(this, null);
    public void CancelInvoke(Action action) => GameObject.Engine.Scheduler.CancelInvokes(this, action);
    public bool IsInvoking() => GameObject.Engine.Scheduler.IsInvoking(this, null);
    public bool IsInvoking(Action action) => GameObject.Engine.Scheduler.IsInvoking(this, action);

    /// <summary>Starts a timed sequence: it runs at once to its first wait and stops when the object is deactivated.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.Engine.Scheduler.Start(this, routine);
}
