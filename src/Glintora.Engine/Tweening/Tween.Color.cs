namespace Glintora.Engine.Tweening;

public static partial class Tween
{
    /// <summary>
    /// Fades the alpha of the object's renderers to "alpha" (or "amount"); with
    /// "includechildren" (default true) its descendants' renderers fade too.
    /// </summary>
    public static TweenHandle FadeTo(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(FadeTo))) return TweenHandle.None;
        return Run(Fade(target, args, from: false));
    }

    public static TweenHandle FadeTo(GameObject target, float alpha, float time) => FadeTo(target, Simple("alpha", alpha, time));

    /// <summary>Sets the alpha at once and fades back to each renderer's current alpha.</summary>
    public static TweenHandle FadeFrom(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(FadeFrom))) return TweenHandle.None;
        return Run(Fade(target, args, from: true));
    }

    public static TweenHandle FadeFrom(GameObject target, float alpha, float time) => FadeFrom(target, Simple("alpha", alpha, time));

    /// <summary>Tints to "color" and/or the channels "r", "g", "b", "a" (missing channels keep theirs).</summary>
    public static TweenHandle ColorTo(GameObject target, TweenArgs args)
    {
        if (!Usable(target, nameof(ColorTo))) return TweenHandle.None;
        var s = new ColorTween { From = false, IncludeChildren = args.GetBool("includechildren", true) };
        s.Configure(target, args, DefaultTime);
        var value = Color.White;
        var channels = new bool[4];
        if (args.GetRaw("color") is Color c) { value = c; channels[0] = channels[1] = channels[2] = channels[3] = true; }
        if (args.TryGetFloat("r", out var r)) { value.R = r; channels[0] = true; }
        if (args.TryGetFloat("g", out var g)) { value.G = g; channels[1] = true; }
        if (args.TryGetFloat("b", out var b)) { value.B = b; channels[2] = true; }
        if (args.TryGetFloat("a", out var a)) { value.A = a; channels[3] = true; }
        s.Value = value;
        s.Channels = channels;
        return Run(s);
    }

    public static TweenHandle ColorTo(GameObject target, Color color, float time) => ColorTo(target, Simple("color", color, time));

    private static ColorTween Fade(GameObject target, TweenArgs args, bool from)
    {
        var s = new ColorTween { From = from, IncludeChildren = args.GetBool("includechildren", true) };
        s.Configure(target, args, DefaultTime);
        float alpha = args.TryGetFloat("alpha", out var a) ? a : args.GetFloat("amount", 0f);
        s.Value = new Color(0, 0, 0, alpha);
        s.Channels = new[] { false, false, false, true };
        s.Prepare();
        return s;
    }
}
