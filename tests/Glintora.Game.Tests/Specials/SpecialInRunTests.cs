using Glintora.Game.Tests.Moves;

namespace Glintora.Game.Tests.Specials;

/// <summary>A stripe or a bomb lined up with two pieces of its colour is part of the run and fires as it goes.</summary>
public class SpecialInRunTests
{
    /// <summary>
    /// No run. (0, 2), (2, 2) and (1, 1) are colour 0 and (1, 2) is not, so swapping (1, 1) up
    /// into (1, 2) lines up three of colour 0 in the middle row.
    /// </summary>
    private static readonly string[] Board = { "34002", "12340", "03012", "20401", "01234" };

    public static TheoryData<string, string[], string[]> Runs => new()
    {
        // name, specials over the board (top row first), the cells empty after the swap ("#")
        { "row clear in the run", new[] { ".....", ".....", "..H..", ".....", "....." },
            new[] { ".....", ".....", "#####", ".....", "....." } },
        { "column clear in the run", new[] { ".....", ".....", "..V..", ".....", "....." },
            new[] { "..#..", "..#..", "###..", "..#..", "..#.." } },
        { "bomb in the run", new[] { ".....", ".....", "..B..", ".....", "....." },
            new[] { ".....", ".###.", "####.", ".###.", "....." } },
        { "row clear swapped into the run", new[] { ".....", ".....", ".....", ".H...", "....." },
            new[] { ".....", ".....", "#####", ".....", "....." } },
        { "column clear swapped into the run", new[] { ".....", ".....", ".....", ".V...", "....." },
            new[] { ".#...", ".#...", "###..", ".#...", ".#..." } },
        { "bomb swapped into the run", new[] { ".....", ".....", ".....", ".B...", "....." },
            new[] { ".....", "###..", "###..", "###..", "....." } },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_special_in_a_run_of_its_colour_is_matched_and_fires_its_power(string name, string[] specials, string[] emptied)
    {
        using var f = SpecialsBoard.Build(Board, specials);
        Assert.NotNull(f.RunUntilSettled(3f));
        MoveBoards.Drag(f, (1, 1), (1, 2));
        f.RunFor(1.5f);
        Assert.True(emptied.SequenceEqual(SpecialsBoard.EmptyMask(f)), $"{name}:\n{string.Join("\n", SpecialsBoard.EmptyMask(f))}");
        Assert.Equal(1, f.Gm.moves);
    }

    [Theory]
    [InlineData('C', typeof(SpecialFive))]
    [InlineData('S', typeof(SpecialSix))]
    public void A_colourless_special_is_not_lined_up_so_the_swap_next_to_it_is_taken_back(char kind, Type type)
    {
        // the colour bomb and the six carry colour index 0, the colour of the two pieces beside them
        using var f = SpecialsBoard.Build(Board, new[] { ".....", ".....", $"..{kind}..", ".....", "....." });
        Assert.Equal(0, f.Colour(2, 2));
        Assert.NotNull(f.RunUntilSettled(3f));
        MoveBoards.Drag(f, (1, 1), (1, 2));
        f.RunFor(1.5f);
        Assert.All(SpecialsBoard.EmptyMask(f), row => Assert.Equal(".....", row));
        Assert.Equal(0, f.Gm.moves);
        Assert.Equal(0, f.Colour(1, 1));
        Assert.IsType(type, f.Cell(2, 2).pd);
    }
}
