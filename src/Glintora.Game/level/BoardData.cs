using System.Xml;

namespace Glintora.Game.level;

/// <summary>
/// One board element read into its four lists (panel codes, strengths, piece codes, colours),
/// one entry per cell, row by row from the top row. A board is accepted only whole: every row
/// present, every string as long as the first row's panels and made of digits only.
/// </summary>
internal sealed class BoardData
{
    /// <summary>The colour entry of every cell of a level without a help number.</summary>
    public const int NoColour = 9;
    /// <summary>A row's first panel digit that marks an animal-rescue level (it reads as a plain panel).</summary>
    private const char AnimalRescueMark = '9';

    public readonly List<int> panels = new();
    public readonly List<int> strengths = new();
    public readonly List<int> pieces = new();
    public readonly List<int> colours = new();
    public int width;
    public int height;
    public bool animalRescue;
    /// <summary>Each row's piece digits, as the reader reports them.</summary>
    public readonly List<string> pieceRows = new();
    /// <summary>Each row's colour digits (only for levels with a help number).</summary>
    public readonly List<string> colourRows = new();

    public List<int>[] ToLists() => new[] { new List<int>(panels), new List<int>(strengths), new List<int>(pieces), new List<int>(colours) };

    public int Count(int panelCode)
    {
        int n = 0;
        foreach (int p in panels) if (p == panelCode) n++;
        return n;
    }

    public static BoardData? TryParse(XmlElement board, bool withColours, out string? error)
    {
        var b = new BoardData();
        error = b.Read(board, withColours);
        return error == null ? b : null;
    }

    private string? Read(XmlElement board, bool withColours)
    {
        int rowIndex = 0;
        foreach (var row in XmlLookup.Children(board))
        {
            string? p = XmlLookup.Attr(row, "panels");
            string? s = XmlLookup.Attr(row, "pStrength");
            string? c = XmlLookup.Attr(row, "piecpowerary");
            string? k = withColours ? XmlLookup.Attr(row, "pieceColor") : null;
            if (p == null) return $"row {rowIndex + 1} has no panels";
            if (s == null) return $"row {rowIndex + 1} has no pStrength";
            if (c == null) return $"row {rowIndex + 1} has no piecpowerary";
            if (withColours && k == null) return $"row {rowIndex + 1} has no pieceColor";
            if (rowIndex == LevelLimits.MaxBoardHeight) return $"the board has more than {LevelLimits.MaxBoardHeight} rows";
            if (rowIndex == 0)
            {
                width = p.Length;
                if (width == 0) return "the first row is empty";
                if (width > LevelLimits.MaxBoardWidth) return $"the board is {width} cells wide, more than {LevelLimits.MaxBoardWidth}";
            }
            if (p.Length != width || s.Length != width || c.Length != width || (k != null && k.Length != width))
                return $"row {rowIndex + 1} is not {width} digits long";
            if (!LevelNumbers.AllDigits(p) || !LevelNumbers.AllDigits(s) || !LevelNumbers.AllDigits(c) || (k != null && !LevelNumbers.AllDigits(k)))
                return $"row {rowIndex + 1} holds something other than digits";

            for (int x = 0; x < width; x++)
            {
                int piece = c[x] - '0';
                if (!TypeCodes.IsLevelPieceCode(piece)) return $"row {rowIndex + 1} names piece code {piece}, which no piece type has";
            }

            if (p[0] == AnimalRescueMark)
            {
                p = "0" + p[1..];
                animalRescue = true;
            }
            pieceRows.Add(c);
            if (k != null) colourRows.Add(k);
            for (int x = 0; x < width; x++)
            {
                panels.Add(p[x] - '0');
                strengths.Add(s[x] - '0');
                pieces.Add(c[x] - '0');
                colours.Add(k != null ? k[x] - '0' : NoColour);
            }
            rowIndex++;
        }
        height = rowIndex;
        if (height == 0) return "the board has no rows";
        return null;
    }
}
