using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// Looks of the special pieces and the colour bomb's flyer, with the scene tags the board rules
/// read ("h_gem", "v_gem", "zpow_gem", "specialFive"). Each special type gets templates of its
/// own: a pooled copy is reused only for its template, so a tag never leaks onto a plain piece.
/// </summary>
internal static class SpecialLooks
{
    private const int Pixels = 96;
    private static readonly Dictionary<string, Sprite> Cache = new(StringComparer.Ordinal);

    /// <summary>Gives the special types of the scene their looks and the colour bomb its flyer.</summary>
    public static void Dress(IEnumerable<PieceDefinition> types, Transform templates)
    {
        foreach (var t in types)
        {
            switch (t)
            {
                case HorizontalPiece:
                    t.skin = PerColour(templates, "StripeRow", "h_gem", c => Stripe(c, clearsRow: true));
                    break;
                case VerticalPiece:
                    t.skin = PerColour(templates, "StripeColumn", "v_gem", c => Stripe(c, clearsRow: false));
                    break;
                case BombPiece:
                    t.skin = PerColour(templates, "Bomb", "zpow_gem", Bomb);
                    break;
                case SpecialFive five:
                    five.skin = Same(Template(templates, "ColourBomb", ColourBomb(), "specialFive"));
                    five.FivepowerAnim = Template(templates, "ColourBombFlyer", Flyer(), null, sortingOrder: 20);
                    break;
                case SpecialSix:
                    t.skin = Same(Template(templates, "SixPiece", Six(), null));
                    break;
            }
        }
    }

    private static GameObject[] PerColour(Transform templates, string name, string tag, Func<int, Sprite> look)
    {
        var set = new GameObject[InGameLooks.PieceLookCount];
        for (int c = 0; c < set.Length; c++) set[c] = Template(templates, name + c, look(c), tag);
        return set;
    }

    // the colour bomb and the six have one look; every colour index shows it
    private static GameObject[] Same(GameObject template)
    {
        var set = new GameObject[InGameLooks.PieceLookCount];
        Array.Fill(set, template);
        return set;
    }

    private static GameObject Template(Transform parent, string name, Sprite sprite, string? tag, int sortingOrder = 0)
    {
        var go = new GameObject(name, parent);
        if (tag != null) go.Tag = tag;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = sortingOrder;
        return go;
    }

    // ---- pictures, painted in [-0.5, 0.5]² ----

    private static Color Colour(int c) => InGameLooks.PieceColour(c);

    private static Sprite Stripe(int colour, bool clearsRow) => Make((clearsRow ? "stripeRow" : "stripeColumn") + colour, (x, y) =>
    {
        var body = Sphere(x, y, 0.44f, Colour(colour));
        if (body.A == 0f) return body;
        // three light bands across the way the stripe clears, and arrow tips at both ends
        float across = clearsRow ? y : x, along = clearsRow ? x : y;
        float band = MathF.Abs(across) < 0.05f || MathF.Abs(MathF.Abs(across) - 0.17f) < 0.035f ? 1f : 0f;
        float tip = MathF.Abs(along) > 0.3f && MathF.Abs(across) < (0.44f - MathF.Abs(along)) * 1.6f ? 0.8f : 0f;
        return Mix(body, Color.White, MathF.Max(band * 0.85f, tip));
    });

    private static Sprite Bomb(int colour) => Make("bomb" + colour, (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        float a = MathF.Atan2(y, x);
        // an eight-point burst behind a smaller sphere
        float spikes = 0.34f + 0.12f * MathF.Pow(MathF.Abs(MathF.Cos(4f * a)), 3f);
        if (d <= 0.3f)
        {
            var core = Sphere(x, y, 0.3f, Colour(colour));
            float ring = MathF.Abs(d - 0.2f) < 0.03f ? 0.7f : 0f;
            return Mix(core, Color.White, ring);
        }
        if (d <= spikes) return Shade(Colour(colour), 0.55f + 0.3f * (spikes - d) / 0.16f);
        return Color.Clear;
    });

    private static Sprite ColourBomb() => Make("colourBomb", (x, y) =>
    {
        var body = Sphere(x, y, 0.44f, Color.FromHex("#2B2250"));
        if (body.A == 0f) return body;
        // a ring of dots in the piece colours round a bright core
        for (int k = 0; k < 6; k++)
        {
            float a = k * MathF.PI / 3f + 0.3f;
            float dx = x - 0.25f * MathF.Cos(a), dy = y - 0.25f * MathF.Sin(a);
            if (dx * dx + dy * dy < 0.075f * 0.075f) return Sphere(dx, dy, 0.075f, Colour(k));
        }
        float d = MathF.Sqrt(x * x + y * y);
        return d < 0.1f ? Mix(body, Color.White, 1f - d / 0.1f * 0.4f) : body;
    });

    private static Sprite Six() => Make("sixPiece", (x, y) =>
    {
        // a six-pointed star: two overlapping triangles
        bool up = InTriangle(x, y, 0.46f, 0f), down = InTriangle(x, y, 0.46f, MathF.PI);
        if (!up && !down) return Color.Clear;
        float d = MathF.Sqrt(x * x + y * y);
        var gold = Shade(Color.FromHex("#FFD34D"), 1f - 0.45f * d / 0.46f);
        return d < 0.12f ? Mix(gold, Color.White, 1f - d / 0.12f) : gold;
    });

    private static Sprite Flyer() => Make("colourBombFlyer", (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y) / 0.5f;
        if (d >= 1f) return Color.Clear;
        float glow = (1f - d) * (1f - d);
        return new Color(1f, 0.95f, 0.75f, MathF.Min(1f, glow * 1.6f));
    });

    private static bool InTriangle(float x, float y, float r, float turn)
    {
        for (int k = 0; k < 3; k++)
        {
            float a = turn + MathF.PI / 2f + k * 2f * MathF.PI / 3f;
            // inside every edge's half-plane: distance to the centre along the edge normal below r/2
            float nx = -MathF.Cos(a), ny = -MathF.Sin(a);
            if (x * nx + y * ny > r * 0.5f) return false;
        }
        return true;
    }

    private static Color Sphere(float x, float y, float radius, Color c)
    {
        float d = MathF.Sqrt(x * x + y * y);
        if (d > radius) return Color.Clear;
        float shade = 1f - 0.35f * MathF.Max(0f, (d / radius) - 0.55f) / 0.45f;
        float glint = x < -0.1f * radius / 0.46f && y > 0.1f * radius / 0.46f && d < radius * 0.45f ? 0.25f : 0f;
        return new Color(MathF.Min(1f, c.R * shade + glint), MathF.Min(1f, c.G * shade + glint), MathF.Min(1f, c.B * shade + glint), 1f);
    }

    private static Color Shade(Color c, float k) => new(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), 1f);

    private static Color Mix(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A);
    }

    private static Sprite Make(string name, Func<float, float, Color> paint)
    {
        if (Cache.TryGetValue(name, out var s)) return s;
        var tex = new Texture("special_" + name, Pixels, Pixels, () =>
        {
            var img = new ImageData(Pixels, Pixels);
            for (int py = 0; py < Pixels; py++)
                for (int px = 0; px < Pixels; px++)
                    img.SetPixel(px, py, paint((px + 0.5f) / Pixels - 0.5f, 0.5f - (py + 0.5f) / Pixels));
            return img;
        });
        s = Sprite.Create("special_" + name, tex, Pixels);
        Cache[name] = s;
        return s;
    }
}
