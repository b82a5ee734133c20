using System.Numerics;

namespace Glintora.Game.board;

/// <summary>
/// The piece of a cell: its type, colour and scene object. A record without a type is an empty
/// place. The record moves with its piece from cell to cell; <see cref="master"/> follows.
/// </summary>
public sealed class GamePiece
{
    public const string piecePoolName = "Pieces";

    public int slotNum;
    public GameObject? thisPiece;
    public Board? master;
    public int extraEffectID;
    public bool markedForDestroy;
    public bool justCreated;
    public PieceDefinition? pd;
    public Vector3 position;

    /// <summary>
    /// Set while this piece's power runs. A power may reach its own cell again through a chain
    /// of other powers (four stripes on a rectangle's corners); destroys skip a piece so marked
    /// instead of firing the power a second time.
    /// </summary>
    public bool isPowerRunning;

    public GamePiece(PieceDefinition? newPd, Board? newMaster, int type, Vector3 newPosition)
    {
        pd = newPd;
        master = newMaster;
        slotNum = type;
        position = newPosition;
    }

    public void init() => dressMe();

    /// <summary>(Re)creates the piece object from the type's look for this colour.</summary>
    public void dressMe()
    {
        destroyCall();
        if (pd == null) return;
        var manager = QorvUtils.gm;

        GameObject? look;
        GameObject? copy = null;
        if (QorvUtils.isPooling)
        {
            var wc = QorvUtils.wc;
            bool finalizing = manager.IsAlive() && manager.gameState == GameState.GameFinalizing;
            if (wc.IsAlive() && wc.ismergeGame && slotNum == 3 && !finalizing)
            {
                look = pd.getSkin(9);
            }
            else
            {
                if (manager.IsAlive() && IsCharacterOrTimer(manager) && slotNum > 3)
                    slotNum = Rng.Range(0, CharacterColourCount());
                if (pd is TreasurePiece) slotNum = 7;
                look = pd.getSkin(slotNum);
            }
            if (look != null) copy = BoardPools.Spawn(piecePoolName, look, position, manager.IsAlive() ? manager.Transform : null);
        }
        else
        {
            look = pd.getSkin(slotNum);
            if (look != null) copy = Objects.Instantiate(look, position, manager.IsAlive() ? manager.Transform : null);
        }
        if (copy == null)
        {
            Log.Warning($"No piece look for {pd.GetType().Name} colour {slotNum}");
            return;
        }
        thisPiece = copy;
        // a pooled object may come back from a piece released half-way into the board
        SpawnClip.Clear(copy);
        pd.onPieceCreated(this);
        if (manager.IsAlive()) copy.Transform.SetParent(manager.Transform, false);
        copy.Transform.Position = position;
        var collider = copy.GetComponent<BoxCollider2D>() ?? copy.AddComponent<BoxCollider2D>();
        QorvUtils.autoScalePadded(copy);
        pd.extraPiecePositioning(copy);

        var tracker = copy.GetComponent<PieceTracker>() ?? copy.AddComponent<PieceTracker>();
        if (master != null) tracker.arrayRef = new[] { master.arrayRef[0], master.arrayRef[1] };
        collider.Enabled = true;
    }

    private bool IsCharacterOrTimer(GameManager manager)
    {
        var types = manager.pieceTypes;
        return (types.Length > 7 && pd == types[7]) || (types.Length > 8 && pd == types[8]);
    }

    /// <summary>Characters and timer bombs come in at most four colours, and only colours in play.</summary>
    internal static int CharacterColourCount()
    {
        var manager = QorvUtils.gm;
        int inPlay = manager.IsAlive() ? manager.NumOfActiveType : 4;
        return Math.Max(1, Math.Min(inPlay, 4));
    }

    /// <summary>Releases the piece object (back to the pool, or destroyed).</summary>
    public void destroyCall()
    {
        if (thisPiece == null) return;
        var obj = thisPiece;
        thisPiece = null;
        if (!obj.IsAlive()) return;
        SpawnClip.Clear(obj);
        if (QorvUtils.isPooling)
        {
            var tracker = obj.GetComponent<PieceTracker>();
            if (tracker != null) tracker.Enabled = true;
            BoardTween.Stop(obj);
            obj.Transform.LocalScale = Vector3.One;
            BoardPools.Despawn(piecePoolName, obj);
        }
        else
        {
            BoardTween.Stop(obj);
            Objects.Destroy(obj);
        }
    }

    /// <summary>Destroys the piece: per-colour tally, the type's hook, the burst, the object.</summary>
    public void destroy(bool destroyit)
    {
        if (pd != null)
        {
            var manager = QorvUtils.gm;
            if (!pd.isSpecial && manager.IsAlive() && slotNum >= 0 && slotNum < manager.matchCount.Length)
                manager.matchCount[slotNum]++;

            bool active = !manager.IsAlive() || manager.gameState == GameState.GameActive;
            if (pd is SpecialFive && !active)
            {
                if (destroyit || (thisPiece.IsAlive() && thisPiece.Name == "splaa"))
                {
                    pd.onPieceDestroyed(this);
                    pd = null;
                    WinningConditions.prevY = -1;
                }
            }
            else
            {
                pd.onPieceDestroyed(this);
                pd = null;
            }
            if (master != null && manager.IsAlive() && manager.animScript.IsAlive())
                manager.animScript.doAnim(animType.GLOBALDESTROY, master.arrayRef[0], master.arrayRef[1], slotNum);
        }
        destroyCall();
    }

    /// <summary>Empties the place without any bookkeeping.</summary>
    public void removePiece()
    {
        pd = null;
        destroyCall();
    }

    public void resetMe(PieceDefinition pieceType, int skinNum)
    {
        if (pd != null && pd.ignoreReset) return;
        pd = pieceType;
        slotNum = skinNum;
        dressMe();
    }

    public void specialMe(PieceDefinition specialType)
    {
        pd = specialType;
        dressMe();
    }
}
