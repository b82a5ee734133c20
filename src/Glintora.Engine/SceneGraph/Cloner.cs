/*
 * Copies an object tree in fixed stages inside one Lifecycle deferral. CopyTree first builds the
 * new objects and memberwise component copies, recording sources and copies in a map and component
 * pairs in a list. Remap then redirects fields through the finished map, the OnCloned hooks run,
 * and Lifecycle.OnCloneAdded registers each copy and queues its wake. Closing the deferral wakes
 * active copies, so an Awake finds the whole tree built and remapped.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Glintora.Engine.SceneGraph;

/// <summary>
/// Deep copies of object trees. Every component is copied field by field; references that point
/// into the copied tree (objects, transforms, components, and arrays or lists of them) are
/// redirected to the copies, and arrays and lists are copied so the clone never shares them.
/// Anything else (sprites, clips, plain data objects) is shared, as for an asset.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection; it copies the fields without running a
    /// constructor.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>
    /// Active copies have woken by the time this returns, unless an outer deferral is still open;
    /// then they wake when that one ends.
    /// </summary>
    internal static GameObject Clone(GameObject template, string name, Transform? parent, Vector3? worldPosition)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component src, Component dst)>();
        Lifecycle.BeginDeferral();
        try
        {
            var root = CopyTree(template, map, pairs);
            root.Name = name;
            if (parent != null) root.Transform.SetParent(parent, false);
            if (worldPosition.HasValue) root.Transform.Position = worldPosition.Value;
            // Waits for the whole tree, because a component may refer to something CopyTree
            // reaches later.
            foreach (var (src, dst) in pairs) Remap(dst, map);
            foreach (var (src, dst) in pairs) Lifecycle.SafeCall(dst, "OnCloned", () => dst.OnCloned(src));
            foreach (var (_, dst) in pairs) Lifecycle.OnCloneAdded(dst);
            return root;
        }
        finally
        {
            // Runs on failure too: a depth left above zero would hold back the wake of components
            // added later.
            Lifecycle.EndDeferral();
        }
    }

    private static GameObject CopyTree(GameObject src, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new GameObject(src.Name)
        {
            Tag = src.Tag,
            Layer = src.Layer,
        };
        // Done while the copy has no components yet, so no hooks fire for the switch.
        if (!src.ActiveSelf) dst.SetActive(false);
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        map[src] = dst;
        map[src.Transform] = dst.Transform;

        foreach (var c in src.ComponentList)
        {
            if (c.IsDestroyed) continue;
            var copy = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            copy.IsDestroyed = false;
            // A copy of a woken component carries the flag along, and Wake would then return
            // without calling Awake.
            copy.Awoken = false;
            if (copy is Behaviour b) ResetBehaviourState(b);
            dst.AttachClone(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform.Children)
        {
            if (child.GameObject.IsDestroyed) continue;
            var cc = CopyTree(child.GameObject, map, pairs);
            cc.Transform.SetParent(dst.Transform, false);
            // Written again after parenting, so the child ends with its source's local values
            // under the new parent.
            cc.Transform.LocalPosition = child.LocalPosition;
            cc.Transform.LocalRotation = child.LocalRotation;
            cc.Transform.LocalScale = child.LocalScale;
        }
        return dst;
    }

    /// <summary>
    /// The field copy shares the source's Routines and Invokes lists, so stopping routines on the
    /// clone would stop the source's. Enabled is left as copied.
    /// </summary>
    private static void ResetBehaviourState(Behaviour b)
    {
        b.Started = false;
        b.StartQueued = false;
        b.Routines = new List<Coroutine>();
        b.Invokes = new List<Scheduler.Entry>();
    }

    private static FieldInfo[] FieldsOf(Type t)
    {
        if (FieldCache.TryGetValue(t, out var f)) return f;
        var list = new List<FieldInfo>();
        // Climbs type by type because GetFields does not return the private fields of base
        // classes. It stops at Behaviour and Component, whose state CopyTree and AttachClone set
        // themselves. A readonly field is listed only if its declared type may need redirecting or
        // copying; a readonly int is already right.
        for (var cur = t; cur != null && cur != typeof(Behaviour) && cur != typeof(Component); cur = cur.BaseType)
            foreach (var fi in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!fi.IsInitOnly || NeedsCopy(fi.FieldType)) list.Add(fi);
        f = list.ToArray();
        FieldCache[t] = f;
        return f;
    }

    private static bool NeedsCopy(Type t) => t.IsArray || IsList(t) || IsEngineRef(t);

    /// <summary>
    /// Matches List&lt;T&gt; itself; a class derived from it fails the test and stays shared.
    /// </summary>
    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsEngineRef(Type t) =>
        typeof(GameObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t);

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var fi in FieldsOf(c.GetType()))
        {
            object? v = fi.GetValue(c);
            if (v == null) continue;
            object? nv = RemapValue(v, map);
            if (!ReferenceEquals(nv, v)) fi.SetValue(c, nv);
        }
    }

    /// <summary>
    /// Works one level deep: a GameObject[] holding a child of the tree and an outside object
    /// becomes a new array with the child's copy and the same outside object. Nested lists inside
    /// it stay shared. Copies are not entered in the map, so two fields holding one list end up
    /// with separate lists.
    /// </summary>
    private static object? RemapValue(object v, Dictionary<object, object> map)
    {
        if (map.TryGetValue(v, out var mapped)) return mapped;
        switch (v)
        {
            case Array arr:
            {
                var copy = (Array)arr.Clone();
                if (!arr.GetType().GetElementType()!.IsValueType)
                {
                    if (arr.Rank == 1)
                        for (int i = 0; i < copy.Length; i++)
                        {
                            var e = copy.GetValue(i);
                            if (e != null && map.TryGetValue(e, out var me)) copy.SetValue(me, i);
                        }
                }
                return copy;
            }
            case IList list when IsList(v.GetType()):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e != null && map.TryGetValue(e, out var me) ? me : e);
                return copy;
            }
            default:
                return v;
        }
    }
}
