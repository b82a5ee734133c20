namespace Glintora.Engine;

/// <summary>
/// Base of everything that draws (sprites, text, particles). Drawing order: sorting layer, then
/// sorting order, then z (larger z first, so smaller z is nearer and drawn later), then creation.
/// </summary>
public abstract class Renderer : Component
{
    internal static readonly List<Renderer> All = new();

    public bool Enabled { get; set; } = true;

    /// <summary>Name of a sorting layer (see the rendering module's layer table); "Default" when unset.</summary>
    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Tint; its alpha is what fades animate.</summary>
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>World-space bounds of what this renderer draws (empty size when it draws nothing).</summary>
    public abstract RectF Bounds { get; }

    protected internal override void OnAdded() => All.Add(this);
    protected internal override void OnRemoved() => All.Remove(this);

    internal static void ResetAll() => All.Clear();
}
