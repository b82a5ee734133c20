
namespace Glintora.Game.board;

public sealed partial class Board
{
    /// <summary>Fires the old type's power, destroys the piece and re-dresses it as the special, same colour.</summary>
    public void convertToSpecial(PieceDefinition pd)
    {
        if (!isFilled) return;
        ConvertCore(pd, null, firePower: true);
        int stat = pd switch
        {
            HorizontalPiece => 0,
            VerticalPiece => 1,
            BombPiece => 2,
            SpecialSix => 3,
            SpecialFive => 4,
            _ => -1,
        };
        if (stat >= 0) GSConfig.RaiseCollected(stat);
        GSConfig.SaveCollected();
    }

    public void convertToSpecial(PieceDefinition pd, int newSlotNum)
    {
        if (!isFilled) return;
        ConvertCore(pd, newSlotNum, firePower: true);
    }

    public void convertToSpecialNoDestroy(PieceDefinition pd, int newSlotNum)
    {
        if (!isFilled) return;
        ConvertCore(pd, newSlotNum, firePower: false);
    }

    private void ConvertCore(PieceDefinition pd, int? newSlot, bool firePower)
    {
        var p = _piece!;
        if (firePower && !p.isPowerRunning) FirePower(p);
        int colour = p.slotNum;
        p.destroy(false);
        p.slotNum = newSlot ?? colour;
        p.specialMe(pd);
    }

    /// <summary>The layout's placement of a level piece code at the start; dressed later by <see cref="init"/>.</summary>
    public void setSpecialPiece(PieceDefinition pd, int timerVal)
    {
        Log.Debug("------- setSpecialPiece -----::" + pd.GetType().Name);
        if (panel == null || !panel.pnd.hasStartingPiece) return;
        int colour = _piece?.slotNum ?? 0;
        _piece?.removePiece();
        var types = gm.pieceTypes;
        if (types.Length > 8 && pd == types[8])
        {
            Log.Debug("This is timer bomb piece" + timerVal);
            gm.BombTimer[arrayRef[0], arrayRef[1]] = timerVal;
        }
        if ((types.Length > 4 && pd == types[4]) || (types.Length > 5 && pd == types[5]))
        {
            colour = pd.skinToUseDuringSpawn(arrayRef[0], arrayRef[1]);
        }
        else if ((types.Length > 7 && pd == types[7]) || (types.Length > 8 && pd == types[8]))
        {
            colour = Rng.Range(0, GamePiece.CharacterColourCount());
        }
        else if (pd.isSpecial || pd != (types.Length > 0 ? types[0] : null))
        {
            // only colours in play: one drawn past them could never be matched or re-coloured
            colour = Rng.Range(0, Math.Max(1, gm.NumOfActiveType));
        }
        if (_piece == null) piece = new GamePiece(pd, this, colour, position);
        else
        {
            _piece.pd = pd;
            _piece.slotNum = colour;
        }
    }

    /// <summary>A new undressed piece of that type and colour; the cell is not falling and is active.</summary>
    public void createObject(PieceDefinition pd, int skinNum)
    {
        _piece?.destroyCall();
        piece = new GamePiece(pd, this, skinNum, position);
        isFalling = false;
        isActive = true;
    }

    /// <summary>The reshuffle's re-dressing.</summary>
    public void reset(PieceDefinition pd, int skinNum)
    {
        if (panel == null || !panel.isFillable()) return;
        if (isFilled)
        {
            _piece!.resetMe(pd, skinNum);
            if (_piece.thisPiece.IsAlive()) gm.StartCoroutine(gm.shuffleEffect(this, _piece.thisPiece));
        }
        else
        {
            createObject(pd, skinNum);
            _piece!.dressMe();
        }
        isFalling = false;
        isActive = true;
    }
}
