namespace Glintora.Engine.Tweening;

/// <summary>
/// Tints the renderers of an object (and, by default, of its children, inactive ones included)
/// to, or from, a colour; a fade is the same with only the alpha channel.
/// </summary>
internal sealed class ColorTween : TweenState
{
    internal Color Value;
    internal bool[] Channels = { true, true, true, true };
    internal bool From;
    internal bool IncludeChildren = true;

    private Renderer[] _renderers = Array.Empty<Renderer>();
    private Color[] _start = Array.Empty<Color>();
    private Color[] _end = Array.Empty<Color>();

    private void Collect()
    {
        _renderers = IncludeChildren
            ? Target.GetComponentsInChildren<Renderer>(includeInactive: true)
            : Target.GetComponents<Renderer>();
        _start = new Color[_renderers.Length];
        _end = new Color[_renderers.Length];
    }

    /// <summary>A "from" tween shows its start colour at once, even during its delay.</summary>
    internal void Prepare()
    {
        if (!From) return;
        Collect();
        for (int i = 0; i < _renderers.Length; i++)
        {
            _end[i] = _renderers[i].Color;
            _start[i] = Merge(_end[i]);
            _renderers[i].Color = _start[i];
        }
    }

    protected override void Begin()
    {
        if (From) return;
        Collect();
        for (int i = 0; i < _renderers.Length; i++)
        {
            _start[i] = _renderers[i].Color;
            _end[i] = Merge(_start[i]);
        }
    }

    private Color Merge(Color c) => new(
        Channels[0] ? Value.R : c.R,
        Channels[1] ? Value.G : c.G,
        Channels[2] ? Value.B : c.B,
        Channels[3] ? Value.A : c.A);

    protected override void Apply(float t)
    {
        float e = Eased(t);
        for (int i = 0; i < _renderers.Length; i++)
        {
            var r = _renderers[i];
            if (r.IsDestroyed) continue;
            var c = r.Color;
            Color s = _start[i], d = _end[i];
            if (t >= 1f) c = new Color(Channels[0] ? d.R : c.R, Channels[1] ? d.G : c.G, Channels[2] ? d.B : c.B, Channels[3] ? d.A : c.A);
            else
            {
                if (Channels[0]) c.R = s.R + (d.R - s.R) * e;
                if (Channels[1]) c.G = s.G + (d.G - s.G) * e;
                if (Channels[2]) c.B = s.B + (d.B - s.B) * e;
                if (Channels[3]) c.A = s.A + (d.A - s.A) * e;
            }
            r.Color = c;
        }
    }
}
