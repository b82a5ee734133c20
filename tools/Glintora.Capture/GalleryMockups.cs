/*
 * Builds the mock-up pages that follow the sprite sheets in the gallery. GalleryScene.Build calls
 * each delegate in Pages with an empty page root, and the methods fill it through GalleryScene.Add
 * and GalleryScene.Label. Board lays out a level on a 9 by 9 grid and ends with Hud, PopUp builds
 * the whole Board again and covers it, and Texts walks down its page with a running y. Positions
 * are in world units with y growing upwards, and sorting layer and order decide what covers what.
 */
using System.Numerics;

namespace Glintora.Capture;

/// <summary>Pages that show the kit together: a level board with its HUD, a pop-up over it, and the text styles.</summary>
public static class GalleryMockups
{
    /// <summary>
    /// The order here is the order of the pictures. A page added here is captured too, since Count
    /// reads this list and GalleryScene.Register adds it to the number of frames.
    /// </summary>
    public static IReadOnlyList<Action<GameObject>> Pages { get; } = new Action<GameObject>[] { Board, PopUp, Texts };

    public static int Count => Pages.Count;

    /// <summary>
    /// Hole and the special cells in Board are written for 9 by 9: another N moves the corner holes
    /// but leaves the centre hole at (4, 4) and the special pieces where they are.
    /// </summary>
    private const int N = 9;
    private const float CellSize = 0.78f;
    private static readonly Vector2 Origin = new(0f, -0.7f);

    /// <summary>
    /// Centre of a cell, with row 0 at the bottom and the grid centred on Origin: (4, 4) lands on
    /// (0, -0.7), (0, 0) on (-3.12, -3.82) and (8, 8) on (3.12, 2.42).
    /// </summary>
    private static Vector2 At(int x, int y) => Origin + new Vector2((x - N / 2f + 0.5f) * CellSize, (y - N / 2f + 0.5f) * CellSize);

    /// <summary>
    /// The four corners and the centre, which leaves 76 of the 81 cells. Both loops in Board skip
    /// by this test, so no piece lies on a cell without a tile.
    /// </summary>
    private static bool Hole(int x, int y) => (x == 0 || x == N - 1) && (y == 0 || y == N - 1) || (x == 4 && y == 4);

    private static void Board(GameObject page)
    {
        GalleryScene.Add(page, PanelArt.Backdrop(1), Vector2.Zero, null, "Background");
        int count = 0;
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                if (Hole(x, y)) continue;
                // The box is scaled a tenth past the cell scale and sits one order below the
                // tiles, so the tiles of neighbouring cells are drawn over the overlap.
                GalleryScene.Add(page, PanelArt.Border(BorderPart.Box), At(x, y), PanelArt.Border(BorderPart.Box).Size * CellSize * 1.1f, "Background", 1);
                // The counter moves on only for drawn cells, so the two tiles alternate in drawing
                // order: (1, 0) gets 0, (7, 0) gets 6 % 2 = 0 and the next cell, (0, 1), gets 7 %
                // 2 = 1.
                GalleryScene.Add(page, PanelArt.CellTile(count++ % 2), At(x, y), new Vector2(CellSize), "Background", 2);
            }
        // A fixed seed gives the same colours on each run, so two captures of the page can be
        // compared.
        var rnd = new Random(5);
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
            {
                if (Hole(x, y)) continue;
                var at = At(x, y);
                var piece = new Vector2(CellSize * 0.92f);
                // Drawn for each cell that isn't a hole, even where the piece has no colour;
                // turning a cell into another special piece therefore leaves the colours of the
                // later cells alone.
                int colour = rnd.Next(6);
                // Glass lies under the pieces (order 0 against 1) in the bottom row, x from 2 to
                // 6, with indices 2, 0, 1, 2, 0.
                if (y == 0 && x > 1 && x < 7) GalleryScene.Add(page, PanelArt.Glass(x % 3), at, new Vector2(CellSize), "Default", 0);
                // A rock fills its cell alone: the continue skips the piece and the covers below.
                if (x == 8 && y == 4) { GalleryScene.Add(page, PanelArt.Rock(1), at, new Vector2(CellSize), "Default", 2); continue; }
                Sprite look = (x, y) switch
                {
                    (3, 3) => PieceArt.HorizontalStripe(colour),
                    (5, 6) => PieceArt.VerticalStripe(colour),
                    (2, 6) => PieceArt.Bomb(colour),
                    (6, 2) => PieceArt.ColourBomb,
                    (4, 8) => PieceArt.Climber(1),
                    (7, 7) => PieceArt.TimerBomb(colour),
                    (1, 1) => PieceArt.Treasure,
                    _ => PieceArt.Normal(colour),
                };
                GalleryScene.Add(page, look, at, piece, "Default", 1);
                // The count's offset and text size are given for a cell of size 1, so both shrink
                // with CellSize to stay on the bomb. The 0f is ignored because a style is passed.
                if ((x, y) == (7, 7))
                    GalleryScene.Label(page, "5", at + PieceArt.TimerCountCentre * CellSize, 0f, TextStyles.TimerCount.WithSize(TextStyles.TimerCount.Size * CellSize));
                // Frost, dummy frost and locks take order 3, above the piece, which stays visible
                // as far as the cover lets it through.
                if ((x, y) is (2, 2) or (6, 5)) GalleryScene.Add(page, PanelArt.Frost(y % 3), at, new Vector2(CellSize), "Default", 3);
                if ((x, y) == (7, 3)) GalleryScene.Add(page, PanelArt.DummyFrost(1), at, new Vector2(CellSize), "Default", 3);
                if ((x, y) is (1, 5) or (7, 6)) GalleryScene.Add(page, PanelArt.Lock(x % 3), at, new Vector2(CellSize), "Default", 3);
            }
        GalleryScene.Add(page, PieceArt.SelectionMarker, At(3, 5), new Vector2(CellSize), "Default", 4);
        // Effects are stills: one fixed frame each, so the index must exist in the animation.
        // Their own size is multiplied by CellSize to keep them in proportion to the board.
        var blast = EffectArt.BombBlast.Frames[3];
        GalleryScene.Add(page, blast, At(6, 6), blast.Size * CellSize, "Foreground");
        var burst = EffectArt.Burst(4).Frames[2];
        GalleryScene.Add(page, burst, At(2, 3), burst.Size * CellSize, "Foreground");
        var sweep = EffectArt.RowSweep.Frames[2];
        // Centred on the board's width, with only the height taken from the grid: row 1 lies at y
        // = -3.04.
        GalleryScene.Add(page, sweep, new Vector2(0f, At(0, 1).Y), sweep.Size * CellSize, "Foreground");
        GalleryScene.Add(page, PieceArt.HintHand, At(5, 4), PieceArt.HintHand.Size * CellSize, "Foreground", 2);
        Hud(page);
    }

    private static void Hud(GameObject page)
    {
        GalleryScene.Add(page, UiArt.DarkPanel(6.8f, 2.1f), new Vector2(0f, 5.3f), null, "UI");
        GalleryScene.Add(page, UiArt.ScoreBarFrame, new Vector2(0.6f, 4.7f), null, "UI", 1);
        var fill = GalleryScene.Add(page, UiArt.ScoreBarFill, new Vector2(0.6f + UiArt.ScoreBarFillLeft, 4.7f), null, "UI", 2);
        // The bar is filled to 62 per cent, which must agree with the star marks below.
        fill.Transform.LocalScale = new Vector3(0.62f, 1f, 1f);
        // Marks stand at 40, 68 and 96 per cent of the fill width. A fill of 62 per cent has
        // passed only the first, so only i == 0 is lit.
        for (int i = 0; i < 3; i++)
            GalleryScene.Add(page, UiArt.ScoreBarStarMark(i == 0), new Vector2(0.6f + UiArt.ScoreBarFillLeft + UiArt.ScoreFillWidth * (0.4f + 0.28f * i), 4.72f), null, "UI", 3);
        GalleryScene.Label(page, "MOVES", new Vector2(-2.5f, 5.85f), 0f, TextStyles.BodyLight.WithSize(0.26f));
        GalleryScene.Label(page, "18", new Vector2(-2.5f, 5.35f), 0f, TextStyles.Number.WithSize(0.6f));
        GalleryScene.Label(page, "12 450", new Vector2(0.6f, 5.45f), 0f, TextStyles.Number);
        GalleryScene.Add(page, PanelArt.Frost(1), new Vector2(2.6f, 5.55f), new Vector2(0.5f), "UI", 1);
        GalleryScene.Label(page, "7", new Vector2(3.05f, 5.5f), 0f, TextStyles.Number.WithSize(0.36f));
        GalleryScene.Add(page, UiArt.RoundButton(ButtonColour.Purple), new Vector2(-2.8f, -5.7f), null, "UI");
        GalleryScene.Add(page, UiArt.Icon(UiIcon.Pause), new Vector2(-2.8f, -5.7f), null, "UI", 1);
        // the praise banner shows over the middle of the board, as the level scene places it
        var banner = UiArt.Banner(1);
        GalleryScene.Add(page, banner, new Vector2(0f, 0.2f), banner.Size * 0.8f, "UI");
        GalleryScene.Label(page, "Sweet!", new Vector2(0f, 0.35f), 0f, TextStyles.Banner.WithSize(0.56f));
    }

    /// <summary>Every text style with a sample, on the surface it is made for; timer bombs with the counts they must fit.</summary>
    private static void Texts(GameObject page)
    {
        GalleryScene.Add(page, PanelArt.Backdrop(0), Vector2.Zero, null, "Background");
        // The running height of the current sample; each step down makes room for the next one:
        // 5.6, 3.9, 2.6, 1.4, 0, -1.7, -3.4.
        float y = 5.6f;
        // Reads the captured y when called, so call it after y has moved to the new sample; the
        // caption goes 0.62 above it.
        void Caption(string name)
        {
            var t = GalleryScene.Label(page, name, new Vector2(-3.4f, y + 0.62f), 0.16f);
            // Label centres its text, so the anchor is changed afterwards to make x = -3.4 the
            // left edge of each caption.
            t.Anchor = TextAnchor.MiddleLeft;
            t.Alignment = TextAlignment.Left;
        }
        Caption("Title on the title ribbon");
        GalleryScene.Add(page, UiArt.TitleRibbon, new Vector2(0f, y - 0.1f), null, "UI");
        GalleryScene.Label(page, "Level 12", new Vector2(0f, y), 0f, TextStyles.Title);
        y -= 1.7f;
        GalleryScene.Add(page, UiArt.Panel(6.2f, 1.3f), new Vector2(0f, y), null, "UI");
        Caption("Body on a pop-up panel");
        GalleryScene.Label(page, "Collect 20 red hearts", new Vector2(0f, y), 0f, TextStyles.Body);
        y -= 1.3f;
        Caption("BodyLight over the backdrop");
        GalleryScene.Label(page, "Tap two pieces to swap them", new Vector2(0f, y), 0f, TextStyles.BodyLight);
        y -= 1.2f;
        Caption("Number");
        GalleryScene.Label(page, "12 450  0123456789", new Vector2(0f, y), 0f, TextStyles.Number);
        y -= 1.4f;
        Caption("Button on a wide button");
        GalleryScene.Add(page, UiArt.WideButton(ButtonColour.Green), new Vector2(-1.7f, y), null, "UI");
        GalleryScene.Label(page, "Play", new Vector2(-1.7f, y + 0.02f), 0f, TextStyles.Button);
        GalleryScene.Add(page, UiArt.WideButton(ButtonColour.Orange, pressed: true), new Vector2(1.7f, y), null, "UI");
        // The text sinks by the same drop as the pressed button's face, or it would sit too high
        // on it.
        GalleryScene.Label(page, "Retry", new Vector2(1.7f, y + 0.02f - UiArt.WideButtonPressedDrop), 0f, TextStyles.Button);
        y -= 1.7f;
        Caption("Banner");
        var banner = UiArt.Banner(0);
        GalleryScene.Add(page, banner, new Vector2(0f, y - 0.1f), banner.Size * 0.8f, "UI");
        GalleryScene.Label(page, "Wonderful!", new Vector2(0f, y + 0.05f), 0f, TextStyles.Banner.WithSize(0.56f));
        y -= 1.7f;
        Caption("TimerCount on timer bombs (0 to 10), Badge, ScorePopup");
        string[] counts = { "0", "5", "10" };
        for (int i = 0; i < counts.Length; i++)
        {
            // The bombs are drawn at size 1, so here the count's offset and style need no scaling,
            // unlike in Board.
            var at = new Vector2(-2.4f + i * 1.1f, y);
            GalleryScene.Add(page, PieceArt.TimerBomb(i * 3), at, new Vector2(1f), "UI");
            GalleryScene.Label(page, counts[i], at + PieceArt.TimerCountCentre, 0f, TextStyles.TimerCount);
        }
        GalleryScene.Add(page, UiArt.CountBadge, new Vector2(1.2f, y), null, "UI");
        GalleryScene.Label(page, "5", new Vector2(1.2f, y), 0f, TextStyles.Badge);
        GalleryScene.Label(page, "+120", new Vector2(2.4f, y), 0f, TextStyles.ScorePopup);
    }

    private static void PopUp(GameObject page)
    {
        // The board and its HUD come first as the background of the pop-up; a change to Board
        // shows on this page too.
        Board(page);
        // Order 0 of the "PopUp" layer, so the pop-up's own parts need order 1 or more to stay
        // above the dimming.
        GalleryScene.Add(page, UiArt.Dim, Vector2.Zero, null, "PopUp");
        GalleryScene.Add(page, UiArt.Panel(6.2f, 7.5f), new Vector2(0f, -0.3f), null, "PopUp", 1);
        GalleryScene.Add(page, UiArt.TitleRibbon, new Vector2(0f, 3.45f), null, "PopUp", 2);
        // Label puts text on "UI", the layer of the HUD under the pop-up, so each text of the
        // pop-up is moved to "Overlay".
        GalleryScene.Label(page, "Level 12", new Vector2(0f, 3.6f), 0f, TextStyles.Title).SortingLayerName = "Overlay";
        for (int i = 0; i < 3; i++)
        {
            float x = (i - 1) * 1.5f;
            // Two of three stars are lit; the middle one is larger and 0.3 higher, which makes an
            // arc.
            GalleryScene.Add(page, UiArt.Star(i < 2), new Vector2(x, i == 1 ? 2.3f : 2.0f), new Vector2(i == 1 ? 1.3f : 1.05f), "PopUp", 3);
        }
        GalleryScene.Label(page, "Collect 20 red hearts\nin 25 moves", new Vector2(0f, 0.7f), 0f, TextStyles.Body).SortingLayerName = "Overlay";
        GalleryScene.Add(page, UiArt.Coin, new Vector2(-1.2f, -0.5f), null, "PopUp", 3);
        GalleryScene.Label(page, "250", new Vector2(-0.3f, -0.5f), 0f, TextStyles.Number).SortingLayerName = "Overlay";
        GalleryScene.Add(page, UiArt.Life, new Vector2(1.1f, -0.5f), null, "PopUp", 3);
        GalleryScene.Add(page, UiArt.CountBadge, new Vector2(1.45f, -0.2f), null, "PopUp", 4);
        GalleryScene.Label(page, "5", new Vector2(1.45f, -0.2f), 0f, TextStyles.Badge).SortingLayerName = "Overlay";
        GalleryScene.Add(page, UiArt.Toggle(true), new Vector2(-1.2f, -1.6f), null, "PopUp", 3);
        GalleryScene.Add(page, UiArt.Toggle(false), new Vector2(1.2f, -1.6f), null, "PopUp", 3);
        GalleryScene.Add(page, UiArt.WideButton(ButtonColour.Green), new Vector2(0f, -2.9f), null, "PopUp", 3);
        GalleryScene.Label(page, "Play", new Vector2(0f, -2.88f), 0f, TextStyles.Button).SortingLayerName = "Overlay";
        GalleryScene.Add(page, UiArt.RoundButton(ButtonColour.Red), new Vector2(2.75f, 3.1f), new Vector2(0.9f), "PopUp", 4);
        GalleryScene.Add(page, UiArt.Icon(UiIcon.Close), new Vector2(2.75f, 3.1f), new Vector2(0.48f), "PopUp", 5);
        GalleryScene.Add(page, UiArt.LoadingBarFrame, new Vector2(0f, -4.6f), null, "PopUp", 3);
        var fill = GalleryScene.Add(page, UiArt.LoadingBarFill, new Vector2(UiArt.LoadingBarFillLeft, -4.6f), null, "PopUp", 4);
        // Shows the bar 70 per cent full by scaling its width only.
        fill.Transform.LocalScale = new Vector3(0.7f, 1f, 1f);
    }
}
