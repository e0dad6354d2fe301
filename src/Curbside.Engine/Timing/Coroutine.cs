/*
 * Keeps a timed sequence's state between frames: its nested iterators, innermost on top, and what
 * it waits for.
 */
using System.Collections;

namespace Curbside.Engine;

/// <summary>A running timed sequence; a handle to stop it.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    internal readonly Behaviour Owner;
    internal readonly Stack<IEnumerator> Stack = new(2);
    /// <summary>
    /// Both wake times start at zero, so an unset one holds nothing up.
    /// </summary>
    internal double WakeScaled;
    internal double WakeReal;
    internal Func<bool>? Until;
    internal bool Finished;
}
