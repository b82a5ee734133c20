using System.Numerics;

namespace Glintora.Engine.Rendering;

/// <summary>
/// Text measuring through the running backend; before a backend is connected, an estimate with
/// an average glyph width, so layouts made at wake-up are close and never fail.
/// </summary>
internal static class TextMeasure
{
    public static Vector2 Measure(FontAsset? font, string text, float size)
    {
        var g = Runtime.Graphics;
        if (g != null)
        {
            try { return g.MeasureText(font, text, size); }
            catch (Exception ex) { Log.Exception(ex, "measuring text"); }
        }
        return Estimate(text, size);
    }

    public static Vector2 Estimate(string text, float size)
    {
        int longest = 0, lines = 1, run = 0;
        foreach (char ch in text)
        {
            if (ch == '\n') { lines++; run = 0; continue; }
            run++;
            if (run > longest) longest = run;
        }
        return new Vector2(longest * size * 0.55f, lines * size * 1.15f);
    }
}
