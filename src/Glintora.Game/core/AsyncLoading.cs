using System.Numerics;

namespace Glintora.Game.core;

/// <summary>
/// The loading overlay of a scene change: a tint over the old scene, a bar that follows the
/// background load, its percentage and a caption, all seen through the overlay's own camera.
/// It hides itself when the new scene has arrived. Kept across scenes.
/// </summary>
public sealed class AsyncLoading : Behaviour
{
    /// <summary>The bar is full from a reported progress of about 0.87 on (loads report at most 0.9).</summary>
    public const float ProgressScale = 1.15f;

    public static AsyncLoading? obj;

    /// <summary>The scene being loaded (informative only).</summary>
    public static string levelName = "";

    /// <summary>The running background load, or none.</summary>
    public static AsyncLoad? AsyncOperationObj;
    static AsyncLoading() => StaticState.Register(typeof(AsyncLoading));

    public GameObject? ProgressBar;
    public TextMesh? ProgressStatus;
    public GameObject? progressBarBackimg;
    public GameObject? asynCam;
    public GameObject? AsynTint;
    public GameObject? loadingTxt;

    public Vector3 progressBarLocalScale = Vector3.One;
    public bool showLoading;

    public override void Awake()
    {
        obj = this;
        DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += OnLevelWasLoaded;
        Remember();
        ShowParts(false);
    }

    public override void OnDestroy()
    {
        SceneManager.SceneLoaded -= OnLevelWasLoaded;
        if (obj == this) obj = null;
    }

    /// <summary>Shows the overlay for the load stored in <see cref="AsyncOperationObj"/>.</summary>
    public void showme()
    {
        var social = Platform.Social;
        if (social.HasPlusOne) social.HidePlusOne();
        Remember();
        ShowParts(true);
        showLoading = true;
    }

    /// <summary>The plug-in's hide messages are taken and ignored: the overlay hides itself on arrival.</summary>
    public void hideme() { }

    public void hidemeNow() { }

    public override void Update()
    {
        var op = AsyncOperationObj;
        if (op == null || !showLoading) return;
        float x = FillFor(op.Progress);
        if (ProgressBar.IsAlive()) ProgressBar.Transform.LocalScale = new Vector3(x, progressBarLocalScale.Y, progressBarLocalScale.Z);
        if (ProgressStatus.IsAlive()) ProgressStatus.Text = PercentText(x);
    }

    /// <summary>How full the bar is for a load's progress (0..1).</summary>
    public static float FillFor(float progress) => Math.Clamp(progress * ProgressScale, 0f, 1f);

    /// <summary>"57%" for a bar at 0.575: the whole percent, never rounded up.</summary>
    public static string PercentText(float fill) => (int)(fill * 100f) + "%";

    private void OnLevelWasLoaded(string scene)
    {
        Log.Debug($"AsyncLoading: '{scene}' loaded");
        Remember();
        ShowParts(false);
        showLoading = false;
    }

    private void Remember()
    {
        if (ProgressBar.IsAlive()) progressBarLocalScale = ProgressBar.Transform.LocalScale;
    }

    private void ShowParts(bool on)
    {
        foreach (var part in new[] { asynCam, AsynTint, ProgressBar, ProgressStatus?.GameObject, progressBarBackimg, loadingTxt })
            if (part.IsAlive()) part.SetActive(on);
    }
}
