using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Blockers;

/// <summary>Small boards with one blocker, and reading a cell's blocker state back.</summary>
internal static class BlockerBoards
{
    /// <summary>No ready-made run, and a possible move, so a settled board is left alone.</summary>
    public static readonly string[] Quiet = { "01234", "12340", "23401", "34002", "40123" };

    /// <summary>A 5 × 5 quiet board with one panel of that code and strength at (2, 2).</summary>
    public static BoardFixture WithPanel(int code, int strength, Action<GameManager>? configure = null)
    {
        string mid = "00" + code + "00", str = "11" + strength + "11";
        var f = BoardFixture.FromGrid(Quiet, panels: new[] { "00000", "00000", mid, "00000", "00000" },
            strengths: new[] { "11111", "11111", str, "11111", "11111" }, configure: configure);
        return f;
    }

    /// <summary>The five blocker goal counters of the level record.</summary>
    public static (int frost, int locks, int rock, int glass, int bear) Counters()
    {
        var v = FenwaLevelParserXML.currentLevelVo;
        return (v.FrozenCount, v.lockCount, v.rockCount, v.ShaddedpanelCount, v.BearCount);
    }

    public static void SetCounters(int value)
    {
        var v = FenwaLevelParserXML.currentLevelVo;
        v.FrozenCount = v.lockCount = v.rockCount = v.ShaddedpanelCount = v.BearCount = value;
    }

    /// <summary>Index in the type's pictures of the panel's current picture; -1 when it shows none of them.</summary>
    public static int PictureIndex(BoardPanel bp, PanelDefinition type)
    {
        var shown = bp.frontPanel ?? bp.backPanel;
        if (shown == null) return -1;
        // pooled copies carry a three-digit number after their template's name
        string template = shown.Name[..^3];
        return Array.FindIndex(type.skin, s => s.Name == template);
    }
}
