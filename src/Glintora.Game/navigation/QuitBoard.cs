using System.Collections;

namespace Glintora.Game.navigation;

/// <summary>
/// The level scene's board asking whether to leave the level. Shown, it blocks the buttons below
/// the dispatcher's first guard (through <see cref="gameConfigs.ismoreGamesShowing"/>); its
/// callers pause the level, and nothing unpauses it while it shows. It never opens on a decided
/// level: that result must stand.
/// </summary>
public sealed class QuitBoard : Behaviour
{
    public static QuitBoard? obj;
    static QuitBoard() => StaticState.Register(typeof(QuitBoard));

    /// <summary>From the show routine's start until the board opens.</summary>
    public const float OpenDelay = 0.5f;

    /// <summary>The board is open (or opening): the level must stay paused underneath.</summary>
    public static bool IsShowing => obj.IsAlive() && (obj.GameObject.ActiveSelf || obj._opening);

    private bool _opening;

    public override void Awake() => obj = this;

    // hidden without its close sound: a level should not open on the sound of a board closing
    public override void Start() => Hide();

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    /// <summary>True while the level in the scene is still being played.</summary>
    public static bool LevelInPlay() => QuitBoardStandIn.LevelInPlay();

    /// <summary>Starts the show routine on <paramref name="caller"/> and pauses the level; false when the level is decided.</summary>
    public static bool Open(Behaviour? caller)
    {
        var board = obj;
        caller = caller.IsAlive() ? caller : PopUpNavigator.obj;
        if (!board.IsAlive() || !caller.IsAlive()) return QuitBoardStandIn.Show();
        if (!LevelInPlay())
        {
            Log.Info("Quit refused: the level is already decided");
            return false;
        }
        GameManager.gamePaused = true;
        board._opening = true;
        caller.StartCoroutine(board.ShowQuitBoard());
        return true;
    }

    public IEnumerator ShowQuitBoard()
    {
        Log.Debug("---- ShowQuitBoard --------");
        var nav = PopUpNavigator.obj;
        if (nav.IsAlive())
        {
            nav.ShowQuickExitButtons();
            nav.OnExit = false;
        }
        yield return new WaitForSeconds(0.1f);
        var clips = RPlayer.obj;
        if (clips.IsAlive()) clips.PlayClip(0, 0);
        yield return new WaitForSeconds(OpenDelay - 0.1f);
        if (!_opening || !LevelInPlay()) yield break;
        _opening = false;
        GameObject.SetActive(true);
        gameConfigs.ismoreGamesShowing = true;
    }

    public void HideQuitBoard()
    {
        var clips = RPlayer.obj;
        if (clips.IsAlive()) clips.PlayClip(6, 0);
        Hide();
    }

    private void Hide()
    {
        _opening = false;
        GameObject.SetActive(false);
        gameConfigs.ismoreGamesShowing = false;
    }
}
