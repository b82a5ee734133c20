namespace Glintora.Engine.Storage;

/// <summary>
/// The storage, network, platform and random modules' part of the frame loop and of a host reset.
/// </summary>
internal static partial class StorageRunner
{
    /// <summary>
    /// A host resets: pending settings are written to the folder they came from, then forgotten;
    /// running downloads are abandoned and never report into the next world.
    /// </summary>
    internal static void Reset()
    {
        PrefsStore.Unload();
        Resources.Reset();
        Http.Reset();
        Rng.Reset();
        Platform.Reset();
        ImageDecoding.Reset();
    }

    /// <summary>Once a frame, after the scene step: writes settings changed a moment ago.</summary>
    internal static void Step() => PrefsStore.Step();

    /// <summary>The app quits: nothing pending may be lost.</summary>
    internal static void Quit() => PrefsStore.Save();
}
