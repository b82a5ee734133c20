using System.Numerics;

namespace Glintora.Engine.Pooling;

/// <summary>
/// Copies of templates, kept for reuse. A copy is named after its template followed by three
/// digits ("Piece001", "Piece002", …) and keeps its name when reused, so names can be compared
/// by dropping the last three characters. Returned copies wait, switched off, under the pool's
/// root, which is kept across scene changes; copies still out when their scene goes are
/// destroyed with it, and the waiting copies of a template go when the template goes.
/// </summary>
public sealed class Pool
{
    private readonly Dictionary<GameObject, PooledCopy> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, List<GameObject>> _free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, int> _numbers = new(StringComparer.Ordinal);
    private GameObject? _root;
    private int _spawned;
    private int _freeCount;

    internal Pool(string name) { Name = name; }

    public string Name { get; }

    public int CountSpawned => _spawned;
    public int CountFree => _freeCount;

    /// <summary>The kept object that holds the waiting copies.</summary>
    public Transform Root
    {
        get
        {
            if (!_root.IsAlive())
            {
                _root = new GameObject($"Pool {Name}");
                Objects.DontDestroyOnLoad(_root);
            }
            return _root.Transform;
        }
    }

    /// <summary>A copy at a world position (under <paramref name="parent"/> when given), switched on.</summary>
    public GameObject Spawn(GameObject template, Vector3 position, Transform? parent = null) => Take(template, parent, position);

    /// <summary>A copy under <paramref name="parent"/> with the template's local placement, switched on.</summary>
    public GameObject Spawn(GameObject template, Transform? parent = null) => Take(template, parent, null);

    public bool IsSpawned(GameObject? obj) => obj != null && _copies.TryGetValue(obj, out var c) && c.Spawned && !obj.IsDestroyed;

    private GameObject Take(GameObject template, Transform? parent, Vector3? position)
    {
        if (template == null) throw new ArgumentNullException(nameof(template));
        if (template.IsDestroyed) throw new ArgumentException($"pool '{Name}': template '{template.Name}' was destroyed", nameof(template));
        if (parent != null && parent.GameObject.IsDestroyed) parent = null;

        GameObject? copy = Pools.Enabled ? TakeFree(template) : null;
        if (copy == null)
        {
            copy = Objects.InstantiateNamed(template, NextName(template.Name), parent, position);
            if (Pools.Enabled) _copies[copy] = new PooledCopy(template);
        }
        else
        {
            SetKept(copy, false);
            copy.Transform.SetParent(parent, false);
            copy.Transform.LocalRotation = template.Transform.LocalRotation;
            if (position.HasValue) copy.Transform.Position = position.Value;
            else copy.Transform.LocalPosition = template.Transform.LocalPosition;
        }
        if (_copies.TryGetValue(copy, out var entry))
        {
            entry.Spawned = true;
            entry.Generation++;
            _spawned++;
        }
        copy.SetActive(true);
        return copy;
    }

    private GameObject? TakeFree(GameObject template)
    {
        if (!_free.TryGetValue(template, out var list)) return null;
        while (list.Count > 0)
        {
            var go = list[^1];
            list.RemoveAt(list.Count - 1);
            _freeCount--;
            if (go.IsAlive()) return go;
        }
        return null;
    }

    private string NextName(string templateName)
    {
        _numbers.TryGetValue(templateName, out int n);
        n = n % 999 + 1;   // 001..999, then round again: the name always ends in three digits
        _numbers[templateName] = n;
        return templateName + n.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Returns a copy: its tweens stop, its delayed calls and routines are cancelled, its scale and
    /// rotation go back to the template's, and it is switched off under the pool's root. Returning
    /// a copy that is already back does nothing; an object this pool did not make is destroyed.
    /// </summary>
    public void Despawn(GameObject? obj)
    {
        if (!obj.IsAlive()) return;
        if (!_copies.TryGetValue(obj, out var entry))
        {
            if (Pools.Enabled) Log.Warning($"pool '{Name}': '{obj.Name}' does not belong to it; destroyed instead");
            Objects.Destroy(obj);
            return;
        }
        if (!entry.Spawned) return;
        entry.Spawned = false;
        entry.Generation++;
        _spawned--;

        if (!Pools.Enabled || !entry.Template.IsAlive())
        {
            _copies.Remove(obj);
            Objects.Destroy(obj);
            return;
        }

        Tween.StopAll(obj, includeChildren: true);
        foreach (var b in obj.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            b.CancelInvoke();
            b.StopAllCoroutines();
        }
        obj.Transform.LocalScale = entry.Template.Transform.LocalScale;
        obj.Transform.LocalRotation = entry.Template.Transform.LocalRotation;
        // switched off after the reset, so what its OnDisable starts (a fade back) still runs
        obj.SetActive(false);
        if (obj.IsDestroyed) return;
        obj.Transform.SetParent(Root, false);
        SetKept(obj, true);
        if (!_free.TryGetValue(entry.Template, out var list)) _free[entry.Template] = list = new List<GameObject>();
        list.Add(obj);
        _freeCount++;
    }

    /// <summary>Returns the copy after <paramref name="delay"/> seconds of game time, unless it was returned (and maybe reused) meanwhile.</summary>
    public void Despawn(GameObject? obj, float delay)
    {
        if (!obj.IsAlive()) return;
        if (delay <= 0f) { Despawn(obj); return; }
        if (!_copies.TryGetValue(obj, out var entry))
        {
            Scheduler.AddAction(delay, () => Despawn(obj));
            return;
        }
        int generation = entry.Generation;
        Scheduler.AddAction(delay, () =>
        {
            if (obj.IsAlive() && _copies.TryGetValue(obj, out var e) && e.Generation == generation) Despawn(obj);
        });
    }

    internal void OnDestroyed(GameObject go)
    {
        if (_copies.Remove(go, out var entry))
        {
            if (entry.Spawned) _spawned--;
            else if (_free.TryGetValue(entry.Template, out var list) && list.Remove(go)) _freeCount--;
        }
        if (_free.Remove(go, out var waiting))
        {
            // the template is gone: its waiting copies can never be spawned again
            foreach (var copy in waiting)
            {
                _freeCount--;
                _copies.Remove(copy);
                Objects.Destroy(copy);
            }
        }
    }

    private static void SetKept(GameObject go, bool kept)
    {
        go.IsKept = kept;
        go.SceneName = kept ? "" : World.ActiveScene;
        foreach (var child in go.Transform.Children) SetKept(child.GameObject, kept);
    }

    public override string ToString() => $"Pool {Name} ({_spawned} out, {_freeCount} waiting)";
}
