using System.Globalization;

namespace Glintora.Capture;

/// <summary>"--level N": opens the level scene straight on level N (map levels and challenges alike).</summary>
public static class LevelHook
{
    public static readonly CaptureHook Hook = new("level", "N", "open the level scene on level N instead of the start-up chain", (options, value) =>
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level < 1)
            throw new ArgumentException($"--level needs a level number, not '{value}'");
        LevelReaderStart.EnsureReader();
        if (!LevelReaderStart.ReadBoard(level))
            throw new ArgumentException($"level {level} can't be read from the level file");
        options.Scene = SceneNames.InGame;
    });
}
