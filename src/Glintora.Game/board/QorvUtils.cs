using System.Numerics;

namespace Glintora.Game.board;

/// <summary>Shortcuts to the level scene's controllers, and fitting piece and panel objects to a cell.</summary>
public static class QorvUtils
{
    public const string gmPanelName = "GameManagerPanel";
    public const string panelPoolName = "Panels";
    public const string piecePoolName = "Pieces";
    public const string particlePoolName = "Particles";

    public static GameManager? gm;
    public static WinningConditions? wc;
    public static VisualManager? vm;
    static QorvUtils() => StaticState.Register(typeof(QorvUtils));

    public static bool isPooling => gm.IsAlive() && gm.usingObjectPool;

    /// <summary>World bounds of the object's picture (its own renderer, else its first child's).</summary>
    public static bool TryFindObjectBounds(GameObject obj, out RectF bounds)
    {
        var own = obj.GetComponent<Renderer>();
        var r = own ?? obj.GetComponentInChildren<Renderer>(true);
        if (r == null)
        {
            bounds = default;
            return false;
        }
        bounds = r.Bounds;
        return true;
    }

    /// <summary>Centre and extents (half sizes) of the object's picture; zero with an error when it has none.</summary>
    public static (Vector3 center, Vector3 extents) findObjectBounds(GameObject obj)
    {
        if (!TryFindObjectBounds(obj, out var b))
        {
            Log.Error($"'{obj.Name}' needs a mesh (a picture) to be scaled");
            return (Vector3.Zero, Vector3.Zero);
        }
        return (new Vector3(b.Center, 0f), new Vector3(b.Width / 2f, b.Height / 2f, 0f));
    }

    /// <summary>
    /// Fits the object so its larger side spans size × (1 − spacing) × ratio board units.
    /// The picture is measured in the board object's units, so a board scaled to the camera
    /// keeps the same fit. An object without a picture keeps scale 1 (with an error line)
    /// instead of being blown up by a tiny divisor.
    /// </summary>
    public static void autoScaleRatio(GameObject obj, float ratio)
    {
        obj.Transform.LocalScale = Vector3.One;
        if (!TryFindObjectBounds(obj, out var b))
        {
            Log.Error($"'{obj.Name}' needs a mesh (a picture) to be scaled; it keeps scale 1");
            return;
        }
        var parentScale = obj.Transform.Parent?.LossyScale ?? Vector3.One;
        float w = parentScale.X == 0f ? 0f : b.Width / MathF.Abs(parentScale.X);
        float h = parentScale.Y == 0f ? 0f : b.Height / MathF.Abs(parentScale.Y);
        float d = 0f;
        float m = MathF.Max(w, h);
        if (m <= 0f)
        {
            Log.Error($"'{obj.Name}' has an empty picture; it keeps scale 1");
            return;
        }
        var manager = gm;
        float size = manager.IsAlive() ? manager.size : 1f;
        float spacing = manager.IsAlive() ? manager.spacingPercentage : 0f;
        float s = size * (1f - spacing / 100f) * ratio / m;
        obj.Transform.LocalScale = new Vector3(s, s, s);
        var collider = obj.GetComponent<BoxCollider2D>();
        if (collider != null)
        {
            float side = MathF.Max(MathF.Max(w, h), d);
            collider.Size = new Vector2(side, side);
        }
    }

    public static void autoScale(GameObject obj) => autoScaleRatio(obj, 1.01f);

    public static void autoScaleHexagon(GameObject obj) => autoScaleRatio(obj, 1.156f);

    public static void autoScalePadded(GameObject obj) => autoScaleRatio(obj, gm.IsAlive() ? gm.boxPadding : 0.8f);
}
