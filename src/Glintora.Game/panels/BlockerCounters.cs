
namespace Glintora.Game.panels;

/// <summary>
/// The blocker goal counters of the level record and the statistics of broken panels. A counter
/// only ever goes down to 0: it tells the goal display how many blockers are left, and a
/// negative number there would be nonsense.
/// </summary>
internal static class BlockerCounters
{
    // statistics indexes of broken panels in the persisted list
    public const int FrostBroken = 10, LockBroken = 11, RockBroken = 12, GlassBroken = 13, DummyFrostBroken = 17;

    /// <summary>One blocker fewer on the board; the goal controller's counter text shows the new value.</summary>
    public static void Lower(ref int counter, Func<WinningConditions, GameObject?> text)
    {
        counter = Math.Max(0, counter - 1);
        var wc = QorvUtils.wc;
        if (wc.IsAlive()) BoardTexts.Show(text(wc), counter);
    }

    private static LevelVO Level => FenwaLevelParserXML.currentLevelVo;

    public static void LowerFrost() => Lower(ref Level.FrozenCount, wc => wc.FrozenCountText);
    public static void LowerRock() => Lower(ref Level.rockCount, wc => wc.RockCountText);
    public static void LowerLock() => Lower(ref Level.lockCount, wc => wc.LockCountText);
    public static void LowerGlass() => Lower(ref Level.ShaddedpanelCount, wc => wc.ShadedPanelText);
    public static void LowerBear() => Lower(ref Level.BearCount, wc => wc.BearCountText);

    /// <summary>
    /// The bookkeeping of a panel whose type is being replaced (in play: a blocker that broke):
    /// its statistic, and the lock and glass goals, which count when the panel goes.
    /// </summary>
    public static void PanelGone(PanelDefinition type)
    {
        int stat = type switch
        {
            FrostPanel => FrostBroken,
            LockedPanel => LockBroken,
            RockPanel => RockBroken,
            ShadedPanel => GlassBroken,
            dummyFrostPanel => DummyFrostBroken,
            _ => -1,
        };
        // a type without a statistic leaves the stored list as it is: writing it again changes nothing
        if (stat >= 0)
        {
            GSConfig.RaiseCollected(stat);
            GSConfig.SaveCollected();
        }
        if (IsLevelType(type, TypeCodes.LockedPanel)) LowerLock();
        else if (IsLevelType(type, TypeCodes.ShadedPanel)) LowerGlass();
    }

    /// <summary>Whether the type is the board's panel type of that level code.</summary>
    public static bool IsLevelType(PanelDefinition type, int code)
    {
        var gm = QorvUtils.gm;
        return gm.IsAlive() && code >= 0 && code < gm.panelTypes.Length && gm.panelTypes[code] == type;
    }
}
