using Raylib_cs;
using Texture = Glintora.Engine.Rendering.Texture;

namespace Glintora;

/// <summary>
/// GPU copies of engine textures. A texture is uploaded the first time it is drawn, again when
/// its pixels change (its version moves), and every copy is freed when the window closes.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool Failed;
    }

    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public int Count => _entries.Count;

    /// <summary>True when drawing the texture would upload it (first use, or new pixels since).</summary>
    public bool NeedsUpload(Texture texture) => !_entries.TryGetValue(texture, out var entry) || entry.Version != texture.Version;

    /// <summary>
    /// Makes the pixels of every texture in <paramref name="textures"/> at once, on all cores,
    /// so a frame that shows many new pictures (the first one above all) does not paint them
    /// one after another. A painter that fails is left for the upload, which logs it.
    /// </summary>
    public static void PaintAll(List<Texture> textures)
    {
        if (textures.Count == 0) return;
        if (textures.Count == 1) { TryPaint(textures[0]); return; }
        Parallel.ForEach(textures, TryPaint);
    }

    private static void TryPaint(Texture texture)
    {
        try { _ = texture.Pixels; }
        catch (Exception) { /* reported by the upload */ }
    }

    /// <summary>The GPU texture for drawing, or null when it could not be made (logged once per version).</summary>
    public Texture2D? Get(Texture texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Failed ? null : entry.Gpu;
            if (!entry.Failed) Raylib.UnloadTexture(entry.Gpu);
        }
        else
        {
            entry = new Entry();
            _entries[texture] = entry;
        }

        entry.Version = texture.Version;
        entry.Failed = !TryUpload(texture, out entry.Gpu);
        return entry.Failed ? null : entry.Gpu;
    }

    private static unsafe bool TryUpload(Texture texture, out Texture2D gpu)
    {
        gpu = default;
        ImageData pixels;
        try { pixels = texture.Pixels; }
        catch (Exception ex)
        {
            Log.Exception(ex, $"painting texture '{texture.Name}'");
            return false;
        }

        fixed (byte* data = pixels.Pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (!Raylib.IsTextureValid(gpu))
        {
            Log.Error($"Texture '{texture.Name}' ({pixels.Width}x{pixels.Height}) could not be uploaded");
            return false;
        }

        if (texture.Smooth)
        {
            // mipmaps keep small, far-scaled sprites from shimmering
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, gpu.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        }
        else
        {
            Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        }
        Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        // the GPU has its copy now; ours would only sit in the heap
        texture.ReleasePixels();
        return true;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            if (!entry.Failed) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }
}
