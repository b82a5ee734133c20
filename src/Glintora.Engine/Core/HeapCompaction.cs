using System.Runtime;

namespace Glintora.Engine.Core;

/// <summary>
/// Gives memory back at a few chosen moments of a windowed run: the art warm-up and each scene
/// change leave large picture and sound buffers behind (garbage once uploaded), and the
/// collector would otherwise keep that heap committed. One full collection that also compacts
/// the large-object heap runs at the end of the frame after the request — after the new
/// scene's first frame has uploaded its pictures. Headless runs never compact.
/// </summary>
public static class HeapCompaction
{
    private static int _framesLeft = -1;

    /// <summary>Compacts at the end of the frame <paramref name="afterFrames"/> frames from now.</summary>
    public static void Request(int afterFrames = 1)
    {
        if (Application.IsHeadless) return;
        _framesLeft = _framesLeft < 0 ? afterFrames : Math.Min(_framesLeft, afterFrames);
    }

    /// <summary>Compactions done (the figures script and tests).</summary>
    public static int Done { get; private set; }

    internal static void EndOfFrame()
    {
        if (_framesLeft < 0) return;
        if (_framesLeft-- > 0) return;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Done++;
    }

    internal static void Reset() => _framesLeft = -1;
}
