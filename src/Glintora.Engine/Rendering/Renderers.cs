using System.Numerics;

namespace Glintora.Engine.Rendering;

/// <summary>Questions about the pictures of an object tree.</summary>
public static class Renderers
{
    /// <summary>
    /// World bounds of every renderer of the object (and, with <paramref name="includeChildren"/>, its
    /// active descendants) draws, particles aside; a zero-size rectangle at the object's position when it draws nothing.
    /// </summary>
    public static RectF BoundsOf(GameObject go, bool includeChildren = true)
    {
        bool any = false;
        RectF result = default;
        Collect(go, includeChildren, ref any, ref result);
        if (any) return result;
        var p = go.Transform.Position;
        return new RectF(p.X, p.Y, 0, 0);
    }

    private static void Collect(GameObject go, bool includeChildren, ref bool any, ref RectF result)
    {
        foreach (var c in go.ComponentList)
        {
            if (c.IsDestroyed) continue;
            if (c is not Renderer r) continue;
            var b = r.Bounds;
            if (Geometry.IsEmpty(b)) continue;
            result = any ? Geometry.Union(result, b) : b;
            any = true;
        }
        if (!includeChildren) return;
        foreach (var child in go.Transform.Children)
            if (child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed) Collect(child.GameObject, true, ref any, ref result);
    }

    /// <summary>
    /// The object's picture as a rectangle of engine screen pixels (origin bottom-left, y up, as
    /// pointer positions are) through a camera; null when there is no camera.
    /// </summary>
    public static RectF? ScreenRectOf(GameObject go, Camera? camera = null, bool includeChildren = true)
    {
        var cam = camera ?? Camera.Main;
        if (cam == null) return null;
        var b = BoundsOf(go, includeChildren);
        var a = cam.WorldToScreenPoint(new Vector3(b.X, b.Y, 0));
        var z = cam.WorldToScreenPoint(new Vector3(b.XMax, b.YMax, 0));
        return RectF.FromMinMax(new Vector2(MathF.Min(a.X, z.X), MathF.Min(a.Y, z.Y)), new Vector2(MathF.Max(a.X, z.X), MathF.Max(a.Y, z.Y)));
    }
}
