namespace Glintora.Game.pieces;

/// <summary>
/// The diamond wave of the six and of two colour bombs: every cell of the board is scheduled
/// 0.05 s per step of distance (columns plus rows) from the centre. It goes by coordinates, so
/// it covers hexagon boards the same way, and it spares nothing.
/// </summary>
internal static class BoardWave
{
    /// <summary>Delay per step of distance from the centre, seconds.</summary>
    public const float StepDelay = 0.05f;

    public static void Schedule(GameManager gm, int bx, int by, int score)
    {
        int w = gm.boardWidth, h = gm.boardHeight;
        for (int i = 0; i < w; i++)
            for (int j = 0; j < h; j++)
            {
                float d = StepDelay * (i + j);
                // the four quadrants; the centre's row and column lie in two of them, the centre in all four
                if (bx - i >= 0 && by - j >= 0) gm.destroyInTime(bx - i, by - j, d, score);
                if (bx + i < w && by + j < h) gm.destroyInTime(bx + i, by + j, d, score);
                if (bx - i >= 0 && by + j < h) gm.destroyInTime(bx - i, by + j, d, score);
                if (bx + i < w && by - j >= 0) gm.destroyInTime(bx + i, by - j, d, score);
            }
    }
}
