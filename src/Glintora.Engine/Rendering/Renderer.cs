namespace Glintora.Engine.Rendering;

/// <summary>
/// Base of everything that draws (sprites, text, particles). Drawing order: sorting layer, then
/// sorting order, then z (larger z first, so smaller z is nearer and drawn later), then creation.
/// </summary>
public abstract class Renderer : Component, IDrawItem
{
    internal static readonly List<Renderer> All = new();

    public bool Enabled { get; set; } = true;

    /// <summary>Name of a sorting layer (see <see cref="SortingLayers"/>); "Default" when unset.</summary>
    public string SortingLayerName { get; set; } = "Default";

    public int SortingOrder { get; set; }

    /// <summary>Tint; its alpha is what fades animate.</summary>
    public virtual Color Color { get; set; } = Color.White;

    /// <summary>World-space bounds of what this renderer draws (empty size when it draws nothing).</summary>
    public abstract RectF Bounds { get; }

    /// <summary>True when the renderer takes part in drawing this frame (enabled, alive, on an active object).</summary>
    public bool IsVisible => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    protected internal override void OnAdded() => All.Add(this);
    protected internal override void OnRemoved() => All.Remove(this);

    internal static void ResetAll() => All.Clear();

    // ---- drawing (the render pass) ----

    string IDrawItem.SortingLayerName => SortingLayerName;
    int IDrawItem.SortingOrder => SortingOrder;
    long IDrawItem.CreationIndex => CreationIndex;
    GameObject IDrawItem.Owner => GameObject;
    bool IDrawItem.IsDrawable => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    bool IDrawItem.IsVisibleIn(in ViewMapping view) => IsVisibleIn(view);
    void IDrawItem.Draw(IGraphics graphics, in ViewMapping view) => Draw(graphics, view);

    /// <summary>Cheap test that something of this renderer may fall inside the camera's view.</summary>
    internal virtual bool IsVisibleIn(in ViewMapping view) => view.Sees(Bounds);

    /// <summary>Draws through one camera; target pixels come from <paramref name="view"/>.</summary>
    internal virtual void Draw(IGraphics graphics, in ViewMapping view) { }
}
