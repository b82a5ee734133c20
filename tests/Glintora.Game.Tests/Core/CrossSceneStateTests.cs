using System.Reflection;
using System.Runtime.CompilerServices;
using Glintora.Game.Tests.Goals;
using Glintora.Game.Tests.Moves;
using Glintora.Game.Tests.Support;

namespace Glintora.Game.Tests.Core;

/// <summary>The game's static state: every holder registered, nothing left behind by a host or a level.</summary>
public sealed class CrossSceneStateTests
{
    private static readonly Assembly Game = typeof(GameManager).Assembly;

    /// <summary>Runs every static constructor of the game, so each holder has registered (and recorded its start values).</summary>
    private static void RegisterAll()
    {
        foreach (var type in Game.GetTypes())
            if (!type.ContainsGenericParameters) RuntimeHelpers.RunClassConstructor(type.TypeHandle);
    }

    /// <summary>
    /// Classes with static fields that can change: not constant, or a collection that can be
    /// filled. A scratch buffer of one thread ([ThreadStatic]) is no state of the game.
    /// </summary>
    private static IEnumerable<Type> Holders() => Game.GetTypes()
        .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.Name.StartsWith('<'))
        .Where(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Any(f => !f.IsLiteral && !f.IsDefined(typeof(ThreadStaticAttribute)) && (!f.IsInitOnly || IsFillable(f.FieldType))));

    private static bool IsFillable(Type t) => !t.IsArray && t != typeof(string)
        && t.GetInterfaces().Any(i => i == typeof(System.Collections.ICollection)
            || i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>));

    [Fact]
    public void Every_class_holding_static_state_has_registered_it()
    {
        RegisterAll();
        var missing = Holders().Where(t => !StaticState.IsRegistered(t)).Select(t => t.FullName).ToList();
        Assert.True(missing.Count == 0, "register with StaticState: " + string.Join(", ", missing));
        Assert.Contains(typeof(GameManager), StaticState.Owners);
    }

    public static TheoryData<string> Plays => new()
    {
        "a scripted board after a swap",
        "a level played to its result",
        "a level left half-way: paused, a drag held, a booster chosen",
        "the start-up scenes",
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void A_disposed_host_leaves_every_registered_static_at_its_start_value(string play)
    {
        RegisterAll();
        using var log = new LogCapture();
        Assert.Empty(StaticState.Changed());
        var changedDuringPlay = Play(play);
        Assert.NotEmpty(changedDuringPlay);   // the play did reach the state under test
        Assert.True(StaticState.Changed().Count == 0, string.Join("\n", StaticState.Changed()));
        Assert.False(log.Lines.Exists(l => l.Level == LogLevel.Error), string.Join("\n", log.Lines.Select(l => l.Text)));
    }

    /// <summary>Plays on a host of its own and disposes it; the statics that had changed just before.</summary>
    private static IReadOnlyList<string> Play(string play)
    {
        switch (play)
        {
            case "a scripted board after a swap":
            {
                using var f = MoveBoards.Settled(MoveBoards.OneMove);
                MoveBoards.Drag(f, (2, 1), (2, 0));
                f.RunFor(1f);
                Assert.Equal(1, f.Gm.moves);
                return StaticState.Changed();
            }
            case "a level played to its result":
            {
                using var w = GoalWorld.Open("score=\"\" moves=\"2\"", level: 2, before: () => Prefs.SetInt(StoreManager.levelsUnlockedStr, 2));
                Assert.NotNull(w.RunToResult());
                return StaticState.Changed();
            }
            case "a level left half-way: paused, a drag held, a booster chosen":
            {
                using var f = MoveBoards.Settled(MoveBoards.OneMove);
                f.Host.Press(MoveBoards.Screen(f, 2, 1));
                Assert.True(PieceTracker.isBeingDragged);
                GameManager.gamePaused = true;
                ExtraPack.powerPacks[2] = 3;
                Extrapack_btns.selectedPowerIs = "loly_pwr";
                return StaticState.Changed();
            }
            default:
            {
                using var w = new StartupWorld();
                w.Host.LoadScene(GameBoot.FirstScene);
                Assert.True(w.RunUntilScene(SceneNames.Loading, 6f));
                return StaticState.Changed();
            }
        }
    }

    public static TheoryData<string> Firsts => new()
    {
        "a scripted board left with a drag held after a move",
        "a level from a file played to its result",
    };

    [Theory]
    [MemberData(nameof(Firsts))]
    public void Nothing_of_one_level_reaches_the_next(string first)
    {
        RegisterAll();
        using var log = new LogCapture();
        bool fromFile = first == "a level from a file played to its result";
        IReadOnlyDictionary<string, string> fresh, followed;
        using (var b = SecondLevel(fromFile, null))
        {
            b.RunFor(1f);
            fresh = StaticState.Now();
        }

        using (var a = FirstLevel(fromFile))
        {
            SecondLevel(fromFile, a.Host).RunFor(1f);
            followed = StaticState.Now();
        }

        var leaked = fresh.Keys.Where(k => !CountsOfTheRun.Contains(k) && followed.GetValueOrDefault(k) != fresh[k])
            .Select(k => $"{k}: fresh {fresh[k]}, after a level {followed.GetValueOrDefault(k)}").ToList();
        Assert.True(leaked.Count == 0, string.Join("\n", leaked));
        Assert.False(log.Lines.Exists(l => l.Level == LogLevel.Error), string.Join("\n", log.Lines.Select(l => l.Text)));
    }

    /// <summary>Plays the first level to the state it is left in; the fixture holding the host.</summary>
    private static BoardFixture FirstLevel(bool fromFile)
    {
        if (fromFile)
        {
            var w = GoalWorld.Open("score=\"\" moves=\"2\"", level: 1, before: () => Prefs.SetInt(StoreManager.levelsUnlockedStr, 1));
            Assert.NotNull(w.RunToResult());
            Assert.True(WinningConditions.islevelfinish || w.Wc.isGameOver);
            return w.F;
        }
        var a = BoardFixture.FromGrid(MoveBoards.OneMove);
        Assert.NotNull(a.RunUntilSettled(3f));
        MoveBoards.Drag(a, (2, 1), (2, 0));         // a move, matches, a settle
        a.RunFor(1f);
        a.Host.Press(MoveBoards.Screen(a, 0, 4));   // then the level is left with a drag held
        Assert.True(PieceTracker.isBeingDragged);
        ComboPopUp.IsColorBombUsed = true;
        ExtraPack.Switchfreely = true;
        return a;
    }

    /// <summary>
    /// The next level: level 2 of the same file, or a 6 × 6 hexagon board with one move from its
    /// own seed; on a given host it follows the level played there.
    /// </summary>
    private static BoardFixture SecondLevel(bool fromFile, HeadlessHost? host) => fromFile
        ? GoalWorld.Open("score=\"\" moves=\"2\"", level: 2, before: () => Prefs.SetInt(StoreManager.levelsUnlockedStr, 2), host: host).F
        : BoardFixture.FromGrid(new[] { "012340", "123401", "234012", "340123", "401234", "012340" }, boardType: BoardType.Hexagon,
            seed: 11, host: host);

    /// <summary>Statics that count for the whole run by design, not for one level.</summary>
    private static readonly HashSet<string> CountsOfTheRun = new()
    {
        "QorvRelay.stabilizeCount",   // settle sequences since the start
        "BoardTween._nextId",         // handles are never reused
        "SpecialFive._nextSequence",  // tickets are never reused
    };
}
