namespace Glintora.Engine.Scenes;

/// <summary>
/// Scenes by name. A builder creates the scene's objects; loading discards every object that
/// is not kept and runs the builder at the end of the frame. A background load reports progress
/// 0..0.9 while it "loads", then switches and reports done.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static AsyncLoad? _pending;

    /// <summary>Unscaled seconds a background load takes to reach 0.9 (a loading bar can follow it).</summary>
    public static float AsyncLoadSeconds { get; set; } = 0.6f;

    public static string ActiveSceneName => World.ActiveScene;

    /// <summary>Raised after a scene was built and its objects woke.</summary>
    public static event Action<string>? SceneLoaded;

    public static void Register(string name, Action builder) => Builders[name] = builder;

    public static bool Exists(string name) => Builders.ContainsKey(name);

    public static IReadOnlyCollection<string> Names => Builders.Keys;

    /// <summary>True while a load waits for the end of a frame.</summary>
    public static bool IsLoading => _pending != null;

    /// <summary>Changes scene at the end of the frame.</summary>
    public static AsyncLoad LoadScene(string name) => Request(name, immediate: true);

    /// <summary>Loads in the background; the change happens once progress reaches 0.9.</summary>
    public static AsyncLoad LoadSceneAsync(string name) => Request(name, immediate: false);

    private static AsyncLoad Request(string name, bool immediate)
    {
        if (!Builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' does not exist; staying in '{ActiveSceneName}'");
            return AsyncLoad.Failed(name);
        }
        if (_pending != null)
        {
            Log.Warning($"Scene '{name}' requested while '{_pending.SceneName}' is loading; ignored");
            return _pending;
        }
        _pending = new AsyncLoad(name, immediate);
        return _pending;
    }

    /// <summary>End-of-frame step: advance a background load and switch when it is ready.</summary>
    internal static void Step()
    {
        var op = _pending;
        if (op == null) return;
        if (!op.Immediate)
        {
            float secs = Math.Max(0.0001f, AsyncLoadSeconds);
            op.Progress = Math.Min(0.9f, op.Progress + 0.9f * Time.unscaledDeltaTime / secs);
            if (op.Progress < 0.9f || !op.AllowSceneActivation) return;
        }
        _pending = null;
        Switch(op.SceneName);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private static void Switch(string name)
    {
        foreach (var go in World.LiveObjects())
            if (!go.IsKept && go.Transform.Parent == null && !go.IsDestroyed) Lifecycle.DestroyNow(go);
        Lifecycle.FlushDestroys();

        World.ActiveScene = name;
        Log.Info($"Scene '{name}'");
        Lifecycle.BeginDeferral();
        try { Builders[name](); }
        catch (Exception ex) { Log.Exception(ex, $"building scene '{name}'"); }
        finally { Lifecycle.EndDeferral(); }
        try { SceneLoaded?.Invoke(name); }
        catch (Exception ex) { Log.Exception(ex, "scene loaded notice"); }
        // the scene before is garbage now, and this one's pictures go up with its first frame
        HeapCompaction.Request();
    }

    /// <summary>Builds a scene at once, outside the frame (hosts use it for the first scene and tests).</summary>
    public static void LoadNow(string name)
    {
        if (!Builders.ContainsKey(name)) { Log.Error($"Scene '{name}' does not exist"); return; }
        _pending = null;
        Switch(name);
    }

    internal static void Reset()
    {
        _pending = null;
        SceneLoaded = null;
        AsyncLoadSeconds = 0.6f;
    }

    /// <summary>Forgets every registered builder (tests that register their own scenes).</summary>
    public static void ClearRegistry() => Builders.Clear();
}

/// <summary>A scene load in progress; routines can wait on it.</summary>
public sealed class AsyncLoad : CustomYield
{
    internal AsyncLoad(string sceneName, bool immediate)
    {
        SceneName = sceneName;
        Immediate = immediate;
    }

    internal static AsyncLoad Failed(string name) => new(name, true) { IsDone = true, HasFailed = true };

    public string SceneName { get; }
    internal bool Immediate { get; }

    /// <summary>0..0.9 while loading, 1 when done.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool HasFailed { get; private init; }

    /// <summary>While false, a background load holds at 0.9.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public override bool KeepWaiting => !IsDone;
}
