using System.Collections;

namespace Glintora.Game.pieces;

/// <summary>
/// What the special piece types share: the free-switch test of their combinations, the way a
/// match turns its origin into a special, the board order of their walks, and the sound and
/// effect calls that must not fail when the scene lacks the bank or the dispatcher.
/// </summary>
internal static class SpecialRules
{
    /// <summary>Id of the free-switch booster on the strip; while it is selected only the six combines.</summary>
    public const string FreeSwitchId = "freeSwitch_pwr";

    /// <summary>How long a special made by a match is safe from matches and plain destroys, seconds.</summary>
    public const float NewSpecialLockTime = 0.3f;

    public static bool FreeSwitchSelected => Extrapack_btns.selectedPowerIs == FreeSwitchId;

    public static bool IsCharacter(GameObject? obj)
        => obj.IsAlive() && (obj.CompareTag("Zund_char") || obj.CompareTag("Zund_bombchar"));

    /// <summary>
    /// The end of a special's match rule: the merge step first; a climbing character at the
    /// origin is destroyed instead of promoted; otherwise the origin becomes the special (in
    /// <paramref name="colour"/> when given) and is protected for a moment. Always true.
    /// </summary>
    public static bool PromoteOrigin(PieceDefinition rule, int x, int y, int? colour, Action? beforeProtect = null)
    {
        var gm = QorvUtils.gm;
        if (!gm.IsAlive() || !gm.InBoard(x, y)) return true;
        if (NormalPiece.MergePreamble(rule, x, y)) return true;
        var cell = gm.board[x, y];
        if (IsCharacter(cell.piece?.thisPiece))
        {
            cell.destroyBox();
            return true;
        }
        if (colour.HasValue) cell.convertToSpecial(rule, colour.Value);
        else cell.convertToSpecial(rule);
        cell.panelHit();
        beforeProtect?.Invoke();
        gm.lockJustCreated(x, y, NewSpecialLockTime);
        return true;
    }

    /// <summary>The level scene's cell at the position, or null (no board, or off the board).</summary>
    public static Board? CellAt(int[] pos)
    {
        var gm = QorvUtils.gm;
        return gm.IsAlive() && pos.Length >= 2 && gm.InBoard(pos[0], pos[1]) ? gm.board[pos[0], pos[1]] : null;
    }

    /// <summary>
    /// The opening of the stripe combinations and of a bomb with a stripe: the two pieces trade
    /// cells, and once there both are marked to go 0.1 s later without firing.
    /// </summary>
    public static IEnumerator SwapAndMark(GameManager gm, int[] posA, int[] posB, int score)
    {
        gm.mergePieces(posA, posB, false);
        yield return new WaitForSeconds(gm.gemSwitchSpeed);
        gm.destroyInTimeMarked(posA, 0.1f, score);
        gm.destroyInTimeMarked(posB, 0.1f, score);
    }

    /// <summary>Every cell column by column, x from 0, each column from y = 0 up.</summary>
    public static IEnumerable<Board> BoardOrder(GameManager gm)
    {
        for (int x = 0; x < gm.boardWidth; x++)
            for (int y = 0; y < gm.boardHeight; y++)
                yield return gm.board[x, y];
    }

    /// <summary>A cell whose piece is an ordinary piece of that colour (no special, with a scene object).</summary>
    public static bool HoldsPlain(Board cell, int colour)
        => cell.isFilled && !cell.pd!.isSpecial && cell.piece!.slotNum == colour;

    public static void Play(Func<AudioPlayer, AudioPlayer.customAudio> slot)
    {
        var bank = QorvUtils.gm.IsAlive() ? QorvUtils.gm.audioScript : null;
        if (bank.IsAlive()) slot(bank).play();
    }

    /// <summary>A clip of the scene clip player by its slot, when the scene has the player (delay in samples).</summary>
    public static void SceneClip(int index, ulong delaySamples)
    {
        var player = RPlayer.obj;
        if (player.IsAlive()) player.PlayClip(index, delaySamples);
    }

    /// <summary>The goal controller has ended the level: the leftover bonus may be firing specials.</summary>
    public static bool LevelEnding
    {
        get
        {
            var wc = QorvUtils.wc;
            return wc.IsAlive() && wc.isGameOver;
        }
    }

    public static void Effect(animType kind, int x, int y)
    {
        var gm = QorvUtils.gm;
        if (!gm.IsAlive() || !gm.animScript.IsAlive() || !gm.InBoard(x, y)) return;
        gm.animScript.doAnim(kind, x, y, -1);
    }

    public static void Effect(animType kind, int[] cell) => Effect(kind, cell[0], cell[1]);

    /// <summary>The cell's front picture carries the frost tag: pieces under it are not converted.</summary>
    public static bool UnderFrost(Board cell)
    {
        var front = cell.panel?.frontPanel;
        return front.IsAlive() && front.CompareTag("Frost");
    }

    /// <summary>
    /// Marks a piece remembered earlier for destruction, but only while it still is what it was:
    /// a piece that has been destroyed, converted or already marked meanwhile is left alone, and
    /// whatever piece now stands in its old cell is never touched.
    /// </summary>
    public static void MarkRemembered(GamePiece? gp, PieceDefinition? asType, float delay, int score)
    {
        var gm = QorvUtils.gm;
        if (gp == null || asType == null || !gm.IsAlive()) return;
        if (gp.pd != asType || gp.markedForDestroy || gp.master == null || gp.master.piece != gp) return;
        gm.destroyInTimeMarked(gp, delay, score);
    }
}
