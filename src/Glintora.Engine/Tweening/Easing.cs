/*
 * Maps linear progress to curve values with pure functions that share no state. Evaluate settles
 * the end points first, then picks a formula by enum member, leaning on the private helpers for
 * the longer curves. TryParse works apart from it, turning text into an Ease by comparing against
 * the enum's own names. A new "Ease..." member is therefore parsed without changes here, but runs
 * as linear until Evaluate gets a case for it.
 */
namespace Glintora.Engine.Tweening;

/// <summary>The easing curves: progress 0..1 in, eased progress out (back and elastic overshoot).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float HalfPi = MathF.PI / 2f;

    public static float Evaluate(Ease ease, float t)
    {
        // The end points are settled here because some formulas miss them: EaseInExpo would give
        // 2^-10, about 0.001, at t = 0. It also keeps the circular curves' square roots off
        // negative numbers.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.Spring: return Spring(t);
            case Ease.EaseInQuad: return t * t;
            case Ease.EaseOutQuad: return 1f - Sq(1f - t);
            // Each half is scaled by 2^(power - 1) so the two meet at 0.5: here 2 * 0.25, for the
            // quint curve 16 * 1/32.
            case Ease.EaseInOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * Sq(1f - t);
            case Ease.EaseInCubic: return t * t * t;
            case Ease.EaseOutCubic: return 1f - Pow(1f - t, 3);
            case Ease.EaseInOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * Pow(1f - t, 3);
            case Ease.EaseInQuart: return Pow(t, 4);
            case Ease.EaseOutQuart: return 1f - Pow(1f - t, 4);
            case Ease.EaseInOutQuart: return t < 0.5f ? 8f * Pow(t, 4) : 1f - 8f * Pow(1f - t, 4);
            case Ease.EaseInQuint: return Pow(t, 5);
            case Ease.EaseOutQuint: return 1f - Pow(1f - t, 5);
            case Ease.EaseInOutQuint: return t < 0.5f ? 16f * Pow(t, 5) : 1f - 16f * Pow(1f - t, 5);
            case Ease.EaseInSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.EaseOutSine: return MathF.Sin(t * HalfPi);
            case Ease.EaseInOutSine: return 0.5f * (1f - MathF.Cos(t * MathF.PI));
            case Ease.EaseInExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.EaseOutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.EaseInOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f);
            case Ease.EaseInCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.EaseOutCirc: return MathF.Sqrt(1f - Sq(1f - t));
            case Ease.EaseInOutCirc:
                return t < 0.5f ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t)) : 0.5f * (1f + MathF.Sqrt(1f - Sq(2f - 2f * t)));
            case Ease.EaseInBack: return BackIn(t);
            case Ease.EaseOutBack: return 1f - BackIn(1f - t);
            // Halving the curve would halve its dip as well, so the larger overshoot makes up for
            // it: BackIn then dips to about -0.2, which halves to the -0.1 of plain EaseInBack.
            case Ease.EaseInOutBack: return t < 0.5f ? 0.5f * BackIn(2f * t, BackOvershoot * 1.525f) : 1f - 0.5f * BackIn(2f - 2f * t, BackOvershoot * 1.525f);
            // An "in" curve is its "out" curve turned around: 1 - f(1 - t).
            case Ease.EaseInElastic: return 1f - ElasticOut(1f - t);
            case Ease.EaseOutElastic: return ElasticOut(t);
            case Ease.EaseInOutElastic: return t < 0.5f ? 0.5f * (1f - ElasticOut(1f - 2f * t)) : 0.5f * (1f + ElasticOut(2f * t - 1f));
            case Ease.EaseInBounce: return 1f - BounceOut(1f - t);
            case Ease.EaseOutBounce: return BounceOut(t);
            case Ease.EaseInOutBounce: return t < 0.5f ? 0.5f * (1f - BounceOut(1f - 2f * t)) : 0.5f * (1f + BounceOut(2f * t - 1f));
            default: return t;
        }
    }

    /// <summary>
    /// Parses an easing name in any case, with or without the "ease" prefix and separators:
    /// "easeInOutQuad", "EaseOutBack", "linear", "ease-out-elastic", "outBounce".
    /// </summary>
    public static bool TryParse(string? name, out Ease ease)
    {
        // A failed parse leaves Linear in the out value.
        ease = Ease.Linear;
        if (string.IsNullOrWhiteSpace(name)) return false;
        var key = new System.Text.StringBuilder(name.Length + 4);
        foreach (char c in name) if (char.IsLetterOrDigit(c)) key.Append(char.ToLowerInvariant(c));
        string k = key.ToString();
        if (k is "linear" or "spring")
        {
            ease = k == "linear" ? Ease.Linear : Ease.Spring;
            return true;
        }
        // Linear and Spring have to be handled before this, as their enum names carry no prefix
        // and could not match once it is added.
        if (!k.StartsWith("ease", StringComparison.Ordinal)) k = "ease" + k;
        foreach (Ease e in Enum.GetValues<Ease>())
            if (string.Equals(e.ToString(), k, StringComparison.OrdinalIgnoreCase)) { ease = e; return true; }
        // descriptive order: "ease-out-elastic" written as "elastic out" / "back in"
        foreach (Ease e in Enum.GetValues<Ease>())
        {
            string n = e.ToString();
            // "InOut" is tried before "In", and the break ends the search at the first hit;
            // otherwise EaseInOutBack would also be read as direction "In" with family "OutBack".
            foreach (var dir in new[] { "InOut", "In", "Out" })
            {
                if (!n.StartsWith("Ease" + dir, StringComparison.Ordinal)) continue;
                string family = n.Substring(4 + dir.Length);
                if (string.Equals("ease" + family + dir, k, StringComparison.OrdinalIgnoreCase)) { ease = e; return true; }
                break;
            }
        }
        return false;
    }

    // A damped wobble that settles on 1; the factor keeps the first swing near 1.2.
    private static float Spring(float t)
    {
        // Both the sine term and the extra factor fade out as t nears 1, leaving t itself. At t =
        // 0.6: (0.985 * 0.133 + 0.6) * 1.48, about 1.08.
        float s = (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));
        return s;
    }

    /// <summary>
    /// Negative while t &lt; s / (s + 1), about 0.63 for the default s, which gives the pull
    /// backwards before the move.
    /// </summary>
    private static float BackIn(float t, float s = BackOvershoot) => t * t * ((s + 1f) * t - s);

    private static float ElasticOut(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        const float period = 0.3f;
        // The quarter-period shift makes the sine -1 at t = 0, so the curve starts at 0; at t =
        // 0.15 it is +1, giving 1 + 2^-1.5, about 1.35.
        return MathF.Pow(2f, -10f * t) * MathF.Sin((t - period / 4f) * (2f * MathF.PI) / period) + 1f;
    }

    private static float BounceOut(float t)
    {
        // Four parabolas that meet at 1, since n = d * d: the first ends at n / d² = 1. The later
        // ones bottom out at 0.75, 0.9375 and 0.984375, so each rebound is a quarter as deep as
        // the one before.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    private static float Sq(float v) => v * v;

    private static float Pow(float v, int n)
    {
        // Starts from v, so n must be at least 1.
        float r = v;
        for (int i = 1; i < n; i++) r *= v;
        return r;
    }
}
