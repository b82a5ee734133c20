using System.Reflection;

namespace Glintora.Engine.Storage;

/// <summary>
/// Built-in files shipped inside the game assembly as embedded resources, found by their logical
/// name (the file name without its extension, e.g. "chocodata"). Tests may add in-memory
/// resources, which are forgotten when the host resets.
/// </summary>
public static class Resources
{
    private static readonly object Gate = new();
    private static readonly List<Assembly> Assemblies = new();
    private static readonly Dictionary<string, byte[]> Cache = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, byte[]> Added = new(StringComparer.Ordinal);

    /// <summary>Makes an assembly's embedded resources loadable; registering twice is harmless.</summary>
    public static void Register(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        lock (Gate)
        {
            if (Assemblies.Contains(assembly)) return;
            Assemblies.Add(assembly);
            Cache.Clear();
        }
    }

    /// <summary>An in-memory resource that wins over the embedded one until the host resets (tests).</summary>
    public static void Add(string name, string text) => Add(name, System.Text.Encoding.UTF8.GetBytes(text ?? ""));

    public static void Add(string name, byte[] data)
    {
        lock (Gate) Added[name] = (byte[])data.Clone();
    }

    public static bool Exists(string name) => Find(name) != null;

    public static byte[]? LoadBytes(string name)
    {
        byte[]? data = Find(name);
        if (data == null) Log.Warning($"Resource '{name}' not found");
        return data == null ? null : (byte[])data.Clone();
    }

    /// <summary>The resource as text (UTF-8, a byte-order mark honoured); null when there is none.</summary>
    public static string? LoadText(string name)
    {
        byte[]? data = Find(name);
        if (data == null) { Log.Warning($"Resource '{name}' not found"); return null; }
        return PersistentFiles.TextOf(data);
    }

    internal static void Reset()
    {
        lock (Gate) Added.Clear();
    }

    private static byte[]? Find(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (Gate)
        {
            if (Added.TryGetValue(name, out var added)) return added;
            if (Cache.TryGetValue(name, out var cached)) return cached;
            foreach (var asm in Candidates())
            {
                using var stream = asm.GetManifestResourceStream(name);
                if (stream == null) continue;
                using var ms = new MemoryStream();
                stream.CopyTo(ms);
                return Cache[name] = ms.ToArray();
            }
            return null;
        }
    }

    /// <summary>Registered assemblies first; then the loaded ones of the app, so a forgotten Register still works.</summary>
    private static IEnumerable<Assembly> Candidates()
    {
        foreach (var a in Assemblies) yield return a;
        foreach (var a in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (a.IsDynamic || Assemblies.Contains(a)) continue;
            string n = a.GetName().Name ?? "";
            if (n.StartsWith("System", StringComparison.Ordinal) || n.StartsWith("Microsoft", StringComparison.Ordinal)
                || n.StartsWith("xunit", StringComparison.Ordinal) || n is "mscorlib" or "netstandard") continue;
            yield return a;
        }
    }
}
