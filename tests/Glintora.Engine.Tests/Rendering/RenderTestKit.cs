/*
 * Builds the cameras, sprites and textures the drawing tests share. The defaults fit together: a
 * 100 pixel sprite is one world unit, and the default camera shows a unit as 100 target pixels, so
 * expected positions can be worked out by hand.
 */
using System.Numerics;

namespace Glintora.Engine.Tests.Rendering;

/// <summary>Small builders shared by the drawing tests.</summary>
internal static class RenderTestKit
{
    /// <summary>
    /// The tolerance itself still passes; a NaN coordinate fails.
    /// </summary>
    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>A texture that never paints (headless), named so draw calls can be told apart.</summary>
    public static Texture Texture(string name, int w = 100, int h = 100)
        => new(name, w, h, () => throw new InvalidOperationException("a headless run must not paint"));

    /// <summary>
    /// The pivot is a fraction of the picture, its centre by default.
    /// </summary>
    public static Sprite Sprite(string name, int w = 100, int h = 100, Vector2? pivot = null)
        => new(name, Texture(name, w, h), new RectF(0, 0, w, h), pivot ?? new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The size is half the view height: 6.4 units for 640 pixels. The default mask takes in all
    /// layers.
    /// </summary>
    public static Camera Camera(float size = 6.4f, float depth = 0, int mask = ~0, Vector3? position = null)
    {
        var go = new GameObject("Camera") { Tag = "MainCamera" };
        go.Transform.Position = position ?? new Vector3(0, 0, -10);
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = size;
        cam.Depth = depth;
        cam.CullingMask = mask;
        return cam;
    }

    public static SpriteRenderer SpriteAt(string name, float x, float y, float z = 0, int layer = 0,
        string sortingLayer = "Default", int order = 0, Transform? parent = null)
    {
        var go = new GameObject(name) { Layer = layer };
        // Parent first, then position: x, y and z are world coordinates, and attaching afterwards
        // without keeping the world position would shift the sprite.
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.Position = new Vector3(x, y, z);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite(name);
        r.SortingLayerName = sortingLayer;
        r.SortingOrder = order;
        return r;
    }
}
