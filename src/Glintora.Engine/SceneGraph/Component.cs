namespace Glintora.Engine.SceneGraph;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Plain components hold data (colliders,
/// renderers); behaviours (<see cref="Behaviour"/>) also receive the frame's calls.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    public GameObject GameObject
    {
        get => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
        internal set => _gameObject = value;
    }

    public Transform Transform => GameObject.Transform;

    public string Name { get => GameObject.Name; set => GameObject.Name = value; }
    public string Tag { get => GameObject.Tag; set => GameObject.Tag = value; }

    /// <summary>True once the component or its object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set when the component (or a clone source) has been woken.</summary>
    internal bool Awoken;

    internal long CreationIndex;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    public void SendMessage(string method, object? arg = null, bool requireReceiver = false)
        => GameObject.SendMessage(method, arg, requireReceiver);

    /// <summary>Called when the component is attached (also for clones), before it wakes.</summary>
    protected internal virtual void OnAdded() { }

    /// <summary>Called when the component or its object is destroyed.</summary>
    protected internal virtual void OnRemoved() { }

    /// <summary>Called when the object's active-in-hierarchy state flips.</summary>
    protected internal virtual void OnActiveChanged(bool active) { }

    /// <summary>Called on the copy after the object it belongs to was cloned; fix shared state here.</summary>
    protected internal virtual void OnCloned(Component source) { }

    // Static conveniences so component code reads naturally.
    public static GameObject Instantiate(GameObject template) => Objects.Instantiate(template);
    public static GameObject Instantiate(GameObject template, Transform? parent) => Objects.Instantiate(template, parent);
    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, Transform? parent = null) => Objects.Instantiate(template, position, parent);
    public static T Instantiate<T>(T template) where T : Component => Objects.Instantiate(template);
    public static void Destroy(GameObject? obj, float delay = 0f) => Objects.Destroy(obj, delay);
    public static void Destroy(Component? component, float delay = 0f) => Objects.Destroy(component, delay);
    public static void DontDestroyOnLoad(GameObject obj) => Objects.DontDestroyOnLoad(obj);
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Objects.FindObjectOfType<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => Objects.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => _gameObject == null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";
}
