using System.Xml;

namespace Glintora.Game.level;

/// <summary>
/// One level of a loaded level file, found and checked: its element, its attributes and its
/// board. Used both to open a level and to vet a whole file before it is installed.
/// </summary>
internal sealed class LevelEntry
{
    public const string LevelPrefix = "lv";
    public const string DigitsError = "Digits Error in ";

    public required int Number { get; init; }
    public required LevelAttributes Attributes { get; init; }
    public required BoardData Board { get; init; }

    public static string ElementName(int levelNumber) => LevelPrefix + levelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads level <paramref name="levelNumber"/>. On failure, <paramref name="message"/> is the
    /// short text for the screen and <paramref name="detail"/> the reason for the log.
    /// </summary>
    /// <param name="helpNumber">The help number the record would hold if the level leaves it empty.</param>
    public static LevelEntry? TryRead(XmlElement root, int levelNumber, int helpNumber, out string message, out string detail)
    {
        message = detail = "";
        string name = ElementName(levelNumber);
        var lv = levelNumber > 0 ? LevelFileIndex.Child(root, name) : null;
        if (lv == null)
        {
            message = "Error in " + name;
            detail = $"level {name} is not in the level file";
            return null;
        }
        var attrs = LevelAttributes.TryParse(lv, out string? error);
        if (attrs == null)
        {
            message = "Error in " + name;
            detail = $"level {name}: {error}";
            return null;
        }
        var boardElement = LevelFileIndex.Child(root, attrs.bid);
        if (boardElement == null || IsReservedName(attrs.bid))
        {
            message = DigitsError + attrs.bid;
            detail = $"level {name}: its board '{attrs.bid}' is not in the level file";
            return null;
        }
        int help = attrs.showhelp ?? helpNumber;
        var board = BoardData.TryParse(boardElement, help != 0, out error);
        if (board == null)
        {
            message = DigitsError + attrs.bid;
            detail = $"level {name}: board '{attrs.bid}': {error}";
            return null;
        }
        error = BoardPlayability.Check(board, attrs.boardType, Math.Max(LevelVO.MinColours, attrs.activeObj), help);
        if (error != null)
        {
            message = "Error in " + name;
            detail = $"level {name} can't be played: {error}";
            return null;
        }
        return new LevelEntry { Number = levelNumber, Attributes = attrs, Board = board };
    }

    /// <summary>Names that are never boards: the count element and level elements.</summary>
    private static bool IsReservedName(string name)
    {
        if (name == LevelFileIndex.TotalLevelsElement) return true;
        return name.StartsWith(LevelPrefix, StringComparison.Ordinal) && name.Length > LevelPrefix.Length
            && LevelNumbers.AllDigits(name[LevelPrefix.Length..]);
    }
}
