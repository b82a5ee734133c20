namespace Glintora.Capture;

/// <summary>The setup hooks the capture tool knows; the game adds its own here.</summary>
public static class CaptureHooks
{
    private static readonly Dictionary<string, CaptureHook> Hooks = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<CaptureHook> All => Hooks.Values;

    public static void Register(CaptureHook hook) => Hooks[hook.Name] = hook;

    public static CaptureHook? Find(string name) => Hooks.GetValueOrDefault(name);

    /// <summary>Forgets every hook (tests).</summary>
    public static void Clear() => Hooks.Clear();
}
