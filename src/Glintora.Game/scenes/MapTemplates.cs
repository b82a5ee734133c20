using System.Numerics;
using static Glintora.Game.scenes.NavParts;

namespace Glintora.Game.scenes;

/// <summary>
/// The hidden templates the map controller copies: the level sets (ground, trail and ten level
/// buttons), the start beach, the decorations beside the trail and the sea strip.
/// </summary>
internal static class MapTemplates
{
    /// <summary>Node colours by place in the set, so the trail reads as a string of beads.</summary>
    private static readonly ButtonColour[] NodeColours = { ButtonColour.Blue, ButtonColour.Purple, ButtonColour.Orange, ButtonColour.Green, ButtonColour.Red };

    /// <summary>The three decorations used in turn on the sets after the first.</summary>
    public const int DecorationCount = 3;

    public static GameObject LevelSet(Transform templates, string name, MapArt.SetLook look, float height)
    {
        var set = Child(templates, name, Vector3.Zero);
        Draw(set, MapArt.Ground(look, height), Sorts.Map.Ground);
        var levels = Child(set.Transform, "Levels", Vector3.Zero);
        var spots = MapPath.LevelSpots(height);
        for (int j = 0; j < spots.Length; j++)
            LevelButton(levels.Transform, spots[j], NodeColours[j % NodeColours.Length]);
        return set;
    }

    /// <summary>A level button: open and locked faces, the number, three stars and the marker's standing point.</summary>
    private static void LevelButton(Transform parent, Vector2 at, ButtonColour colour)
    {
        var button = Child(parent, "Level", new Vector3(at, 0f));
        button.AddComponent<BoxCollider2D>().Size = new Vector2(MapArt.NodeSize, MapArt.NodeSize) * 1.05f;
        var ltl = button.AddComponent<LoadThisLevel>();
        // the number comes first: the tap reads the first text in the button
        Text(button.Transform, "lvlNumber", "0", new Vector3(0f, 0.04f, 0f), TextStyles.Number.WithSize(0.4f).WithColour(Palette.TextLight), Sorts.Map.NodeNumber);

        var open = Sprite(button.Transform, "unlockLevel", UiArt.RoundButton(colour), Vector3.Zero, Sorts.Map.Node, MapArt.NodeSize / UiArt.RoundButtonSize);
        var locked = Child(button.Transform, "lockLevel", Vector3.Zero);
        Draw(locked, MapArt.LockedNode, Sorts.Map.Node);
        Sprite(locked.Transform, "Padlock", UiArt.LockIcon, new Vector3(0.3f, -0.28f, 0f), Sorts.Map.Padlock, 0.55f);
        locked.SetActive(false);

        // star slots on an arc over the node, the filled star marks over them; one star shows the
        // left mark, two the left and middle, three all three
        var places = new[] { new Vector3(-0.36f, 0.5f, 0f), new Vector3(0.36f, 0.5f, 0f), new Vector3(0f, 0.6f, 0f) };
        var stars = new GameObject?[3];
        for (int k = 0; k < 3; k++)
        {
            Sprite(open.Transform, "StarSlot" + k, UiArt.Star(false), places[k] / open.Transform.LocalScale.X, Sorts.Map.StarSlot, 0.3f / open.Transform.LocalScale.X);
            var star = Sprite(button.Transform, "Star" + (k + 1), UiArt.Star(true), places[k], Sorts.Map.Star, 0.34f);
            star.SetActive(false);
            stars[k] = star;
        }
        ltl.unlockLevel = open;
        ltl.lockLevel = locked;
        ltl.Stars = stars;

        // the marker stands beside the node, on the side away from the screen's middle, its pennant
        // pointing outward: above the node it would hide the next one where the trail turns
        float side = at.X >= 0f ? 1f : -1f;
        var pointer = Child(button.Transform, "LS_pointer", new Vector3(side * 0.6f, 0.05f, 0f));
        var bg = Child(pointer.Transform, "LS_pointerBG", Vector3.Zero);
        bg.Transform.LocalScale = new Vector3(side, 1f, 1f);
    }

    /// <summary>The start beach under the first set, with a few props round it.</summary>
    public static GameObject BaseDecoration(Transform templates)
    {
        var root = Child(templates, "levelBaseObjSet", Vector3.Zero);
        Sprite(root.Transform, "Beach", MapArt.Beach, Vector3.Zero, Sorts.Map.Beach);
        Prop(root.Transform, MapArt.Prop.Tree, new Vector2(-2.6f, -1.2f), 1.2f);
        Prop(root.Transform, MapArt.Prop.Rock, new Vector2(2.4f, -2.3f), 0.9f);
        Prop(root.Transform, MapArt.Prop.Flowers, new Vector2(1.9f, -0.9f), 0.8f);
        Prop(root.Transform, MapArt.Prop.Bush, new Vector2(-1.6f, -2.6f), 0.8f);
        PlaceProps(root.Transform, 0, MapPath.TallHeight);
        Text(root.Transform, "Start", "START", new Vector3(0f, -2.05f, 0f), TextStyles.Title.WithSize(0.42f), Sorts.Map.StartSign);
        return root;
    }

    /// <summary>Decoration <paramref name="index"/>: props beside the trail, clear of it on sets of either height.</summary>
    public static GameObject Decoration(Transform templates, int index)
    {
        var root = Child(templates, "LevelObjset" + index, Vector3.Zero);
        PlaceProps(root.Transform, index + 1, MapPath.ShortHeight);
        return root;
    }

    private static readonly MapArt.Prop[] PropCycle =
        { MapArt.Prop.Tree, MapArt.Prop.Flowers, MapArt.Prop.Pine, MapArt.Prop.Rock, MapArt.Prop.Bush, MapArt.Prop.Mushroom, MapArt.Prop.Tree, MapArt.Prop.Pine };

    private static void PlaceProps(Transform parent, int seed, float upTo)
    {
        var xs = new[] { -2.95f, -2.3f, 2.3f, 2.95f };
        int n = 0;
        for (float y = 0.6f + 0.35f * (seed % 3); y < upTo - 0.4f; y += 1.15f)
        {
            float best = -1f, bestX = 0f;
            foreach (float x in xs)
            {
                var p = new Vector2(x, y);
                float clear = MathF.Min(MapPath.Distance(p, MapPath.TallHeight), MapPath.Distance(p, MapPath.ShortHeight));
                if (clear > best) { best = clear; bestX = x; }
            }
            if (best < 1.25f) continue;
            var prop = PropCycle[(n + seed * 3) % PropCycle.Length];
            Prop(parent, prop, new Vector2(bestX, y), 0.75f + 0.2f * ((n + seed) % 3) / 2f);
            n++;
        }
    }

    private static void Prop(Transform parent, MapArt.Prop prop, Vector2 at, float scale) =>
        Sprite(parent, prop.ToString(), MapArt.PropSprite(prop), new Vector3(at, 0f), Sorts.Map.Prop, scale);

    public static GameObject Water(Transform templates)
    {
        var water = Child(templates, "waterEffect", Vector3.Zero);
        Draw(water, MapArt.Water, Sorts.Map.Water);
        return water;
    }
}
