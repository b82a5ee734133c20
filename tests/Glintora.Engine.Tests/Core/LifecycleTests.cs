/*
 * Checks the order in which objects wake, start, update and are destroyed, what a clone copies,
 * and when coroutines and delayed calls run. Each test steps a HeadlessHost by 10 ms frames and
 * compares what small nested behaviours wrote down. Recorder writes to one static list, which
 * gives a single order across objects but has to be cleared before use. Routines keeps a list for
 * each instance and stamps its entries with the frame number.
 */
using System.Collections;
using System.Numerics;

namespace Glintora.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Calls = new();
        public string Label = "";
        public GameObject? Other;
        public override void Awake() => Calls.Add($"{Label}.Awake(other={(Other != null ? Other.Name : "-")})");
        public override void OnEnable() => Calls.Add($"{Label}.OnEnable");
        public override void Start() => Calls.Add($"{Label}.Start");
        public override void Update() => Calls.Add($"{Label}.Update");
        public override void OnDisable() => Calls.Add($"{Label}.OnDisable");
        public override void OnDestroy() => Calls.Add($"{Label}.OnDestroy");
    }

    [Fact]
    public void Scene_objects_all_wake_before_any_starts_and_kept_objects_survive_a_change()
    {
        using var host = new HeadlessHost();
        Recorder.Calls.Clear();
        SceneManager.Register("One", () =>
        {
            var a = new GameObject("A").AddComponent<Recorder>();
            a.Label = "A";
            var keeper = new GameObject("Keeper").AddComponent<Recorder>();
            keeper.Label = "K";
            Objects.DontDestroyOnLoad(keeper.GameObject);
            var b = new GameObject("B").AddComponent<Recorder>();
            b.Label = "B";
            // Assigned last on purpose of the check: A's Awake can report B only if waking waits
            // until this whole function has returned.
            a.Other = b.GameObject;
        });
        SceneManager.Register("Two", () => new GameObject("C"));
        host.LoadScene("One");
        host.Step();
        // Each object's Awake and OnEnable run as a pair in creation order; then come all the
        // Starts, then all the Updates, within one frame.
        Assert.Equal(new[] { "A.Awake(other=B)", "A.OnEnable", "K.Awake(other=-)", "K.OnEnable", "B.Awake(other=-)", "B.OnEnable", "A.Start", "K.Start", "B.Start", "A.Update", "K.Update", "B.Update" }, Recorder.Calls);

        SceneManager.LoadScene("Two");
        host.Step();
        Assert.Null(GameObject.Find("A"));
        Assert.NotNull(GameObject.Find("Keeper"));
        Assert.NotNull(GameObject.Find("C"));
        Assert.Equal("Two", SceneManager.ActiveSceneName);
        Assert.Contains("A.OnDestroy", Recorder.Calls);
        Assert.DoesNotContain("K.OnDestroy", Recorder.Calls);
    }

    /// <summary>
    /// Covers the kinds of field a clone treats differently: references into the copied tree are
    /// redirected to the copy, a reference outside it is kept, and the list and the array are
    /// duplicated.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? Child;
        public Holder? Self;
        public GameObject? Outside;
        public List<GameObject> List = new();
        public int[] Numbers = { 1, 2 };
    }

    [Fact]
    public void A_clone_points_at_its_own_parts_and_shares_nothing_mutable()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("Outside");
        var t = new GameObject("T");
        var child = new GameObject("Kid");
        child.Transform.SetParent(t.Transform, false);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        var h = t.AddComponent<Holder>();
        h.Child = child; h.Self = h; h.Outside = outside; h.List.Add(child);

        var copy = Objects.Instantiate(t);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal("T(Clone)", copy.Name);
        Assert.NotSame(child, ch.Child);
        Assert.Same(copy.Transform.Find("Kid")!.GameObject, ch.Child);
        Assert.Same(ch, ch.Self);
        Assert.Same(outside, ch.Outside);
        Assert.Same(ch.Child, ch.List[0]);
        // Writing through the copy would show up in h if both held the same array.
        ch.Numbers[0] = 9;
        Assert.Equal(1, h.Numbers[0]);
        Assert.Equal(new Vector3(1, 2, 0), ch.Child!.Transform.LocalPosition);
    }

    private sealed class Routines : Behaviour
    {
        public readonly List<string> Log = new();
        public IEnumerator Counter()
        {
            Log.Add($"start@{Time.frameCount}");
            yield return new WaitForSeconds(0.2f);
            Log.Add($"0.2@{Time.frameCount}");
            yield return null;
            Log.Add($"next@{Time.frameCount}");
        }
        public void Ping() => Log.Add($"ping@{Time.frameCount}");
    }

    [Fact]
    public void Routines_run_at_once_to_their_first_wait_and_die_with_their_object()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("R").AddComponent<Routines>();
        host.Step();
        r.StartCoroutine(r.Counter());
        // StartCoroutine runs the body up to its first yield before it returns, so the entry is
        // there without another step.
        Assert.Equal(new[] { "start@1" }, r.Log);
        host.Step(20);
        // 0.2 s is twenty frames, counted from frame 1; the yield of null then resumes one frame
        // later, at 22.
        Assert.Equal("0.2@21", r.Log[^1]);
        host.Step();
        Assert.Equal("next@22", r.Log[^1]);

        r.Log.Clear();
        r.StartCoroutine(r.Counter());
        r.Invoke(nameof(Routines.Ping), 0.1f);
        Objects.Destroy(r.GameObject);
        host.Step(30);
        // The start was logged before Destroy. The wait and the ping, due after twenty and ten
        // frames, are both dropped although thirty pass.
        Assert.Equal(new[] { "start@22" }, r.Log);
    }

    [Fact]
    public void Delayed_calls_run_in_due_order_and_cancel_by_name()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("R").AddComponent<Routines>();
        r.Invoke(nameof(Routines.Ping), 0.05f);
        r.InvokeRepeating(nameof(Routines.Ping), 0.02f, 0.02f);
        host.Step(6);
        // The repeating call is due at frames 2, 4 and 6 and the single one at 5, so due time
        // decides the order, not the order of the requests.
        Assert.Equal(new[] { "ping@2", "ping@4", "ping@5", "ping@6" }, r.Log);
        Assert.True(r.IsInvoking(nameof(Routines.Ping)));
        r.CancelInvoke(nameof(Routines.Ping));
        // Without a name this asks about any pending call: the single one has run and the
        // repeating one is cancelled.
        Assert.False(r.IsInvoking());
        host.Step(10);
        // Left running, the repeating call would have added five more entries in these ten frames.
        Assert.Equal(4, r.Log.Count);
    }
}
