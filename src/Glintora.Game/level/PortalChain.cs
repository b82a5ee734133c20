namespace Glintora.Game.level;

/// <summary>
/// Follows a board's portals the way gravity asks them. Whether an entrance may take a piece
/// depends on the cells beyond its exit needing one; when that walk meets another entrance,
/// that entrance is asked in turn. An entrance that its own walk comes back to would be asked
/// for ever, so such a chain is refused. Gravity in a level is always downward.
/// </summary>
internal static class PortalChain
{
    /// <summary>Null when no chain of portals loops, else where one does.</summary>
    public static string? FindLoop(LevelGrid g)
    {
        var next = new Dictionary<(int, int), (int, int)>();
        for (int x = 0; x < g.Width; x++)
            for (int y = 0; y < g.Height; y++)
            {
                if (g.Panel(x, y) != TypeCodes.PortalA) continue;
                if (ExitOf(g, g.Strength(x, y)) is not { } exit) continue;
                if (EntranceBelow(g, exit) is { } reached) next[(x, y)] = reached;
            }
        foreach (var start in next.Keys)
        {
            var at = start;
            for (int steps = 0; steps <= next.Count; steps++)
            {
                if (!next.TryGetValue(at, out at)) break;
                if (at == start)
                    return $"the portal entrance in row {g.Height - start.Item2}, column {start.Item1 + 1} leads back to itself through its exit";
            }
        }
        return null;
    }

    /// <summary>The exit an entrance of this strength pairs with: the first found column by column.</summary>
    private static (int x, int y)? ExitOf(LevelGrid g, int strength)
    {
        for (int x = 0; x < g.Width; x++)
            for (int y = 0; y < g.Height; y++)
                if (g.Panel(x, y) == TypeCodes.PortalB && g.Strength(x, y) == strength) return (x, y);
        return null;
    }

    /// <summary>The entrance that the walk down from an exit ends on, if it ends on one.</summary>
    private static (int, int)? EntranceBelow(LevelGrid g, (int x, int y) exit)
    {
        for (int y = exit.y - 1; y >= 0; y--)
        {
            int panel = g.Panel(exit.x, y);
            if (panel == TypeCodes.PortalA) return (exit.x, y);
            if (!PiecesPassThrough(panel)) return null;
        }
        return null;
    }

    /// <summary>Panels the walk goes on past: those whose piece gravity may take, holes and exits.</summary>
    private static bool PiecesPassThrough(int panel)
        => panel is TypeCodes.BasicPanel or TypeCodes.EmptyPanel or TypeCodes.ShadedPanel or TypeCodes.PortalB or TypeCodes.bearRescue;
}
