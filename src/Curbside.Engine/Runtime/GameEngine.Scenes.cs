/*
 * Carries scene loads from request to running scene. A plain request waits in _pendingLoad and a
 * background one in _asyncLoads until ProcessLoads, called near the end of Frame, passes at most
 * one of them to Build. Build tears down the old scene, runs the entry's builder and then
 * activates the new objects. LoadSceneNow skips the waiting and calls Build directly.
 */
namespace Curbside.Engine;

public sealed partial class GameEngine
{
    internal SceneEntry? ResolveScene(int buildIndex)
    {
        var entry = Services.Scenes.Find(buildIndex);
        if (entry == null) Log.Error($"No scene has build index {buildIndex}; the load was ignored.");
        return entry;
    }

    internal SceneEntry? ResolveScene(string name)
    {
        var entry = Services.Scenes.Find(name);
        if (entry == null) Log.Error($"No scene is named '{name}'; the load was ignored.");
        return entry;
    }

    internal void RequestLoad(SceneEntry? entry)
    {
        // An unresolved scene leaves an earlier request standing; a resolved one replaces it.
        if (entry != null) _pendingLoad = entry;
    }

    internal SceneLoadOperation RequestLoadAsync(SceneEntry? entry)
    {
        if (entry == null)
        {
            // The caller still gets an operation, already done with progress 0; it never enters
            // _asyncLoads, so nothing is built for it.
            var failed = new SceneLoadOperation(new SceneEntry(-1, "", static _ => { }));
            failed.IsDone = true;
            return failed;
        }
        var op = new SceneLoadOperation(entry);
        _asyncLoads.Add(op);
        return op;
    }

    /// <summary>Builds a scene now, replacing the running one. Hosts and tests call this to start.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        var entry = ResolveScene(buildIndex) ?? throw new ArgumentException($"No scene has build index {buildIndex}.");
        Build(entry);
    }

    public void LoadSceneNow(string name)
    {
        var entry = ResolveScene(name) ?? throw new ArgumentException($"No scene is named '{name}'.");
        Build(entry);
    }

    private void ProcessLoads()
    {
        for (int i = 0; i < _asyncLoads.Count; i++)
        {
            var op = _asyncLoads[i];
            op.FramesWaited++;
            // Progress runs 0.3, 0.6, 0.9 over three calls and then holds at 0.9 until activation
            // is allowed.
            op.Progress = Math.Min(0.9f, op.FramesWaited * 0.3f);
            // A background load spans a few frames before it may replace the scene.
            if (op.FramesWaited < 3 || !op.AllowSceneActivation) continue;
            // Removed before building, so a builder that throws is not run again next frame.
            _asyncLoads.RemoveAt(i);
            Build(op.Entry);
            op.Complete();
            return;
        }
        if (_pendingLoad == null) return;
        var entry = _pendingLoad;
        _pendingLoad = null;
        Build(entry);
    }

    private void Build(SceneEntry entry)
    {
        // Builders reach the engine through Current, and LoadSceneNow can run outside Frame, which
        // otherwise sets it.
        _current = this;
        UnloadScene();
        ActiveScene = entry;
        SceneLoads++;
        _buildStart = _objects.Count;
        _building = true;
        try
        {
            entry.Build(new SceneContext(entry));
        }
        finally
        {
            _building = false;
        }
        // Every Awake of the load runs before any Start; Starts run before the first Update.
        for (int i = _buildStart; i < _objects.Count; i++)
            RecomputeActiveCache(_objects[i]);
        // Objects added during activation land past this end and are not visited by this loop.
        int end = _objects.Count;
        for (int i = _buildStart; i < end; i++)
        {
            var obj = _objects[i];
            if (obj.ActiveInHierarchy) Activate(obj);
        }
    }

    private static void RecomputeActiveCache(GameObject obj)
    {
        // Reads ActiveSelf up the parent chain, not the parents' caches, so objects can be
        // refreshed in any order. An active child of an inactive parent gets false.
        bool active = obj.ActiveSelf;
        for (var p = obj.Transform.Parent; p != null && active; p = p.Parent) active = p.GameObject.ActiveSelf;
        obj.ActiveCache = active;
    }

    /// <summary>Destroys the scene's objects; it costs time in proportion to their number, whatever the number.</summary>
    private void UnloadScene()
    {
        _pendingLoad = null;
        _unloading = true;
        try
        {
            for (int i = 0; i < _objects.Count; i++)
            {
                var obj = _objects[i];
                if (obj.Transform.Parent == null && !obj.SurvivesSceneLoad && !obj.Destroyed) DestroyNow(obj);
            }
        }
        finally
        {
            _unloading = false;
        }
        // Unregister did nothing while _unloading was set, so destroyed components are swept out
        // here, in one pass per registry.
        foreach (var compact in _registryCompactions) compact();
        _destroyQueue.Clear();
        _pendingAwake.RemoveAll(static c => c.Destroyed);
        CompactLists();
    }
}
