namespace Glintora.Game.Art;

/// <summary>Easing of effect frames over t = 0..1.</summary>
internal static class Ease
{
    public static float OutCubic(float t) { t = Math.Clamp(t, 0f, 1f); float u = 1f - t; return 1f - u * u * u; }
    public static float OutQuad(float t) { t = Math.Clamp(t, 0f, 1f); return 1f - (1f - t) * (1f - t); }
    public static float InQuad(float t) { t = Math.Clamp(t, 0f, 1f); return t * t; }

    /// <summary>Rises over the first <paramref name="attack"/> of the run, then falls to 0 at the end.</summary>
    public static float Pulse(float t, float attack)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t < attack ? t / attack : 1f - (t - attack) / (1f - attack);
    }
}
