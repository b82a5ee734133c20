/*
 * Measures how far apart two cells are and collects the cells at a given distance. The overloads
 * end in boardRadiusDistance on [x, y] arrays, which converts hexagon cells to cube coordinates
 * first.
 */
using System.Numerics;

namespace Glintora.Game.board;

public sealed partial class GameManager
{
    /// <summary>Ring distance: king moves on squares, cube distance on hexagons.</summary>
    public int boardRadiusDistance(int[] bPosA, int[] bPosB)
    {
        // Diagonal steps count as one: (1, 1) to (3, 2) is max(2, 1) = 2.
        if (boardType == BoardType.Square)
            return Math.Max(Math.Abs(bPosA[0] - bPosB[0]), Math.Abs(bPosA[1] - bPosB[1]));
        var a = hexGetCalcVector(bPosA);
        var b = hexGetCalcVector(bPosB);
        // The coordinates are whole numbers, so the cast loses nothing. (0, 0) to (2, 1) compares
        // (0, 0, 0) with (2, 0, -2) and gives 2.
        return (int)Math.Max(Math.Abs(a.X - b.X), Math.Max(Math.Abs(a.Y - b.Y), Math.Abs(a.Z - b.Z)));
    }

    public int boardRadiusDistance(Board boardA, Board boardB) => boardRadiusDistance(boardA.arrayRef, boardB.arrayRef);

    public List<Board> getBoardsFromDistance(Board point, int dist) => getBoardsFromDistance(point.arrayRef, dist);

    public List<Board> getBoardsFromDistance(int[] point, int dist)
    {
        // Scans the whole board; distance 0 yields just the point's own cell.
        var list = new List<Board>();
        for (int x = 0; x < boardWidth; x++)
            for (int y = 0; y < boardHeight; y++)
                if (boardRadiusDistance(point, board[x, y].arrayRef) == dist) list.Add(board[x, y]);
        return list;
    }

    public List<Board> getBoardsFromDistance(Board point, int distMin, int distMax) => getBoardsFromDistance(point.arrayRef, distMin, distMax);

    public List<Board> getBoardsFromDistance(int[] point, int distMin, int distMax)
    {
        var list = new List<Board>();
        // Both ends are included, nearest ring first; distMin above distMax gives an empty list.
        for (int d = distMin; d <= distMax; d++) list.AddRange(getBoardsFromDistance(point, d));
        return list;
    }

    /// <summary>Cube coordinates (q, r, −q − r) of a hexagon cell.</summary>
    public Vector3 hexGetCalcVector(int[] array)
    {
        // For example (3, 4) becomes (3, 4 - 3 + 1) = (3, 2), hence (3, 2, -5).
        var a = hexUnsquiggleArray(array);
        return new Vector3(a[0], a[1], -a[0] - a[1]);
    }

    /// <summary>(x, y − x + x / 2), the division rounding toward zero.</summary>
    public int[] hexUnsquiggleArray(int[] array) => new[] { array[0], array[1] - array[0] + array[0] / 2 };
}
