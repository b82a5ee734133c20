namespace Glintora.Engine.Rendering;

/// <summary>
/// A picture the graphics backend can upload. It knows its size up front; its pixels are made by
/// a generator the first time a backend asks for them, so a headless run never paints anything.
/// </summary>
public sealed class Texture
{
    private Func<ImageData>? _generator;
    private ImageData? _pixels;

    public Texture(string name, int width, int height, Func<ImageData> generator)
    {
        Name = name;
        Width = width;
        Height = height;
        _generator = generator;
    }

    public Texture(string name, ImageData pixels)
    {
        Name = name;
        Width = pixels.Width;
        Height = pixels.Height;
        _pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Tile instead of clamping at the edges (scrolling backgrounds).</summary>
    public bool Repeat { get; set; }

    /// <summary>Bilinear filtering (off: nearest pixel).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Bumped whenever the pixels change, so the backend re-uploads.</summary>
    public int Version { get; private set; }

    public bool HasPixels => _pixels != null;

    /// <summary>The pixels, generated on first use.</summary>
    public ImageData Pixels
    {
        get
        {
            if (_pixels == null)
            {
                var img = _generator!();
                if (img.Width != Width || img.Height != Height)
                    Log.Warning($"Texture '{Name}': generator made {img.Width}x{img.Height}, expected {Width}x{Height}");
                Width = img.Width;
                Height = img.Height;
                _pixels = img;
            }
            return _pixels;
        }
    }

    /// <summary>
    /// Lets go of generated pixels once a backend holds its own copy (a painted texture is
    /// garbage in our heap after its upload); asked for again, they are generated again.
    /// Pixels given to the texture, which could not be made again, are kept.
    /// </summary>
    public void ReleasePixels()
    {
        if (_generator != null) _pixels = null;
    }

    /// <summary>Replaces the pixels (a downloaded picture, a repaint).</summary>
    public void SetPixels(ImageData pixels)
    {
        _pixels = pixels;
        _generator = null;
        Width = pixels.Width;
        Height = pixels.Height;
        Version++;
    }

    public override string ToString() => $"Texture {Name} {Width}x{Height}";
}
