namespace Glintora.Engine.Rendering;

/// <summary>
/// Draws every camera's view and then the overlay (step 7 of the frame). Cameras go lowest depth
/// first, each clipped to its viewport; inside one camera the renderers on its layers are sorted
/// by sorting layer, sorting order, world z (farther, larger z first) and creation. The per-frame
/// path reuses its lists so thousands of sprites stay cheap.
/// </summary>
internal static partial class RenderSystem
{
    private struct Entry
    {
        public int Layer;
        public int Order;
        public float Z;
        public long Creation;
        public IDrawItem Item;
    }

    private static readonly List<Camera> Cameras = new();
    private static readonly List<Entry> Entries = new();
    private static readonly HashSet<IDrawItem> Failed = new(ReferenceEqualityComparer.Instance);

    private static readonly Comparison<Entry> DrawOrder = (a, b) =>
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
        return a.Creation.CompareTo(b.Creation);
    };

    internal static void Draw(IGraphics graphics) => Draw(graphics, cameras: true);

    /// <summary>
    /// A frame; without <paramref name="cameras"/> only the overlay runs (its toasts keep time and
    /// its buttons stay pressable), for a headless frame nobody looks at.
    /// </summary>
    internal static void Draw(IGraphics graphics, bool cameras)
    {
        graphics.BeginFrame(Color.Black);
        try
        {
            if (cameras) DrawCameras(graphics);
            graphics.SetClip(null);
            Overlay.Draw(graphics);
        }
        finally
        {
            // a frame always ends, so the backend never stays half-way through one
            graphics.EndFrame();
        }
    }

    /// <summary>Every enabled camera's view, lowest depth first.</summary>
    internal static void DrawCameras(IGraphics graphics)
    {
        Camera.CollectEnabled(Cameras);
        foreach (var camera in Cameras) DrawCamera(graphics, camera);
    }

    private static void DrawCamera(IGraphics graphics, Camera camera)
    {
        var clip = ViewMapping.ClipOf(camera, graphics.Width, graphics.Height);
        if (clip.Width <= 0 || clip.Height <= 0) return;
        graphics.SetClip(clip);
        if (camera.ClearsBackground)
            graphics.DrawRect(new RectF(clip.X, clip.Y, clip.Width, clip.Height), camera.BackgroundColor);

        var view = new ViewMapping(camera, graphics.Height);
        int mask = camera.CullingMask;
        Entries.Clear();
        foreach (var r in Renderer.All) Gather(r, mask, view);
        foreach (var e in ParticleEmitter.All) Gather(e, mask, view);
        Entries.Sort(DrawOrder);
        foreach (var entry in Entries)
        {
            try { entry.Item.Draw(graphics, view); }
            catch (Exception ex)
            {
                // one broken picture must not take the frame down, nor flood the log
                if (Failed.Add(entry.Item)) Log.Exception(ex, $"drawing {entry.Item}");
            }
        }
        Entries.Clear();
    }

    private static void Gather(IDrawItem item, int mask, in ViewMapping view)
    {
        if (!item.IsDrawable) return;
        var owner = item.Owner;
        if ((mask & (1 << owner.Layer)) == 0) return;
        if (!item.IsVisibleIn(view)) return;
        Entries.Add(new Entry
        {
            Layer = SortingLayers.OrderOf(item.SortingLayerName),
            Order = item.SortingOrder,
            Z = owner.Transform.Position.Z,
            Creation = item.CreationIndex,
            Item = item,
        });
    }

    internal static void Reset()
    {
        Cameras.Clear();
        Entries.Clear();
        Failed.Clear();
        SortingLayers.Reset();
        ParticleEmitter.ResetAll();
        Overlay.Reset();
    }
}
