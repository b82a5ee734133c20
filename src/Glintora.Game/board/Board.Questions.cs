namespace Glintora.Game.board;

public sealed partial class Board
{
    /// <summary>The cell's piece may join a match now.</summary>
    public bool canBeMatched()
    {
        if (panel == null || _piece == null) return false;
        return canBeMatched(false);
    }

    /// <summary>As <see cref="canBeMatched()"/> without the presence tests (the move search form).</summary>
    public bool canBeMatched(bool fromSuggestPiece)
    {
        if (panel == null || !panel.isMatchable()) return false;
        if (!isFilled) return false;
        var p = _piece!;
        return !p.justCreated && !p.markedForDestroy && !p.pd!.isSpecial && !isHanging();
    }

    /// <summary>
    /// The piece is about to fall: the cell beneath it (in the gravity direction) is empty and
    /// needs a piece, or is already waiting for one. Such a piece has not come to rest, so it
    /// joins no run: matched where it hangs, it would be replaced at once, and the cells below,
    /// which wait for it, would find their source busy again and again and never fill.
    /// </summary>
    public bool isHanging()
    {
        if (panel == null || !panel.isStealable()) return false;
        var below = gm.currentGravity switch
        {
            Gravity.UP => top,
            Gravity.LEFT => left,
            Gravity.RIGHT => right,
            _ => bottom,
        };
        if (below == null || below.panel == null || below.isFilled) return false;
        return below.isBeingDelayed || below.replacementNeeded();
    }

    /// <summary>Gravity may take this cell's piece.</summary>
    public bool allowGravity()
        => panel != null && panel.isStealable() && isFilled && !isFalling && _piece!.pd!.allowGravity;

    /// <summary>The cell needs a new piece.</summary>
    public bool replacementNeeded()
        => panel != null && panel.allowsGravity() && !isBeingDelayed && !isFilled && !isFalling;

    /// <summary>Pieces cannot fall straight past this cell.</summary>
    public bool causesLandslideEffect()
    {
        if (isFilled && _piece!.pd!.landslideEffect) return true;
        return panel != null && panel.isSolid();
    }

    public bool preStartMatched() => isFilled && canBeMatched();
}
