using System.Numerics;

namespace Glintora.Game.navigation;

public partial class NorvikLvlsCreation
{
    /// <summary>The marker stands this far in front of everything on the map.</summary>
    public const float MarkerZ = -60f;

    /// <summary>
    /// Glides the rig to the highest unlocked level. A level past the last button (the last level
    /// has been won) counts as the last level, so the camera still finds its place.
    /// </summary>
    public void moveCameraToLevelPos()
    {
        int level = ClampToMap(UnlockedLevel());
        var button = ButtonOf(level);
        if (button == null) return;
        float y = button.Position.Y;
        maxLvlPosY = y <= 0f ? 0f : y;
        Tween.MoveTo(GameObject, Tween.Hash("y", maxLvlPosY, "time", 0.5f, "easetype", Ease.Linear));
    }

    /// <summary>Puts the marker on the highest unlocked level, walking it there from the level just won.</summary>
    public void StandOnLevel()
    {
        currentLevel = UnlockedLevel();
        int u = currentLevel;
        if (u > 1) MoveIcon(MovingIcon, WinningConditions.Maxlevelplayed ? u - 1 : u, u, false);
        else MoveIcon(MovingIcon, 1, 1, false);
        WinningConditions.Maxlevelplayed = false;
    }

    /// <summary>Places the marker on <paramref name="fromLevel"/> and glides it to <paramref name="toLevel"/> after 1 s.</summary>
    public void MoveIcon(GameObject? marker, int fromLevel, int toLevel, bool isNewLevel)
    {
        _ = isNewLevel;
        if (!marker.IsAlive()) return;
        var from = PointerOf(ClampToMap(fromLevel));
        var to = PointerOf(ClampToMap(toLevel));
        if (from == null || to == null) return;
        marker.Transform.Position = new Vector3(from.Position.X, from.Position.Y, MarkerZ);
        FaceLike(marker, from);
        FaceLike(marker, to);
        Tween.MoveTo(marker, Tween.Hash("x", to.Position.X, "y", to.Position.Y, "time", 2f, "delay", 1f, "easetype", Ease.EaseOutSine));
    }

    /// <summary>Levels below 1 count as 1; levels past the last button as the last one.</summary>
    private int ClampToMap(int level) => Math.Clamp(level, 1, Math.Max(1, (int)Levelscount));

    /// <summary>The button numbered <paramref name="level"/> in its set, or null.</summary>
    public Transform? ButtonOf(int level)
    {
        int set = (level - 1) / MapPlan.LevelsPerSet;
        if (level < 1 || set >= Levelssets.Length || !Levelssets[set].IsAlive()) return null;
        var buttons = Levelssets[set]!.Transform.Find("Levels");
        if (buttons == null) return null;
        string wanted = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var child in buttons.Children)
            if (child.Find("lvlNumber")?.GameObject.GetComponent<TextMesh>()?.Text == wanted) return child;
        return null;
    }

    private Transform? PointerOf(int level) => ButtonOf(level)?.Find("LS_pointer");

    /// <summary>The marker's background faces the way that button's pointer faces.</summary>
    private static void FaceLike(GameObject marker, Transform pointer)
    {
        var bg = marker.Transform.Find("LS_pointerBG");
        var source = pointer.Find("LS_pointerBG");
        if (bg != null && source != null) bg.LocalScale = source.LocalScale;
    }
}
