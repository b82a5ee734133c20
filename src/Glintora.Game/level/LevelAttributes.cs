/*
 * Turns one level element's text attributes into numbers and a list, stopping at the first value
 * that breaks a rule. TryParse makes an instance and has Read fill it in a fixed order, with
 * OptionalNumber covering the plain optional numbers and ReadTreasures the two-part goal. Most bad
 * values reject the whole level with a reason, but a malformed treasure goal or an overlong
 * background only drops that value. Read also looks beyond the element, at the board its bid
 * names, because sideways or upward gravity is refused when that board has portals.
 * ApplyLevelFields later copies the result into the shared level record.
 */
using System.Xml;

namespace Glintora.Game.level;

/// <summary>
/// The attributes of one level element, checked and turned into values. A null value means
/// "keep what the level-start reset left". Parsing never changes the level record, so a
/// rejected level leaves the record as it was.
/// </summary>
internal sealed class LevelAttributes
{
    public const string TreasureError = "Error in Treasure values should be like 3_1 or 4_2";
    /// <summary>Backgrounds given with more characters than this read as background 0.</summary>
    private const int MaxBackgroundLength = 9;

    /// <summary>
    /// Read checks only the upper limit; ApplyLevelFields raises a smaller count to
    /// LevelVO.MinColours.
    /// </summary>
    public int activeObj;
    public string bid = "";
    public int? score;
    public int? starsScoreNumber;
    public int? moves;
    public int? timebase;
    public int? treasuresCount;
    public int? treasuresonStage;
    /// <summary>The treasure value was malformed: the level plays without a treasure goal.</summary>
    public bool treasureMalformed;
    /// <summary>
    /// Not nullable, unlike the fields above: a level without the attribute yields 0, and
    /// ApplyLevelFields writes that over whatever the record held.
    /// </summary>
    public int mergeCount;
    public int CharCount;
    public int? showhelp;
    public int background;
    public List<int> collectTargets = new();
    public int boardType;
    /// <summary>The level's falling direction; null leaves the scene's own (down).</summary>
    public int? gravity;

    /// <summary>The help number this level will have after a read that followed the level-start reset.</summary>
    public int HelpAfterReset => showhelp ?? 0;

    /// <summary>
    /// Returns null with the reason in error, or a filled instance with error null. A failed read
    /// may have set some fields already, so that instance is dropped rather than handed out.
    /// </summary>
    public static LevelAttributes? TryParse(XmlElement level, out string? error)
    {
        var a = new LevelAttributes();
        error = a.Read(level);
        return error == null ? a : null;
    }

    /// <summary>
    /// Returns null on success, otherwise the text of the first problem found.
    /// </summary>
    private string? Read(XmlElement lv)
    {
        string? Attr(string name) => XmlLookup.Attr(lv, name);

        string? colours = Attr("activeObj");
        if (colours == null) return "activeObj is missing";
        if (!LevelNumbers.TryParse(colours, out activeObj)) return $"activeObj '{colours}' is not a number";
        if (activeObj > LevelLimits.MaxColours) return $"activeObj {activeObj} is more than the {LevelLimits.MaxColours} colours a board can show";

        string? board = Attr("bid");
        if (LevelNumbers.IsEmpty(board)) return "bid is missing";
        // Trimmed because the value serves as an element name; HasPortals trims its own copy the
        // same way before the lookup.
        bid = board!.Trim();

        string? s = Attr("score");
        if (!LevelNumbers.IsEmpty(s))
        {
            // The digits before an 'X' set only starsScoreNumber, and what follows the 'X' is
            // ignored. "500X" gives 500 and leaves score null, while plain "500" gives score 500
            // and starsScoreNumber 1000. With nothing before the 'X', both stay null.
            int x = s!.IndexOf('X');
            string number = x >= 0 ? s[..x] : s;
            if (!LevelNumbers.IsEmpty(number))
            {
                if (!LevelNumbers.TryParse(number, out int n)) return $"score '{s}' is not a number";
                if (x >= 0) starsScoreNumber = n;
                else
                {
                    // Keeps the doubling below within int: the largest score let through,
                    // 1073741823, doubles to 2147483646.
                    if (n > int.MaxValue / 2) return $"score '{s}' is too large";
                    score = n;
                    starsScoreNumber = 2 * n;
                }
            }
        }

        if (!OptionalNumber(Attr("moves"), "moves", LevelLimits.MaxMoves, out moves, out string? err)) return err;
        if (!OptionalNumber(Attr("timebase"), "timebase", LevelLimits.MaxSeconds, out timebase, out err)) return err;

        ReadTreasures(Attr("treasures"));
        // Comparing a null count gives false, so a level without a treasure goal passes this
        // limit.
        if (treasuresCount > LevelLimits.MaxTreasures || treasuresonStage > LevelLimits.MaxTreasures)
            return $"treasures '{Attr("treasures")}' asks for more than {LevelLimits.MaxTreasures}";

        if (!OptionalNumber(Attr("meregethings"), "meregethings", LevelLimits.MaxMerges, out int? merges, out err)) return err;
        mergeCount = merges ?? 0;

        string? chars = Attr("charCheck");
        if (!LevelNumbers.IsEmpty(chars))
        {
            // Only the part before the first '_' counts: "12_3" gives 12. If that part is empty,
            // CharCount stays 0.
            string first = chars!.Split('_')[0];
            if (!LevelNumbers.IsEmpty(first))
            {
                if (!LevelNumbers.TryParse(first, out CharCount)) return $"charCheck '{chars}' is not a number";
                if (CharCount > LevelLimits.MaxCharacters) return $"charCheck '{chars}' is more than {LevelLimits.MaxCharacters}";
            }
        }

        if (!OptionalNumber(Attr("showhelp"), "showhelp", int.MaxValue, out showhelp, out err)) return err;

        string? bg = Attr("ingamebg");
        // An overlong value is skipped before parsing, so it leaves background 0 instead of
        // rejecting the level; a short value that is not a number does reject it.
        if (!LevelNumbers.IsEmpty(bg) && bg!.Length <= MaxBackgroundLength)
        {
            if (!LevelNumbers.TryParse(bg, out background)) return $"ingamebg '{bg}' is not a number";
        }

        string? targets = Attr("collecttarget");
        if (!LevelNumbers.IsEmpty(targets))
        {
            foreach (string part in targets!.Split('_'))
            {
                // Empty parts are skipped and leave no gap, so "5__3" gives the two entries 5 and
                // 3.
                if (LevelNumbers.IsEmpty(part)) continue;
                if (!LevelNumbers.TryParse(part, out int t)) return $"collecttarget '{targets}' is not a list of numbers";
                if (t > LevelLimits.MaxCollectTarget) return $"collecttarget '{targets}' asks for more than {LevelLimits.MaxCollectTarget} of a colour";
                // Tested before the add, so a list of exactly MaxCollectTargets entries is
                // accepted and the next one rejects the level.
                if (collectTargets.Count == LevelLimits.MaxCollectTargets) return $"collecttarget '{targets}' has more than {LevelLimits.MaxCollectTargets} entries";
                collectTargets.Add(t);
            }
        }

        // No cap is needed here, as with gravity below, because the check that follows accepts
        // only the known codes.
        if (!OptionalNumber(Attr("boardtype"), "boardtype", int.MaxValue, out int? shape, out err)) return err;
        boardType = shape ?? TypeCodes.SquareBoard;
        if (!TypeCodes.IsBoardType(boardType)) return $"boardtype '{boardType}' is neither square (0) nor hexagon (1)";

        if (!OptionalNumber(Attr("gravity"), "gravity", int.MaxValue, out gravity, out err)) return err;
        // A level without gravity stays null, which fails the "is int" pattern, so neither this
        // check nor the portal check applies to it.
        if (gravity is int g && !TypeCodes.IsGravity(g)) return $"gravity '{g}' is none of up (0), down (1), left (2), right (3)";
        // the portal walk follows pieces downward only
        if (gravity is int fall && fall != TypeCodes.GravityDown && HasPortals(lv)) return "portals fall only downward; gravity must be down (1)";

        return null;
    }

    /// <summary>
    /// Finds the board under the document root by the level's bid and scans each row's panels text.
    /// Each character is one panel code, its distance from '0', so '7' reads as 7. A missing board
    /// answers false and is not reported from here.
    /// </summary>
    private static bool HasPortals(XmlElement lv)
    {
        var root = lv.OwnerDocument.DocumentElement;
        string? bid = XmlLookup.Attr(lv, "bid");
        if (root == null || LevelNumbers.IsEmpty(bid) || XmlLookup.Child(root, bid!.Trim()) is not { } board) return false;
        return XmlLookup.Children(board).Any(r => (XmlLookup.Attr(r, "panels") ?? "").Any(c => c - '0' is TypeCodes.PortalA or TypeCodes.PortalB));
    }

    /// <summary>
    /// "a_b" sets the goal. One or two characters with "_" (and the empty value) set nothing
    /// silently; anything else sets nothing and is reported, as a short value without "_" always was.
    /// </summary>
    private void ReadTreasures(string? value)
    {
        // "3_1" sets 3 and 1. "5" and "3_1_2" set treasureMalformed, which does not reject the
        // level: ApplyLevelFields only logs TreasureError.
        if (LevelNumbers.IsEmpty(value)) return;
        string v = value!.Trim();
        string[] parts = v.Split('_');
        if (parts.Length == 2 && LevelNumbers.TryParse(parts[0], out int a) && LevelNumbers.TryParse(parts[1], out int b))
        {
            treasuresCount = a;
            treasuresonStage = b;
            return;
        }
        if (v.Length <= 2 && v.Contains('_')) return;
        treasureMalformed = true;
    }

    /// <summary>
    /// True with a null value means the attribute is absent or empty; false means error is set and
    /// the caller must reject the level. The maximum itself is allowed.
    /// </summary>
    private static bool OptionalNumber(string? text, string name, int max, out int? value, out string? error)
    {
        value = null;
        error = null;
        if (LevelNumbers.IsEmpty(text)) return true;
        if (!LevelNumbers.TryParse(text, out int v)) { error = $"{name} '{text}' is not a number"; return false; }
        if (v > max) { error = $"{name} {v} is more than {max}"; return false; }
        value = v;
        return true;
    }
}
