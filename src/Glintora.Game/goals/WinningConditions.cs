using System.Collections;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// The level scene's goal controller: goal flags and counters, moves or seconds left, the
/// game-over and can-move flags. The board engine writes the level's goal settings into it and
/// reports collected characters and merges; the goal checks and end sequences build on it.
/// </summary>
public sealed class WinningConditions : Behaviour
{
    public static WinningConditions? obj;
    /// <summary>Row of the last colour bomb destroyed during the end sequence; -1 when none.</summary>
    public static int prevY = -1;

    public bool isScoreGame;
    public int scoreToReach;
    public bool isClearShadedGame;
    public bool isTimerGame;
    public float TimeGiven;
    public bool isTreasureGame;
    public int numOfTreasures;
    public int maxOnScreen;
    public bool isCharGame;
    public int numOfChar;
    public bool ismergeGame;
    public int numOfmerges;
    public bool isGetTypesGame;
    public int[] numToGet = Array.Empty<int>();
    public int allowedMoves;

    public bool isGameOver;
    public bool ZundCharEscaped;
    public int charsCollected;
    public bool callNewCharpiece;
    public int MergesCollected;

    /// <summary>The goal icons of the goal display; pieces whose name matches one fly to it.</summary>
    public List<GameObject> TargetRef = new();
    /// <summary>Index of the bear icon in <see cref="TargetRef"/>; the key of a broken frost block flies to it.</summary>
    public int KeyTargetRef;

    public GameObject? RockCountText;
    public GameObject? FrozenCountText;
    public GameObject? LockCountText;
    public GameObject? ShadedPanelText;
    public GameObject? BearCountText;

    public override void Awake() => obj = this;

    /// <summary>Whether the player may move now.</summary>
    public bool CanMakeMove() => !isGameOver;

    /// <summary>Refreshes the character counter.</summary>
    public void collectChar() { }

    /// <summary>Refreshes the merge counter.</summary>
    public void collectMerge() { }

    /// <summary>The shuffle box's animation, timed by the number of pieces a reshuffle re-colours.</summary>
    public void animateShuffleBox() { }

    /// <summary>
    /// The end-of-level run: after <paramref name="aa"/> seconds the board closes; a fail when
    /// <paramref name="isOverd"/> is true.
    /// </summary>
    public IEnumerator gameOver(bool isOverd, float aa)
    {
        if (aa > 0f) yield return new WaitForSeconds(aa);
        var gm = GameManager.mee;
        if (gm.IsAlive())
        {
            gm.canMove = false;
            gm.gameState = GameState.GameFinalizing;
        }
        isGameOver = true;
    }
}
