using System.Numerics;

namespace Glintora.Engine.SceneGraph;

/// <summary>Creating from templates, destroying, keeping across scenes and finding by type.</summary>
public static class Objects
{
    /// <summary>A deep copy of the template (and its children), named "&lt;template&gt;(Clone)".</summary>
    public static GameObject Instantiate(GameObject template) => Instantiate(template, null);

    /// <summary>A deep copy placed under <paramref name="parent"/> with the template's local placement.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent)
    {
        var copy = Cloner.Clone(template, template.Name + "(Clone)", parent, null);
        return copy;
    }

    /// <summary>A deep copy at a world position, optionally under a parent.</summary>
    public static GameObject Instantiate(GameObject template, Vector3 position, Transform? parent = null)
        => Cloner.Clone(template, template.Name + "(Clone)", parent, position);

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template) where T : Component
    {
        var go = Instantiate(template.GameObject);
        int index = template.GameObject.ComponentList.IndexOf(template);
        return (T)go.ComponentList[index];
    }

    /// <summary>A deep copy with a given name (pools use this for their numbered copies).</summary>
    public static GameObject InstantiateNamed(GameObject template, string name, Transform? parent = null, Vector3? position = null)
        => Cloner.Clone(template, name, parent, position);

    /// <summary>Destroys at the end of the frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        if (delay > 0f) Scheduler.AddAction(delay, () => { if (obj.IsAlive()) Lifecycle.QueueDestroy(obj); });
        else Lifecycle.QueueDestroy(obj);
    }

    public static void Destroy(Component? component, float delay = 0f)
    {
        if (!component.IsAlive()) return;
        if (delay > 0f) Scheduler.AddAction(delay, () => { if (component.IsAlive()) Lifecycle.QueueDestroy(component); });
        else Lifecycle.QueueDestroy(component);
    }

    /// <summary>Destroys at once (OnDisable and OnDestroy run before this returns).</summary>
    public static void DestroyImmediate(GameObject? obj)
    {
        if (obj.IsAlive()) Lifecycle.DestroyNow(obj);
    }

    /// <summary>Keeps the object's whole tree across scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        MarkKept(root);
    }

    private static void MarkKept(GameObject go)
    {
        go.IsKept = true;
        go.SceneName = "";
        foreach (var c in go.Transform.Children) MarkKept(c.GameObject);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.FindComponent<T>(includeInactive);
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindComponents<T>(includeInactive);

    /// <summary>Number of live objects (for tests and benchmarks).</summary>
    public static int LiveCount => World.LiveCount;

    /// <summary>Raised for every destroyed object, after its components' OnDestroy.</summary>
    public static event Action<GameObject> Destroyed
    {
        add => Lifecycle.ObjectDestroyed += value;
        remove => Lifecycle.ObjectDestroyed -= value;
    }
}
