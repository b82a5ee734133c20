namespace Glintora.Engine;

/// <summary>Starts scheduled sounds and feeds the device (step 7). Filled in by the audio module.</summary>
internal static partial class AudioSystem
{
    internal static void Step(IAudio audio) => audio.Update();
    internal static void Reset() { }
}
