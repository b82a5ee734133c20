namespace Glintora.Game.navigation;

/// <summary>
/// What happens when the level a player taps on the map can't be opened (the reader refused it
/// and logged why): the player is told why, and the map stays as it is, its board closed.
/// </summary>
public static class RefusedLevel
{
    /// <summary>Seconds the refusal stays on screen.</summary>
    public const float MessageSeconds = 4f;

    /// <summary>Shows why <paramref name="refused"/> does not open.</summary>
    public static void Explain(int refused, string why)
    {
        Log.Warning($"Level {refused} can't be opened: {why}");
        Overlay.Toast("Error in " + LevelEntry.ElementName(refused), MessageSeconds);
    }
}
