namespace Glintora.Game.Tests.Support;

/// <summary>
/// Builds the level scene "InGame" on a headless host for a scripted grid, steps it and reads
/// the board back. Rows are given top row first, one character per column:
/// colours "0".."9" (a cell's piece colour), "." an empty cell (no piece placed: random colour).
/// Optional panel and piece rows use the level file's codes as digits.
/// </summary>
public sealed class BoardFixture : IDisposable
{
    /// <summary>
    /// Seconds between the goal controller's rounds on a scripted board: put off beyond any
    /// scripted run, so a board with no goal is not won (and closed) at its first rest.
    /// </summary>
    public const float ScriptedGoalCheckSeconds = 1_000_000f;

    public HeadlessHost Host { get; }
    public GameManager Gm { get; }

    /// <summary>
    /// The log from the scene's build on. Routine exceptions are logged, not thrown, so the
    /// fixture fails its test on disposal when an error was logged that the test did not
    /// <see cref="LogCapture.Allow">allow</see>.
    /// </summary>
    public LogCapture Log { get; }

    private BoardFixture(HeadlessHost host, GameManager gm, LogCapture log)
    {
        Host = host;
        Gm = gm;
        Log = log;
    }

    /// <summary>
    /// A board read from a level file given as text: level <paramref name="level"/> is chosen on
    /// the map, its record and board lists are read, and "InGame" is built from them. Without a
    /// <paramref name="seed"/> the deal is the host's own, from its clock, as a launch's is. On a given
    /// <paramref name="host"/> the level follows the one played there, as the next level of a run does.
    /// </summary>
    public static BoardFixture FromLevelXml(string xml, int level, Action<GameManager>? configure = null, int? seed = 7,
        HeadlessHost? host = null)
    {
        host ??= new HeadlessHost();
        if (seed is int fixedSeed) Rng.Seed(fixedSeed);
        FenwaLevelParserXML.xmlDoc = XmlLookup.Parse(xml, out _);
        LoadThisLevel.lvlnum = level;
        FenwaLevelParserXML.currentLevel = level;
        FenwaLevelParserXML.currentLevelVo.ResetForLevelStart();
        TargetBoard.PregameValues = FenwaLevelParserXML.getMyBoardColumnsData(level);
        return Build(host, configure, removeReadyMatches: true, scripted: false);
    }

    private static BoardFixture Build(HeadlessHost host, Action<GameManager>? configure, bool removeReadyMatches, bool scripted)
    {
        GameManager? gm = null;
        var log = new LogCapture();
        SceneManager.ClearRegistry();
        GameBoot.RegisterScenes();
        InGameScene.BeforeWake = go =>
        {
            gm = go.GetComponent<GameManager>()!;
            gm.eliminatePreStartMatch = removeReadyMatches;
            var wc = go.GetComponent<WinningConditions>();
            if (scripted && wc != null) wc.checkSpeed = ScriptedGoalCheckSeconds;
            configure?.Invoke(gm);
        };
        try { host.LoadScene(SceneNames.InGame); }
        catch
        {
            log.Dispose();
            throw;
        }
        finally { InGameScene.BeforeWake = null; }
        var f = new BoardFixture(host, gm!, log);
        host.Step();
        return f;
    }

    /// <summary>
    /// A board of the given colour rows. <paramref name="configure"/> sets scene values of the
    /// board object before it wakes (gravity, board type, refill mode ...); <paramref name="prepare"/>
    /// sets, on the new host, what the way into a level would have (its background ...). The
    /// pre-start fix is off unless asked for, so scripted runs stay as written. On a given
    /// <paramref name="host"/> the level follows the one played there, as the next level of a run does.
    /// </summary>
    public static BoardFixture FromGrid(string[] colours, int colourCount = 5, string[]? panels = null, string[]? strengths = null,
        string[]? pieces = null, Action<GameManager>? configure = null, bool removeReadyMatches = false, int seed = 7,
        BoardType boardType = BoardType.Square, Action? prepare = null, HeadlessHost? host = null)
    {
        int h = colours.Length, w = colours[0].Length;
        host ??= new HeadlessHost();
        Rng.Seed(seed);
        prepare?.Invoke();
        var level = FenwaLevelParserXML.currentLevelVo;
        level.ResetForLevelStart();
        level.collectTargets = null;
        level.mergeCount = level.CharCount = 0;
        level.bwidth = w;
        level.bheight = h;
        level.activeCandyNums = colourCount;
        level.showhelp = 1;
        level.levelName = "lvTest";
        level.boardType = (int)boardType;
        level.gravity = null;
        level.score = 0;
        level.moves = 30;
        level.BearCount = level.rockCount = level.FrozenCount = level.lockCount = level.ShaddedpanelCount = 0;
        FenwaLevelParserXML.isanimalRescueGame = false;
        TargetBoard.PregameValues = new[]
        {
            Digits(panels, w, h, '0'),
            Digits(strengths, w, h, '1'),
            Digits(pieces, w, h, '0'),
            Digits(colours, w, h, '0'),
        };
        return Build(host, configure, removeReadyMatches, scripted: true);
    }

    private static List<int> Digits(string[]? rows, int w, int h, char fill)
    {
        var list = new List<int>(w * h);
        for (int r = 0; r < h; r++)
            for (int c = 0; c < w; c++)
            {
                char ch = rows != null && r < rows.Length && c < rows[r].Length ? rows[r][c] : fill;
                list.Add(char.IsDigit(ch) ? ch - '0' : fill - '0');
            }
        return list;
    }

    public Board Cell(int x, int y) => Gm.board[x, y];

    /// <summary>The colour of the cell's piece, or -1 when the cell is empty.</summary>
    public int Colour(int x, int y) => Cell(x, y).isFilled ? Cell(x, y).piece!.slotNum : -1;

    /// <summary>The board as rows, top first: colour digits, "." for an empty cell.</summary>
    public string[] Snapshot()
    {
        var rows = new string[Gm.boardHeight];
        for (int y = Gm.boardHeight - 1; y >= 0; y--)
        {
            var chars = new char[Gm.boardWidth];
            for (int x = 0; x < Gm.boardWidth; x++)
            {
                int c = Colour(x, y);
                chars[x] = c < 0 ? '.' : c < 10 ? (char)('0' + c) : '*';
            }
            rows[Gm.boardHeight - 1 - y] = new string(chars);
        }
        return rows;
    }

    /// <summary>Removes a cell's piece as a power would, and tells the board it changed.</summary>
    public void Clear(int x, int y)
    {
        Cell(x, y).piece?.destroy(false);
        Gm.notifyBoardHasChanged();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>Settle sequences run so far in this process.</summary>
    public static int Settles => QorvRelay.stabilizeCount;

    /// <summary>Steps until the board has settled after now; the seconds it took, or null.</summary>
    public float? RunUntilSettled(float maxSeconds = 20f)
    {
        int before = Settles;
        float start = Time.time;
        return Host.RunUntil(() => Settles > before, maxSeconds) ? Time.time - start : null;
    }

    /// <summary>
    /// The player's swap of two neighbours, through the move logic a drag reaches: it stands
    /// when it matches, else it goes back. Throws when the board refuses to start it (not
    /// settled, moves blocked, a cell that cannot take part), so a test never waits on a swap
    /// that never began.
    /// </summary>
    public void Swap(int x1, int y1, int x2, int y2)
    {
        int moves = Gm.moves;
        Gm.draggedFromHere(new[] { x1, y1 }, new[] { x2, y2 });
        // the swap runs at once up to its wait, with both cells busy; a combination counts at once
        if (!Cell(x1, y1).isFalling && Gm.moves == moves)
            throw new InvalidOperationException($"the board refused the swap of ({x1}, {y1}) and ({x2}, {y2})");
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Log.AssertNoErrors();
    }
}
