
/*
 * Switches the parts of one frame piece on and off by name. Awake looks the parts up once and
 * hides them; after that each public method goes through Show, which works on the stored
 * references. BoardLayout.BoxBorder uses hideAll followed by ShowBox to leave just the box
 * visible.
 */
namespace Glintora.Game.board;

/// <summary>One frame piece: nine named parts (corners, sides, box), all hidden when it wakes.</summary>
public sealed class BorderController : Behaviour
{
    /// <summary>
    /// Holds the parts that were found, keyed by exact, case-sensitive name.
    /// </summary>
    private readonly Dictionary<string, GameObject> _parts = new(StringComparer.Ordinal);

    private static readonly string[] PartNames =
    {
        "BORDER_top_left", "BORDER_top_right", "BORDER_bottom_left", "BORDER_bottom_right",
        "Border_top", "Border_right", "Border_down", "Border_left", "Boxx",
    };

    public override void Awake()
    {
        foreach (var n in PartNames)
        {
            // A part missing from the template is left out, and later calls for it do nothing.
            var t = Transform.Find(n);
            if (t != null) _parts[n] = t.GameObject;
        }
        hideAll();
    }

    /// <summary>
    /// Ignores names that were not found and parts since destroyed, so callers need no checks.
    /// </summary>
    private void Show(string name, bool on)
    {
        if (_parts.TryGetValue(name, out var go) && go.IsAlive()) go.SetActive(on);
    }

    public void hideAll() { foreach (var n in PartNames) Show(n, false); }
    public void ShowTop() => Show("Border_top", true);
    public void ShowRight() => Show("Border_right", true);
    public void ShowDown() => Show("Border_down", true);
    public void ShowLeft() => Show("Border_left", true);
    public void RemoveUp() => Show("Border_top", false);
    public void RemoveDown() => Show("Border_down", false);
    public void RemoveLeft() => Show("Border_left", false);
    public void RemoveRight() => Show("Border_right", false);
    public void showTopLeftCurve() => Show("BORDER_top_left", true);
    public void showTopRightCurve() => Show("BORDER_top_right", true);
    public void showBottomLeftCurve() => Show("BORDER_bottom_left", true);
    public void showBottomRightCurve() => Show("BORDER_bottom_right", true);
    public void ShowBox() => Show("Boxx", true);
}
