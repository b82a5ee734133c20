using Raylib_cs;

namespace Glintora;

/// <summary>
/// Raylib fonts for engine font assets, loaded on first use at the asset's base size. A missing
/// or unreadable file falls back to raylib's built-in font, with one log line.
/// </summary>
public sealed class FontCache : IDisposable
{
    private readonly Dictionary<FontAsset, Font> _fonts = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<FontAsset> _builtIn = new(ReferenceEqualityComparer.Instance);
    private static int[]? _codepoints;

    /// <summary>Base size of raylib's built-in font, which its own text drawing scales from.</summary>
    public const int BuiltInBaseSize = 10;

    /// <summary>
    /// The font to draw with (no font: the game's default one); IsBuiltIn tells the caller
    /// which spacing rule applies.
    /// </summary>
    public Font Get(FontAsset? asset, out bool isBuiltIn)
    {
        asset ??= FontAsset.Default;
        if (!_fonts.TryGetValue(asset, out var font))
        {
            font = Load(asset, out bool fellBack);
            _fonts[asset] = font;
            if (fellBack) _builtIn.Add(asset);
        }
        isBuiltIn = _builtIn.Contains(asset);
        return font;
    }

    private static Font Load(FontAsset asset, out bool fellBack)
    {
        fellBack = true;
        if (string.IsNullOrEmpty(asset.Path))
        {
            Log.Warning($"Font '{asset.Name}' has no file; using the built-in font");
            return Raylib.GetFontDefault();
        }
        if (!File.Exists(asset.Path))
        {
            Log.Warning($"Font '{asset.Name}': '{asset.Path}' not found; using the built-in font");
            return Raylib.GetFontDefault();
        }

        var cps = Codepoints;
        var font = Raylib.LoadFontEx(asset.Path, Math.Max(8, asset.BaseSize), cps, cps.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Log.Warning($"Font '{asset.Name}': '{asset.Path}' could not be read; using the built-in font");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        fellBack = false;
        return font;
    }

    /// <summary>Printable ASCII, Latin-1 and the punctuation and symbols game text uses.</summary>
    internal static int[] Codepoints => _codepoints ??= BuildCodepoints();

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange(new[]
        {
            0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030,
            0x2039, 0x203A, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665,
            0x2713, 0x2715, 0x221E,
        });
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var (asset, font) in _fonts)
            if (!_builtIn.Contains(asset)) Raylib.UnloadFont(font);
        _fonts.Clear();
        _builtIn.Clear();
    }
}
