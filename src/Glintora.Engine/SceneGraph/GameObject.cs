using System.Numerics;

namespace Glintora.Engine.SceneGraph;

/// <summary>
/// A named object of the scene: tag, layer, active flag, a transform and its components.
/// Creating one registers it in the running world; it belongs to the active scene unless kept.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> ComponentList = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject") : this(name, register: true) { }

    public GameObject(string name, Transform? parent) : this(name)
    {
        if (parent != null) Transform.SetParent(parent, false);
    }

    internal GameObject(string name, bool register)
    {
        Name = name;
        Transform = new Transform(this);
        if (register) World.Register(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }

    /// <summary>Name of the scene the object belongs to; kept objects belong to none.</summary>
    public string SceneName { get; internal set; } = "";

    /// <summary>True for objects kept across scene changes.</summary>
    public bool IsKept { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending;
    internal long CreationIndex;

    public IReadOnlyList<Component> Components => ComponentList;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent) if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool was = ActiveInHierarchy;
        _activeSelf = value;
        OnHierarchyChanged(was);
    }

    /// <summary>Delivers enable/disable (and a late wake) after the active state may have changed.</summary>
    internal void OnHierarchyChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive) return;
        Lifecycle.PropagateActive(this, now);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type.Name} is not a component");
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component c)
    {
        c.GameObject = this;
        c.CreationIndex = World.NextIndex();
        ComponentList.Add(c);
        Lifecycle.OnComponentAdded(c);
        return c;
    }

    /// <summary>Adds an already built component copy (cloning); the caller wakes it.</summary>
    internal void AttachClone(Component c)
    {
        c.GameObject = this;
        c.CreationIndex = World.NextIndex();
        ComponentList.Add(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList) if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList) if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList) if (!c.IsDestroyed && c is T t) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (IsDestroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in ComponentList) if (!c.IsDestroyed && c is T t) list.Add(t);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    // ---- messages ----

    /// <summary>
    /// Calls the method of that name on every behaviour of this object (with the argument when
    /// the method takes one). A method returning a routine is started as one. With
    /// <paramref name="requireReceiver"/> a message nobody takes is logged as an error.
    /// </summary>
    public void SendMessage(string method, object? arg = null, bool requireReceiver = false)
        => Messages.Send(this, method, arg, requireReceiver);

    /// <summary>As <see cref="SendMessage"/>, for this object and all its active descendants.</summary>
    public void BroadcastMessage(string method, object? arg = null, bool requireReceiver = false)
    {
        bool any = Messages.Send(this, method, arg, false);
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.ActiveInHierarchy) { child.GameObject.BroadcastMessage(method, arg, false); any = true; }
        if (requireReceiver && !any) Log.Error($"BroadcastMessage '{method}' on '{Name}' had no receiver");
    }

    // ---- finding ----

    /// <summary>The first active object with exactly this name.</summary>
    public static GameObject? Find(string name) => World.FindByName(name, includeInactive: false);

    /// <summary>The first object with exactly this name, inactive ones included.</summary>
    public static GameObject? FindIncludingInactive(string name) => World.FindByName(name, includeInactive: true);

    public static GameObject? FindWithTag(string tag) => World.FindByTag(tag);
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.FindAllByTag(tag);

    /// <summary>Creates an object as a child at a local position.</summary>
    public static GameObject CreateChild(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }

    public override string ToString() => Name;
}
