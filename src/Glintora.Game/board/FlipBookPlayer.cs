
namespace Glintora.Game.board;

/// <summary>
/// Shows a run of sprite frames on the object's sprite renderer at a fixed rate, from the first
/// frame each time the object is enabled; after the last frame the picture is hidden (or the run
/// starts over when it loops).
/// </summary>
public sealed class FlipBookPlayer : Behaviour
{
    public Sprite[] frames = Array.Empty<Sprite>();
    public float framesPerSecond = 15f;
    public bool loop;

    private float _time;
    private SpriteRenderer? _renderer;

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public float Duration => framesPerSecond <= 0f ? 0f : frames.Length / framesPerSecond;

    /// <summary>Swaps the frames (a blast takes the look of its piece's colour) and starts over.</summary>
    public void SetFrames(Sprite[] newFrames, float fps)
    {
        frames = newFrames;
        framesPerSecond = fps;
        Restart();
    }

    public override void OnEnable() => Restart();

    public override void Update()
    {
        if (frames.Length == 0 || framesPerSecond <= 0f) return;
        _time += Time.deltaTime;
        Show();
    }

    private void Restart()
    {
        _time = 0f;
        Show();
    }

    private void Show()
    {
        _renderer ??= GetComponent<SpriteRenderer>();
        if (_renderer == null || frames.Length == 0) return;
        int i = (int)MathF.Floor(_time * framesPerSecond);
        if (loop) i %= frames.Length;
        if (i >= frames.Length)
        {
            _renderer.Enabled = false;
            return;
        }
        _renderer.Enabled = true;
        _renderer.Sprite = frames[i];
    }
}
