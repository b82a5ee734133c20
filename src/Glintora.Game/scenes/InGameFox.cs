using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The fox of animal-rescue levels, at the right end of the goal row: its four pictures, the
/// health bar "fh" (a fill over a track, shortened from the right as the fox is hit) and the
/// health text over the bar. The board controller shows it only on rescue levels.
/// </summary>
internal static class InGameFox
{
    /// <summary>World position of the fox's centre.</summary>
    public static readonly Vector3 FoxAt = new(2.7f, 4.12f, -20f);
    /// <summary>World size of the fox's pictures.</summary>
    public const float FoxSize = 1.0f;
    /// <summary>The health bar and its text sit this far below the fox's centre.</summary>
    private const float BarBelow = 0.62f;

    public static void Build(GameManager gm)
    {
        var root = new GameObject("FoxThings");
        root.Transform.Position = FoxAt;
        gm.FoxThings = root;
        var fox = new GameObject("Fox", root.Transform);
        gm.Fox = fox;
        fox.AddComponent<FoxAnimss>();
        gm.FoxIdel = Picture(fox.Transform, "FoxIdel", FoxArt.Idle);
        gm.FoxHit = Picture(fox.Transform, "FoxHit", FoxArt.Hit);
        gm.FoxAngry = Picture(fox.Transform, "FoxAngry", FoxArt.Angry);
        gm.FoxFallDown = Picture(fox.Transform, "FoxFallDown", FoxArt.Fallen);

        var health = new GameObject("Fox_health", root.Transform);
        health.Transform.LocalPosition = new Vector3(0f, -BarBelow, 0f);
        gm.Fox_health = health;
        UiParts.Sprite(health.Transform, "Track", FoxArt.BarTrack, Vector3.Zero, Sorts.Hud.FoxBarTrack);
        // the fill's pivot is its left end; at x scale 1 it covers the track exactly
        var holder = new GameObject("FillHolder", health.Transform);
        holder.Transform.LocalPosition = new Vector3(-FoxArt.BarWorldSize.X / 2f, 0f, -0.01f);
        UiParts.Sprite(holder.Transform, "fh", FoxArt.BarFill, Vector3.Zero, Sorts.Hud.FoxBarFill);
        var text = UiParts.Text(health.Transform, "Fox_txt_health", "99%", new Vector3(0f, 0f, -0.02f), Sorts.Hud.FoxText,
            TextStyles.Number.WithSize(0.2f));
        gm.Fox_txt_health = text.GameObject;
        root.SetActive(false);
    }

    private static GameObject Picture(Transform parent, string name, Sprite sprite)
    {
        var go = UiParts.Sprite(parent, name, sprite, Vector3.Zero, Sorts.Hud.Fox);
        go.Transform.LocalScale = new Vector3(FoxSize, FoxSize, 1f);
        go.SetActive(false);
        return go;
    }
}
