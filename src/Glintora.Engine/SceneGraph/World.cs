/*
 * Holds static lists of registered game objects and of behaviours, and answers lookups by name,
 * tag and component type with linear scans. Destroyed entries stay listed until NoteDead has
 * counted enough of them for Compact to sweep, so each lookup skips them itself. The behaviour
 * lists are swept and cleared here but filled by other classes.
 */
namespace Glintora.Engine.SceneGraph;

/// <summary>
/// Registry of every live object, in creation order, and the per-frame behaviour lists.
/// One world runs per process; hosts reset it.
/// </summary>
internal static class World
{
    private static readonly List<GameObject> All = new();
    /// <summary>
    /// Reset leaves this running, so indices keep rising from one run to the next.
    /// </summary>
    private static long _nextIndex;
    private static int _deadCount;

    /// <summary>
    /// May hold destroyed behaviours between sweeps, so loops over these lists must check
    /// IsDestroyed.
    /// </summary>
    internal static readonly List<Behaviour> Updaters = new();
    internal static readonly List<Behaviour> LateUpdaters = new();
    internal static readonly List<Behaviour> FixedUpdaters = new();
    internal static readonly List<Behaviour> AllBehaviours = new();

    /// <summary>Name of the scene new objects belong to.</summary>
    internal static string ActiveScene = "";

    internal static long NextIndex() => ++_nextIndex;

    /// <summary>
    /// Takes the scene name current at this moment, which is why SceneManager sets ActiveScene
    /// before it runs a builder.
    /// </summary>
    internal static void Register(GameObject go)
    {
        go.CreationIndex = NextIndex();
        go.SceneName = ActiveScene;
        All.Add(go);
    }

    internal static void NoteDead()
    {
        // Both limits must be passed, so sweeps stay rare: with 400 entries the 257th death
        // triggers one, with 2000 the 501st (above 2000 / 4).
        if (++_deadCount > 256 && _deadCount > All.Count / 4) Compact();
    }

    /// <summary>
    /// RemoveAll keeps the remaining order, so All stays in creation order. Removing entries breaks
    /// any foreach running over these lists.
    /// </summary>
    private static void Compact()
    {
        All.RemoveAll(g => g.IsDestroyed);
        Updaters.RemoveAll(b => b.IsDestroyed);
        LateUpdaters.RemoveAll(b => b.IsDestroyed);
        FixedUpdaters.RemoveAll(b => b.IsDestroyed);
        AllBehaviours.RemoveAll(b => b.IsDestroyed);
        _deadCount = 0;
    }

    /// <summary>A snapshot of the live objects, in creation order.</summary>
    internal static List<GameObject> LiveObjects()
    {
        // A separate list lets callers destroy objects while looping, as a scene switch does.
        var list = new List<GameObject>(All.Count);
        foreach (var g in All) if (!g.IsDestroyed) list.Add(g);
        return list;
    }

    internal static int LiveCount
    {
        get { int n = 0; foreach (var g in All) if (!g.IsDestroyed) n++; return n; }
    }

    internal static GameObject? FindByName(string name, bool includeInactive)
    {
        // With duplicate names the oldest matching object wins.
        foreach (var g in All)
            if (!g.IsDestroyed && g.Name == name && (includeInactive || g.ActiveInHierarchy)) return g;
        return null;
    }

    internal static GameObject? FindByTag(string tag)
    {
        foreach (var g in All) if (!g.IsDestroyed && g.Tag == tag && g.ActiveInHierarchy) return g;
        return null;
    }

    internal static GameObject[] FindAllByTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var g in All) if (!g.IsDestroyed && g.Tag == tag && g.ActiveInHierarchy) list.Add(g);
        return list.ToArray();
    }

    internal static T? FindComponent<T>(bool includeInactive) where T : class
    {
        foreach (var g in All)
        {
            if (g.IsDestroyed || (!includeInactive && !g.ActiveInHierarchy)) continue;
            // T may be an interface, since the test is on the component's runtime type.
            foreach (var c in g.ComponentList) if (!c.IsDestroyed && c is T t) return t;
        }
        return null;
    }

    internal static T[] FindComponents<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var g in All)
        {
            if (g.IsDestroyed || (!includeInactive && !g.ActiveInHierarchy)) continue;
            foreach (var c in g.ComponentList) if (!c.IsDestroyed && c is T t) list.Add(t);
        }
        return list.ToArray();
    }

    /// <summary>
    /// Only drops the references; no object is destroyed or notified here.
    /// </summary>
    internal static void Reset()
    {
        All.Clear();
        Updaters.Clear();
        LateUpdaters.Clear();
        FixedUpdaters.Clear();
        AllBehaviours.Clear();
        _deadCount = 0;
        ActiveScene = "";
    }
}
