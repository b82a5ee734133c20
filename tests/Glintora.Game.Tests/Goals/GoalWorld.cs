using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Goals;

/// <summary>
/// A level scene built from level attributes on a plain board, with the two result scenes
/// standing by as empty scenes that note when (and with what progress saved) they were asked for.
/// </summary>
public sealed class GoalWorld : IDisposable
{
    public readonly BoardFixture F;

    public GameManager Gm => F.Gm;
    /// <summary>The level's goal controller (kept, so it can be read after the result scene took over).</summary>
    public readonly WinningConditions Wc;
    public readonly PopUpNavigator Nav;

    private GoalWorld(BoardFixture f)
    {
        F = f;
        Wc = f.Gm.GetComponent<WinningConditions>()!;
        Nav = PopUpNavigator.obj!;
    }

    /// <summary>
    /// Level <paramref name="level"/> of a file holding levels 1 to 5 with these attributes on a
    /// board of the given panel rows (top row first). Before the scene wakes, with a fresh store,
    /// <paramref name="before"/> runs (progress, modes, record tweaks) and then
    /// <paramref name="beforeStart"/> (scene values of the goal controller). With
    /// <paramref name="goalPopUp"/> the scene holds a goal pop-up, which pauses the start 5 s.
    /// Without <paramref name="resultScenes"/> the game has no result scenes yet. On a given
    /// <paramref name="host"/> the level follows the one played there.
    /// </summary>
    public static GoalWorld Open(string attributes, string[]? panels = null, int level = 1, Action? before = null,
        Action<WinningConditions>? beforeStart = null, int seed = 7, string[]? pieces = null, bool goalPopUp = true,
        bool resultScenes = true, HeadlessHost? host = null)
    {
        Log.Quiet = true;
        panels ??= new[] { "00000", "00000", "00000", "00000", "00000" };
        // colours (read on help levels only) that make no line of three
        string Colours(int row, int width) => string.Concat(Enumerable.Range(0, width).Select(c => (char)('0' + (row + c) % 5)));
        string rows = string.Concat(panels.Select((p, i) => $"<r panels=\"{p}\" pStrength=\"{new string('1', p.Length)}\" " +
            $"piecpowerary=\"{(pieces != null && i < pieces.Length ? pieces[i] : new string('0', p.Length))}\" pieceColor=\"{Colours(i, p.Length)}\"/>"));
        string levels = string.Concat(Enumerable.Range(1, 5).Select(n => $"<lv{n} activeObj=\"5\" bid=\"b1\" {attributes}/>"));
        string xml = $"<choco><totallevels count=\"5\" dccount=\"0\"/>{levels}<b1>{rows}</b1></choco>";
        var results = new List<(string, int, string)>();
        var f = BoardFixture.FromLevelXml(xml, level, gm =>
        {
            Prefs.DeleteAll();
            foreach (var name in resultScenes ? new[] { SceneNames.LevelCompleteNew, SceneNames.LevelFailedScene } : Array.Empty<string>())
                SceneManager.Register(name, () => results.Add((name, Prefs.GetInt(StoreManager.levelsUnlockedStr, 0),
                    Prefs.GetString(StoreManager.levelstarsStr, ""))));
            before?.Invoke();
            var wc = gm.GetComponent<WinningConditions>()!;
            if (goalPopUp) wc.HintTargetHolder = new GameObject("HintTargetHolder");
            beforeStart?.Invoke(wc);
        }, seed, host);
        var w = new GoalWorld(f);
        w._results = results;
        return w;
    }

    private List<(string scene, int unlocked, string stars)> _results = new();

    /// <summary>Result scenes built so far.</summary>
    public IReadOnlyList<(string scene, int unlocked, string stars)> Loaded => _results;

    public bool RunUntil(Func<bool> condition, float seconds) => F.Host.RunUntil(condition, seconds);

    /// <summary>The level has asked for its result scene.</summary>
    public bool Ended => _results.Count > 0;

    /// <summary>Runs until the result scene is built; the seconds that took, or null.</summary>
    public float? RunToResult(float maxSeconds = 90f)
    {
        float start = Time.time;
        return RunUntil(() => Ended, maxSeconds) ? Time.time - start : null;
    }

    /// <summary>Cells holding a piece that the end sequence fires (not a normal piece, destructible).</summary>
    public int SpecialsOnBoard()
    {
        int n = 0;
        foreach (var c in Gm.board)
            if (c.isFilled && c.pd is not NormalPiece && c.pd!.isDestructible) n++;
        return n;
    }

    /// <summary>
    /// Holds the board as a colour-bomb sequence that never ends would (on), or lets it go (off):
    /// a ticket of its own in the colour bomb's set of running sequences.
    /// </summary>
    public static void HoldColourBombSequence(bool on)
    {
        var field = typeof(SpecialFive).GetField("RunningSequences", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)
            ?? throw new InvalidOperationException("the colour bomb keeps its running sequences elsewhere now");
        var running = (HashSet<int>)field.GetValue(null)!;
        if (on) running.Add(HeldSequenceTicket);
        else running.Remove(HeldSequenceTicket);
    }

    private const int HeldSequenceTicket = int.MinValue;

    /// <summary>Puts an out-of-moves and an out-of-time offer into the scene, so an offer can stand and be answered.</summary>
    public void AddOffers()
    {
        var moves = new GameObject("NoMovesPopup");
        Nav.keepPlaying = new GameObject("keepmoving", moves.Transform);
        moves.SetActive(false);
        var time = new GameObject("NoTimePopup");
        Nav.keepPlay = new GameObject("Time_keepmoving", time.Transform);
        time.SetActive(false);
    }

    public bool MovesOfferOpen => Nav.keepPlaying.IsAlive() && Nav.keepPlaying.Transform.Parent!.GameObject.ActiveSelf;
    public bool TimeOfferOpen => Nav.keepPlay.IsAlive() && Nav.keepPlay.Transform.Parent!.GameObject.ActiveSelf;

    public void Dispose() => F.Dispose();
}
