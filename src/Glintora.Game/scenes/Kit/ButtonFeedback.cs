namespace Glintora.Game.scenes.Kit;

/// <summary>
/// What a button does the moment it is pressed: a scale punch of <see cref="Punch"/> on x and y
/// over <see cref="PunchSeconds"/> (0: none) and, with <see cref="Click"/>, the button sound of
/// the scene's clip player.
/// </summary>
public readonly record struct ButtonFeedback(float Punch, float PunchSeconds, bool Click)
{
    /// <summary>Clip 0 of the clip player's fifth source is the button sound.</summary>
    public const int ClickClip = 0;

    /// <summary>Samples the button sound waits before it plays.</summary>
    public const ulong ClickDelaySamples = 1000;

    /// <summary>The game's usual button: a punch of 0.5 over half a second, and the click.</summary>
    public static readonly ButtonFeedback Standard = new(0.5f, 0.5f, true);

    /// <summary>A button that only acts: switches that show their new state at once.</summary>
    public static readonly ButtonFeedback None = new(0f, 0f, false);
}
