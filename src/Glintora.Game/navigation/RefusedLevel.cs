namespace Glintora.Game.navigation;

/// <summary>
/// What happens when the level the player is sent to can't be opened (the reader refused it and
/// logged why). The player is told and taken back to the nearest earlier level that opens, so a
/// refused level is never reopened round and round. Once the game has a level map, this is the
/// one place to send the player there instead.
/// </summary>
public static class RefusedLevel
{
    /// <summary>Seconds the refusal stays on screen.</summary>
    public const float MessageSeconds = 4f;

    /// <summary>
    /// Shows why <paramref name="refused"/> did not open and makes the nearest earlier level that
    /// can be read the one to open. The level to open, or 0 when no earlier level opens (the
    /// caller then stays where it is).
    /// </summary>
    public static int TakePlayerBack(int refused)
    {
        string message = MessageLine.LastText.Length > 0 ? MessageLine.LastText : "Error in " + LevelEntry.ElementName(refused);
        Overlay.Toast(message, MessageSeconds);
        for (int level = refused - 1; level >= 1; level--)
        {
            if (!FenwaLevelParserXML.CanOpenLevel(level)) continue;
            if (!FrontierLevelLoader.ReadBoard(level)) continue;
            Log.Warning($"Level {refused} can't be opened; level {level} opens instead");
            return level;
        }
        Log.Error($"Level {refused} can't be opened and no level before it can; staying here");
        return 0;
    }
}
