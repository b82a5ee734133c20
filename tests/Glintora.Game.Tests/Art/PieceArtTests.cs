/*
 * Checks that the pictures of pieces can be told apart, by outline for the plain colours and by
 * pixels for whole look sets and special pieces. ArtMasks does the measuring, and each test walks
 * the pairs with b starting after a, so a pair is compared once and a sprite never with itself.
 * The last test reads single pixels, where pivots and world offsets must first be turned into
 * pixel positions.
 */
using System.Numerics;

namespace Glintora.Game.Tests.Art;

public class PieceArtTests
{
    [Fact]
    public void Every_colour_has_its_own_silhouette()
    {
        var masks = Enumerable.Range(0, Palette.PieceColourCount).Select(c => ArtMasks.Mask(PieceArt.Normal(c))).ToArray();
        for (int a = 0; a < masks.Length; a++)
            for (int b = a + 1; b < masks.Length; b++)
            {
                // Shared pixels over pixels covered by either: two masks of 1000 pixels sharing
                // 920 give 920 / 1080 = 0.85 and pass, while sharing 930 gives 0.87 and fails.
                double overlap = ArtMasks.Overlap(masks[a], masks[b]);
                Assert.True(overlap < 0.86, $"colours {a} and {b} share {overlap:P0} of their silhouettes");
            }
        Assert.Equal(Palette.PieceColourCount, Enumerable.Range(0, Palette.PieceColourCount).Select(Palette.Shape).Distinct().Count());
    }

    public static IEnumerable<object[]> Sets()
    {
        yield return new object[] { "normal", PieceArt.NormalLooks, PieceArt.NormalLookCount };
        yield return new object[] { "row stripe", PieceArt.HorizontalStripeLooks, Palette.PieceColourCount };
        yield return new object[] { "column stripe", PieceArt.VerticalStripeLooks, Palette.PieceColourCount };
        yield return new object[] { "bomb", PieceArt.BombLooks, Palette.PieceColourCount };
        yield return new object[] { "timer", PieceArt.TimerBombLooks, Palette.PieceColourCount };
        yield return new object[] { "climber", PieceArt.ClimberLooks, PieceArt.ClimberColourCount };
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Look_sets_are_complete_one_unit_pieces_that_all_differ(string what, IReadOnlyList<Sprite> set, int count)
    {
        // The count comes first, since the checks below would pass on an empty set.
        Assert.Equal(count, set.Count);
        Assert.All(set, s =>
        {
            Assert.Equal(PieceArt.WorldSize, s.Size.X, 3);
            Assert.Equal(PieceArt.WorldSize, s.Size.Y, 3);
            Assert.Equal(new Vector2(0.5f, 0.5f), s.Pivot);
        });
        for (int a = 0; a < set.Count; a++)
            for (int b = a + 1; b < set.Count; b++)
                Assert.True(ArtMasks.PixelDifference(set[a], set[b]) > 4.0, $"{what} looks {a} and {b} are alike");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void Specials_of_a_colour_are_told_apart_from_its_normal_piece_and_each_other(int colour)
    {
        // The last three looks take no colour, so they are the same in each run and are compared
        // with the pieces of all three colours tried.
        var looks = new[]
        {
            PieceArt.Normal(colour), PieceArt.HorizontalStripe(colour), PieceArt.VerticalStripe(colour),
            PieceArt.Bomb(colour), PieceArt.TimerBomb(colour), PieceArt.ColourBomb, PieceArt.SixPiece, PieceArt.Treasure,
        };
        for (int a = 0; a < looks.Length; a++)
            for (int b = a + 1; b < looks.Length; b++)
                Assert.True(ArtMasks.PixelDifference(looks[a], looks[b]) > 6.0, $"{looks[a].Name} and {looks[b].Name} are alike");
    }

    [Fact]
    public void The_hint_hand_points_with_its_pivot_and_the_timer_plate_is_light()
    {
        var hand = PieceArt.HintHand;
        var img = hand.Texture.Pixels;
        // The pivot's Y runs upwards while pixel rows run downwards, hence the flip: a pivot Y of
        // 0.75 in a picture 128 pixels high is row 32.
        int px = (int)(hand.Pivot.X * img.Width), py = (int)((1f - hand.Pivot.Y) * img.Height);
        // the fingertip's pad: just inside the tip, along the finger
        Assert.True(img.GetPixel(px + 4, py + 6).A > 0.5f, "no finger at the pivot");

        var timer = PieceArt.TimerBomb(3).Texture.Pixels;
        // Turns a world offset from the piece's centre into pixels. An offset of a quarter of
        // WorldSize upwards becomes a quarter of PiecePixels, and it is subtracted from the middle
        // row because up means a smaller row number.
        var centre = PieceArt.TimerCountCentre * (ArtStyle.PiecePixels / PieceArt.WorldSize);
        var plate = timer.GetPixel(ArtStyle.PiecePixels / 2 + (int)centre.X, ArtStyle.PiecePixels / 2 - (int)centre.Y);
        Assert.True(plate.R > 0.8f && plate.G > 0.8f && plate.B > 0.8f, $"the count plate is {plate}");
    }
}
