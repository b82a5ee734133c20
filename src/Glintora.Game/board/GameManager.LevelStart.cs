/*
 * Builds a level's starting board and sets the running game going. Awake takes the level's values
 * and cell lists, places the chosen boosters in those lists, passes them to BoardLayout and
 * WinningConditions, creates the grid and then rids it of ready-made runs. The order matters,
 * because each step reads what an earlier one left in elementsAndGlass, the board size, pieceTypes
 * or board. Start then launches two endless coroutines, one for gravity and the move search and
 * one for matches; both idle while Board.IsShuffling is set and end themselves once gameState is
 * GameOver.
 */
using System.Collections;
using System.Numerics;

namespace Glintora.Game.board;

public sealed partial class GameManager
{
    public override void Awake()
    {
        mee = this;
        panelCount = 1;
        // what the previous level (or one left half-way) kept in statics must not leak into this one
        StaticState.ResetLevel();
        // Boosters go first: they write into the lists that setAllXMLValues copies to the layout,
        // and a placed one clears showhelp, which that method also reads. Swapped round, a booster
        // would be paid for but never reach the board.
        PreGameBoosters();
        setAllXMLValues();
        QorvUtils.gm = this;
        QorvUtils.wc = GetComponent<WinningConditions>();
        QorvUtils.vm = GetComponent<VisualManager>();
        // Handlers run here with the level values and the QorvUtils references set, but before
        // initializeGame creates this level's grid, so they must not rely on its cells.
        QorvRelay.onPreGameStart();
        initializeGame();
        preGameSetup();
    }

    public override void Start()
    {
        StartCoroutine(UpdateLoop());
        StartCoroutine(MatchLoop());
        StartCoroutine(makeShuffleFalse(0.01f));
        QorvRelay.onGameStart();
        if (NewUserHelpa.IsAlive()) NewUserHelpa.SetActive(false);
        if (selecetedcandyobj.IsAlive()) selecetedcandyobj.SetActive(false);
        if (FoxThings.IsAlive()) FoxThings.SetActive(false);
        starOne = starTwo = starThree = true;
        if (FenwaLevelParserXML.isanimalRescueGame)
        {
            if (FoxThings.IsAlive()) FoxThings.SetActive(true);
            if (FoxIdel.IsAlive()) FoxIdel.SetActive(true);
            if (FoxHit.IsAlive()) FoxHit.SetActive(false);
            if (FoxAngry.IsAlive()) FoxAngry.SetActive(false);
            if (FoxFallDown.IsAlive()) FoxFallDown.SetActive(false);
        }
    }

    /// <summary>Gravity, then the settled-board scan; its first pass runs at once.</summary>
    private IEnumerator UpdateLoop()
    {
        while (true)
        {
            // Tested before the work, so no gravity or move search starts once the game is over. A
            // shuffle only skips the work; the loop keeps ticking and resumes by itself.
            if (gameState == GameState.GameOver) yield break;
            if (!Board.IsShuffling)
            {
                gravityCheck();
                detectPossibleMoves();
            }
            yield return new WaitForSeconds(gameUpdateSpeed);
        }
    }

    /// <summary>The match check; its first pass comes one period after the start.</summary>
    private IEnumerator MatchLoop()
    {
        while (true)
        {
            // The wait comes first and the game-over test last, so a game that ends during the
            // wait still gets one final boardChecker, unless a shuffle is on.
            yield return new WaitForSeconds(matchCheckSpeed);
            if (!Board.IsShuffling) boardChecker();
            if (gameState == GameState.GameOver) yield break;
        }
    }

    /// <summary>
    /// The array is { x, y }, as initializeGame hands it to each Board. There is no range check, so
    /// indices off the board throw.
    /// </summary>
    public Board iBoard(int[] arrayRef) => board[arrayRef[0], arrayRef[1]];

    public Vector3 getBoardPosition(int[] boardPosition) => getBoardPosition(boardPosition[0], boardPosition[1]);

    public Vector3 getBoardPosition(int x, int y) => board[x, y].position;

    /// <summary>A random colour in play.</summary>
    public int ranType()
    {
        // The colour count is capped by the skins of the first piece type, so a colour always has
        // a picture: 6 active colours with 5 skins draw from 0 to 4. With no piece types or no
        // skins, NumOfActiveType alone decides, and a count of 0 still yields colour 0.
        int skins = pieceTypes.Length > 0 ? pieceTypes[0].skin.Length : NumOfActiveType;
        int n = Math.Min(NumOfActiveType, skins > 0 ? skins : NumOfActiveType);
        return Rng.Range(0, Math.Max(1, n));
    }

    // ---- pre-level boosters ----

    public void PreGameBoosters()
    {
        elementsAndGlass = TargetBoard.PregameValues;
        // Without usable panel and piece lists nothing is placed and no booster is deducted.
        if (elementsAndGlass == null || elementsAndGlass.Length < 4 || elementsAndGlass[0] == null || elementsAndGlass[2] == null) return;
        var panels = elementsAndGlass[0];
        var pieces = elementsAndGlass[2];
        int n = Math.Min(panels.Count, pieces.Count);
        bool placed1 = false, placed2 = false, placed3 = false;
        int tries = 0;
        // Each failed search restarts the pass with a new random start, and the placed flags skip
        // what is already down. The counter is shared and only a placement resets it: after 100
        // retries the next failure falls through to the following booster, so a full board cannot
        // loop for ever. A booster that finds no cell is not deducted.
        while (true)
        {
            randompiece = DrawStart(n);
            if (StoreManager.GET_BOOSTER1_SELECTED() >= 1 && !placed1)
            {
                int i = FreeCellFrom(panels, pieces, n, randompiece);
                if (i >= 0)
                {
                    // The nonzero entry also marks the cell as taken, so the next booster's search
                    // passes over it.
                    pieces[i] = 4;
                    placed1 = true;
                    StoreManager.DEDUCT_A_BOOSTER1();
                    // With showhelp at 0, setAllXMLValues does not copy the level's colour list
                    // into the layout.
                    FenwaLevelParserXML.currentLevelVo.showhelp = 0;
                    tries = 0;
                }
                if (!placed1 && tries <= 99) { tries++; continue; }
            }
            if (StoreManager.GET_BOOSTER2_SELECTED() >= 1 && !placed2)
            {
                randompiece = DrawStart(n);
                int i = FreeCellFrom(panels, pieces, n, randompiece);
                if (i >= 0)
                {
                    Log.Debug(randompiece + "spl verticle " + i);
                    pieces[i] = 2;
                    placed2 = true;
                    StoreManager.DEDUCT_A_BOOSTER2();
                    FenwaLevelParserXML.currentLevelVo.showhelp = 0;
                    tries = 0;
                }
                if (!placed2 && tries <= 99) { tries++; continue; }
            }
            if (StoreManager.GET_BOOSTER3_SELECTED() >= 1 && !placed3)
            {
                randompiece = DrawStart(n);
                int i = FreeCellFrom(panels, pieces, n, randompiece);
                if (i >= 0)
                {
                    Log.Debug(randompiece + "spl bomber " + i);
                    pieces[i] = 1;
                    placed3 = true;
                    StoreManager.DEDUCT_A_BOOSTER3();
                    FenwaLevelParserXML.currentLevelVo.showhelp = 0;
                    tries = 0;
                }
                if (!placed3 && tries <= 99) { tries++; continue; }
            }
            break;
        }
    }

    /// <summary>
    /// The random start of a booster's search: from 10 up to n − 8 (excluded). On a board of 18
    /// cells or fewer that range is empty, so the whole board is used instead.
    /// </summary>
    private static int DrawStart(int n)
    {
        // For 81 cells hi is 73, so starts run from 10 to 72; for 19 cells only 10 is possible;
        // for 18 cells hi is 10 and the start is drawn from 0 to 17.
        int hi = n - 8;
        return hi > 10 ? Rng.Range(10, hi) : Rng.Range(0, Math.Max(1, n));
    }

    /// <summary>
    /// First index from the start onward where both panel and piece entries are 0, or -1. It does
    /// not wrap round to the cells before the start, which is why the caller retries with a new
    /// draw.
    /// </summary>
    private static int FreeCellFrom(List<int> panels, List<int> pieces, int n, int start)
    {
        for (int i = Math.Max(0, start); i < n; i++)
            if (panels[i] == 0 && pieces[i] == 0) return i;
        return -1;
    }

    // ---- level values ----

    public void setAllXMLValues()
    {
        var level = FenwaLevelParserXML.currentLevelVo;
        var wc = GetComponent<WinningConditions>();
        var layout = GetComponent<BoardLayout>();

        if (wc.IsAlive()) wc.isCharGame = false;
        if (wc.IsAlive()) wc.allowedMoves = level.moves;

        NumOfActiveType = level.activeCandyNums;
        // At least one cell each way, so the grid and the lists sized from it are never empty.
        boardWidth = Math.Max(1, level.bwidth);
        boardHeight = Math.Max(1, level.bheight);
        if (level.boardType == (int)BoardType.Hexagon) boardType = BoardType.Hexagon;
        else if (level.boardType == (int)BoardType.Square) boardType = BoardType.Square;
        // A missing or unknown gravity keeps the current value, just as an unknown board type does
        // above.
        if (level.gravity is int fall && TypeCodes.IsGravity(fall)) currentGravity = (Gravity)fall;

        if (layout.IsAlive())
        {
            int cells = boardWidth * boardHeight;
            var lists = elementsAndGlass;
            // Empty lists are enough here, because Fit pads them to full size: panels 0, strength
            // 1, pieces 0.
            if (lists == null || lists.Length < 4)
            {
                Log.Error("The level's board lists are missing; the board starts with plain cells");
                lists = new List<int>[] { new(), new(), new(), new() };
            }
            layout.panelArray = Fit(lists[0], cells, 0);
            layout.pStrength = Fit(lists[1], cells, 1);
            layout.pieceArray = Fit(lists[2], cells, 0);
            // one line for the whole board: a line per cell buried the log at every level start
            Log.Debug("--- elements:::" + string.Join(",", layout.pieceArray));
            // The level's colours are used only while help is to be shown. Otherwise an array
            // already of the right length is kept as it is, and one of another length is replaced
            // by zeros.
            if (level.showhelp > 0) layout.colorArray = Fit(lists[3], cells, 0);
            else if (layout.colorArray.Length != cells) layout.colorArray = new int[cells];
        }

        if (!wc.IsAlive()) return;
        if (level.score > 0) { wc.isScoreGame = true; wc.scoreToReach = level.score; }
        else wc.isScoreGame = false;
        if (level.isGlassToBreak)
        {
            Log.Debug("Target::: Break all Glasses to Complete level");
            wc.isClearShadedGame = true;
        }
        if (level.timebase > 0) { wc.isTimerGame = true; wc.TimeGiven = level.timebase; }
        else wc.isTimerGame = false;
        if (level.treasuresCount > 0)
        {
            wc.isTreasureGame = true;
            wc.numOfTreasures = level.treasuresCount;
            wc.maxOnScreen = level.treasuresonStage;
        }
        else wc.isTreasureGame = false;
        if (level.CharCount > 0)
        {
            Log.Debug(" char gameeee " + level.CharCount);
            wc.isCharGame = true;
            wc.numOfChar = level.CharCount;
        }
        else wc.isCharGame = false;
        if (level.mergeCount > 0) { wc.ismergeGame = true; wc.numOfmerges = level.mergeCount; }
        else wc.ismergeGame = false;
        if (level.collectTargets != null && level.collectTargets.Count > 0)
        {
            wc.isGetTypesGame = true;
            wc.numToGet = pushToAry(level.collectTargets).ToArray();
        }
        else wc.isGetTypesGame = false;
    }

    /// <summary>A list as an array of exactly <paramref name="cells"/> entries (a short list is padded).</summary>
    private static int[] Fit(List<int>? list, int cells, int pad)
    {
        // Entries 5, 0, 2 for 5 cells with pad 1 become 5, 0, 2, 1, 1. Surplus entries are
        // dropped, and a null list counts as empty; a wrong length is only logged.
        var a = new int[cells];
        int have = list?.Count ?? 0;
        if (have != cells) Log.Warning($"Board list has {have} entries for {cells} cells");
        for (int i = 0; i < cells; i++) a[i] = i < have ? list![i] : pad;
        return a;
    }

    /// <summary>Colour-goal targets spread over random colours, padded to nine entries.</summary>
    public List<int> pushToAry(List<int> tempary)
    {
        // Works on a copy, so the level's own target list keeps its order.
        var list = new List<int>(tempary);
        while (list.Count < NumOfActiveType) list.Add(0);
        for (int i = 0; i < list.Count; i++)
        {
            // Drawing from i upward gives a fair shuffle. Targets 20 and 15 with 5 colours are
            // shuffled as 20, 15, 0, 0, 0; the zeros up to nine are added afterwards, so no goal
            // lands on a colour that is not in play.
            int j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
        while (list.Count < 9) list.Add(0);
        return list;
    }

    // ---- the grid ----

    public void initializeGame()
    {
        // A padding of 10 percent gives a factor of 0.9.
        boxPadding = 1f - paddingPercentage / 100f;
        // A missing manager gives an empty array rather than null, so later code tests Length.
        pieceTypes = pieceManager.IsAlive() ? pieceManager.GetComponents<PieceDefinition>() : Array.Empty<PieceDefinition>();
        panelTypes = panelManager.IsAlive() ? panelManager.GetComponents<PanelDefinition>() : Array.Empty<PanelDefinition>();
        audioScript = GetComponent<AudioPlayer>();
        animScript = GetComponent<CustomAnimations>();
        board = new Board[boardWidth, boardHeight];
        BombTimer = new int[boardWidth, boardHeight];
        if (pieceTypes.Length == 0 || panelTypes.Length == 0)
        {
            Log.Error("The board has no piece or panel types; nothing can be laid out");
        }
        for (int x = 0; x < boardWidth; x++)
            for (int y = 0; y < boardHeight; y++)
            {
                var p = CellLocalPosition(x, y);
                var cell = new Board(this, new[] { x, y }, p.X, p.Y, p.Z);
                board[x, y] = cell;
                // Every cell first gets a random piece of the first type; preGameSetup then
                // applies the panels, re-rolls runs and lets the layout set its own pieces.
                if (pieceTypes.Length > 0) cell.createObject(pieceTypes[0], ranType());
            }
        // A separate pass, since a cell's neighbours may not exist until the whole grid is filled.
        foreach (var cell in board) cell.initNeighbourReferences();
    }

    /// <summary>Where cell (x, y) stands relative to the board object; odd hexagon columns sit half a cell lower.</summary>
    public Vector3 CellLocalPosition(int x, int y)
    {
        if (boardType == BoardType.Hexagon)
        {
            // With height 9 and size 1, the lowest cell of column 0 is at -3.75 and that of column
            // 1 at -4.25.
            float o = x % 2 == 0 ? 0.75f : 0.25f;
            return new Vector3((x - boardWidth * 0.5f + 0.5f) * HexGrid.ColumnStep * size, (o + y - boardHeight * 0.5f) * size, 0f);
        }
        // The grid is centred on the board object: 9 columns of size 1 run from -4 to 4, 8 columns
        // from -3.5 to 3.5.
        return new Vector3((x - boardWidth * 0.5f + 0.5f) * size, (y - boardHeight * 0.5f + 0.5f) * size, 0f);
    }

    /// <summary>
    /// Panels come before the run search, which asks them whether a cell starts with a piece. The
    /// layout's pieces come after it, so the search cannot re-roll them. With a single colour the
    /// search is skipped, as no re-roll could break a run.
    /// </summary>
    public void preGameSetup()
    {
        var layout = GetComponent<BoardLayout>();
        if (layout.IsAlive()) layout.setupGamePanels();
        if (eliminatePreStartMatch && NumOfActiveType > 1 && pieceTypes.Length > 0)
        {
            int examined = 0;
            bool restart = true;
            while (restart)
            {
                restart = false;
                for (int x = 0; x < boardWidth && !restart; x++)
                    for (int y = 0; y < boardHeight && !restart; y++)
                    {
                        // A re-roll can complete a run with cells already passed, so each one
                        // restarts the scan at (0, 0). The counter spans all restarts and bounds
                        // the work: on 81 cells it allows about 123 full scans.
                        if (++examined > 9999)
                        {
                            // as in the layout's own fix: the board then starts with a run its first check clears
                            Log.Warning("failed to eliminate pre-start match...");
                            goto done;
                        }
                        if (findPrematches(x, y)) restart = true;
                    }
            }
        done:;
        }
        if (layout.IsAlive()) layout.setupGamePieces();
        MakeFlyCopies();
    }

    /// <summary>
    /// Fills each slot with a copy of the first type's first skin, parked at y = -20. Without a
    /// template the slots are null, so users of the array must allow for that.
    /// </summary>
    private void MakeFlyCopies()
    {
        var template = pieceTypes.Length > 0 ? pieceTypes[0].getSkin(0) : null;
        for (int i = 0; i < _dummypieces.Length; i++)
        {
            if (template == null) { _dummypieces[i] = null; continue; }
            var copy = Objects.Instantiate(template, new Vector3(0f, -20f, 0f), Transform);
            copy.Transform.Position = new Vector3(0f, -20f, 0f);
            _dummypieces[i] = copy;
        }
    }

    /// <summary>Re-rolls one cell of a ready-made run found from (x, y); true when it did.</summary>
    public bool findPrematches(int xPos, int yPos)
    {
        var cell = board[xPos, yPos];
        if (!cell.isFilled || !cell.canBeMatched()) return false;
        int c = cell.piece!.slotNum;
        Board? chosen;
        // Two matching cells beyond this one make a run of three. Looking one way along each line
        // is enough, because the scan visits every cell and so meets the run's first one: a row
        // run at x = 2, 3, 4 is found from x = 2.
        if (CountRun(cell, BoardDirection.Top, c) >= 2)
        {
            chosen = Pick(cell, BoardDirection.Top);
        }
        else if (boardType == BoardType.Hexagon)
        {
            BoardDirection d = BoardDirection.TopLeft;
            if (CountRun(cell, d, c) < 2)
            {
                d = BoardDirection.TopRight;
                if (CountRun(cell, d, c) < 2) return false;
            }
            chosen = Pick(cell, d);
        }
        else
        {
            if (xPos == boardWidth - 1) return false;
            if (CountRun(cell, BoardDirection.Right, c) < 2) return false;
            chosen = Pick(cell, BoardDirection.Right);
        }
        // The new colour may equal the old one; returning true makes the caller scan again, which
        // catches that.
        chosen.createObject(pieceTypes[0], ranType());
        return true;
    }

    /// <summary>
    /// Cells of the colour in an unbroken line from the start cell, which is not counted itself.
    /// The board's edge, an unmatchable cell or another colour ends it.
    /// </summary>
    private static int CountRun(Board from, BoardDirection d, int colour)
    {
        int n = 0;
        for (var b = from.boardEnumToReference(d); b != null; b = b.boardEnumToReference(d))
        {
            if (!b.canBeMatched() || b.piece!.slotNum != colour) break;
            n++;
        }
        return n;
    }

    /// <summary>
    /// Prefers the cell two steps on, which splits longer runs best: in a run of five, changing the
    /// third leaves two and two. A cell whose panel has no starting piece is passed over for the
    /// nearer one, then for the start cell itself, which is taken without that test.
    /// </summary>
    private static Board Pick(Board cell, BoardDirection d)
    {
        var two = cell.getBoardFromDirection(d, 2);
        if (two != null && two.panel != null && two.panel.pnd.hasStartingPiece) return two;
        var one = cell.boardEnumToReference(d);
        if (one != null && one.panel != null && one.panel.pnd.hasStartingPiece) return one;
        return cell;
    }

    /// <summary>
    /// Starts match checking again after MatchLoop has ended itself on GameOver. It does not stop a
    /// loop that is still running, so a call before then would leave two checking side by side. If
    /// the state is still GameOver after the first wait, the new loop ends after that pass.
    /// </summary>
    public void checkTheboard()
    {
        Log.Debug(gameState + " :: " + GameState.GameOver);
        StartCoroutine(MatchLoop());
    }

    public void helpCompletedEvent() { }

    public void GotoIdle() { }
}
