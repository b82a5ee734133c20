/*
 * Holds the ordered list of designed levels and the share of greedy wins that a level number aims
 * for. All builds one Sketch per level through chained helpers, each of which changes the sketch
 * and returns it. Generator then leaves out spares, numbers the rest in list order, takes the aim
 * from Curve and passes each sketch to LevelWriter. Sketch.Put fills only cells that are still
 * plain, so the order of calls in a chain decides which panel a contested cell gets.
 */
using static Glintora.LevelBot.Design.Shapes;

namespace Glintora.LevelBot.Design;

/// <summary>
/// The designed levels that follow the hand-made ones, in map order. New things come in
/// alone on a small board first (the sideways and upward falls, blockers on hexagon boards,
/// blockers against the clock), then mix with what came before. Every set of ten opens with a
/// rest and closes on its hardest level; the generator sets each limit from measured plays.
/// </summary>
public static class Designs
{
    /// <summary>
    /// Hole is the code that Sketch.Holes puts too, so the gap between portals and a cut corner are
    /// the same kind of cell.
    /// </summary>
    private const int Frost = TypeCodes.FrostPanel, Lock = TypeCodes.LockedPanel, Rock = TypeCodes.RockPanel,
        Glass = TypeCodes.ShadedPanel, Entrance = TypeCodes.PortalA, Exit = TypeCodes.PortalB, Cub = TypeCodes.dummyFrostPanel,
        Rescue = TypeCodes.bearRescue, Hole = TypeCodes.EmptyPanel;
    /// <summary>
    /// There is no name for a downward fall: a sketch without Fall keeps a null Gravity, and
    /// LevelWriter then writes no gravity attribute.
    /// </summary>
    private const int Up = TypeCodes.GravityUp, Left = TypeCodes.GravityLeft, Right = TypeCodes.GravityRight;
    /// <summary>
    /// These codes are for Special, which stores them in the sketch's Piece array. That is apart
    /// from the panels, so a piece can be placed whatever panel its cell has.
    /// </summary>
    private const int Row = TypeCodes.HorizontalPiece, Column = TypeCodes.VerticalPiece, Bomb = TypeCodes.BombPiece,
        ColourBomb = TypeCodes.SpecialFive;

    /// <summary>A greedy win share for the n-th designed level: a slow fall over the map, a rest at the start of
    /// each half-set, the peak at its end.</summary>
    public static double Curve(int levelNumber)
    {
        // Falls in a straight line from 0.92 at level 35 and below to 0.50 at level 120 and above;
        // the clamp keeps it flat outside that stretch.
        double baseRate = 0.92 - 0.42 * Math.Clamp((levelNumber - 35) / 85.0, 0, 1);
        // One step for each place in a set of ten, by level number and not by list position:
        // levels 41 and 51 take the first entry, 50 and 60 the last. Leaving out a spare therefore
        // shifts the aim of the designs after it.
        double[] inSet = { 0.08, 0.04, 0, -0.04, -0.08, 0.06, 0.02, -0.03, -0.08, -0.12 };
        // Level 36 gives 0.915 + 0.06 = 0.975, cut to 0.97; level 120 gives 0.50 - 0.12 = 0.38.
        // Level numbers start at 1, since 0 would index the table at -1.
        return Math.Clamp(baseRate + inSet[(levelNumber - 1) % 10], 0.3, 0.97);
    }

    /// <summary>A cub in ice with rescue cells to its side and above it.</summary>
    private static Sketch CubAt(this Sketch s, int x, int y, int ice = 2)
    {
        // The cub goes in before its rescue cells, and both only onto plain cells, so CubAt
        // belongs ahead of any wide Put in the chain that would cover the same place.
        s.Put(Cub, Cells((x, y)), ice);
        // The side cell is the left one, except in the first two columns, where it is the right
        // one. CubAt(2, 6) puts rescue cells at (1, 6), (1, 5) and (2, 5). A cub on row 0 would
        // get just the side cell, because Put skips cells outside the board without an error.
        int side = x > 1 ? x - 1 : x + 1;
        return s.Put(Rescue, Cells((side, y), (side, y - 1), (x, y - 1)));
    }

    /// <summary>A band of portals: entrances on row r, a gap, exits on row r + 2, each pair by its strength.</summary>
    private static Sketch Portals(this Sketch s, int r, int from, int to)
    {
        for (int x = from; x <= to; x++)
        {
            // The strength carries the pair number, counted from 1 at the left end: Portals(2, 1,
            // 7) numbers its columns 1 to 7. LevelWriter writes a strength as one character, so a
            // band wider than nine columns would run past the digits.
            s.Put(Entrance, Cells((x, r)), x - from + 1);
            s.Put(Hole, Cells((x, r + 1)));
            // The exit repeats the number of the entrance in its column. Row r + 2 has to lie on
            // the board, as Put would drop the exits silently, and the three rows must still be
            // plain when the band is laid.
            s.Put(Exit, Cells((x, r + 2)), x - from + 1);
        }
        return s;
    }

    /// <summary>
    /// Starts a chain. The name must be unique and fit in an XML element name, because LevelWriter
    /// names the board element after it and the level refers to the board by it.
    /// </summary>
    private static Sketch S(string name, int w, int h, int colours, int bg) => new(name, w, h) { Colours = colours, Background = bg };

    /// <summary>
    /// Fixes the score goal. Without this call LevelWriter writes the star base followed by X
    /// instead, so a level made only of blockers or collecting still gets a score entry.
    /// </summary>
    private static Sketch Score(this Sketch s, int goal) { s.ScoreGoal = goal; return s; }
    /// <summary>
    /// The order of the amounts matters, as they are written by position: Collect(20, 25) becomes
    /// 20_25.
    /// </summary>
    private static Sketch Collect(this Sketch s, params int[] t) { s.Collect = t; return s; }
    private static Sketch Fall(this Sketch s, int g) { s.Gravity = g; return s; }
    private static Sketch Hexagon(this Sketch s) { s.Hex = true; return s; }
    /// <summary>
    /// Makes the limit count seconds instead of moves, in the measuring run (150 instead of 45) as
    /// well as in the calibrated level.
    /// </summary>
    private static Sketch Clock(this Sketch s) { s.Timed = true; return s; }
    /// <summary>
    /// 0.95 is the threshold Generator tests for: from there up the aim stays 0.95 whatever the
    /// level number, and a lower Rate is ignored in favour of Curve.
    /// </summary>
    private static Sketch Teach(this Sketch s) { s.Rate = 0.95; return s; }
    /// <summary>
    /// Spares are dropped from the start of the list, so the earliest one marked here goes first.
    /// </summary>
    private static Sketch Extra(this Sketch s) { s.Spare = true; return s; }

    /// <summary>
    /// Builds new sketches on each call, so changing a returned one doesn't affect the next caller.
    /// The position in the list sets the level number: inserting or moving a design renumbers those
    /// after it, and plays measured under the old numbers then belong to other designs.
    /// </summary>
    public static IReadOnlyList<Sketch> All()
    {
        // Seven of the 86 designs are spare, so Generator can fill 79 to 86 numbers and throws
        // outside that range. Levels 36 to 120 need 85: g_rest1 is left out, g_left becomes 36 and
        // z_finale 120. Shape rules don't know the sketch, so the board size given to S has to be
        // repeated in Corners, Middle, Border and OutsideDiamond. In z_finale the glass takes the
        // inner cells first, which leaves the frost only the border cells of rows 6 to 8.
        var list = new List<Sketch>
        {
            // ---- a rest, then pieces that fall sideways and upward, each alone first ----
            S("g_rest1", 8, 8, 5, 0).Score(2500).Extra(),
            S("g_left", 7, 7, 4, 1).Score(1800).Fall(Left).Teach(),
            S("g_left2", 8, 8, 5, 1).Collect(20, 20).Fall(Left),
            S("g_right", 7, 7, 4, 2).Score(1800).Fall(Right).Teach(),
            S("g_right2", 8, 8, 5, 2).Fall(Right).Put(Frost, RowsBetween(5, 6).And(ColumnsBetween(1, 6))),
            S("g_up", 7, 7, 4, 0).Score(1800).Fall(Up).Teach(),
            S("g_up2", 8, 8, 5, 0).Collect(25, 25).Fall(Up).Holes(Corners(8, 8, 2)),
            S("g_upglass", 8, 8, 5, 1).Fall(Up).Put(Glass, RowsBetween(0, 2).And(ColumnsBetween(1, 6))),
            S("g_leftlock", 8, 8, 5, 2).Fall(Left).Put(Lock, Lattice(5)),
            S("g_rightmix", 9, 9, 5, 0).Fall(Right).Score(4000).Put(Frost, Middle(9, 9, 3, 3)).Holes(Corners(9, 9, 2)),

            // ---- blockers on hexagon boards, then the clock with blockers ----
            S("h_rest", 8, 8, 5, 1).Hexagon().Score(2200),
            S("h_frost", 7, 8, 4, 1).Hexagon().Put(Frost, RowsFrom(5)).Teach(),
            S("h_lock", 8, 8, 5, 2).Hexagon().Put(Lock, Lattice(4)),
            S("h_glass", 8, 9, 5, 2).Hexagon().Put(Glass, Middle(8, 9, 4, 5)),
            S("h_rock", 8, 8, 5, 0).Hexagon().Put(Rock, Cells((2, 5), (5, 5), (2, 2), (5, 2), (3, 7), (4, 7)), 2),
            S("t_rest", 8, 8, 4, 0).Clock().Score(2000),
            S("t_frost", 8, 8, 4, 1).Clock().Put(Frost, RowsFrom(6)).Teach(),
            S("t_collect", 8, 8, 5, 1).Clock().Collect(18, 18),
            S("t_glass", 8, 8, 5, 2).Clock().Put(Glass, Border(8, 8).Not().And(RowsFrom(4))),
            S("t_hexlock", 8, 9, 5, 2).Clock().Hexagon().Put(Lock, Lattice(5, 2)).Score(2500),

            // ---- shapes with blockers, specials handed out by the board ----
            S("s_rest", 8, 8, 5, 0).Score(2400).Special(2, 4, Row).Special(5, 4, Column),
            S("s_ring", 9, 9, 5, 0).Holes(Middle(9, 9, 3, 3)).Put(Frost, Border(9, 9).And(RowsFrom(6))),
            S("s_diamond", 9, 9, 5, 1).Holes(OutsideDiamond(9, 9, 5)).Collect(25, 25),
            S("s_bombs", 8, 8, 5, 1).Put(Rock, RowsBetween(6, 7).And(ColumnsBetween(2, 5)), 2).Special(3, 2, Bomb).Special(4, 2, Bomb),
            S("s_cross", 9, 9, 5, 2).Holes(Corners(9, 9, 3)).Put(Glass, Middle(9, 9, 5, 5)).Put(Lock, Middle(9, 9, 1, 5).Or(Middle(9, 9, 5, 1))),
            S("s_rest2", 7, 8, 4, 2).Collect(20, 20, 20).Special(3, 3, ColourBomb),
            S("s_cubs", 8, 8, 5, 0).CubAt(2, 6).CubAt(5, 6).Put(Frost, RowsBetween(3, 3)),
            S("s_portal", 8, 9, 5, 0).Portals(3, 0, 7).Put(Frost, RowsFrom(7)),
            S("s_hexcross", 9, 9, 5, 1).Hexagon().Holes(Corners(9, 9, 2)).Collect(25, 25, 25),
            S("s_peak", 9, 9, 6, 1).Put(Frost, RowsFrom(6), 2).Put(Lock, RowsBetween(3, 4).And(Checker(0))),

            // ---- falls that mix with blockers and goals ----
            S("m_rest", 8, 8, 5, 2).Fall(Left).Score(2400),
            S("m_upcubs", 8, 8, 5, 2).Fall(Up).Put(Frost, RowsBetween(0, 1).And(ColumnsBetween(2, 5))),
            S("m_rightglass", 8, 9, 5, 0).Fall(Right).Put(Glass, ColumnsBetween(5, 7).And(RowsBetween(1, 7))),
            S("m_lefttime", 8, 8, 5, 0).Fall(Left).Clock().Collect(20, 20),
            S("m_hexfrost", 9, 9, 5, 1).Hexagon().Put(Frost, Middle(9, 9, 5, 5), 2),
            S("m_rest2", 8, 8, 4, 1).Fall(Up).Collect(25, 25, 25),
            S("m_rocklock", 9, 9, 5, 2).Put(Rock, Middle(9, 9, 3, 3), 2).Put(Lock, Border(9, 9).And(RowsFrom(7))),
            S("m_portalglass", 9, 9, 5, 2).Portals(2, 1, 7).Put(Glass, RowsFrom(6).And(ColumnsBetween(1, 7))),
            S("m_rightcollect", 9, 9, 6, 0).Fall(Right).Holes(Corners(9, 9, 2)).Collect(20, 20, 20),
            S("m_peak", 9, 9, 6, 0).Put(Glass, RowsFrom(5)).Put(Frost, RowsBetween(3, 4).And(Checker(1))).Score(3500),

            // ---- every blocker together, on every grid ----
            S("x_rest", 8, 8, 5, 1).Hexagon().Collect(25, 25).Special(3, 3, Row).Special(4, 3, Row),
            S("x_frost2", 8, 9, 5, 1).Put(Frost, RowsFrom(5), 2),
            S("x_hexcubs", 8, 8, 5, 2).Hexagon().CubAt(2, 5).CubAt(6, 5),
            S("x_timehex", 8, 8, 5, 2).Hexagon().Clock().Put(Glass, Middle(8, 8, 4, 4)),
            S("x_leftrock", 9, 9, 5, 0).Fall(Left).Put(Rock, ColumnsBetween(0, 1).And(RowsBetween(2, 6)), 2),
            S("x_rest2", 8, 8, 5, 0).Score(3000).Holes(Middle(8, 8, 2, 2)),
            S("x_uplock", 9, 9, 5, 1).Fall(Up).Put(Lock, RowsBetween(0, 2).And(Checker(0))),
            S("x_diamondtime", 9, 9, 5, 1).Holes(OutsideDiamond(9, 9, 5)).Clock().Score(2800),
            S("x_portalfrost", 9, 9, 5, 2).Portals(3, 1, 7).Put(Frost, RowsFrom(7)),
            S("x_peak", 9, 9, 6, 2).Hexagon().Put(Lock, Lattice(3)).Put(Frost, RowsFrom(7)).Collect(20, 20),

            // ---- longer goals ----
            S("l_rest", 8, 8, 5, 0).Fall(Right).Collect(25, 25),
            S("l_collect4", 9, 9, 6, 0).Collect(20, 20, 20, 20),
            S("l_glassbig", 9, 9, 5, 1).Put(Glass, Border(9, 9).Not()),
            S("l_cubslock", 9, 9, 5, 1).CubAt(2, 7).CubAt(6, 7).Put(Lock, RowsBetween(2, 3).And(Checker(1))),
            S("l_hexrock", 9, 9, 5, 2).Hexagon().Put(Rock, Lattice(6), 2).Put(Glass, RowsFrom(6)),
            S("l_rest2", 8, 8, 5, 2).Fall(Up).Score(2800).Special(3, 5, Bomb).Special(4, 5, Column),
            S("l_timefrost", 9, 9, 5, 0).Clock().Put(Frost, RowsFrom(5), 2),
            S("l_leftportal", 8, 9, 5, 0).Portals(3, 0, 7).Put(Glass, RowsFrom(6)).Collect(15, 15),
            S("l_rightlock", 9, 9, 5, 1).Fall(Right).Put(Lock, ColumnsBetween(6, 8).And(Checker(0))),
            S("l_peak", 9, 9, 6, 1).Holes(Corners(9, 9, 2)).Put(Frost, Middle(9, 9, 5, 5), 2).Put(Rock, Cells((1, 4), (7, 4)), 3),

            // ---- all the falls at once, in turn ----
            S("f_rest", 8, 8, 5, 2).Hexagon().Score(2600),
            S("f_upglass", 9, 9, 5, 2).Fall(Up).Put(Glass, RowsBetween(0, 4)),
            S("f_lefthex", 8, 8, 5, 0).Fall(Left).Collect(20, 20, 20),
            S("f_rightcubs", 9, 8, 5, 0).Fall(Right).CubAt(6, 3).CubAt(6, 6),
            S("f_timelock", 9, 9, 5, 1).Clock().Put(Lock, Lattice(3)).Score(3000),
            S("f_rest2", 8, 8, 5, 1).Collect(30, 30).Special(2, 2, ColourBomb).Special(5, 5, Bomb),
            S("f_hexglass", 9, 9, 6, 2).Hexagon().Put(Glass, Border(9, 9).Not()).Holes(Corners(9, 9, 1)),
            S("f_portalrock", 9, 9, 5, 2).Portals(2, 0, 8).Put(Rock, RowsFrom(7).And(Checker(0)), 2),
            S("f_upfrost", 9, 9, 5, 0).Fall(Up).Put(Frost, RowsBetween(0, 2)),
            S("f_peak", 9, 9, 6, 0).Put(Glass, Border(9, 9).Not()).Put(Lock, Middle(9, 9, 3, 3)).Put(Frost, Border(9, 9).And(RowsFrom(5))),

            // ---- more of the same, for a map with room for them ----
            S("e_rest", 8, 8, 5, 0).Collect(22, 22).Holes(Middle(8, 8, 2, 2)).Extra(),
            S("e_hexscore", 8, 9, 5, 1).Hexagon().Score(3000).Extra(),
            S("e_leftfrost", 8, 8, 5, 1).Fall(Left).Put(Frost, ColumnsBetween(0, 2).And(RowsBetween(1, 6))).Extra(),
            S("e_timecollect", 8, 8, 5, 2).Clock().Collect(22, 22, 22).Extra(),
            S("e_rest2", 8, 8, 5, 2).Score(2800).Special(2, 5, Column).Special(5, 5, Row).Extra(),
            S("e_upcollect", 9, 9, 6, 0).Fall(Up).Collect(20, 20, 20).Holes(Corners(9, 9, 2)).Extra(),

            // ---- the last stretch ----
            S("z_rest", 8, 8, 5, 1).Fall(Left).Collect(25, 25).Holes(Corners(8, 8, 1)),
            S("z_hexcollect", 9, 9, 6, 1).Hexagon().Collect(25, 25, 25),
            S("z_cubsglass", 9, 9, 5, 2).CubAt(2, 4).CubAt(6, 4).Put(Glass, RowsFrom(6)),
            S("z_timehexfrost", 9, 9, 5, 2).Hexagon().Clock().Put(Frost, RowsFrom(6)),
            S("z_rightrock", 9, 9, 6, 0).Fall(Right).Put(Rock, ColumnsBetween(7, 8).And(RowsBetween(1, 7)), 2).Score(3500),
            S("z_rest2", 8, 8, 5, 0).Score(3200).Special(3, 3, Row).Special(4, 4, Column),
            S("z_frostlock", 9, 9, 6, 1).Put(Frost, RowsFrom(6)).Put(Lock, RowsBetween(0, 1).And(Checker(1))),
            S("z_bigcollect", 9, 9, 6, 1).Holes(Middle(9, 9, 1, 3)).Collect(30, 30, 30),
            S("z_portalmix", 9, 9, 6, 2).Portals(3, 1, 7).Put(Glass, RowsFrom(6)).Put(Lock, RowsBetween(0, 1).And(Checker(0))),
            S("z_finale", 9, 9, 6, 2).Hexagon().Put(Glass, Border(9, 9).Not()).Put(Frost, RowsFrom(6), 2).Put(Lock, Lattice(5)),
        };
        return list;
    }
}
