/*
 * Turns the art kit into a scene of pages that are shown one at a time. Register must run first:
 * it prepares the kit, registers Build under Name and returns the page count, which GalleryHook
 * uses as the number of frames. When the scene loads, Build makes one inactive root per page and
 * hands them in order to a GalleryPager, which switches one on at each update. Register and Build
 * both go through SpritePages and GalleryMockups, so the count and the pages agree.
 */
using System.Numerics;

namespace Glintora.Capture;

/// <summary>Builds the gallery: pages of labelled cells over a backdrop, and the mock-up pages.</summary>
public static class GalleryScene
{
    public const string Name = "ArtGallery";

    /// <summary>
    /// A page holds 5 × 8 = 40 cells; at 1.44 units each the grid is 7.2 wide and 11.52 high.
    /// </summary>
    private const int Columns = 5, Rows = 8;
    private const float Cell = 1.44f, LabelSize = 0.1f, Top = 5.9f;

    /// <summary>Registers the scene and returns how many pages it shows.</summary>
    public static int Register()
    {
        // Comes before SpritePages, which reads ArtKit.Sprites.
        ArtKit.Init();
        SceneManager.Register(Name, Build);
        return SpritePages().Count + GalleryMockups.Count;
    }

    private static List<List<ArtEntry>> SpritePages()
    {
        var pages = new List<List<ArtEntry>>();
        // Each family starts on a new page: 45 entries give pages of 40 and 5. A family without
        // entries adds no page, so page[0] exists wherever Build reads it.
        foreach (ArtFamily family in Enum.GetValues<ArtFamily>())
        {
            var entries = ArtKit.Sprites.Where(e => e.Family == family).ToList();
            for (int i = 0; i < entries.Count; i += Columns * Rows)
                pages.Add(entries.Skip(i).Take(Columns * Rows).ToList());
        }
        return pages;
    }

    private static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.OrthographicSize = ArtStyle.ScreenHeightUnits / 2f;
        cam.ClearsBackground = true;
        cam.BackgroundColor = Color.FromHex("#120B33");
        cam.Transform.Position = new Vector3(0, 0, -10);
        var pager = cam.GameObject.AddComponent<GalleryPager>();

        int number = 0;
        foreach (var page in SpritePages())
        {
            var root = new GameObject($"Page{++number}");
            Add(root, PanelArt.Backdrop(0), Vector2.Zero, null, "Background");
            for (int i = 0; i < page.Count; i++)
            {
                var e = page[i];
                // Cells fill row by row from the top left: i = 0 is centred at (-2.88, 5.28), i =
                // 7 (column 2, row 1) at (0, 3.84).
                var centre = new Vector2((i % Columns - (Columns - 1) / 2f) * Cell, Top - (i / Columns) * Cell - Cell / 2f + 0.1f);
                var size = e.Sprite.Size;
                // Fits the sprite into 1.24 by 1.09 units, keeping its proportions and never
                // enlarging it; a sprite of 2.48 by 1.09 gets k = 0.5. The height loses more
                // because the name stands below.
                float k = MathF.Min(1f, MathF.Min((Cell - 0.2f) / size.X, (Cell - 0.35f) / size.Y));
                // drawn about its pivot, so shift by the pivot to centre the picture in the cell
                var offset = (new Vector2(0.5f, 0.5f) - e.Sprite.Pivot) * size * k;
                Add(root, e.Sprite, centre - offset + new Vector2(0f, 0.08f), size * k, "Default");
                Label(root, Short(e.Name), centre + new Vector2(0f, -Cell / 2f + 0.12f));
            }
            Label(root, $"{page[0].Family}  ·  page {number}", new Vector2(0f, Top + 0.35f), 0.16f);
            // Pages start hidden, so nothing overlaps before the pager picks one.
            root.SetActive(false);
            pager.Pages.Add(root);
        }
        foreach (var build in GalleryMockups.Pages)
        {
            var root = new GameObject($"Page{++number}");
            build(root);
            root.SetActive(false);
            pager.Pages.Add(root);
        }
    }

    /// <summary>A sprite renderer under the page.</summary>
    public static SpriteRenderer Add(GameObject page, Sprite sprite, Vector2 at, Vector2? size, string layer, int order = 0)
    {
        var go = new GameObject(sprite.Name);
        go.Transform.SetParent(page.Transform);
        go.Transform.Position = new Vector3(at.X, at.Y, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawSize = size;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>A centred text line under the page.</summary>
    public static TextMesh Label(GameObject page, string text, Vector2 at, float size = LabelSize, TextStyle? style = null)
    {
        var go = new GameObject("Label");
        go.Transform.SetParent(page.Transform);
        go.Transform.Position = new Vector3(at.X, at.Y, 0);
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        (style ?? TextStyles.BodyLight.WithSize(size)).ApplyTo(t);
        // Set after ApplyTo so the plain caption look wins. Size counts only without a style; with
        // one, callers pass 0f.
        if (style == null) { t.Color = Color.FromHex("#D9D2FF"); t.OutlineColor = null; }
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;
        t.SortingLayerName = "UI";
        t.SortingOrder = 10;
        return t;
    }

    /// <summary>
    /// Drops everything up to the first dot; a name without a dot, or starting with one, stays
    /// whole. Longer than 22 characters, it becomes 21 and an ellipsis.
    /// </summary>
    private static string Short(string name)
    {
        int dot = name.IndexOf('.');
        string s = dot > 0 ? name[(dot + 1)..] : name;
        return s.Length > 22 ? s[..21] + "…" : s;
    }
}
