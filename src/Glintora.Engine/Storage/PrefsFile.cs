using System.Globalization;
using System.Text.Json;

namespace Glintora.Engine.Storage;

/// <summary>
/// The store's file format: a JSON object whose entries each name their type
/// (<c>{"int": 5}</c>, <c>{"float": 0.5}</c>, <c>{"string": "x"}</c>, <c>{"ints": [1, 2]}</c>),
/// so that a value always reads back as the type it was written with.
/// </summary>
internal static class PrefsFile
{
    internal enum ParseOutcome { Ok, Damaged, Newer }

    /// <summary>
    /// The largest store file read or written (4 MiB). The game's biggest entries grow with the
    /// level count (a star string and a high-score array, about 20 bytes a level as written), so
    /// this holds some 200,000 levels; anything bigger was not written by the game.
    /// </summary>
    internal const int MaxFileBytes = 4 * 1024 * 1024;

    private const string FormatName = "glintora-prefs";
    private const int Version = 1;

    internal static byte[] Serialize(IReadOnlyDictionary<string, PrefsEntry> entries)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", FormatName);
            w.WriteNumber("version", Version);
            w.WriteStartObject("entries");
            foreach (var (key, e) in entries.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WriteStartObject(key);
                switch (e.Kind)
                {
                    case PrefsKind.Int: w.WriteNumber("int", e.Int); break;
                    case PrefsKind.Float:
                        // JSON has no NaN or infinities; those few go as their invariant text.
                        if (float.IsFinite(e.Float)) w.WriteNumber("float", e.Float);
                        else w.WriteString("float", e.Float.ToString(CultureInfo.InvariantCulture));
                        break;
                    case PrefsKind.String: w.WriteString("string", e.Text ?? ""); break;
                    case PrefsKind.IntArray:
                        w.WriteStartArray("ints");
                        foreach (int v in e.Ints ?? Array.Empty<int>()) w.WriteNumberValue(v);
                        w.WriteEndArray();
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>
    /// Reads a store file (a UTF-8 byte-order mark in front is skipped). <see cref="ParseOutcome.Damaged"/>
    /// when the file is not a store at all; <see cref="ParseOutcome.Newer"/> when a later build wrote
    /// it, so this one can't know what it holds. <paramref name="badEntries"/> counts entries that had
    /// to be skipped in an otherwise readable file.
    /// </summary>
    internal static ParseOutcome Parse(ReadOnlyMemory<byte> data, Dictionary<string, PrefsEntry> into, out int badEntries, out string? error)
    {
        badEntries = 0;
        error = null;
        if (data.Span.StartsWith(Utf8Bom)) data = data[Utf8Bom.Length..];
        try
        {
            using var doc = JsonDocument.Parse(data, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("format", out var fmt) || fmt.ValueKind != JsonValueKind.String || fmt.GetString() != FormatName)
            {
                error = "not a settings file";
                return ParseOutcome.Damaged;
            }
            // Asked before the layout: a later version may lay its entries out differently.
            if (root.TryGetProperty("version", out var version) && version.ValueKind == JsonValueKind.Number
                && version.TryGetDouble(out double v) && v > Version)
            {
                error = $"format version {version.GetRawText()}, this build reads up to {Version}";
                return ParseOutcome.Newer;
            }
            if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            {
                error = "not a settings file";
                return ParseOutcome.Damaged;
            }
            foreach (var p in entries.EnumerateObject())
            {
                if (TryEntry(p.Value, out var entry)) into[p.Name] = entry;
                else badEntries++;
            }
            return ParseOutcome.Ok;
        }
        catch (JsonException ex)
        {
            error = ex.Message;
            return ParseOutcome.Damaged;
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static bool TryEntry(JsonElement v, out PrefsEntry entry)
    {
        entry = default;
        if (v.ValueKind != JsonValueKind.Object) return false;
        using var props = v.EnumerateObject();
        if (!props.MoveNext()) return false;
        var p = props.Current;
        if (props.MoveNext()) return false;
        switch (p.Name)
        {
            case "int" when p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i):
                entry = new PrefsEntry(PrefsKind.Int, Int: i);
                return true;
            case "float" when p.Value.ValueKind == JsonValueKind.Number:
                entry = new PrefsEntry(PrefsKind.Float, Float: (float)p.Value.GetDouble());
                return true;
            case "float" when p.Value.ValueKind == JsonValueKind.String
                              && float.TryParse(p.Value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                entry = new PrefsEntry(PrefsKind.Float, Float: f);
                return true;
            case "string" when p.Value.ValueKind == JsonValueKind.String:
                entry = new PrefsEntry(PrefsKind.String, Text: p.Value.GetString() ?? "");
                return true;
            case "ints" when p.Value.ValueKind == JsonValueKind.Array:
                var list = new int[p.Value.GetArrayLength()];
                int n = 0;
                foreach (var x in p.Value.EnumerateArray())
                {
                    if (x.ValueKind != JsonValueKind.Number || !x.TryGetInt32(out list[n])) return false;
                    n++;
                }
                entry = new PrefsEntry(PrefsKind.IntArray, Ints: list);
                return true;
            default:
                return false;
        }
    }
}
