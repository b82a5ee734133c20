
namespace Glintora.Game.board;

/// <summary>
/// The board engine's hook points: level start, player move, settled board, combo end and taps,
/// each fanned out to every cell's piece and panel type.
/// </summary>
public static class QorvRelay
{
    /// <summary>The board has settled since the last player move; the goal checks wait for it.</summary>
    public static bool isStabled;
    public static List<int> FilledTile = new();

    /// <summary>Settle sequences run since the process started (tests count rests with it).</summary>
    internal static int stabilizeCount;
    static QorvRelay() => StaticState.Register(typeof(QorvRelay), level: () =>
    {
        isStabled = false;
        FilledTile.Clear();
    });

    public static GameManager? gm => QorvUtils.gm;
    public static WinningConditions? wc => QorvUtils.wc;

    public static void onPreGameStart() { }

    public static void onGameStart()
    {
        var m = gm;
        if (!m.IsAlive() || m.board == null) return;
        for (int x = 0; x < m.boardWidth; x++)
            for (int y = 0; y < m.boardHeight; y++)
                m.board[x, y].init();
    }

    public static void onPlayerMove()
    {
        var m = gm;
        if (!m.IsAlive() || m.board == null) return;
        for (int x = 0; x < m.boardWidth; x++)
            for (int y = 0; y < m.boardHeight; y++)
            {
                var cell = m.board[x, y];
                if (cell.isFilled) cell.pd!.onPlayerMove(cell);
                if (cell.panel != null) cell.panel.pnd.onPlayerMove(cell.panel);
            }
    }

    /// <summary>The settle sequence, once per rest.</summary>
    public static void onBoardStabilize()
    {
        var m = gm;
        if (!m.IsAlive() || m.board == null) return;
        stabilizeCount++;
        if (m.currentCombo >= 3 && m.comboScript.IsAlive())
        {
            m.comboScript.StopCoroutine(nameof(ComboPopUp.displayCombo));
            m.comboScript.StartCoroutine(nameof(ComboPopUp.displayCombo), m.currentCombo);
        }
        m.maxCombo = Math.Max(m.maxCombo, m.currentCombo);
        onComboEnd();

        for (int x = 0; x < m.boardWidth; x++)
            for (int y = 0; y < m.boardHeight; y++)
            {
                var cell = m.board[x, y];
                if (cell.isFilled) cell.pd!.onBoardStabilize(cell);
                if (cell.panel != null) cell.panel.pnd.onBoardStabilize(cell.panel);
            }

        var goals = wc;
        if (goals.IsAlive() && goals.callNewCharpiece) PlaceNewCharacter(m, goals);

        // a settle hook may already have changed the board again (a climb, a timer bomb)
        isStabled = m.checkedPossibleMove;
    }

    /// <summary>
    /// A new climbing character enters on a bottom-row cell. Only a normal piece is replaced:
    /// a special or timer bomb there would otherwise be lost. With no such cell the character
    /// stays due for a later settle.
    /// </summary>
    private static void PlaceNewCharacter(GameManager m, WinningConditions goals)
    {
        if (m.pieceTypes.Length <= 7) return;
        FilledTile.Clear();
        for (int x = 0; x < m.boardWidth; x++)
        {
            var cell = m.board[x, 0];
            if (cell.isFilled && cell.pd is NormalPiece && !cell.pd.isSpecial) FilledTile.Add(x);
        }
        if (FilledTile.Count == 0) return;
        int col = FilledTile[Rng.Range(0, FilledTile.Count)];
        var target = m.board[col, 0];
        target.piece!.specialMe(m.pieceTypes[7]);
        goals.callNewCharpiece = false;
        target.isActive = true;
    }

    public static void onComboEnd()
    {
        var m = gm;
        if (!m.IsAlive()) return;
        int c = m.currentCombo;
        var bank = m.audioScript;
        if (bank.IsAlive())
        {
            if (c >= 8) bank.comboHighFx.play();
            else if (c >= 6) bank.comboMidFx.play();
            else if (c >= 4) bank.comboLowFx.play();
        }
        m.currentCombo = 0;
    }

    public static void onCombo() { }

    public static void onNoMoreMoves() { }

    public static void onBoardReset() { }

    public static void onPieceClick(int x, int y)
    {
        var m = gm;
        if (!m.IsAlive() || m.board == null || !m.InBoard(x, y)) return;
        var cell = m.board[x, y];
        if (cell.isFilled) cell.pd!.onPieceClicked(cell.piece!);
        onPanelClick(x, y);
    }

    public static void onPanelClick(int x, int y)
    {
        var m = gm;
        if (!m.IsAlive() || m.board == null || !m.InBoard(x, y)) return;
        var cell = m.board[x, y];
        if (cell.panel != null) cell.panel.pnd.onPanelClicked(cell.panel);
    }

    public static int onScoreIssue(int scoreGain) => scoreGain;
}
