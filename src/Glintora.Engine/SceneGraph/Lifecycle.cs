/*
 * Carries components from creation to destruction through shared static queues. A new component is
 * registered in the World's frame lists, then woken at once or put in Deferred until the outermost
 * deferral ends. Wake calls Awake and OnEnable and queues Start, which RunStarts delivers;
 * RunUpdates passes over a behaviour until then. Queued destroys wait for FlushDestroys.
 * Exceptions from hooks are logged rather than passed on, so one failing component does not stop
 * its neighbours.
 */
using System.Reflection;

namespace Glintora.Engine.SceneGraph;

/// <summary>
/// Wake, enable, start, disable and destroy delivery. During a scene build or a clone the wake
/// of new components is deferred, so every object of the batch exists before any of them wakes.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Behaviour.StartQueued stays set while an entry waits here, which keeps a behaviour from
    /// being queued twice.
    /// </summary>
    private static readonly List<Behaviour> PendingStarts = new();
    private static readonly List<Component> Deferred = new();
    private static readonly List<GameObject> PendingDestroys = new();
    private static readonly List<Component> PendingComponentDestroys = new();
    /// <summary>
    /// Number of open deferrals. They nest, as when a clone is made during a scene build, and only
    /// the last one to close wakes the batch.
    /// </summary>
    private static int _deferDepth;

    /// <summary>Raised when an object is destroyed (tweens and pools drop what they hold of it).</summary>
    internal static event Action<GameObject>? ObjectDestroyed;

    private static readonly Dictionary<Type, (bool update, bool late, bool fixedUpd)> HookCache = new();

    /// <summary>
    /// Tells which frame hooks a type overrides, by checking that the method found is declared
    /// below Behaviour. A type that overrides just Update, itself or through a base class, gives
    /// (true, false, false) and joins only World.Updaters.
    /// </summary>
    internal static (bool update, bool late, bool fixedUpd) Hooks(Type t)
    {
        if (HookCache.TryGetValue(t, out var h)) return h;
        bool Overrides(string name)
        {
            var m = t.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            return m != null && m.DeclaringType != typeof(Behaviour);
        }
        h = (Overrides("Update"), Overrides("LateUpdate"), Overrides("FixedUpdate"));
        HookCache[t] = h;
        return h;
    }

    internal static void SafeCall(Component c, string what, Action action)
    {
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, $"{c} {what}"); }
    }

    // ---- creation and wake ----

    internal static void BeginDeferral() => _deferDepth++;

    internal static void EndDeferral()
    {
        if (--_deferDepth > 0) return;
        // Taken out before waking, since an Awake may clone or build objects and so fill and drain
        // Deferred again. Components on inactive objects are dropped here; PropagateActive wakes
        // them once their object becomes active.
        var batch = Deferred.ToArray();
        Deferred.Clear();
        foreach (var c in batch)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy) Wake(c);
    }

    internal static void OnComponentAdded(Component c)
    {
        Register(c);
        if (_deferDepth > 0) { Deferred.Add(c); return; }
        if (c.GameObject.ActiveInHierarchy) Wake(c);
    }

    /// <summary>Adds a cloned component to the frame lists; its wake is deferred by the caller.</summary>
    internal static void OnCloneAdded(Component c)
    {
        Register(c);
        // Queued without checking the depth, so the caller must hold a deferral open; its end is
        // what wakes the component.
        Deferred.Add(c);
    }

    /// <summary>
    /// Behaviours join the frame lists even when inactive or not yet awake; RunUpdates checks their
    /// state on each pass.
    /// </summary>
    private static void Register(Component c)
    {
        SafeCall(c, "OnAdded", c.OnAdded);
        if (c is not Behaviour b) return;
        World.AllBehaviours.Add(b);
        var h = Hooks(b.GetType());
        if (h.update) World.Updaters.Add(b);
        if (h.late) World.LateUpdaters.Add(b);
        if (h.fixedUpd) World.FixedUpdaters.Add(b);
    }

    private static void Wake(Component c)
    {
        if (c.Awoken) return;
        // Set before Awake runs, so a hook that leads back here cannot wake the component twice.
        c.Awoken = true;
        if (c is not Behaviour b) return;
        SafeCall(b, "Awake", b.Awake);
        // Checked after Awake, which may have destroyed, disabled or deactivated the behaviour.
        // One that is disabled now gets OnEnable and its queued Start from the Enabled setter
        // later.
        if (!b.IsDestroyed && b.Enabled && b.GameObject.ActiveInHierarchy)
        {
            SafeCall(b, "OnEnable", b.OnEnable);
            QueueStart(b);
        }
    }

    /// <summary>
    /// Start comes once in a behaviour's life, so enabling it again changes nothing here.
    /// </summary>
    internal static void QueueStart(Behaviour b)
    {
        if (b.Started || b.StartQueued) return;
        b.StartQueued = true;
        PendingStarts.Add(b);
    }

    /// <summary>Calls Start of every queued behaviour that is active and enabled now.</summary>
    internal static void RunStarts()
    {
        if (PendingStarts.Count == 0) return;
        // behaviours waiting on an inactive object stay queued: when none can start, the queue
        // is left as it is rather than copied (an idle frame makes no garbage)
        bool any = false;
        // Destroyed and already started entries count as well, because only a full pass removes
        // them from the queue.
        foreach (var b in PendingStarts)
            if (b.IsDestroyed || b.Started || b.IsActiveAndEnabled) { any = true; break; }
        if (!any) return;
        // A filled StartBatch means an outer RunStarts is still walking it, so a nested call takes
        // a list of its own.
        var batch = StartBatch.Count == 0 ? StartBatch : new List<Behaviour>();   // a Start may start others
        batch.AddRange(PendingStarts);
        // Emptied before the loop, so a behaviour queued by a Start waits for the next RunStarts.
        PendingStarts.Clear();
        try
        {
            foreach (var b in batch)
            {
                if (b.IsDestroyed || b.Started) continue;
                // An earlier Start in the batch may have switched this one off; it goes back in
                // the queue with StartQueued still set.
                if (!b.IsActiveAndEnabled) { PendingStarts.Add(b); continue; }
                // Marked before the call, so a Start that throws is not tried again.
                b.Started = true;
                b.StartQueued = false;
                SafeCall(b, "Start", b.Start);
            }
        }
        finally { batch.Clear(); }
    }

    private static readonly List<Behaviour> StartBatch = new();

    // ---- activation ----

    internal static void PropagateActive(GameObject root, bool nowActive)
    {
        // The set of objects is fixed before any hook runs, so hooks may change the hierarchy
        // without disturbing the loops.
        var affected = new List<GameObject>();
        Collect(root, affected);
        if (nowActive)
        {
            foreach (var go in affected)
                foreach (var c in go.ComponentList.ToArray())
                {
                    if (c.IsDestroyed) continue;
                    // Wake delivers OnEnable itself, hence the continue. Under a deferral the
                    // component may already be waiting from OnComponentAdded, so it is looked up
                    // before being added.
                    if (!c.Awoken) { if (_deferDepth > 0) { if (!Deferred.Contains(c)) Deferred.Add(c); } else Wake(c); continue; }
                    if (c is Behaviour b && b.Enabled)
                    {
                        SafeCall(b, "OnEnable", b.OnEnable);
                        QueueStart(b);
                    }
                }
        }
        else
        {
            foreach (var go in affected)
                foreach (var c in go.ComponentList.ToArray())
                {
                    if (c is not Behaviour b || b.IsDestroyed) continue;
                    // Deactivating the object stops the routines of disabled behaviours too,
                    // whereas clearing Enabled alone leaves routines running.
                    b.StopAllCoroutines();
                    if (b.Awoken && b.Enabled) SafeCall(b, "OnDisable", b.OnDisable);
                }
        }
        // A separate pass, so OnActiveChanged comes after the enable or disable hooks of the whole
        // set. Plain components receive it too.
        foreach (var go in affected)
            foreach (var c in go.ComponentList.ToArray())
                if (!c.IsDestroyed) SafeCall(c, "OnActiveChanged", () => c.OnActiveChanged(nowActive));
    }

    // Objects under root whose hierarchy state follows root's (children switched off themselves stay out).
    private static void Collect(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.Children)
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) Collect(child.GameObject, into);
    }

    // ---- destruction ----

    internal static void QueueDestroy(GameObject go)
    {
        if (go.IsDestroyed || go.DestroyPending) return;
        go.DestroyPending = true;
        PendingDestroys.Add(go);
    }

    internal static void QueueDestroy(Component c)
    {
        // Components have no pending flag as objects do, so the queue itself is searched for
        // duplicates.
        if (c.IsDestroyed || PendingComponentDestroys.Contains(c)) return;
        PendingComponentDestroys.Add(c);
    }

    /// <summary>Runs the destroys requested during the frame (and those they request in turn).</summary>
    internal static void FlushDestroys()
    {
        // Each pass works on snapshots, and destroys requested by its hooks fall to the next pass:
        // if A's OnDestroy queues B, A goes in pass one and B in pass two. After 64 passes the
        // rest stays queued for the next flush, so hooks that keep queueing cannot hang the frame.
        for (int guard = 0; guard < 64 && (PendingDestroys.Count > 0 || PendingComponentDestroys.Count > 0); guard++)
        {
            var comps = PendingComponentDestroys.ToArray();
            PendingComponentDestroys.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objs = PendingDestroys.ToArray();
            PendingDestroys.Clear();
            foreach (var go in objs) DestroyNow(go);
        }
    }

    internal static void DestroyComponentNow(Component c)
    {
        // The flag is set only after OnDestroy, so a component can be queued again from its own
        // hook; the second request ends here.
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.Awoken && b.Enabled && b.GameObject.ActiveInHierarchy) SafeCall(b, "OnDisable", b.OnDisable);
            if (b.Awoken) SafeCall(b, "OnDestroy", b.OnDestroy);
            b.StopAllCoroutines();
            Scheduler.CancelInvokes(b, null);
        }
        // OnDisable and OnDestroy run before this and still see a live, attached component;
        // OnRemoved runs after it and sees a destroyed one.
        c.IsDestroyed = true;
        c.GameObject.ComponentList.Remove(c);
        SafeCall(c, "OnRemoved", c.OnRemoved);
    }

    internal static void DestroyNow(GameObject root)
    {
        if (root.IsDestroyed) return;
        var subtree = new List<GameObject>();
        CollectAll(root, subtree);

        // OnDisable goes through the whole subtree before the first OnDestroy, so these hooks
        // still find the other objects of the tree undestroyed.
        foreach (var go in subtree)
        {
            if (!go.ActiveInHierarchy) continue;
            foreach (var c in go.ComponentList.ToArray())
                if (c is Behaviour b && !b.IsDestroyed && b.Awoken && b.Enabled) SafeCall(b, "OnDisable", b.OnDisable);
        }
        foreach (var go in subtree)
        {
            foreach (var c in go.ComponentList.ToArray())
            {
                if (c.IsDestroyed) continue;
                if (c is Behaviour b)
                {
                    if (b.Awoken) SafeCall(b, "OnDestroy", b.OnDestroy);
                    b.StopAllCoroutines();
                    Scheduler.CancelInvokes(b, null);
                }
                c.IsDestroyed = true;
                SafeCall(c, "OnRemoved", c.OnRemoved);
            }
            go.IsDestroyed = true;
            World.NoteDead();
        }
        // Only the root is unlinked from its parent; links inside the dead subtree stay.
        root.Transform.DetachFromParentSilently();
        // Notices go out once the whole subtree is marked destroyed, one for each object.
        foreach (var go in subtree)
        {
            try { ObjectDestroyed?.Invoke(go); }
            catch (Exception ex) { Log.Exception(ex, $"destroy notice of {go.Name}"); }
        }
    }

    /// <summary>
    /// Unlike Collect, takes in children that are switched off, since they are destroyed with the
    /// root.
    /// </summary>
    private static void CollectAll(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.Children) CollectAll(child.GameObject, into);
    }

    /// <summary>
    /// Subscribers of ObjectDestroyed are dropped and must subscribe again. HookCache is kept, as
    /// its answers depend only on the type.
    /// </summary>
    internal static void Reset()
    {
        PendingStarts.Clear();
        Deferred.Clear();
        PendingDestroys.Clear();
        PendingComponentDestroys.Clear();
        _deferDepth = 0;
        ObjectDestroyed = null;
    }

    // ---- per-frame calls ----

    internal static void RunUpdates(List<Behaviour> list, Action<Behaviour> call, string what)
    {
        // The count is fixed at the start, so a behaviour added during the pass waits for the
        // next: with three in the list, a fourth added by the first is not called. The second
        // bound covers a list that shrinks meanwhile.
        int n = list.Count;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var b = list[i];
            if (!b.Started || b.IsDestroyed || !b.Enabled || !b.GameObject.ActiveInHierarchy) continue;
            try { call(b); }
            catch (Exception ex) { Log.Exception(ex, $"{b} {what}"); }
        }
    }
}
