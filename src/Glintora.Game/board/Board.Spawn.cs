using System.Numerics;

namespace Glintora.Game.board;

public sealed partial class Board
{
    /// <summary>A new dressed piece entering from the cell's position minus (x, y, z).</summary>
    public void spawnNew(PieceDefinition pd, float x, float y, float z, float dropSpeed, int skinNum)
    {
        isActive = true;
        _piece?.destroyCall();
        var start = position - gm.Transform.TransformVector(new Vector3(x, y, z));
        piece = new GamePiece(pd, this, skinNum, start);
        _piece!.dressMe();
        _piece.position = position;
        applyTweening(dropSpeed);
        SpawnClip.EnterThroughEdge(this, gm.currentGravity);
    }

    /// <summary>Moves the piece object into this cell (keeping its z) over <paramref name="dropSpeed"/> seconds.</summary>
    public void applyTweening(float dropSpeed)
    {
        if (!isFilled || !_piece!.thisPiece.IsAlive())
        {
            isFalling = false;
            return;
        }
        var p = _piece;
        p.position = position;
        var tracker = p.thisPiece.GetComponent<PieceTracker>();
        if (tracker != null) tracker.arrayRef = new[] { arrayRef[0], arrayRef[1] };
        BoardTween.Cancel(p.extraEffectID);
        p.extraEffectID = 0;
        // a new move ends any entry from outside the board (a spawn re-applies its clip after this)
        SpawnClip.Clear(p.thisPiece);
        BoardTween.MoveTo(p.thisPiece, position.X, position.Y, dropSpeed);
    }

    /// <summary>A new dressed piece growing in place from scale 0.</summary>
    public void spawnNewAppear(PieceDefinition pd, float appearSpeed, int skinNum)
    {
        isActive = true;
        _piece?.destroyCall();
        piece = new GamePiece(pd, this, skinNum, position);
        _piece!.dressMe();
        appearTweeningSubFunction(appearSpeed);
    }

    private void appearTweeningSubFunction(float appearSpeed)
    {
        var obj = _piece?.thisPiece;
        if (!obj.IsAlive()) return;
        var dressed = obj.Transform.LocalScale;
        obj.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        BoardTween.ScaleTo(obj, new Vector3(dressed.X, dressed.Y, 1f), appearSpeed, 0f);
    }

    /// <summary>
    /// The landing effect: a short squash punch. The bounce path is handed over for a future
    /// bounce animation; the punch alone is what shows.
    /// </summary>
    public void applyTweeningAfterEffects(float effectSpeed, Vector3[] path)
    {
        if (!isFilled || !_piece!.thisPiece.IsAlive())
        {
            isFalling = false;
            return;
        }
        // a landing while the last landing's punch still runs starts from the rest scale
        BoardTween.Cancel(_piece.extraEffectID);
        _piece.extraEffectID = BoardTween.PunchScale(_piece.thisPiece, new Vector3(-0.5f, 0.5f, 0f), 1f);
    }

    public void TweenAnim()
    {
        var obj = _piece?.thisPiece;
        if (!obj.IsAlive()) return;
        obj.Transform.LocalScale = IsShuffling ? Vector3.Zero : defaultScale;
    }
}
