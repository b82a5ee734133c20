using System.Numerics;

namespace Glintora.Game.scenes;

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
    /// <summary>The cover is a lighter veil than the loading tint (a share of the kit's dimming sheet).</summary>
    public const float CoverShare = 0.68f;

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
        Sheet("Cover", root.Transform, Color.White.WithAlpha(CoverShare));
        root.AddComponent<FadeImage>();
    }

    private static void MakeLoading()
    {
        var root = Root("AsyncLoading", 2);
        var loading = root.AddComponent<AsyncLoading>();
        var cam = new GameObject("AsynCam", root.Transform) { Layer = OverlayLayer };
        OverlayCamera(cam, LoadingDepth, blocksPicking: true);
        loading.asynCam = cam;
        loading.AsynTint = Sheet("AsynTint", root.Transform, Color.White);

        const float barY = -1.0f;
        var back = Part("ProgressBarBack", root.Transform, new Vector3(0f, barY, 0f));
        UiParts.Draw(back, UiArt.LoadingBarFrame, Sorts.Overlay.BarFrame);
        loading.progressBarBackimg = back;

        var bar = Part("ProgressBar", root.Transform, new Vector3(UiArt.LoadingBarFillLeft, barY, 0f));
        bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
        UiParts.Draw(bar, UiArt.LoadingBarFill, Sorts.Overlay.BarFill);
        loading.ProgressBar = bar;

        loading.ProgressStatus = Text("ProgressStatus", root.Transform, new Vector3(0f, barY - 0.75f, 0f), "0%", TextStyles.Number.WithSize(0.42f));
        loading.loadingTxt = Text("LoadingTxt", root.Transform, new Vector3(0f, barY + 0.85f, 0f), "Loading...",
            TextStyles.Title.WithSize(0.56f).WithColour(Palette.TextGold)).GameObject;
    }

    private static void MakeWheel()
    {
        var root = Root("AsyncLevelLoadingAnim", 3);
        OverlayCamera(root, WheelDepth, blocksPicking: false);
        var wheel = Part("Wheel", root.Transform, new Vector3(0f, -0.2f, 0f));
        UiParts.Draw(wheel, StartupLooks.Wheel, Sorts.Overlay.Wheel);
        root.AddComponent<AsyncLevelLoadingAnim>().wheel = wheel;
    }

    // ---- parts ----

    private static GameObject Root(string name, int slot)
    {
        var go = new GameObject(name) { Layer = OverlayLayer };
        go.Transform.Position = new Vector3(0f, FarAway * slot, 0f);
        return go;
    }

    /// <summary>A camera over every scene that sees only the overlay layer (the kept pages have one each).</summary>
    internal static void OverlayCamera(GameObject go, float depth, bool blocksPicking)
    {
        var cam = go.AddComponent<Camera>();
        cam.OrthographicSize = SceneKit.ViewHeight / 2f;
        cam.Depth = depth;
        cam.CullingMask = 1 << OverlayLayer;
        cam.BlocksPicking = blocksPicking;
        go.AddComponent<changeCamSize>();
    }

    private static GameObject Part(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name, parent) { Layer = OverlayLayer };
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>The kit's dimming sheet over the whole view, tinted by <paramref name="tint"/>.</summary>
    private static GameObject Sheet(string name, Transform parent, Color tint)
    {
        var go = Part(name, parent, Vector3.Zero);
        UiParts.Sheet(go, tint, Sorts.Overlay.Sheet);
        return go;
    }

    private static TextMesh Text(string name, Transform parent, Vector3 local, string text, TextStyle style)
        => UiParts.Label(Part(name, parent, local), text, Sorts.Overlay.Text, style);
}
