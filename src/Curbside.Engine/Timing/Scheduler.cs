/*
 * Holds delayed calls and timed sequences in two lists and tests them against the clocks of the
 * given GameTime. RunDue goes through the calls first and the sequences second, so the clocks
 * should be advanced before it. Callbacks may start or cancel work during that pass: cancelling
 * only marks an entry, and marked entries are removed once their list has been walked.
 * ForgetDestroyed and Clear remove entries at once and so belong outside the pass.
 */
using System.Collections;

namespace Curbside.Engine;

/// <summary>Delayed calls and timed sequences of every behaviour, run after the frame's Update calls.</summary>
internal sealed class Scheduler(GameTime time)
{
    private struct DelayedCall
    {
        public Behaviour Owner;
        public Action Action;
        public double Due;
        public bool Cancelled;
    }

    private readonly List<DelayedCall> _calls = new(64);
    private readonly List<Coroutine> _routines = new(64);

    public int PendingCalls => _calls.Count;
    public int RunningRoutines => _routines.Count;

    /// <summary>
    /// Due is in scaled time, so a time scale of zero holds back calls with a delay. A negative
    /// delay counts as zero.
    /// </summary>
    public void Invoke(Behaviour owner, Action action, float seconds) =>
        _calls.Add(new DelayedCall { Owner = owner, Action = action, Due = time.Time + Math.Max(0f, seconds) });

    /// <summary>
    /// A null action matches every call of the owner. Entries are marked, not removed, because a
    /// running callback may call this while RunDue is indexing the list.
    /// </summary>
    public void CancelInvokes(Behaviour owner, Action? action)
    {
        for (int i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Owner == owner && (action == null || c.Action == action))
            {
                c.Cancelled = true;
                // DelayedCall is a struct, so the mark is on a copy until it is written back.
                _calls[i] = c;
            }
        }
    }

    public bool IsInvoking(Behaviour owner, Action? action)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && c.Owner == owner && (action == null || c.Action == action)) return true;
        return false;
    }

    /// <summary>
    /// Runs the sequence up to its first wait before returning, so one that never yields comes back
    /// already finished.
    /// </summary>
    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Timed sequence not started: '{owner.GameObject.Name}' is inactive.");
            co.Finished = true;
            return co;
        }
        _routines.Add(co);
        Advance(co);
        return co;
    }

    /// <summary>Stops the sequences of every behaviour on an object that just went inactive.</summary>
    public void StopAllOn(GameObject obj)
    {
        foreach (var co in _routines)
            if (co.Owner.GameObject == obj) co.Finished = true;
    }

    public void RunDue()
    {
        // Calls added while running wait for the next frame, so a zero-delay call cannot loop forever.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || c.Owner.Destroyed) { c.Cancelled = true; _calls[i] = c; continue; }
            if (c.Due > time.Time) continue;
            // Marked before it runs, so the action sees itself as no longer pending and may
            // schedule itself anew.
            c.Cancelled = true;
            _calls[i] = c;
            Run(c.Owner, c.Action);
        }
        _calls.RemoveAll(static c => c.Cancelled);

        // Counted after the delayed calls have run, so sequences they started are in this pass;
        // those started by other sequences wait for the next.
        int n = _routines.Count;
        for (int i = 0; i < n; i++)
        {
            var co = _routines[i];
            if (co.Finished) continue;
            if (co.Owner.Destroyed || !co.Owner.GameObject.ActiveInHierarchy) { co.Finished = true; continue; }
            // Both times must have passed. A two-second scaled wait begun at 10 sets WakeScaled to
            // 12, while WakeReal is already in the past.
            if (co.WakeScaled > time.Time || co.WakeReal > time.RealTime) continue;
            if (co.Until != null && !co.Until()) continue;
            // Cleared before Advance, which may set a new condition.
            co.Until = null;
            Advance(co);
        }
        _routines.RemoveAll(static co => co.Finished);
    }

    public void ForgetDestroyed()
    {
        _calls.RemoveAll(static c => c.Owner.Destroyed);
        _routines.RemoveAll(static co => co.Owner.Destroyed);
    }

    private void Advance(Coroutine co)
    {
        try
        {
            // Goes on without losing a frame when a nested iterator starts or ends; only a yielded
            // wait, null or other value leaves the loop.
            while (co.Stack.Count > 0)
            {
                var top = co.Stack.Peek();
                if (!top.MoveNext()) { co.Stack.Pop(); continue; }
                switch (top.Current)
                {
                    case null: return;
                    case WaitForSeconds w: co.WakeScaled = time.Time + w.Seconds; return;
                    case WaitForSecondsRealtime r: co.WakeReal = time.RealTime + r.Seconds; return;
                    case WaitUntil u: co.Until = u.Condition; return;
                    case IEnumerator nested: co.Stack.Push(nested); continue;
                    default: return;
                }
            }
            co.Finished = true;
        }
        catch (Exception e)
        {
            // A failure ends the whole sequence, including the outer iterators still on the stack.
            co.Finished = true;
            Log.Fault($"Timed sequence of {co.Owner}", e);
        }
    }

    private static void Run(Behaviour owner, Action action)
    {
        // Caught per call, so one failing action does not keep the rest from running.
        try { action(); }
        catch (Exception e) { Log.Fault($"Delayed call on {owner}", e); }
    }

    public void Clear()
    {
        _calls.Clear();
        _routines.Clear();
    }
}
