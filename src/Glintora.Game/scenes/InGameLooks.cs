using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// The pictures the level scene's templates wear. Flat shapes in the piece colours, made once
/// and cached; the art kit's pictures take their place where it provides them.
/// </summary>
internal static class InGameLooks
{
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    private static readonly Color[] PieceColours =
    {
        Color.FromHex("#FF4F6E"), Color.FromHex("#FFB533"), Color.FromHex("#FFE14D"), Color.FromHex("#4CD97B"),
        Color.FromHex("#3FA9FF"), Color.FromHex("#B06BFF"), Color.FromHex("#FF7AD9"), Color.FromHex("#FFD700"),
        Color.FromHex("#9AE6FF"), Color.FromHex("#F5E08A"), Color.FromHex("#E8B04A"), Color.FromHex("#C98A2E"),
    };

    public const int PieceLookCount = 12;

    public static Sprite Piece(int look) => Disc("piece" + look, PieceColours[Math.Clamp(look, 0, PieceColours.Length - 1)], 0.46f);

    public static Sprite Tile(bool dark) => Square(dark ? "tileDark" : "tileLight", dark ? Color.FromHex("#2E3268") : Color.FromHex("#3A3F7A"), 0.5f);

    public static Sprite Frame() => Square("frame", Color.FromHex("#C9C3FF"), 0.5f);

    public static Sprite Panel(string name, Color colour) => Square("panel_" + name, colour, 0.46f);

    private static Sprite Disc(string name, Color c, float radius) => Make(name, (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        if (d > radius) return Color.Clear;
        float shade = 1f - 0.35f * MathF.Max(0f, (d / radius) - 0.55f) / 0.45f;
        float glint = x < -0.1f && y > 0.1f && d < radius * 0.45f ? 0.25f : 0f;
        return new Color(MathF.Min(1f, c.R * shade + glint), MathF.Min(1f, c.G * shade + glint), MathF.Min(1f, c.B * shade + glint), 1f);
    });

    private static Sprite Square(string name, Color c, float half) => Make(name, (x, y) =>
        MathF.Abs(x) <= half && MathF.Abs(y) <= half ? c : Color.Clear);

    /// <summary>A 64 × 64 sprite of one world unit, painted from a shape in [-0.5, 0.5]².</summary>
    private static Sprite Make(string name, Func<float, float, Color> paint)
    {
        if (Cache.TryGetValue(name, out var s)) return s;
        const int N = 64;
        var tex = new Texture(name, N, N, () =>
        {
            var img = new ImageData(N, N);
            for (int py = 0; py < N; py++)
                for (int px = 0; px < N; px++)
                    img.SetPixel(px, py, paint((px + 0.5f) / N - 0.5f, 0.5f - (py + 0.5f) / N));
            return img;
        });
        s = Sprite.Create(name, tex, N);
        Cache[name] = s;
        return s;
    }
}
