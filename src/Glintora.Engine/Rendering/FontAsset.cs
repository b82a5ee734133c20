namespace Glintora.Engine.Rendering;

/// <summary>
/// A font the backend loads: a TTF file (DejaVu Sans where the system has it) at a base size,
/// scaled for smaller and larger text. A null font or a missing file means the built-in font.
/// </summary>
public sealed class FontAsset
{
    public FontAsset(string name, string? path, int baseSize = 64)
    {
        Name = name;
        Path = path;
        BaseSize = baseSize;
    }

    public string Name { get; }
    public string? Path { get; }
    public int BaseSize { get; }

    private static readonly string[] Candidates =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    };

    private static FontAsset? _default;

    /// <summary>The game's font: the first TTF found among the usual places, else the built-in one.</summary>
    public static FontAsset Default => _default ??= new FontAsset("Default", Array.Find(Candidates, File.Exists));

    public override string ToString() => $"Font {Name} ({Path ?? "built-in"})";
}
