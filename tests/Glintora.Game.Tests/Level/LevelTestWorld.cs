
namespace Glintora.Game.Tests.Level;

/// <summary>
/// A fresh engine world (every registered static back at a new run's value) with the log
/// captured. Level documents are handed over as text.
/// </summary>
internal sealed class LevelTestWorld : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Log = new();

    public LevelTestWorld()
    {
        Host = new HeadlessHost();
        Prefs.DeleteAll();
    }

    public bool Logged(LogLevel level, string part) => Log.Has(level, part);

    /// <summary>Runs frames, in real time, until the condition holds (work on other threads needs the time).</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            Host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>Loads a level file straight into the reader, as a completed load would.</summary>
    public static void UseDocument(string xml)
    {
        FenwaLevelParserXML.xmlDoc = LevelXml.Parse(xml, out string? error) ?? throw new InvalidOperationException(error);
    }

    /// <summary>A one-level file: level 1 with the given attributes on a board "b1" of the given rows.</summary>
    public static string OneLevel(string levelAttributes, string rows, string extra = "")
        => $"<choco><totallevels count=\"1\" dccount=\"0\"/><lv1 {levelAttributes}/><b1>{rows}</b1>{extra}</choco>";

    public static string Row(string panels, string? strength = null, string? pieces = null, string? colours = null)
        => $"<r panels=\"{panels}\" pStrength=\"{strength ?? new string('1', panels.Length)}\" piecpowerary=\"{pieces ?? new string('0', panels.Length)}\""
           + (colours == null ? "" : $" pieceColor=\"{colours}\"") + "/>";

    /// <summary>Resets the record as the level-start board does, then reads the board of level <paramref name="level"/>.</summary>
    public static List<int>[]? Read(int level = 1)
    {
        LoadThisLevel.lvlnum = level;
        FenwaLevelParserXML.currentLevelVo.ResetForLevelStart();
        return FenwaLevelParserXML.getMyBoardColumnsData(level);
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
