using System.Collections;
using System.Numerics;

namespace Glintora.Game.board;

/// <summary>The ordinary coloured piece (type 0): any line of three or more is its match.</summary>
public class NormalPiece : PieceDefinition
{
    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR)
    {
        if (linkedCubesX.Count < 2 && linkedCubesY.Count < 2 && linkedCubesTRBL.Count < 2 && linkedCubesTLBR.Count < 2)
            return false;
        try
        {
            if (MergePreamble(this, xPos, yPos)) return true;
            var manager = gm;
            if (manager.IsAlive()) manager.board[xPos, yPos].destroyBox();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"exceptions.. matching at ({xPos}, {yPos})");
        }
        return true;
    }

    /// <summary>
    /// The merge step every match rule runs first in a merge level: three merge items grow the
    /// origin into a grown item; three grown items collect the origin as one merge. True when it
    /// handled the origin.
    /// </summary>
    public static bool MergePreamble(PieceDefinition rule, int xPos, int yPos)
    {
        var manager = QorvUtils.gm;
        var wc = QorvUtils.wc;
        if (!manager.IsAlive() || !wc.IsAlive() || !wc.ismergeGame) return false;
        var cell = manager.board[xPos, yPos];
        var obj = cell.piece?.thisPiece;
        if (!cell.isFilled || !obj.IsAlive()) return false;
        var normal = manager.pieceTypes[0];
        if (obj.CompareTag("banana"))
        {
            cell.piece!.resetMe(normal, 10);
            manager.MakeitActive(xPos, yPos);
            return true;
        }
        if (!obj.CompareTag("banana2")) return false;

        var piece = cell.piece!;
        piece.resetMe(normal, 11);
        if (normal is NormalPiece np) manager.StartCoroutine(np.ZundMerge(xPos, yPos));
        int slot = manager._DummyCount % manager._dummypieces.Length;
        GameObject? copy = null;
        if (piece.thisPiece.IsAlive())
        {
            var old = manager._dummypieces[slot];
            if (old.IsAlive()) Objects.Destroy(old);
            copy = Objects.Instantiate(piece.thisPiece, manager.Transform);
            foreach (var c in copy.GetComponents<PieceTracker>()) Objects.Destroy(c);
            foreach (var c in copy.GetComponents<BoxCollider2D>()) Objects.Destroy(c);
            var at = piece.thisPiece.Transform.Position;
            copy.Transform.Position = new Vector3(at.X, at.Y, -0.2f);
            manager._dummypieces[slot] = copy;
        }
        cell.forceDestroyBox();
        var target = GameObject.Find("mergeZundar");
        if (copy != null && target.IsAlive())
            GameManager.FlyToTarget(copy, target.Transform, 1.75f);
        return true;
    }

    /// <summary>Credits one merge half a second after the grown item is collected.</summary>
    public IEnumerator ZundMerge(int xx, int yy)
    {
        Log.Debug("collected !!! aaaa");
        yield return new WaitForSeconds(0.5f);
        var wc = QorvUtils.wc;
        if (!wc.IsAlive()) yield break;
        wc.MergesCollected++;
        Log.Debug("collected !!! ");
        wc.collectMerge();
    }
}
