using System.Numerics;

namespace Glintora.Game.promo;

/// <summary>
/// The boot scene's side of the plug-in: the optional menu advert (a downloaded picture with a
/// close button drawn over it) and the bar and percent text that follow the menu load.
/// </summary>
public sealed class ImageLoader : Behaviour
{
    public const int DefaultMenuLevelLoadTime = 1;
    /// <summary>The bar is full from a reported load progress of about 0.87 on (loads report at most 0.9).</summary>
    public const float ProgressScale = 1.15f;
    /// <summary>How far the advert picture stays from the screen's edges, in pixels.</summary>
    public const float AdvertMargin = 24f;

    public static ImageLoader? mee;
    static ImageLoader() => StaticState.Register(typeof(ImageLoader));

    // ---- scene values ----
    public string menuLevelName = "EnterUrMenupageName";
    public string gamePackageName = "YouPackageName";
    public bool isPortraitGame;
    public ButtonStyle? closeBtn;
    public bool closeButtonIsLeftSide;
    public int menuLevelLoadTime = DefaultMenuLevelLoadTime;
    public GameObject? ProgressBar;
    public TextMesh? ProgressStatus;

    // ---- run-time ----
    /// <summary>The advert picture's object; none until a picture has loaded.</summary>
    public GameObject? menuImg;
    public AsyncLoad? AsyncOperationObj;
    public Vector3 progressBarLocalScale = Vector3.One;
    /// <summary>The advert picture download.</summary>
    public HttpRequest? www2;
    public bool isShowingMenuAd;
    private Texture? _menuPicture;

    public override void Awake()
    {
        mee = this;
        gameConfigs.gamePackageID = gamePackageName;
        if (ProgressBar.IsAlive()) progressBarLocalScale = ProgressBar.Transform.LocalScale;
    }

    public override void Start()
    {
        mee = this;
        gameConfigs.gamePackageID = gamePackageName;
        if (closeBtn?.normalBackground == null) Log.Warning("Check: Close Button In ImageLoader.");
    }

    public override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    /// <summary>The parse hands over the advert switch (the first part of <c>st</c>) and the picture's address.</summary>
    public void loadImageForMenuAd(string menuAdVal, string imageToLoad)
    {
        int value = RemoteConfigDocument.Int(menuAdVal) ?? 0;
        if (value != 1)
        {
            Log.Info($"Menu advert switch {menuAdVal}: no menu advert");
            var plugin = gameConfigs.mee;
            if (plugin.IsAlive()) plugin.LoadMenuSceneAfter(menuLevelLoadTime);
            else gameConfigs.LoadMenuScene();
            return;
        }
        // without a usable address the forced hand-over loads the menu
        if (imageToLoad == null || imageToLoad.Length <= 2) return;
        isShowingMenuAd = true;
        www2 = PluginPicture.Fetch(imageToLoad, "menu advert", ShowAdvert);
    }

    private void ShowAdvert(Texture? picture)
    {
        if (IsDestroyed) return;
        if (picture == null)
        {
            gameConfigs.LoadMenuScene();
            return;
        }
        _menuPicture = picture;
        menuImg = new GameObject("menuImg");
        menuImg.Transform.Position = new Vector3(0f, 0f, 11f);
        menuImg.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The close button's pixel rectangle on a screen <paramref name="width"/> pixels wide.</summary>
    public static RectF CloseButtonRect(int width, bool leftSide)
    {
        int x = leftSide ? width / 12 : width - width / 12;
        int side = width / 15;
        return new RectF(x, 10, side, side);
    }

    /// <summary>How full the bar is for a load's progress.</summary>
    public static float FillFor(float progress) => Math.Clamp(progress * ProgressScale, 0f, 1f);

    public override void Update()
    {
        if (menuImg.IsAlive() && _menuPicture != null && DrawAdvert()) return;
        float p;
        if (AsyncOperationObj != null) p = FillFor(AsyncOperationObj.Progress);
        else if (isShowingMenuAd && www2 != null) p = Math.Clamp(www2.Progress, 0f, 1f);
        else return;
        if (ProgressBar.IsAlive()) ProgressBar.Transform.LocalScale = new Vector3(p, progressBarLocalScale.Y, progressBarLocalScale.Z);
        if (ProgressStatus.IsAlive()) ProgressStatus.Text = AsyncLoading.PercentText(p);
    }

    /// <summary>The advert over a dimmed screen and its close button; true when the close button was tapped.</summary>
    private bool DrawAdvert()
    {
        int w = Screen.Width, h = Screen.Height;
        Overlay.Box(new RectF(0, 0, w, h), new Color(0f, 0f, 0f, 0.7f));
        Overlay.Image(FitInside(_menuPicture!, w, h), _menuPicture!);
        var rect = CloseButtonRect(w, closeButtonIsLeftSide);
        bool tapped = Overlay.Button(rect, closeBtn?.normalBackground, null);
        if (closeBtn?.icon is { } icon)
        {
            float inset = rect.Width * 0.22f;
            Overlay.Image(new RectF(rect.X + inset, rect.Y + inset, rect.Width - 2 * inset, rect.Height - 2 * inset), icon);
        }
        if (!tapped) return false;
        Objects.Destroy(menuImg!);
        menuImg = null;
        Enabled = false;
        gameConfigs.LoadMenuScene();
        return true;
    }

    /// <summary>The picture's rectangle scaled to fit the screen inside the margin, centred.</summary>
    public static RectF FitInside(Texture picture, int width, int height)
    {
        float boxW = width - 2 * AdvertMargin, boxH = height - 2 * AdvertMargin;
        float scale = MathF.Min(boxW / picture.Width, boxH / picture.Height);
        float pw = picture.Width * scale, ph = picture.Height * scale;
        return new RectF((width - pw) / 2f, (height - ph) / 2f, pw, ph);
    }
}
