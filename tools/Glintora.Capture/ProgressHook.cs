using System.Globalization;

namespace Glintora.Capture;

/// <summary>
/// "--unlocked N": the capture's store holds N as the highest unlocked level, with stars on the
/// levels below it (3, 2, 1 in turn); "--just-won": the last level played was the frontier level
/// won, so the map walks its marker on.
/// </summary>
public static class ProgressHook
{
    public static readonly CaptureHook Unlocked = new("unlocked", "N", "store level N as the highest unlocked level, with stars below it", (options, value) =>
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level) || level < 1)
            throw new ArgumentException($"--unlocked needs a level number, not '{value}'");
        Prefs.SetInt(StoreManager.levelsUnlockedStr, level);
        Prefs.SetString(StoreManager.levelstarsStr, string.Concat(Enumerable.Range(1, level - 1).Select(n => "321"[n % 3])));
    });

    public static readonly CaptureHook JustWon = new("just-won", null, "the frontier level was just won: the marker walks on", (_, _) =>
        WinningConditions.Maxlevelplayed = true);
}
