using Glintora.Game.Tests.Support;
using static Glintora.Game.Tests.Blockers.BlockerBoards;

namespace Glintora.Game.Tests.Blockers;

public class BlockerHitTests
{
    /// <summary>
    /// Damage is applied in order: 'H' a hit (a destroyed piece or a scheduled destroy reaching
    /// the cell), 'S' splash from a neighbouring match. Every counter starts at
    /// <paramref name="counterStart"/> (2, so a break counted twice would show); <paramref name="lowered"/>
    /// names the one that must drop by one when the panel breaks (or '-' for none), and
    /// <paramref name="stat"/> the statistic that rises.
    /// </summary>
    [Theory]
    // frost: hits and splash both wear it; the frost counter goes down once, never below 0
    [InlineData(2, 1, "H", 2, 0, -1, true, 'f', 10)]
    [InlineData(2, 1, "S", 2, 0, -1, true, 'f', 10)]
    [InlineData(2, 2, "H", 2, 0, 0, false, '-', -1)]
    [InlineData(2, 2, "HS", 2, 0, -1, true, 'f', 10)]
    [InlineData(2, 3, "S", 2, 1, 1, false, '-', -1)]
    [InlineData(2, 1, "H", 0, 0, -1, true, '-', 10)]
    [InlineData(2, 1, "S", 0, 0, -1, true, '-', 10)]
    // dummy frost: broken by a hit as well as by splash, the animal counts as rescued
    [InlineData(8, 1, "H", 2, 0, -1, true, 'b', 17)]
    [InlineData(8, 1, "S", 2, 0, -1, true, 'b', 17)]
    [InlineData(8, 2, "SH", 2, 0, -1, true, 'b', 17)]
    [InlineData(8, 3, "H", 2, 1, 1, false, '-', -1)]
    [InlineData(8, 1, "H", 0, 0, -1, true, '-', 17)]
    // lock: hits only; splash is refused
    [InlineData(3, 1, "H", 2, 0, -1, true, 'l', 11)]
    [InlineData(3, 1, "SS", 2, 0, 0, false, '-', -1)]
    [InlineData(3, 3, "SHS", 2, 1, 1, false, '-', -1)]
    [InlineData(3, 2, "HH", 2, 0, -1, true, 'l', 11)]
    [InlineData(3, 1, "H", 0, 0, -1, true, '-', 11)]
    // rock: both
    [InlineData(4, 1, "S", 2, 0, -1, true, 'r', 12)]
    [InlineData(4, 1, "H", 2, 0, -1, true, 'r', 12)]
    [InlineData(4, 3, "HS", 2, 0, 0, false, '-', -1)]
    [InlineData(4, 2, "SS", 0, 0, -1, true, '-', 12)]
    // glass: hits only
    [InlineData(5, 1, "H", 2, 0, -1, true, 'g', 13)]
    [InlineData(5, 1, "S", 2, 0, 0, false, '-', -1)]
    [InlineData(5, 3, "HSH", 2, 0, 0, false, '-', -1)]
    [InlineData(5, 2, "HH", 0, 0, -1, true, '-', 13)]
    // rescue cell: breaks like glass, counts nothing
    [InlineData(9, 1, "H", 2, 0, -1, true, '-', -1)]
    [InlineData(9, 1, "SSS", 2, 0, 0, false, '-', -1)]
    // portals refuse everything and never break
    [InlineData(6, 1, "HSHS", 2, 0, 0, false, '-', -1)]
    [InlineData(7, 2, "HSHS", 2, 1, 0, false, '-', -1)]
    public void Hits_and_splashes_wear_a_blocker_down(int code, int strength, string sequence, int counterStart,
        int durability, int picture, bool broken, char lowered, int stat)
    {
        using var f = WithPanel(code, strength);
        SetCounters(counterStart);
        GSConfig.Load();
        var statsBefore = (int[])GSConfig.objCollectList.Clone();
        var cell = f.Cell(2, 2);
        var type = f.Gm.panelTypes[code];
        Assert.Same(type, cell.panel!.pnd);

        foreach (char step in sequence)
        {
            if (step == 'H') cell.panelHit();
            else cell.SplashDamage();
        }

        var bp = cell.panel!;
        Assert.Equal(broken ? f.Gm.panelTypes[0] : type, bp.pnd);
        Assert.Equal(durability, bp.durability);
        if (!broken) Assert.Equal(picture, PictureIndex(bp, type));
        else Assert.True(bp.frontPanel == null && bp.backPanel == null, "a broken blocker shows no blocker picture");

        int Expect(char c) => lowered == c ? Math.Max(0, counterStart - 1) : counterStart;
        Assert.Equal((Expect('f'), Expect('l'), Expect('r'), Expect('g'), Expect('b')), Counters());

        GSConfig.Load();
        for (int i = 0; i < GSConfig.StatsCount; i++)
            Assert.Equal(statsBefore[i] + (i == stat ? 1 : 0), GSConfig.objCollectList[i]);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void A_freed_piece_plays_again(int code)
    {
        using var f = WithPanel(code, 1);
        var cell = f.Cell(2, 2);
        var piece = cell.piece;
        Assert.False(cell.canBeMatched());
        Assert.False(cell.panel!.isSwitchable());
        cell.SplashDamage();
        Assert.Same(piece, cell.piece);
        Assert.True(cell.canBeMatched());
        Assert.True(cell.panel!.isSwitchable());
        Assert.True(cell.allowGravity());
    }

    [Fact]
    public void A_refused_hit_leaves_the_panel_and_its_pictures_alone()
    {
        using var f = WithPanel(TypeCodes.LockedPanel, 2);
        var bp = f.Cell(2, 2).panel!;
        var shown = bp.frontPanel;
        f.Cell(2, 2).isActive = false;
        f.Cell(2, 2).SplashDamage();
        Assert.Same(shown, bp.frontPanel);
        Assert.Equal(1, bp.durability);
        Assert.False(f.Cell(2, 2).isActive);
    }
}
