namespace Glintora.Game.navigation;

/// <summary>
/// The back key on the desktop: Escape alternates between showing and hiding the kept exit
/// page (by message name, as the phone's back key does), and the window's close button asks the
/// exit question on every screen; asked again while the question is up, it quits. Kept.
/// </summary>
public sealed class BackKey : Behaviour
{
    public static BackKey? Instance;
    static BackKey() => StaticState.Register(typeof(BackKey));

    /// <summary>The object carrying the exit page.</summary>
    public GameObject? exitObject;

    public override void Awake()
    {
        Instance = this;
        DontDestroyOnLoad(GameObject);
        Input.QuitRequested += OnCloseButton;
    }

    public override void OnDestroy()
    {
        Input.QuitRequested -= OnCloseButton;
        if (Instance == this) Instance = null;
    }

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Press();
    }

    /// <summary>One press of the back key.</summary>
    public void Press()
    {
        if (!exitObject.IsAlive()) return;
        if (gameConfigs.ismoreGamesShowing)
        {
            gameConfigs.ismoreGamesShowing = false;
            exitObject.SendMessage(nameof(ExitPage.hideNewExitU5));
        }
        else
        {
            gameConfigs.ismoreGamesShowing = true;
            exitObject.SendMessage(nameof(ExitPage.showNewExitU5));
        }
    }

    private void OnCloseButton()
    {
        var page = ExitPage.Obj;
        if (!page.IsAlive() || page.IsShowing)
        {
            Prefs.Save();
            Application.Quit();
            return;
        }
        gameConfigs.ismoreGamesShowing = true;
        page.ShowConfirmation();
    }
}
