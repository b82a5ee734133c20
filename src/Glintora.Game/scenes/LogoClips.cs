
namespace Glintora.Game.scenes;

/// <summary>
/// The logo's animation clips. The gem runs in from the right onto its shadow while fading in,
/// then rides on it (the logo script slides the shadow in), hops four times with squash and a
/// backward lean, settles, glints, and reports the end of its walk; after that it idles with a
/// gentle bob.
/// </summary>
internal static class LogoClips
{
    public const string WalkState = "MoonWalk";
    public const string IdleState = "Idle";

    /// <summary>Seconds into the walk at which it reports its end.</summary>
    public const float WalkEndSeconds = 2.7f;

    /// <summary>The gem's height above its shadow when resting.</summary>
    public const float GemRestY = 1.0f;

    /// <summary>
    /// The gem's place on its shadow: a hair to the left, since the shadow's glide ends that far
    /// right of the middle and the gem should end over the middle of the name plate.
    /// </summary>
    public const float GemRestX = -KelzuLogoAnim.ShadowX;

    /// <summary>How far right of its place the gem starts: it runs in onto its shadow before the glide.</summary>
    public const float GemRunInX = 1.7f;

    /// <summary>Seconds the run-in takes; the shadow's glide starts as it ends.</summary>
    public const float RunInSeconds = KelzuLogoAnim.ShadowDelaySeconds;

    private const float Step = 0.025f;

    // (start, end, height) of each hop: the first three carry the glide, the last settles
    private static readonly (float start, float end, float height)[] Hops =
    {
        (0.65f, 1.05f, 0.9f), (1.05f, 1.4f, 0.6f), (1.4f, 1.7f, 0.34f), (1.7f, 1.95f, 0.14f),
    };

    public static AnimationClip Walk(string gem, string shadow, string glint)
    {
        var clip = new AnimationClip(WalkState, loop: false, length: WalkEndSeconds + 0.1f);
        var y = new List<(float, float)>();
        var sx = new List<(float, float)>();
        var sy = new List<(float, float)>();
        var shadowScale = new List<(float, float)>();
        for (float t = 0f; t <= 2.4f + 1e-4f; t += Step)
        {
            float h = HeightAt(t, out float landing);
            y.Add((t, GemRestY + h));
            // squash on each landing, stretch while rising fast
            float squash = 0.16f * landing;
            sx.Add((t, 1f + squash));
            sy.Add((t, 1f - squash + 0.05f * h));
            shadowScale.Add((t, 1f - 0.32f * h));
        }
        clip.Animate(gem, AnimatedProperty.PositionY, AnimationCurve.Linear(y.ToArray()));
        clip.Animate(gem, AnimatedProperty.PositionX, AnimationCurve.Smooth((0f, GemRestX + GemRunInX), (RunInSeconds, GemRestX)));
        clip.Animate(gem, AnimatedProperty.ScaleX, AnimationCurve.Linear(sx.ToArray()));
        clip.Animate(gem, AnimatedProperty.ScaleY, AnimationCurve.Linear(sy.ToArray()));
        clip.Animate(shadow, AnimatedProperty.ScaleX, AnimationCurve.Linear(shadowScale.ToArray()));
        clip.Animate(shadow, AnimatedProperty.ScaleY, AnimationCurve.Linear(shadowScale.ToArray()));
        clip.Animate(gem, AnimatedProperty.Alpha, AnimationCurve.Smooth((0f, 0f), (0.45f, 1f)));
        clip.Animate(shadow, AnimatedProperty.Alpha, AnimationCurve.Smooth((0f, 0f), (0.45f, 1f)));
        // a lean back against the direction of travel while gliding, upright once settled
        clip.Animate(gem, AnimatedProperty.Rotation, AnimationCurve.Smooth((0f, 0f), (0.65f, 0f), (0.9f, -7f), (1.7f, -5f), (2.15f, 0f)));
        // the glint flares on the crown once the gem has settled
        clip.Animate(glint, AnimatedProperty.ScaleX, AnimationCurve.Smooth((0f, 0f), (2.2f, 0f), (2.42f, 1.5f), (2.7f, 0f)));
        clip.Animate(glint, AnimatedProperty.ScaleY, AnimationCurve.Smooth((0f, 0f), (2.2f, 0f), (2.42f, 1.5f), (2.7f, 0f)));
        clip.Animate(glint, AnimatedProperty.Rotation, AnimationCurve.Linear((2.2f, 0f), (2.7f, 90f)));
        clip.Event(WalkEndSeconds, KelzuLogoAnim.WalkEndedEvent);
        return clip;
    }

    public static AnimationClip Idle(string gem)
    {
        var clip = new AnimationClip(IdleState, loop: true, length: 2f);
        clip.Animate(gem, AnimatedProperty.PositionY, AnimationCurve.Smooth((0f, GemRestY), (1f, GemRestY + 0.07f), (2f, GemRestY)));
        return clip;
    }

    /// <summary>A sparkle that swells and fades in a loop, <paramref name="phase"/> (0..1) of the way into its cycle at the start.</summary>
    public static AnimationClip Twinkle(float period, float phase)
    {
        var clip = new AnimationClip("Twinkle", loop: true, length: period);
        const int samples = 24;
        var scale = new (float, float)[samples + 1];
        var alpha = new (float, float)[samples + 1];
        for (int i = 0; i <= samples; i++)
        {
            float t = period * i / samples;
            float u = (i / (float)samples + phase) % 1f;
            float swell = 0.5f - 0.5f * MathF.Cos(MathF.Tau * u);
            scale[i] = (t, 0.2f + 0.8f * swell);
            alpha[i] = (t, 0.9f * swell * swell);
        }
        clip.Animate(AnimatedProperty.ScaleX, AnimationCurve.Linear(scale));
        clip.Animate(AnimatedProperty.ScaleY, AnimationCurve.Linear(scale));
        clip.Animate(AnimatedProperty.Alpha, AnimationCurve.Linear(alpha));
        return clip;
    }

    /// <summary>Height of the hop under way at <paramref name="t"/>, and how hard the gem is landing (0..1).</summary>
    private static float HeightAt(float t, out float landing)
    {
        landing = 0f;
        foreach (var (_, end, height) in Hops)
        {
            float since = t - end;
            if (since >= 0f && since < 0.12f) landing = MathF.Max(landing, (1f - since / 0.12f) * MathF.Min(1f, height / 0.9f + 0.2f));
        }
        foreach (var (start, end, height) in Hops)
            if (t >= start && t <= end) return height * MathF.Sin(MathF.PI * (t - start) / (end - start));
        return 0f;
    }
}
