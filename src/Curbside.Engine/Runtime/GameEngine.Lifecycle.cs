/*
 * Drives components through awake, enable, start, disable and destroy, keeping the engine's lists
 * in step. Attach files a component under the callbacks it has; Activate or FlushAwakes then wakes
 * and enables it, and RunPendingStarts starts it once it is active. The flags Awoken,
 * EnabledCalled, Started and Destroyed record how far each component has come, so repeated
 * requests do not repeat a call. Destruction is queued first and carried out later by
 * ProcessDestroys, which then purges the lists.
 */
namespace Curbside.Engine;

public sealed partial class GameEngine
{
    private enum CallKind { Awake, OnEnable, OnDisable, Start, FixedUpdate, Update, LateUpdate, OnDestroy, PauseOn, PauseOff, FocusOn, FocusOff }

    internal void Register(GameObject obj) => _objects.Add(obj);

    internal void Attach(Component c)
    {
        if (c.Callbacks.FixedUpdate) _fixedUpdaters.Add(c);
        if (c.Callbacks.Update) _updaters.Add(c);
        if (c.Callbacks.LateUpdate) _lateUpdaters.Add(c);
        c.OnAttached();
        // Awake waits for the builder (or the caller) to finish wiring fields.
        if (!_building) _pendingAwake.Add(c);
    }

    /// <summary>Recomputes active-in-hierarchy below <paramref name="root"/> and makes the enable/disable calls.</summary>
    internal void RefreshActiveTree(GameObject root) => RefreshActive(root, root.Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>
    /// Compares the cached state with the new one, so callbacks run only on a real change, parent
    /// before children. A child that is itself switched off stays inactive when its parent comes
    /// on, since true &amp;&amp; false is false. While _building is set only the cache is updated.
    /// </summary>
    private void RefreshActive(GameObject obj, bool parentActive)
    {
        bool now = parentActive && obj.ActiveSelf && !obj.Destroyed;
        bool was = obj.ActiveCache;
        obj.ActiveCache = now;
        if (was != now && !_building)
        {
            if (now) Activate(obj);
            else Deactivate(obj);
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) RefreshActive(children[i].GameObject, now);
    }

    /// <summary>
    /// Wakes all components before enabling the first, so an OnEnable can rely on its siblings
    /// having had Awake.
    /// </summary>
    private void Activate(GameObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Awoken) DoAwake(c);
        }
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Checked again for each component because an Awake or OnEnable may have switched the
            // object or component off.
            if (c.Enabled && !c.EnabledCalled && obj.ActiveInHierarchy) DoEnable(c);
        }
    }

    private void Deactivate(GameObject obj)
    {
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.EnabledCalled) DoDisable(c);
        }
        Scheduler.StopAllOn(obj);
    }

    /// <summary>
    /// Does nothing before Awake or on an inactive object; Activate or FlushAwakes reads Enabled
    /// when the time comes.
    /// </summary>
    internal void RefreshEnabled(Component c)
    {
        if (_building || !c.GameObject.ActiveInHierarchy || !c.Awoken) return;
        if (c.Enabled && !c.EnabledCalled) DoEnable(c);
        else if (!c.Enabled && c.EnabledCalled) DoDisable(c);
    }

    private void DoAwake(Component c)
    {
        // Set before the call, so a nested activation during Awake cannot wake the component
        // twice.
        c.Awoken = true;
        _pendingStart.Add(c);
        Call(c, CallKind.Awake);
    }

    private void DoEnable(Component c)
    {
        // Set even if OnEnable throws, since Call catches the fault, so a matching OnDisable still
        // follows.
        c.EnabledCalled = true;
        Call(c, CallKind.OnEnable);
    }

    private void DoDisable(Component c)
    {
        c.EnabledCalled = false;
        Call(c, CallKind.OnDisable);
    }

    /// <summary>Awakens components added at run time once their creator has set their fields.</summary>
    private void FlushAwakes()
    {
        // Count is read afresh each turn, so components added by an Awake are woken in this pass
        // too.
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            // Components on inactive objects are dropped from the list here; Activate wakes them
            // when their object comes on.
            if (c.Destroyed || c.Awoken || !c.GameObject.ActiveInHierarchy) continue;
            DoAwake(c);
            if (c.Enabled && !c.EnabledCalled && c.GameObject.ActiveInHierarchy) DoEnable(c);
        }
        _pendingAwake.Clear();
    }

    private void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Start may activate objects and queue more starts; those run in this same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || c.Destroyed || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, CallKind.Start);
        }
        // Components that were inactive stay queued and start on a later pass.
        _pendingStart.RemoveAll(static c => c.Started || c.Destroyed);
    }

    private void Call(Component c, CallKind kind)
    {
        try
        {
            switch (kind)
            {
                case CallKind.Awake: c.CallAwake(); break;
                case CallKind.OnEnable: c.CallOnEnable(); break;
                case CallKind.OnDisable: c.CallOnDisable(); break;
                case CallKind.Start: c.CallStart(); break;
                case CallKind.FixedUpdate: c.CallFixedUpdate(); break;
                case CallKind.Update: c.CallUpdate(); break;
                case CallKind.LateUpdate: c.CallLateUpdate(); break;
                case CallKind.OnDestroy: c.CallOnDestroy(); break;
                case CallKind.PauseOn: c.CallOnApplicationPause(true); break;
                case CallKind.PauseOff: c.CallOnApplicationPause(false); break;
                case CallKind.FocusOn: c.CallOnApplicationFocus(true); break;
                case CallKind.FocusOff: c.CallOnApplicationFocus(false); break;
            }
        }
        catch (Exception e)
        {
            // One faulty behaviour must not take the frame down; say where it failed.
            Log.Fault($"{kind} of {c}", e);
        }
    }

    /// <summary>Calls a contact handler on every enabled component of an object, guarding against faults.</summary>
    internal void CallContact(GameObject obj, Action<Component> call)
    {
        if (obj.Destroyed || !obj.ActiveInHierarchy) return;
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Tested per component, as an earlier handler may have disabled a later one.
            if (!c.IsActiveAndEnabled) continue;
            try { call(c); }
            catch (Exception e) { Log.Fault($"Contact call of {c}", e); }
        }
    }

    /// <summary>
    /// Only marks and queues, so the object stays intact for code still using it; the flag keeps it
    /// from being queued twice.
    /// </summary>
    internal void QueueDestroy(GameObject obj)
    {
        if (obj.DestroyQueued || obj.Destroyed) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    private void ProcessDestroys()
    {
        if (_destroyQueue.Count == 0) return;
        // Objects queued by an OnDestroy during this loop are also destroyed in it.
        for (int i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _destroyQueue.Clear();
        CompactLists();
    }

    private void DestroyNow(GameObject obj)
    {
        // A child queued along with its parent may already have gone with the parent.
        if (obj.Destroyed) return;
        var children = obj.Transform.Children;
        // Children go first, and backwards, so a child detaching itself does not shift the indexes
        // still to visit.
        for (int i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].GameObject);
        var comps = obj.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.EnabledCalled) DoDisable(c);
            // A component that never had Awake gets no OnDestroy, but is still detached from its
            // registries.
            if (c.Awoken) Call(c, CallKind.OnDestroy);
            c.Destroyed = true;
            c.OnDetached();
        }
        obj.Destroyed = true;
        obj.ActiveCache = false;
        obj.Transform.DetachFromParent();
    }

    /// <summary>
    /// Runs once after the whole queue, so each list is swept once rather than once per object.
    /// </summary>
    private void CompactLists()
    {
        _objects.RemoveAll(static o => o.Destroyed);
        _fixedUpdaters.RemoveAll(static c => c.Destroyed);
        _updaters.RemoveAll(static c => c.Destroyed);
        _lateUpdaters.RemoveAll(static c => c.Destroyed);
        _pendingStart.RemoveAll(static c => c.Destroyed);
        Scheduler.ForgetDestroyed();
    }
}
