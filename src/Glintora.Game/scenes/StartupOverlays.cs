using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// Makes the kept overlays of scene changes, each once: the cover, the loading overlay and the
/// wheel loader. Each sits far from every scene's content with its own camera, which sees only
/// the overlay layer, so it draws over whatever scene is loaded.
/// </summary>
internal static class StartupOverlays
{
    /// <summary>The object layer only the overlay cameras draw.</summary>
    public const int OverlayLayer = 31;

    public const float CoverDepth = 50f, LoadingDepth = 60f, WheelDepth = 70f;
    public const float CoverAlpha = 0.45f, TintAlpha = 0.72f;

    private const float FarAway = 1000f;

    public static void EnsureCreated()
    {
        if (Objects.FindObjectOfType<FadeImage>(includeInactive: true) == null) MakeCover();
        if (Objects.FindObjectOfType<AsyncLoading>(includeInactive: true) == null) MakeLoading();
        if (Objects.FindObjectOfType<AsyncLevelLoadingAnim>(includeInactive: true) == null) MakeWheel();
    }

    private static void MakeCover()
    {
        var root = Root("FadeImage", 1);
        OverlayCamera(root, CoverDepth, blocksPicking: true);
        Sheet("Cover", root.Transform, StartupLooks.Night.WithAlpha(CoverAlpha), 0);
        root.AddComponent<FadeImage>();
    }

    private static void MakeLoading()
    {
        var root = Root("AsyncLoading", 2);
        var loading = root.AddComponent<AsyncLoading>();
        var cam = new GameObject("AsynCam", root.Transform) { Layer = OverlayLayer };
        OverlayCamera(cam, LoadingDepth, blocksPicking: true);
        loading.asynCam = cam;
        loading.AsynTint = Sheet("AsynTint", root.Transform, StartupLooks.Night.WithAlpha(TintAlpha), 0);

        const float barY = -1.0f;
        var back = Part("ProgressBarBack", root.Transform, new Vector3(0f, barY, 0f));
        Draw(back, StartupLooks.BarFrame, 1);
        loading.progressBarBackimg = back;

        float left = -StartupLooks.BarWidth / 2f + StartupLooks.BarInset;
        var bar = Part("ProgressBar", root.Transform, new Vector3(left, barY, 0f));
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        Draw(bar, StartupLooks.BarFill, 2);
        loading.ProgressBar = bar;

        loading.ProgressStatus = Text("ProgressStatus", root.Transform, new Vector3(0f, barY - 0.75f, 0f), "0%", 0.42f, StartupLooks.TextLight);
        loading.loadingTxt = Text("LoadingTxt", root.Transform, new Vector3(0f, barY + 0.85f, 0f), "Loading...", 0.56f, StartupLooks.Gold).GameObject;
    }

    private static void MakeWheel()
    {
        var root = Root("AsyncLevelLoadingAnim", 3);
        OverlayCamera(root, WheelDepth, blocksPicking: false);
        var wheel = Part("Wheel", root.Transform, new Vector3(0f, -0.2f, 0f));
        Draw(wheel, StartupLooks.Wheel, 1);
        root.AddComponent<AsyncLevelLoadingAnim>().wheel = wheel;
    }

    // ---- parts ----

    private static GameObject Root(string name, int slot)
    {
        var go = new GameObject(name) { Layer = OverlayLayer };
        go.Transform.Position = new Vector3(0f, FarAway * slot, 0f);
        return go;
    }

    private static void OverlayCamera(GameObject go, float depth, bool blocksPicking)
    {
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = StartupLooks.ScreenHeight / 2f;
        cam.Depth = depth;
        cam.CullingMask = 1 << OverlayLayer;
        cam.BlocksPicking = blocksPicking;
    }

    private static GameObject Part(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name, parent) { Layer = OverlayLayer };
        go.Transform.LocalPosition = local;
        return go;
    }

    private static SpriteRenderer Draw(GameObject go, Sprite sprite, int order)
    {
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Overlay";
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A tinted sheet a little larger than the screen.</summary>
    private static GameObject Sheet(string name, Transform parent, Color colour, int order)
    {
        var go = Part(name, parent, Vector3.Zero);
        var r = Draw(go, StartupLooks.White, order);
        r.DrawSize = new Vector2(StartupLooks.ScreenWidth + 1f, StartupLooks.ScreenHeight + 1f);
        r.Color = colour;
        return go;
    }

    private static TextMesh Text(string name, Transform parent, Vector3 local, string text, float letterSize, Color colour)
    {
        var go = Part(name, parent, local);
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.CharacterSize = letterSize;
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;
        t.Color = colour;
        t.OutlineColor = StartupLooks.TextOutline;
        t.OutlineWidth = 0.035f;
        t.SortingLayerName = "Overlay";
        t.SortingOrder = 3;
        return t;
    }
}
