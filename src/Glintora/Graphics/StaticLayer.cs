using Raylib_cs;

namespace Glintora;

/// <summary>
/// The leading part of the frame that has stopped changing (backdrop, tiles, frame, outline and
/// whatever else sorts before the first thing that moves), kept drawn in a render texture of its
/// own. A frame that begins with the same commands copies the texture instead of drawing them.
/// The layer is rebuilt only from a prefix that held over two frames, and grown when the still
/// part has become clearly longer, so a cascade does not repaint it every frame.
/// </summary>
internal sealed class StaticLayer : IDisposable
{
    /// <summary>Fewer leading commands than this are cheaper to draw than to copy.</summary>
    private const int MinCommands = 8;

    private readonly List<DrawCommand> _held = new();
    private RenderTexture2D _texture;
    private int _lastStable;

    public StaticLayer(int width, int height)
    {
        _texture = Raylib.LoadRenderTexture(width, height);
        if (!Raylib.IsRenderTextureValid(_texture)) _texture = default;
        else Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Point);
    }

    public RenderTexture2D Texture => _texture;

    /// <summary>Times the layer was drawn anew (tests of the backend, the figures script).</summary>
    public int Rebuilds { get; private set; }

    /// <summary>
    /// How many leading commands of <paramref name="frame"/> the layer holds after this call
    /// (0: draw the frame whole). <paramref name="stable"/> is how many lead the same as the
    /// frame before. Rebuilding plays the prefix into the layer's texture.
    /// </summary>
    public int Prepare(List<DrawCommand> frame, int stable, CommandPlayer player)
    {
        int candidate = Math.Min(stable, _lastStable);
        _lastStable = stable;
        if (_texture.Id == 0) return 0;

        int held = _held.Count;
        bool valid = held > 0 && FrameDiff.CommonPrefix(frame, _held) >= held;
        bool worthRebuilding = candidate >= MinCommands && (!valid || candidate > held + held / 4 + MinCommands);
        if (worthRebuilding)
        {
            Raylib.BeginTextureMode(_texture);
            CommandPlayer.BeginBlending();
            player.Play(frame, 0, candidate);
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
            _held.Clear();
            for (int i = 0; i < candidate; i++) _held.Add(frame[i]);
            Rebuilds++;
            return candidate;
        }
        if (valid) return held;
        _held.Clear();
        return 0;
    }

    /// <summary>Forgets the held prefix (the next frames draw whole until one holds again).</summary>
    public void Drop()
    {
        _held.Clear();
        _lastStable = 0;
    }

    public void Dispose()
    {
        if (_texture.Id != 0) Raylib.UnloadRenderTexture(_texture);
        _texture = default;
    }
}
