/*
 * Copies and sorts its keys once, so that a lookup can scan them in time order and stop at the
 * first later key.
 */
namespace Glintora.Engine.Rendering.Animation;

/// <summary>Sprites shown in turn on the target's sprite renderer (each key holds until the next).</summary>
public sealed class SpriteTrack
{
    private readonly (float time, Sprite sprite)[] _keys;

    public SpriteTrack(string path, (float time, Sprite sprite)[] keys)
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("a sprite track needs at least one key", nameof(keys));
        Path = path ?? "";
        _keys = ((float, Sprite)[])keys.Clone();
        Array.Sort(_keys, (a, b) => a.time.CompareTo(b.time));
    }

    public string Path { get; }
    public IReadOnlyList<(float time, Sprite sprite)> Keys => _keys;
    public float Length => _keys[^1].time;

    public Sprite At(float time)
    {
        // Starting from the first key covers earlier times: with keys at 1 and 2, time 0.5 gives
        // the first sprite and 2 the second.
        var s = _keys[0].sprite;
        foreach (var (t, sprite) in _keys)
        {
            if (t > time) break;
            s = sprite;
        }
        return s;
    }
}
