
/*
 * Checks the pictures of cell tiles, blockers, portals and backdrops straight from PanelArt, with
 * no board built. Most checks compare two sprites through ArtMasks.PixelDifference, whose result
 * is a mean over all four RGBA bytes, and demand a minimum distance. Layers feeds the blocker
 * theory with each look list and whether a piece must stay visible through it.
 */
namespace Glintora.Game.Tests.Art;

public class PanelArtTests
{
    [Fact]
    public void Cell_tiles_are_opaque_to_their_edges_and_alternate()
    {
        foreach (var tile in new[] { PanelArt.CellTile(0), PanelArt.CellTile(1) })
        {
            var img = tile.Texture.Pixels;
            // The same index serves as x along row 0 and as y down both side columns, so a tile
            // must be at least as tall as it is wide.
            for (int i = 0; i < img.Width; i++)
            {
                Assert.Equal(1f, img.GetPixel(i, 0).A);
                Assert.Equal(1f, img.GetPixel(0, i).A);
                Assert.Equal(1f, img.GetPixel(img.Width - 1, i).A);
            }
        }
        // Where both pictures are opaque the alpha byte adds nothing but still counts in the mean,
        // so a result above 3.0 needs the three colour bytes to differ by more than 4 on average.
        Assert.True(ArtMasks.PixelDifference(PanelArt.CellTile(0), PanelArt.CellTile(1)) > 3.0);
        Assert.InRange(PanelArt.HexTile.Size.X, ArtStyle.HexWidthUnits - 0.01f, ArtStyle.HexWidthUnits + 0.01f);
        Assert.Equal(1f, PanelArt.HexTile.Size.Y, 3);
    }

    public static IEnumerable<object[]> Layers()
    {
        yield return new object[] { "frost", PanelArt.FrostLooks, true };
        yield return new object[] { "dummy frost", PanelArt.DummyFrostLooks, false };
        yield return new object[] { "lock", PanelArt.LockLooksList, true };
        yield return new object[] { "rock", PanelArt.RockLooks, false };
        yield return new object[] { "glass", PanelArt.GlassLooks, true };
    }

    [Theory]
    [MemberData(nameof(Layers))]
    public void Blockers_change_with_durability_and_show_or_hide_the_piece(string what, IReadOnlyList<Sprite> looks, bool seeThrough)
    {
        Assert.Equal(3, looks.Count);
        for (int a = 0; a < looks.Count; a++)
            for (int b = a + 1; b < looks.Count; b++)
                Assert.True(ArtMasks.PixelDifference(looks[a], looks[b]) > 1.5, $"{what} durabilities {a} and {b} look alike");
        foreach (var look in looks)
        {
            // mean cover over the middle of the cell, where the piece is
            var img = look.Texture.Pixels;
            double sum = 0;
            int n = 0;
            // Covers the middle half each way: a picture 128 pixels square is read from 32 to 95,
            // 4096 pixels, with n counted in the inner loop's step.
            for (int y = img.Height / 4; y < img.Height * 3 / 4; y++)
                for (int x = img.Width / 4; x < img.Width * 3 / 4; x++, n++) sum += img.GetPixel(x, y).A;
            double cover = sum / n;
            // The two limits leave a gap on purpose of clarity: a cover of 0.9 fails whichever way
            // the layer is flagged.
            if (seeThrough) Assert.True(cover < 0.8, $"{look.Name} hides the piece ({cover:0.00})");
            else Assert.True(cover > 0.95, $"{look.Name} lets the piece show through ({cover:0.00})");
        }
    }

    [Fact]
    public void Portal_ends_and_backdrops_are_distinct()
    {
        Assert.True(ArtMasks.PixelDifference(PanelArt.PortalEntrance, PanelArt.PortalExit) > 4.0);
        for (int a = 0; a < PanelArt.BackdropCount; a++)
            for (int b = a + 1; b < PanelArt.BackdropCount; b++)
                Assert.True(ArtMasks.PixelDifference(PanelArt.Backdrop(a), PanelArt.Backdrop(b)) > 4.0, $"backdrops {a} and {b}");
        Assert.Equal(ArtStyle.ScreenWidthUnits, PanelArt.Backdrop(3).Size.X, 2);
        Assert.Equal(ArtStyle.ScreenHeightUnits, PanelArt.Backdrop(3).Size.Y, 2);
    }
}
