using System.Numerics;

namespace Glintora.Game.art.Ui;

/// <summary>Buttons, panels, ribbons, bars and toggles.</summary>
internal static class UiPainter
{
    /// <summary>Depth of a raised button's side, in its own units (half-height 1).</summary>
    private const float Depth = 0.12f;

    /// <summary>
    /// A raised glossy button: a darker base under a domed face with a white inner ring. Pressed,
    /// the face sits down on its base and is a little darker. <paramref name="half"/> is the face's
    /// half size in units of the canvas frame.
    /// </summary>
    public static void Button(Canvas c, Vector3 colour, bool pressed, Func<Vector2, float> face, UnitFrame f)
    {
        var down = pressed ? new Vector2(0f, -Depth * 0.8f) : Vector2.Zero;
        var baseLook = new Glossy(p => face(p + new Vector2(0f, Depth)), Rgba.Darken(Rgba.Saturate(colour, 1.2f), 0.45f))
        {
            Top = Rgba.Darken(colour, 0.35f), Rim = Rgba.Darken(colour, 0.75f), Bevel = 0.05f, RimWidth = 0.03f, Gloss = 0f,
            ShadowAlpha = pressed ? 0.3f : 0.45f, ShadowOffset = new Vector2(0f, -0.05f), ShadowBlur = 0.08f, Specular = 0f,
        };
        Layers.Glossy(c, baseLook, f);
        var faceCol = pressed ? Rgba.Darken(colour, 0.12f) : colour;
        var top = new Glossy(p => face(p - down), faceCol)
        {
            Bevel = 0.22f, RimWidth = 0.035f, Gloss = pressed ? 0.35f : 0.55f, ShadowAlpha = 0f,
            Rim = Rgba.Darken(colour, 0.6f), GlossScale = 0.8f, GlossOffset = new Vector2(0f, 0.2f) + down,
            Surface = (p, inside, col) =>
            {
                float ring = 1f - Sdf.Smooth(0.0f, 0.025f, MathF.Abs(inside - 0.075f));
                return Rgba.Mix(col, Rgba.Lighten(col, 0.6f), ring * 0.8f);
            },
        };
        Layers.Glossy(c, top, f);
    }

    /// <summary>The face offset of a pressed button (icons and labels follow it), in the button's half-height units.</summary>
    public const float PressedDrop = Depth * 0.8f;

    /// <summary>A pop-up panel: a thick glossy border round a light face with a soft inner shadow.</summary>
    public static void Panel(Canvas c, float widthUnits, float heightUnits, float ppu, bool dark = false)
    {
        if (dark)
        {
            DarkPanel(c, widthUnits, heightUnits, ppu);
            return;
        }
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, ppu);
        var half = new Vector2(widthUnits / 2f - 0.08f, heightUnits / 2f - 0.1f);
        const float radius = 0.42f, border = 0.16f;
        var edge = Rgba.Of(Palette.PanelEdge).AsVector3();
        var outer = (Vector2 p) => Sdf.RoundBox(p, half, radius);
        var frame = new Glossy(outer, edge)
        {
            Bevel = 0.12f, RimWidth = 0.03f, Gloss = 0f, Rim = Rgba.Darken(edge, 0.6f),
            ShadowAlpha = 0.45f, ShadowOffset = new Vector2(0f, -0.08f), ShadowBlur = 0.12f,
        };
        Layers.Glossy(c, frame, f);
        var faceTop = Rgba.Of(Palette.PanelFace).AsVector3();
        var faceBottom = Rgba.Of(Palette.PanelFaceLow).AsVector3();
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float d = Sdf.RoundBox(p, half - new Vector2(border), radius - border * 0.6f);
            float cov = f.Cover(d);
            if (cov <= 0f) return Vector4.Zero;
            float v = Math.Clamp(0.5f + p.Y / (2f * half.Y), 0f, 1f);
            var col = Rgba.Mix(faceBottom, faceTop, v);
            // inner shadow under the top edge and a faint diamond pattern
            float inside = -d;
            col *= 1f - 0.18f * (1f - Sdf.Smooth(0f, 0.18f, inside)) * (0.5f + 0.5f * v);
            float pat = MathF.Abs(MathF.Sin((p.X + p.Y) * 6f)) * MathF.Abs(MathF.Sin((p.X - p.Y) * 6f));
            col *= 1f - 0.025f * Sdf.Smooth(0.6f, 1f, pat);
            return Rgba.Premul(col, cov);
        });
    }

    /// <summary>A translucent dark glass panel with a light rim, for the in-game bars over the backdrop.</summary>
    private static void DarkPanel(Canvas c, float widthUnits, float heightUnits, float ppu)
    {
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, ppu);
        var half = new Vector2(widthUnits / 2f - 0.08f, heightUnits / 2f - 0.1f);
        const float radius = 0.36f;
        var deep = Rgba.Of(Palette.DarkPanelFace).AsVector3();
        var rim = Rgba.Of(Palette.Frame).AsVector3();
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float d = Sdf.RoundBox(p, half, radius);
            float shadow = 0.4f * (1f - Sdf.Smooth(-0.1f, 0.14f, Sdf.RoundBox(p - new Vector2(0f, -0.07f), half, radius)));
            float cov = f.Cover(d);
            var under = Rgba.Premul(new Vector3(0.02f, 0f, 0.08f), shadow);
            if (cov <= 0f) return under;
            float inside = -d;
            float v = Math.Clamp(0.5f + p.Y / (2f * half.Y), 0f, 1f);
            var col = Rgba.Mix(deep, Rgba.Lighten(deep, 0.18f), v);
            float a = 0.82f;
            float edge = 1f - Sdf.Smooth(0.015f, 0.05f, inside);
            col = Rgba.Mix(col, rim, edge);
            a = MathF.Max(a, edge);
            // a glassy sheen over the upper half
            float sheen = Sdf.Smooth(0.1f, 0.6f, p.Y / half.Y) * (1f - Sdf.Smooth(0.05f, 0.2f, -(inside - 0.08f))) * 0.12f;
            col = Rgba.Mix(col, Vector3.One, sheen);
            return Rgba.Over(Rgba.Premul(col, a * cov), under);
        });
    }

    /// <summary>A ribbon with folded tails (title ribbon and banners).</summary>
    public static void Ribbon(Canvas c, Vector3 colour, float widthUnits, float heightUnits, float ppu)
    {
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, ppu);
        float hw = widthUnits / 2f, hh = heightUnits / 2f;
        float bandH = hh * 0.62f;
        float tailW = hw * 0.2f;
        var dark = Rgba.Darken(colour, 0.35f);
        for (int s = -1; s <= 1; s += 2)
        {
            float sx = s;
            Func<Vector2, float> tail = p =>
            {
                var q = new Vector2(p.X * sx, p.Y + hh * 0.28f);
                Span<Vector2> v = stackalloc Vector2[]
                {
                    new(hw - tailW * 1.9f, bandH * 0.9f), new(hw - 0.02f, bandH * 0.9f), new(hw - tailW * 0.55f, 0f),
                    new(hw - 0.02f, -bandH * 0.9f), new(hw - tailW * 1.9f, -bandH * 0.9f),
                };
                return Sdf.Polygon(q, v) - 0.03f;
            };
            var tailLook = new Glossy(tail, dark) { Bevel = 0.08f, RimWidth = 0.03f, Gloss = 0f, ShadowAlpha = 0.35f, Rim = Rgba.Darken(colour, 0.7f) };
            Layers.Glossy(c, tailLook, f);
        }
        Func<Vector2, float> band = p =>
        {
            // a gentle upward arch
            float bend = 0.12f * hh * (1f - (p.X / hw) * (p.X / hw));
            return Sdf.RoundBox(new Vector2(p.X, p.Y - bend), new Vector2(hw - tailW * 1.15f, bandH), 0.1f);
        };
        var look = new Glossy(band, colour)
        {
            Bevel = 0.14f, RimWidth = 0.035f, Gloss = 0.45f, GlossScale = 0.9f, GlossOffset = new Vector2(0f, bandH * 0.35f),
            ShadowAlpha = 0.45f, ShadowOffset = new Vector2(0f, -0.07f),
            Surface = (p, inside, col) =>
            {
                float stitch = MathF.Abs(inside - 0.06f);
                float dash = MathF.Abs(MathF.Sin(p.X * 22f)) > 0.35f ? 1f : 0f;
                return Rgba.Mix(col, Rgba.Lighten(col, 0.65f), (1f - Sdf.Smooth(0.008f, 0.018f, stitch)) * dash * 0.9f);
            },
        };
        Layers.Glossy(c, look, f);
    }

    /// <summary>The frame of a bar: a dark recessed track in a light rim.</summary>
    public static void BarFrame(Canvas c, float widthUnits, float heightUnits, float ppu)
    {
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, ppu);
        var half = new Vector2(widthUnits / 2f - 0.04f, heightUnits / 2f - 0.05f);
        var rim = new Glossy(p => Sdf.RoundBox(p, half, half.Y), Rgba.Of(Palette.PanelFaceLow).AsVector3())
        { Bevel = 0.06f, RimWidth = 0.02f, Gloss = 0.3f, Rim = Rgba.Of(Palette.BarRim).AsVector3(), ShadowAlpha = 0.4f, ShadowOffset = new Vector2(0f, -0.04f), ShadowBlur = 0.05f };
        Layers.Glossy(c, rim, f);
        var inner = half - new Vector2(BarInset);
        c.Paint((x, y) =>
        {
            var p = f.ToUnits(x, y);
            float d = Sdf.RoundBox(p, inner, inner.Y);
            float cov = f.Cover(d);
            var col = Rgba.Mix(Rgba.Of(Palette.BarTrackDeep).AsVector3(), Rgba.Of(Palette.BarTrack).AsVector3(), Sdf.Smooth(0f, 0.1f, -d) * (0.5f - 0.5f * p.Y / inner.Y));
            return Rgba.Premul(col, cov);
        });
    }

    /// <summary>Space between a bar frame's outside and its track, in units.</summary>
    public const float BarInset = 0.07f;

    /// <summary>A bar fill that fills its whole sprite; the sprite's pivot is at its left end so scaling x fills it.</summary>
    public static void BarFill(Canvas c, Vector3 left, Vector3 right, float ppu)
    {
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, ppu);
        float hw = c.Width / 2f / ppu, hh = c.Height / 2f / ppu;
        var g = new Glossy(p => Sdf.RoundBox(p, new Vector2(hw, hh), hh * 0.95f), left)
        {
            Bevel = hh * 0.9f, RimWidth = 0.015f, Gloss = 0.5f, GlossScale = 0.85f, GlossOffset = new Vector2(0f, hh * 0.3f), ShadowAlpha = 0f,
            Surface = (p, inside, col) => Rgba.Mix(left, right, 0.5f + 0.5f * p.X / hw) * 0.95f + Rgba.Mix(left, right, 0.5f) * 0.05f,
        };
        Layers.Glossy(c, g, f);
    }

    /// <summary>An on/off switch: a pill track with a round knob.</summary>
    public static void Toggle(Canvas c, bool on, float ppu)
    {
        var f = new UnitFrame(c.Width / 2f, c.Height / 2f, ppu);
        float hw = c.Width / 2f / ppu - 0.06f, hh = c.Height / 2f / ppu - 0.07f;
        var trackCol = on ? Rgba.Of(Palette.Button(ButtonColour.Green)).AsVector3() : Rgba.Of(Palette.ToggleOffTrack).AsVector3();
        var track = new Glossy(p => Sdf.RoundBox(p, new Vector2(hw, hh), hh), Rgba.Darken(trackCol, 0.1f))
        {
            Bevel = 0.08f, RimWidth = 0.025f, Gloss = 0f, Rim = Rgba.Darken(trackCol, 0.6f), ShadowAlpha = 0.35f, ShadowOffset = new Vector2(0f, -0.04f),
            Surface = (p, inside, col) => col * (0.75f + 0.25f * Sdf.Smooth(0f, 0.12f, inside)),
        };
        Layers.Glossy(c, track, f);
        var knobAt = new Vector2(on ? hw - hh : -hw + hh, 0f);
        var knob = new Glossy(p => Sdf.Circle(p - knobAt, hh - 0.03f), new Vector3(0.97f, 0.97f, 1f))
        { Top = Vector3.One, Rim = Rgba.Of(Palette.ToggleKnobRim).AsVector3(), Bevel = 0.12f, RimWidth = 0.02f, Gloss = 0.3f, GlossOffset = knobAt + new Vector2(0f, 0.08f), GlossScale = 0.6f, ShadowAlpha = 0.45f };
        Layers.Glossy(c, knob, f);
    }
}
