/*
 * Gives a bot test a private temporary folder and builds the inputs for a run in it. Write puts a
 * level file there and returns its path, Options turns that path into parsed options whose output
 * also lands there, and Dispose removes the lot. Hold the object in a using for the length of the
 * test, because the paths handed out stop working once it is disposed.
 */
extern alias bot;
using bot::Glintora.LevelBot;

namespace Glintora.Game.Tests.Bot;

/// <summary>Small level files for the bot's own tests, and a scratch folder for what it writes.</summary>
internal sealed class BotFiles : IDisposable
{
    /// <summary>
    /// The GUID keeps tests that run at the same time out of each other's output.
    /// </summary>
    public readonly string Folder = Path.Combine(Path.GetTempPath(), "glintora-bot-test-" + Guid.NewGuid().ToString("N"));

    public BotFiles() => Directory.CreateDirectory(Folder);

    /// <summary>Two quick levels: an easy score level and a collect level on a hexagon board.</summary>
    public const string TwoLevels = """
        <choco>
          <totallevels count="2" dccount="0"/>
          <lv1 activeObj="4" bid="b1" score="300" moves="8" timebase="" treasures="" collecttarget=""/>
          <lv2 activeObj="4" bid="b1" score="200X" moves="6" timebase="" treasures="" collecttarget="6" boardtype="1"/>
          <b1>
            <row panels="000000" pStrength="111111" piecpowerary="000000"/>
            <row panels="000000" pStrength="111111" piecpowerary="000000"/>
            <row panels="000000" pStrength="111111" piecpowerary="000000"/>
            <row panels="000000" pStrength="111111" piecpowerary="000000"/>
            <row panels="000000" pStrength="111111" piecpowerary="000000"/>
          </b1>
        </choco>
        """;

    public string Write(string name, string text)
    {
        string path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Goes through the command-line parser, so tests use the same path as real arguments.
    /// </summary>
    public BotOptions Options(string file, int seed, string outName, int plays = 2)
        => BotOptions.Parse(new[] { "--file", file, "--seed", seed.ToString(), "--plays", plays.ToString(), "--jobs", "4", "--out", Path.Combine(Folder, outName) });

    public void Dispose()
    {
        // A file still held open raises IOException; the folder is then left behind rather than
        // failing the test. Other exceptions still get through.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
