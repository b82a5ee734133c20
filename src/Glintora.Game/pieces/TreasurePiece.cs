namespace Glintora.Game.pieces;

/// <summary>
/// The treasure of the treasure goal: it comes in with the new pieces while the goal controller
/// lets one spawn, falls like any piece and is collected on an exit cell. It never matches,
/// has no power, and matches and powers pass it by (it is not destructible), so a treasure only
/// leaves the board through an exit or a booster.
/// </summary>
public sealed class TreasurePiece : PieceDefinition
{
    /// <summary>Statistics entry of a collected treasure.</summary>
    public const int StatsIndex = 14;

    public TreasurePiece()
    {
        // its colour index is a look, not a colour: it must never line up with plain pieces
        isSpecial = true;
        createdByMatch = false;
        isDestructible = false;
    }

    private static WinningConditions? wc => QorvUtils.wc;

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY,
        List<Board> linkedCubesTRBL, List<Board> linkedCubesTLBR) => false;

    public override bool performPower(int[] arrayRef) => false;

    public override bool powerMatched(int[] posA, int[] posB, bool execute, GamePiece thisGp, GamePiece otherGp) => false;

    public override PieceDefinition? chanceToSpawnThis(int x, int y)
    {
        var goals = wc;
        return goals.IsAlive() && goals.canSpawnTreasure() ? this : null;
    }

    /// <summary>Each new treasure wears the next look round the list (none: the first).</summary>
    public override int skinToUseDuringSpawn(int x, int y)
    {
        var goals = wc;
        if (!goals.IsAlive()) return 0;
        goals.treasuresSpawned++;
        return skin.Length == 0 ? 0 : goals.treasuresSpawned % skin.Length;
    }

    public override void onPieceCreated(GamePiece gp)
    {
        var goals = wc;
        if (goals.IsAlive() && !goals.treasureList.Contains(gp)) goals.treasureList.Add(gp);
    }

    /// <summary>
    /// A collected treasure (or one a booster took): sound, burst, statistics. It leaves the list
    /// of treasures on the board here too, so one taken by other means frees its place for the
    /// next and the goal stays reachable.
    /// </summary>
    public override void onPieceDestroyed(GamePiece gp)
    {
        var m = gm;
        if (m.IsAlive())
        {
            if (m.audioScript.IsAlive()) m.audioScript.treasureCollectedFx.play();
            var cell = gp.master;
            if (cell != null && m.animScript.IsAlive()) m.animScript.doAnim(animType.TREASURECOLLECTED, cell.arrayRef[0], cell.arrayRef[1], -1);
        }
        GSConfig.RaiseCollected(StatsIndex);
        GSConfig.SaveCollected();
        var goals = wc;
        if (goals.IsAlive()) goals.treasureList.Remove(gp);
    }
}
