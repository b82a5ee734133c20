namespace Glintora.Game.promo;

/// <summary>
/// The picture on the exit page that promotes another game: its picture and link come from the
/// remote configuration (<c>exitpopupimg</c>); a press opens the link through the guarded link
/// path. Until a picture has arrived the page shows its own picture (see <see cref="ExitPageImageBuilder"/>).
/// </summary>
public sealed class ExitPageImage : Behaviour
{
    public static ExitPageImage? obj;
    static ExitPageImage() => StaticState.Register(typeof(ExitPageImage));
    /// <summary>The promotion link; "" until the configuration gives one.</summary>
    public static string linkToTryMe = "";
    /// <summary>The promotion picture's address; "" until the configuration gives one.</summary>
    public static string linkToTryMeImageLink = "";

    /// <summary>The page's own picture, hidden once a promotion picture has arrived.</summary>
    public GameObject? defaultLook;

    /// <summary>The running picture download, if any.</summary>
    public HttpRequest? Download { get; private set; }

    public override void Awake() => obj = this;

    public override void Start() => Invoke(nameof(init), 0f);

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    /// <summary>Reloads the promotion from the configuration; a failed picture keeps the one shown.</summary>
    public void init()
    {
        var doc = gameConfigs.mee?.xmlDoc;
        if (doc == null) return;
        var exit = RemoteConfigDocument.Element(doc, "exitpopupimg");
        string? link = exit == null ? null : XmlLookup.Attr(exit, "linkto");
        string? image = exit == null ? null : XmlLookup.Attr(exit, "img");
        if (link == null || image == null)
        {
            Log.Warning("Plug-in configuration: exitpopupimg needs linkto and img; the exit picture stays as it was");
            return;
        }
        linkToTryMe = link;
        linkToTryMeImageLink = image;
        if (image.Length == 0) return;
        Download = PluginPicture.Fetch(image, "exit page", ShowPicture);
    }

    private void ShowPicture(Texture? picture)
    {
        Download = null;
        if (picture == null || IsDestroyed) return;
        var renderer = GetComponent<SpriteRenderer>();
        if (renderer == null) return;
        renderer.MainTexture = picture;
        if (defaultLook.IsAlive()) defaultLook.SetActive(false);
    }

    public override void OnPointerDown() => Invoke(nameof(OpenPromotion), 0f);

    /// <summary>Opens the promotion link read again from the configuration; a missing or short link opens nothing.</summary>
    public void OpenPromotion()
    {
        var doc = gameConfigs.mee?.xmlDoc;
        if (doc != null) linkToTryMe = RemoteConfigDocument.Attr(doc, "exitpopupimg", "linkto") ?? "";
        if (linkToTryMe.Length < 3)
        {
            // the maker's "No exitpageimg ..!" notice is for developers; players only see the page's own picture
            Log.Debug("No exitpageimg ..!");
            return;
        }
        Log.Info("Exit promotion " + linkToTryMe);
        PluginLinks.Open(linkToTryMe);
    }
}
