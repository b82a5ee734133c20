using System.Collections;
using System.Numerics;

namespace Glintora.Game.goals;

/// <summary>
/// The leftover bonus: each leftover move (or each started 5 s) turns a random normal piece into
/// a stripe or a bomb, in batches of five, and the specials fire between the batches; then
/// every special still on the board fires.
/// </summary>
public sealed partial class WinningConditions
{
    public const int ConversionsPerBatch = 5;
    /// <summary>Seconds between two conversions; a conversion itself takes 0.4 s, so two never overlap.</summary>
    public const float ConversionSpacing = 0.5f;
    public const float ConversionFlightSeconds = 0.4f;
    /// <summary>Tries a colour bomb still on the cell fired last may hold the firing up.</summary>
    public const int ColourBombHoldTries = 50;
    /// <summary>Seconds one special may stand first in line before the firing gives up (past the colour bomb's hold).</summary>
    public const float FiringStallSeconds = 2f * EndWaitCapSeconds;

    public float remainingTime;
    /// <summary>The effect that flies to a cell being converted.</summary>
    public GameObject? splPieceConvertObj;
    /// <summary>Where the conversion effect starts: the move and time counters' corner of the screen.</summary>
    public Vector3 convertEffectStart = new(3.1f, 5.6f, 0f);
    public int PossX, PossY;
    public int PCountt;

    /// <summary>Conversions started in this level (a pick that found no cell still counts).</summary>
    public int conversionsStarted { get; private set; }

    private GamePiece? _stallPiece;
    private float _stallSince;

    private IEnumerator LeftoverBonus(GameManager m)
    {
        yield return WaitCapped(() => m.checkedPossibleMove, 0.5f);
        if (_endCapHit) yield break;
        Func<bool> convert;
        Func<bool> somethingLeft;
        if (isTimerGame)
        {
            remainingTime = TimeGiven - timeKeeper;
            convert = convertTime;
            somethingLeft = () => remainingTime >= 1f;
        }
        else if (isMaxMovesGame)
        {
            convert = convertMoves;
            somethingLeft = () => allowedMoves - m.moves > 0;
        }
        else yield break;

        int batch = 0;
        float unsettled = 0f;
        while (true)
        {
            if (!IsBoardSettled)
            {
                if (!somethingLeft()) yield break;
                if (unsettled >= EndWaitCapSeconds)
                {
                    _endCapHit = true;
                    yield break;
                }
                yield return new WaitForSeconds(0.25f);
                unsettled += 0.25f;
                continue;
            }
            unsettled = 0f;

            bool fired = false;
            while (hasRemainingSpecials())
            {
                QorvRelay.isStabled = false;
                popASpecialPiece();
                fired = true;
                yield return new WaitForSeconds(UpdateSeconds(m));
                if (FiringStalled()) yield break;
            }
            if (fired) continue;

            bool nothingLeft = false;
            while (true)
            {
                if (!convert())
                {
                    nothingLeft = true;
                    break;
                }
                batch++;
                yield return new WaitForSeconds(ConversionSpacing);
                if (batch < ConversionsPerBatch) continue;
                QorvRelay.isStabled = false;
                while (hasRemainingSpecials())
                {
                    popASpecialPiece();
                    yield return new WaitForSeconds(UpdateSeconds(m));
                    if (FiringStalled()) yield break;
                }
                batch = 0;
                break;
            }
            if (nothingLeft) yield break;
        }
    }

    private IEnumerator FinalFiring(GameManager m)
    {
        if (!popSpecialsBeforeEnd)
        {
            yield return WaitCapped(() => m.checkedPossibleMove, 1f);
            yield break;
        }
        while (hasRemainingSpecials())
        {
            yield return WaitCapped(() => m.checkedPossibleMove, 0.5f);
            if (_endCapHit) yield break;
            popASpecialPiece();
            yield return new WaitForSeconds(UpdateSeconds(m));
            if (FiringStalled()) yield break;
        }
    }

    private static float UpdateSeconds(GameManager m) => Math.Max(0.01f, m.gameUpdateSpeed);

    /// <summary>
    /// True once the same special has stood first in line for too long: a piece that
    /// never leaves its cell must not keep the level from its result.
    /// </summary>
    private bool FiringStalled()
    {
        var first = FirstSpecial()?.piece;
        if (first != _stallPiece)
        {
            _stallPiece = first;
            _stallSince = Time.time;
            return false;
        }
        if (first == null || Time.time - _stallSince < FiringStallSeconds) return false;
        _endCapHit = true;
        return true;
    }

    // ---- one conversion ----

    /// <summary>One special per started 5 leftover seconds.</summary>
    public bool convertTime()
    {
        if (remainingTime < 1f) return false;
        StartConversion();
        remainingTime -= secondsPerSpecial;
        SetText(timeText, remainingTime < 0f ? "0" : Seconds(remainingTime));
        return true;
    }

    /// <summary>One special per leftover move.</summary>
    public bool convertMoves()
    {
        int made = gm.IsAlive() ? gm.moves : 0;
        if (allowedMoves - made <= 0) return false;
        StartConversion();
        allowedMoves -= movesPerSpecial;
        int left = allowedMoves - made;
        SetText(movesText, left < 0 ? "0" : left.ToString());
        return true;
    }

    private void StartConversion()
    {
        conversionsStarted++;
        StartCoroutine(nameof(randomSpecialABoard));
    }

    /// <summary>Turns a random normal piece into a stripe or a bomb, after the effect has flown to it.</summary>
    public IEnumerator randomSpecialABoard()
    {
        var m = gm;
        var cell = getRandomBoard();
        if (!m.IsAlive() || cell == null)
        {
            Log.Debug("---- no normal piece left to turn into a special");
            yield break;
        }
        if (m.audioScript.IsAlive()) m.audioScript.convertingSpecialFx.play();
        if (m.animScript.IsAlive()) m.animScript.doAnim(animType.CONVERTSPEC, cell.x, cell.y, cell.piece!.slotNum);

        GameObject? effect = null;
        if (splPieceConvertObj.IsAlive())
        {
            effect = Objects.Instantiate(splPieceConvertObj, convertEffectStart);
            effect.SetActive(true);
            Tween.MoveTo(effect, Tween.Hash("x", cell.position.X, "y", cell.position.Y, "z", convertEffectStart.Z,
                "time", ConversionFlightSeconds, "easetype", Ease.EaseInOutSine));
        }
        yield return new WaitForSeconds(ConversionFlightSeconds);
        if (effect.IsAlive()) Objects.Destroy(effect);

        PieceDefinition? special = Rng.Range(0, 3) switch
        {
            0 => HorizontalPiece.mee,
            1 => VerticalPiece.mee,
            _ => BombPiece.mee,
        };
        if (!special.IsAlive() || !cell.isFilled) yield break;
        cell.convertToSpecialNoDestroy(special, m.ranType());
    }

    /// <summary>A random filled cell holding a normal piece; none when there is no such cell.</summary>
    public Board? getRandomBoard()
    {
        var m = gm;
        if (!m.IsAlive()) return null;
        var candidates = new List<Board>();
        foreach (var cell in m.board)
            if (cell.isFilled && IsNormal(cell.pd!)) candidates.Add(cell);
        return candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
    }

    private static bool IsNormal(PieceDefinition pd) => pd is NormalPiece;

    private static bool IsSpecialForEnd(Board cell) => cell.isFilled && !IsNormal(cell.pd!) && cell.pd!.isDestructible;

    // ---- firing ----

    /// <summary>The first cell holding a special, column by column from the left, each column from the bottom.</summary>
    private Board? FirstSpecial()
    {
        var m = gm;
        if (!m.IsAlive()) return null;
        for (int x = 0; x < m.boardWidth; x++)
            for (int y = 0; y < m.boardHeight; y++)
                if (IsSpecialForEnd(m.board[x, y])) return m.board[x, y];
        return null;
    }

    public bool hasRemainingSpecials() => FirstSpecial() != null;

    /// <summary>
    /// Fires the first special in column order. A colour bomb still standing on the cell fired
    /// last is waited for (at most 50 tries) instead of being fired again.
    /// </summary>
    public void popASpecialPiece()
    {
        var cell = FirstSpecial();
        var m = gm;
        if (cell == null || !m.IsAlive()) return;
        PossX = cell.x;
        PossY = cell.y;
        var colourBomb = m.pieceTypes.Length > 4 ? m.pieceTypes[4] : null;
        if (PossX == prevX && PossY == prevY && colourBomb != null && cell.pd == colourBomb)
        {
            PCountt++;
            if (PCountt >= ColourBombHoldTries)
            {
                prevY = -1;
                PCountt = 0;
            }
            return;
        }
        cell.forceDestroyBox();
        m.notifyBoardHasChanged();
        prevX = PossX;
        prevY = PossY;
    }
}
