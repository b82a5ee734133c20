
namespace Glintora.Capture;

/// <summary>Shows the gallery's pages one a frame, so each captured frame is one page.</summary>
public sealed class GalleryPager : Behaviour
{
    private int _next;

    public List<GameObject> Pages { get; } = new();

    public override void Update()
    {
        for (int i = 0; i < Pages.Count; i++) Pages[i].SetActive(i == _next);
        if (_next < Pages.Count - 1) _next++;
    }
}
