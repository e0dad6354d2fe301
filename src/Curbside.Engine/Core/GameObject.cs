/*
 * Ties a named scene object to the engine that was current when it was built, and answers
 * component lookups on it and along the transform tree. Activation, attachment and destruction
 * follow one path: state changes here first, then the engine is told and does the rest. Lookups
 * skip destroyed components and go in attachment order; downward searches also skip inactive
 * subtrees unless asked not to.
 */
namespace Curbside.Engine;

/// <summary>A scene object: a name, a tag, an active switch, a transform and its components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;

    internal readonly GameEngine Engine;
    internal bool Destroyed;
    internal bool DestroyQueued;
    /// <summary>
    /// ActiveInHierarchy reads this flag instead of walking up the parents on each query.
    /// </summary>
    internal bool ActiveCache = true;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool SurvivesSceneLoad { get; private set; }
    public IReadOnlyList<Component> Components => _components;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        // Engine, Name and Transform are set before Register, so the engine receives an object
        // whose fields are filled, though still without its parent.
        Engine = GameEngine.Current ?? throw new InvalidOperationException("A GameObject needs a running GameEngine.");
        Name = name;
        Transform = new Transform(this);
        Engine.Register(this);
        // Passing false keeps the fresh local values (zero, identity, one), so the object starts
        // at the parent's own pose.
        if (parent != null) Transform.SetParent(parent, false);
    }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => ActiveCache && !Destroyed;
    /// <summary>
    /// Turns true as soon as destruction is queued, whereas ActiveInHierarchy ignores the queue and
    /// can still be true then.
    /// </summary>
    public bool IsDestroyed => Destroyed || DestroyQueued;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || Destroyed) return;
        _activeSelf = value;
        Engine.RefreshActiveTree(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException($"{component} is already attached.");
        // Must precede Attach: hooks such as AudioSource.OnAttached reach the registry through
        // GameObject.Engine.
        component.GameObject = this;
        _components.Add(component);
        Engine.Attach(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        // Appends without clearing, so a caller that reuses a list must empty it first.
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // Depth first: a match deep under the first child wins over one sitting directly on the
        // second child.
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object itself and checks no active state, so inactive ancestors count
        // too.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Keeps this root object (and its children) alive across scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        // Detaching with keepWorld true holds the world position and rotation while making this
        // object a root.
        if (Transform.Parent != null) Transform.SetParent(null, true);
        SurvivesSceneLoad = true;
    }

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public static void Destroy(GameObject obj) => obj.Engine.QueueDestroy(obj);

    /// <summary>First active object with exactly this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => GameEngine.Current!.FindWithTag(tag);

    /// <summary>First active object with exactly this name, or null.</summary>
    public static GameObject? Find(string name) => GameEngine.Current!.FindByName(name, includeInactive: false);

    public override string ToString() => $"GameObject '{Name}'";
}
