using Raylib_cs;

namespace Glintora;

/// <summary>Saves the render target, or the whole window, as a PNG (read back, turned upright, checked, written).</summary>
public static class FrameExport
{
    public static FrameSaveResult Save(RaylibGraphics graphics, string path, bool rejectBlank)
    {
        var image = Raylib.LoadImageFromTexture(graphics.Target.Texture);
        Raylib.ImageFlipVertical(ref image);
        return Write(image, path, rejectBlank);
    }

    /// <summary>Saves what the window shows now (call while drawing, before the buffers swap).</summary>
    public static FrameSaveResult SaveScreen(string path)
    {
        // draws are batched until the frame ends: flush them, or the read finds an empty window
        Rlgl.DrawRenderBatchActive();
        return Write(Raylib.LoadImageFromScreen(), path, rejectBlank: false);
    }

    /// <summary>Checks and writes an upright image, then frees it.</summary>
    private static unsafe FrameSaveResult Write(Image image, string path, bool rejectBlank)
    {
        try
        {
            if (image.Data == null)
            {
                Log.Error($"Could not read the frame back for {path}");
                return FrameSaveResult.Failed;
            }
            if (rejectBlank && image.Format == PixelFormat.UncompressedR8G8B8A8
                && FramePixels.IsUniform(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4)))
            {
                Log.Error($"Frame for {path} is blank (every pixel the same colour)");
                return FrameSaveResult.Blank;
            }
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            if (!Raylib.ExportImage(image, path) || !File.Exists(path))
            {
                Log.Error($"Could not write {path}");
                return FrameSaveResult.Failed;
            }
            return FrameSaveResult.Written;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
