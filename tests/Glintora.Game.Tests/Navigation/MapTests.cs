using System.Numerics;

namespace Glintora.Game.Tests.Navigation;

/// <summary>The map scene built from the game's level file.</summary>
public sealed class MapTests
{
    private static NorvikLvlsCreation Map => NorvikLvlsCreation.Mee ?? throw new Xunit.Sdk.XunitException("no map");

    [Fact]
    public void Buttons_are_numbered_across_sets_and_those_past_the_last_level_are_hidden()
    {
        using var w = new NavWorld(unlocked: 12, stars: "3120").Open(SceneNames.LevelSelection);
        int total = NorvikLvlsCreation.totallevels;
        // the game's file fills its last set; a count that doesn't would hide the buttons past it
        Assert.True(total > 0);
        Assert.Equal((total + 9) / 10, Map.Levelssets.Length);
        var numbers = Map.Levelssets.SelectMany(s => s!.Transform.Find("Levels")!.Children)
            .Select(b => (b.GameObject.Name, b.Find("lvlNumber")!.GameObject.GetComponent<TextMesh>()!.Text, b.GameObject.ActiveSelf)).ToList();
        Assert.Equal(Enumerable.Range(1, numbers.Count).Select(n => ("Level" + n, n.ToString(), n <= total)), numbers);
        // stars "3120": three, one (the first mark), two (the first and the third mark), none
        var expected = new[] { (true, true, true), (true, false, false), (true, false, true), (false, false, false) };
        for (int level = 1; level <= 4; level++)
        {
            var b = w.LevelButton(level).GetComponent<LoadThisLevel>()!;
            Assert.Equal(expected[level - 1], (b.Stars[0]!.ActiveSelf, b.Stars[1]!.ActiveSelf, b.Stars[2]!.ActiveSelf));
        }
        // open up to the frontier, locked above it
        Assert.True(w.LevelButton(12).GetComponent<LoadThisLevel>()!.unlockLevel!.ActiveSelf);
        Assert.True(w.LevelButton(13).GetComponent<LoadThisLevel>()!.lockLevel!.ActiveSelf);
        Assert.False(w.Errors, w.ErrorText);
    }

    [Fact]
    public void Without_a_level_count_the_map_is_built_for_five_hundred_levels_and_pads_the_stars()
    {
        using var w = new NavWorld(unlocked: 1, stars: "31");
        // no level file has been read: nothing has set the count
        NorvikLvlsCreation.totallevels = 0;
        Prefs.DeleteKey(StoreManager.levelsUnlockedStr);
        var map = BuildWithoutReader(w);
        Assert.Equal(500f, map.Levelscount);
        Assert.Equal(50, map.Levelssets.Length);
        Assert.Equal("31" + new string('0', 498), Prefs.GetString(StoreManager.levelstarsStr, ""));
    }

    private static NorvikLvlsCreation BuildWithoutReader(NavWorld w)
    {
        var rig = new GameObject("Rig");
        rig.AddComponent<Camera>().OrthographicSize = 6.4f;
        var map = rig.AddComponent<NorvikLvlsCreation>();
        var templates = new GameObject("Templates");
        templates.SetActive(false);
        var set = new GameObject("Set", templates.Transform);
        var levels = new GameObject("Levels", set.Transform);
        for (int i = 0; i < 10; i++)
            new GameObject("Level", levels.Transform).AddComponent<TextMesh>().GameObject.Name = "Level";
        map.Levelset = new GameObject?[] { set, set, null, set };
        w.Host.Step(2);
        return map;
    }

    public static TheoryData<int, bool, int, int> Markers => new()
    {
        // unlocked, just won the frontier, placed on, glides to
        { 1, false, 1, 1 },
        { 8, true, 7, 8 },
        { 8, false, 8, 8 },
        { -1, true, -1, -1 },   // the last level won (unlocked past it): marker and camera stay on the last button
    };

    [Theory]
    [MemberData(nameof(Markers))]
    public void The_marker_walks_on_only_after_a_frontier_win(int unlocked, bool justWon, int placedOn, int glidesTo)
    {
        using var w = new NavWorld();
        // -1 stands for the game file's last level (and one past it for the unlocked level)
        int last = NorvikLvlsCreation.totallevels > 0 ? NorvikLvlsCreation.totallevels : ReadCount();
        if (unlocked < 0) (unlocked, placedOn, glidesTo) = (last + 1, last, last);
        Prefs.SetInt(StoreManager.levelsUnlockedStr, unlocked);
        WinningConditions.Maxlevelplayed = justWon;
        w.Host.LoadScene(SceneNames.LevelSelection);
        w.Host.Step(2);
        var marker = Map.MovingIcon!;
        Assert.Equal(PointerOf(placedOn), marker.Transform.Position.XY());
        Assert.False(WinningConditions.Maxlevelplayed);
        w.RunFor(0.9f);
        Assert.Equal(PointerOf(placedOn), marker.Transform.Position.XY());
        w.RunFor(2.3f);
        Assert.Equal(PointerOf(glidesTo), marker.Transform.Position.XY());
        // the camera is on the frontier (or the last level, as far as the map scrolls) and the shutter has opened
        float onButton = Math.Max(0f, Map.ButtonOf(glidesTo)!.Position.Y);
        Assert.Equal(Math.Min(onButton, Math.Max(Map.MinLimitValue, Map.MaxLimitValue)), Map.Transform.Position.Y, 3);
        Assert.True(Map.shutterTop!.Transform.Position.Y > Map.Transform.Position.Y + 10f);
        Assert.False(w.Errors, w.ErrorText);
    }

    /// <summary>The level count of the game's own level file.</summary>
    private static int ReadCount()
    {
        LevelReaderStart.EnsureReader();
        return NorvikLvlsCreation.totallevels;
    }

    private static Vector2 PointerOf(int level) => Map.ButtonOf(level)!.Find("LS_pointer")!.Position.XY();

    [Fact]
    public void A_press_and_release_in_one_frame_keeps_ninety_five_percent_of_the_glide()
    {
        using var w = new NavWorld(unlocked: 20).Open(SceneNames.LevelSelection, settle: 2f);
        Map.offset = 0.2f;
        float y = Map.Transform.Position.Y;
        // out at sea, clear of every button
        var at = new Vector2(8f, 300f);
        w.Host.Input.PointerMove(at);
        w.Host.Input.PointerDown(at);
        w.Host.Input.PointerUp(at);
        w.Host.Step();
        Assert.Equal(0.19f, Map.offset, 5);
        Assert.Equal(y + 0.19f, Map.Transform.Position.Y, 4);
        w.Host.Step();
        Assert.Equal(0.1805f, Map.offset, 5);
    }

    [Fact]
    public void A_drag_moves_the_map_with_the_finger_and_the_wheel_pushes_the_glide()
    {
        using var w = new NavWorld(unlocked: 20).Open(SceneNames.LevelSelection, settle: 2f);
        float y = Map.Transform.Position.Y;
        // the finger goes up 100 pixels: the map follows it, the view goes down one unit
        w.Host.Press(new Vector2(8f, 300f));
        w.Host.MoveTo(new Vector2(8f, 350f));
        w.Host.MoveTo(new Vector2(8f, 400f));
        Assert.Equal(y - 1f, Map.Transform.Position.Y, 3);
        w.Host.Release(new Vector2(8f, 400f));
        w.RunFor(3f);
        float rest = Map.Transform.Position.Y;
        w.Host.Input.Scroll(1f);
        w.RunFor(3f);
        Assert.True(Map.Transform.Position.Y > rest + 1f, "the wheel did not scroll the map up");
        // clamped at the bottom of the map
        w.Host.Input.Scroll(-500f);
        w.RunFor(3f);
        Assert.Equal(0f, Map.Transform.Position.Y);
    }

    [Fact]
    public void While_a_pop_up_is_open_drags_do_nothing_and_the_glide_waits()
    {
        using var w = new NavWorld(unlocked: 20).Open(SceneNames.LevelSelection, settle: 2f);
        w.TapLevel(20);
        w.RunFor(0.2f);
        Assert.True(w.Board.IsPopupOpen);
        Map.offset = 0.1f;
        float y = Map.Transform.Position.Y;
        w.Host.Drag(new Vector2(8f, 200f), new Vector2(8f, 700f));
        w.RunFor(1f);
        Assert.Equal(y, Map.Transform.Position.Y);
        Assert.Equal(0.1f, Map.offset);
        w.Press("TR_Close");
        Assert.False(w.Board.IsPopupOpen);
        w.Host.Step();
        Assert.NotEqual(y, Map.Transform.Position.Y);
    }
}
