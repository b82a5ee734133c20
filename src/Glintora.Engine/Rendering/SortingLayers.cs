namespace Glintora.Engine.Rendering;

/// <summary>
/// Named drawing layers with an order: a renderer on a higher layer always draws over one on a
/// lower layer, whatever their sorting order or z. The built-in layers are, bottom to top,
/// "Background", "Default", "Foreground", "UI", "PopUp" and "Overlay".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly (string name, int order)[] BuiltIn =
    {
        ("Background", -100), (Default, 0), ("Foreground", 100), ("UI", 200), ("PopUp", 300), ("Overlay", 400),
    };

    private static readonly Dictionary<string, int> Orders = new(StringComparer.Ordinal);
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    static SortingLayers() => Reset();

    /// <summary>Adds a layer or moves an existing one to a new order.</summary>
    public static void Register(string name, int order)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a sorting layer needs a name", nameof(name));
        Orders[name] = order;
        Reported.Remove(name);
    }

    public static bool Exists(string name) => name != null && Orders.ContainsKey(name);

    /// <summary>The layer's order; an unknown name is logged once and sorts as "Default".</summary>
    public static int OrderOf(string? name)
    {
        if (name != null && Orders.TryGetValue(name, out int order)) return order;
        string key = name ?? "";
        if (Reported.Add(key)) Log.Warning($"Unknown sorting layer '{key}': drawn as '{Default}'");
        return Orders[Default];
    }

    /// <summary>Layer names, bottom to top.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            var list = new List<string>(Orders.Keys);
            list.Sort((a, b) => Orders[a] != Orders[b] ? Orders[a].CompareTo(Orders[b]) : string.CompareOrdinal(a, b));
            return list;
        }
    }

    internal static void Reset()
    {
        Orders.Clear();
        Reported.Clear();
        foreach (var (name, order) in BuiltIn) Orders[name] = order;
    }
}
