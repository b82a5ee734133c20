/*
 * Builds one fixed board scene by drawing sprites onto an ArtPreview from back to front: backdrop,
 * borders, tiles, then the contents of each cell and the hint hand. Later draws cover earlier
 * ones, so the order of the passes decides what is seen. Rows count upwards, with row 0 at the
 * bottom.
 */
using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game.Art;

/// <summary>Screen-sized mock-ups that show the kit together, as a player would see it.</summary>
public static class ArtMockups
{
    /// <summary>A 9 × 9 level board with blockers and specials on a backdrop.</summary>
    public static ImageData Board(int backdrop = 1)
    {
        var v = new ArtPreview();
        v.Draw(PanelArt.Backdrop(backdrop), Vector2.Zero);
        const int n = 9;
        const float cell = 0.78f;
        var origin = new Vector2(0f, -0.6f);
        // The four corners and the centre are left out, so 76 of the 81 cells are drawn.
        bool Hole(int x, int y) => (x == 0 || x == n - 1) && (y == 0 || y == n - 1) || (x == 4 && y == 4);
        // Centres the grid on the origin: column 0 lies at x = −3.12 and column 4 at 0.
        Vector2 At(int x, int y) => origin + new Vector2((x - n / 2f + 0.5f) * cell, (y - n / 2f + 0.5f) * cell);
        // Borders are a tenth larger than a cell and go down in their own pass, so the tiles cover
        // their overlap and a rim shows only along the outline and the holes.
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                if (!Hole(x, y)) v.Draw(PanelArt.Border(BorderPart.Box), At(x, y), cell * 1.1f);
        int count = 0;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                if (!Hole(x, y)) v.Draw(PanelArt.CellTile(count++ % 2), At(x, y), cell);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                if (Hole(x, y)) continue;
                var at = At(x, y);
                if (y == 0 && x > 1 && x < 7) v.Draw(PanelArt.Glass(x % 3), at, cell);
                // A rock fills its cell, so the piece and overlays are skipped.
                if (x == 8 && y == 4) { v.Draw(PanelArt.Rock(1), at, cell); continue; }
                if (x == 0 && y == 4) { v.Draw(PanelArt.Rock(2), at, cell); continue; }
                int colour = (int)(Hash.Float(5, y * n + x) * 6f);
                Sprite piece = (x, y) switch
                {
                    (3, 3) => PieceArt.HorizontalStripe(colour),
                    (5, 6) => PieceArt.VerticalStripe(colour),
                    (2, 6) => PieceArt.Bomb(colour),
                    (6, 2) => PieceArt.ColourBomb,
                    (4, 8) => PieceArt.Climber(1),
                    (7, 7) => PieceArt.TimerBomb(colour),
                    (1, 1) => PieceArt.Treasure,
                    (4, 1) => PieceArt.SixPiece,
                    _ => PieceArt.Normal(colour),
                };
                v.Draw(piece, at, cell * 0.92f);
                if (x == 2 && y == 2 || x == 6 && y == 5) v.Draw(PanelArt.Frost(y % 3), at, cell);
                if (x == 7 && y == 3) v.Draw(PanelArt.DummyFrost(1), at, cell);
                if (x == 1 && y == 5 || x == 7 && y == 6) v.Draw(PanelArt.Lock(x % 3), at, cell);
                if (x == 3 && y == 5) v.Draw(PieceArt.SelectionMarker, at, cell);
            }
        v.Draw(PieceArt.HintHand, At(5, 4), cell * 1.2f);
        return v.ToImage();
    }
}
