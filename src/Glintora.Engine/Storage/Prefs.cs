namespace Glintora.Engine.Storage;

/// <summary>
/// The persistent key-value store of ints, floats, strings and int arrays, kept as one file in
/// <see cref="Application.PersistentDataPath"/>. A key holds one type: reading it as another type
/// gives the default. Changes are written shortly after they happen, at <see cref="Save"/> and at quit.
/// </summary>
public static class Prefs
{
    /// <summary>Where the store lives (the file need not exist yet); empty when there is no data folder and the store is in memory only.</summary>
    public static string FilePath => PrefsStore.CurrentPath;

    public static int GetInt(string key, int defaultValue = 0)
        => Get(key, PrefsKind.Int, out var e) ? e.Int : defaultValue;

    public static void SetInt(string key, int value)
    {
        if (Valid(key)) PrefsStore.Set(key, new PrefsEntry(PrefsKind.Int, Int: value));
    }

    public static float GetFloat(string key, float defaultValue = 0f)
        => Get(key, PrefsKind.Float, out var e) ? e.Float : defaultValue;

    public static void SetFloat(string key, float value)
    {
        if (Valid(key)) PrefsStore.Set(key, new PrefsEntry(PrefsKind.Float, Float: value));
    }

    public static string GetString(string key, string defaultValue = "")
        => Get(key, PrefsKind.String, out var e) ? e.Text ?? "" : defaultValue;

    public static void SetString(string key, string value)
    {
        if (Valid(key)) PrefsStore.Set(key, new PrefsEntry(PrefsKind.String, Text: value ?? ""));
    }

    /// <summary>Stores a copy of the array under its one key.</summary>
    public static void SetIntArray(string key, int[] values)
    {
        if (!Valid(key)) return;
        PrefsStore.Set(key, new PrefsEntry(PrefsKind.IntArray, Ints: values == null ? Array.Empty<int>() : (int[])values.Clone()));
    }

    /// <summary>
    /// A copy of the stored array; when the key is missing (or holds another type), a new array of
    /// <paramref name="defaultSize"/> entries, each <paramref name="defaultValue"/>.
    /// </summary>
    public static int[] GetIntArray(string key, int defaultValue = 0, int defaultSize = 0)
    {
        if (Get(key, PrefsKind.IntArray, out var e)) return (int[])(e.Ints ?? Array.Empty<int>()).Clone();
        var result = new int[Math.Max(0, defaultSize)];
        if (defaultValue != 0) Array.Fill(result, defaultValue);
        return result;
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public static bool HasKey(string key) => key != null && PrefsStore.TryGet(key, out _);

    public static void DeleteKey(string key)
    {
        if (key != null) PrefsStore.Delete(key);
    }

    public static void DeleteAll() => PrefsStore.Clear();

    /// <summary>Writes pending changes now (temp file, then an atomic rename).</summary>
    public static void Save() => PrefsStore.Save();

    private static bool Get(string key, PrefsKind kind, out PrefsEntry entry)
    {
        entry = default;
        return key != null && PrefsStore.TryGet(key, out entry) && entry.Kind == kind;
    }

    private static bool Valid(string key)
    {
        if (key != null) return true;
        Log.Warning("Prefs: a value was stored without a key and is ignored");
        return false;
    }
}
