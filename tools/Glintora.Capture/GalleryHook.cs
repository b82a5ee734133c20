namespace Glintora.Capture;

/// <summary>
/// "--gallery": instead of a game scene, captures contact sheets of the whole art kit, one page a
/// frame, each sprite and effect frame with its name under it, then mock-ups of a board and a pop-up.
/// </summary>
public static class GalleryHook
{
    public static readonly CaptureHook Hook = new("gallery", null, "capture contact sheets of every sprite of the art kit (one PNG a page)", (options, _) =>
    {
        int pages = GalleryScene.Register();
        options.Scene = GalleryScene.Name;
        options.Frames = pages;
        options.Seconds = null;
        options.Every = 1;
        options.At.Clear();
    });
}
