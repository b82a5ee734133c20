namespace Glintora.Engine.Rendering;

/// <summary>Something the render pass sorts and draws (renderers and particle emitters).</summary>
internal interface IDrawItem
{
    string SortingLayerName { get; }
    int SortingOrder { get; }
    long CreationIndex { get; }
    GameObject Owner { get; }
    bool IsDrawable { get; }
    bool IsVisibleIn(in ViewMapping view);
    void Draw(IGraphics graphics, in ViewMapping view);
}
