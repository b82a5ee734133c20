/*
 * Checks how each kind of level goal decides a level. Every case opens a small level through
 * GoalWorld, changes counters directly instead of playing moves, then runs the scene until the
 * goal controller reacts. The same goal cases feed two theories: one where the goal is met and the
 * win scene loads, and one where moves or time run out first and the refused offer loads the
 * failure scene. Further tests cover partial colour targets, wins held back by an unsettled board,
 * and the counter texts. Much of the state touched is static, so each test opens its own world and
 * disposes it.
 */
namespace Glintora.Game.Tests.Goals;

public class GoalKindTests
{
    private const string Plain = "00000";

    /// <summary>A level with one goal still to reach, and what reaching it takes.</summary>
    public sealed record GoalCase(string Name, string Attributes, string[] Panels, Action<GoalWorld>? MakeUnmet, Action<GoalWorld> Meet)
    {
        /// <summary>
        /// The test runner shows this text for a theory argument, so a failing case is listed by
        /// its goal name.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Puts the panel code in the centre cell of a 5 by 5 board: With('5') gives the rows 00000,
    /// 00000, 00500, 00000, 00000.
    /// </summary>
    private static string[] With(char code) => new[] { Plain, Plain, "00" + code + "00", Plain, Plain };

    /// <summary>
    /// A null MakeUnmet means the level already opens with its goal unmet. Each goal carries
    /// moves="30" in exactly this spelling, because the limit theory swaps that text for a time
    /// limit.
    /// </summary>
    public static IEnumerable<object[]> Goals() => new[]
    {
        new GoalCase("score", "score=\"500\" moves=\"30\"", With('0'), null, w => w.Gm.score = 500),
        new GoalCase("colours", "collecttarget=\"4_2\" moves=\"30\"", With('0'), w => Array.Clear(w.Gm.matchCount),
            w => { for (int i = 0; i < 9; i++) w.Gm.matchCount[i] = w.Wc.numToGet[i]; }),
        new GoalCase("treasures", "treasures=\"2_1\" moves=\"30\"", With('0'), null, w => w.Wc.treasuresCollected = 2),
        new GoalCase("merges", "meregethings=\"3\" moves=\"30\"", With('0'), null, w => { w.Wc.MergesCollected = 3; w.Wc.collectMerge(); }),
        new GoalCase("characters", "charCheck=\"2\" moves=\"30\"", With('0'), null, w => { w.Wc.charsCollected = 2; w.Wc.collectChar(); }),
        new GoalCase("glass", "moves=\"30\"", With('5'), null, w => FenwaLevelParserXML.currentLevelVo.ShaddedpanelCount = 0),
        new GoalCase("frost", "moves=\"30\"", With('2'), null, w => FenwaLevelParserXML.currentLevelVo.FrozenCount = 0),
        new GoalCase("lock", "moves=\"30\"", With('3'), null, w => FenwaLevelParserXML.currentLevelVo.lockCount = 0),
        new GoalCase("rock", "moves=\"30\"", With('4'), null, w => FenwaLevelParserXML.currentLevelVo.rockCount = 0),
        new GoalCase("animals", "moves=\"30\"", With('8'), null, w => FenwaLevelParserXML.currentLevelVo.BearCount = 0),
        new GoalCase("rescue", "collecttarget=\"3\" moves=\"30\"", With('0'),
            w => { FenwaLevelParserXML.isanimalRescueGame = true; for (int i = 0; i < 9; i++) w.Gm.matchCount[i] = w.Wc.numToGet[i]; },
            w => FenwaLevelParserXML.isanimalRescueGame = false),
        new GoalCase("none", "score=\"\" moves=\"30\"", With('0'), null, _ => { }),
    }.Select(c => new object[] { c });

    [Theory]
    [MemberData(nameof(Goals))]
    public void A_goal_not_met_keeps_the_level_going_and_once_met_on_a_settled_board_wins_it(GoalCase c)
    {
        using var w = GoalWorld.Open(c.Attributes, c.Panels);
        c.MakeUnmet?.Invoke(w);
        // The level without a goal has no unmet state to observe, so it skips this check and has
        // to win on its own.
        if (c.Name != "none")
        {
            w.F.RunFor(4f);
            Assert.False(w.Wc.IsEnding, c.Name + " won before its goal was met");
            Assert.False(WinningConditions.islevelfinish);
        }
        c.Meet(w);
        Assert.True(w.RunUntil(() => w.Wc.IsEnding, 3f), c.Name + " was not won once met");
        Assert.True(WinningConditions.islevelfinish);
        Assert.Equal(GameState.GameFinalizing, w.Gm.gameState);
        Assert.False(w.Gm.canMove);
        // A run that times out yields null here, so the test fails on the comparison instead of
        // indexing an empty list.
        Assert.Equal(SceneNames.LevelCompleteNew, w.RunToResult() is null ? null : w.Loaded[0].scene);
    }

    /// <summary>
    /// Pairs each goal except "none" with both limits: 11 goals give 22 cases, false for moves and
    /// true for time.
    /// </summary>
    public static IEnumerable<object[]> UnmetAtTheLimit() =>
        Goals().Select(g => (GoalCase)g[0]).Where(c => c.Name != "none")
            .SelectMany(c => new[] { new object[] { c, false }, new object[] { c, true } });

    [Theory]
    [MemberData(nameof(UnmetAtTheLimit))]
    public void A_goal_not_met_when_the_limit_is_used_up_opens_the_offer_and_a_refusal_fails_the_level(GoalCase c, bool timed)
    {
        string attributes = timed ? c.Attributes.Replace("moves=\"30\"", "timebase=\"30\"") : c.Attributes;
        // Without the goal pop-up there is no 5 s pause at the start, so a short run is enough
        // before the limit is used up.
        using var w = GoalWorld.Open(attributes, c.Panels, goalPopUp: false);
        c.MakeUnmet?.Invoke(w);
        // The offers must exist before the limit is reached; in a scene without them, used-up
        // moves end the level as refused.
        w.AddOffers();
        w.F.RunFor(1.5f);
        // Setting the used amount equal to the allowed amount stands for playing the whole limit.
        if (timed) w.Wc.timeKeeper = w.Wc.TimeGiven;
        else w.Gm.moves = w.Wc.allowedMoves;
        Assert.True(w.RunUntil(() => timed ? w.TimeOfferOpen : w.MovesOfferOpen, 4f), c.Name + ": no offer");
        Assert.False(w.Wc.IsEnding);
        // The flag goes up before the click: together with a skip of 0 it makes the click a
        // refusal.
        onMouseDownFun.EndCLick = true;
        w.Nav.OkClicked(0);
        Assert.NotNull(w.RunToResult(3f));
        Assert.Equal(SceneNames.LevelFailedScene, w.Loaded[0].scene);
    }

    [Fact]
    public void The_colour_goal_needs_only_the_colours_that_carry_a_target()
    {
        using var w = GoalWorld.Open("collecttarget=\"3\" moves=\"30\"");
        int target = Array.FindIndex(w.Wc.numToGet, n => n > 0);
        Assert.Equal(3, w.Wc.numToGet[target]);
        // Starts from known counts, so that 2 of 3 leaves the goal one short and the label reads
        // "1 ", trailing space included.
        Array.Clear(w.Gm.matchCount);
        w.Gm.matchCount[target] = 2;
        w.F.RunFor(4f);
        Assert.False(w.Wc.IsEnding);
        Assert.Equal("1 ", w.Wc.desc[target]!.Text);
        w.Gm.matchCount[target] = 3;
        Assert.True(w.RunUntil(() => w.Wc.IsEnding, 3f));
        Assert.Equal("0 ", w.Wc.desc[target]!.Text);
    }

    /// <summary>
    /// Each action takes true to hold the board and false to release it. The last one ignores
    /// false, as the test has to let the game raise that flag itself.
    /// </summary>
    public static IEnumerable<object[]> Unsettled() => new[]
    {
        new object[] { "a colour-bomb sequence runs", (Action<GoalWorld, bool>)((_, on) => GoalWorld.HoldColourBombSequence(on)) },
        new object[] { "a combo still counts", (Action<GoalWorld, bool>)((w, on) => w.Gm.currentCombo = on ? 2 : 0) },
        new object[] { "the board has not settled", (Action<GoalWorld, bool>)((_, on) => { if (on) QorvRelay.isStabled = false; }) },
    };

    [Theory]
    [MemberData(nameof(Unsettled))]
    public void A_win_waits_for_a_settled_board_with_no_combo_running(string why, Action<GoalWorld, bool> hold)
    {
        using var w = GoalWorld.Open("score=\"500\" moves=\"30\"");
        w.F.RunFor(2f);
        // The hold comes before the score; in the other order the win could start before anything
        // blocks it.
        hold(w, true);
        w.Gm.score = 500;
        w.F.RunFor(3f);
        if (why == "the board has not settled")
        {
            // the flag comes back at the next rest only: make the board change
            Assert.False(w.Wc.IsEnding);
            // Emptying a cell sets the board moving, and when it comes to rest the settled flag
            // returns and the win can follow.
            w.F.Clear(2, 2);
        }
        else
        {
            Assert.False(w.Wc.IsEnding, why);
            hold(w, false);
        }
        Assert.True(w.RunUntil(() => w.Wc.IsEnding, 4f), why);
    }

    [Fact]
    public void Counters_on_the_goal_panel_follow_merges_and_characters_and_never_go_below_zero()
    {
        using var w = GoalWorld.Open("meregethings=\"3\" charCheck=\"2\" moves=\"30\"");
        Assert.Equal("3", w.Wc.MergeText!.Text);
        Assert.Equal("2", w.Wc.CharText!.Text);
        w.Wc.MergesCollected = 1;
        w.Wc.collectMerge();
        // Overshoots the target on purpose: 2 - 5 would be -3, yet the text must read "0" and the
        // goal counts as done, while merges stand at 3 - 1 = 2 and stay open.
        w.Wc.charsCollected = 5;
        w.Wc.collectChar();
        Assert.Equal("2", w.Wc.MergeText.Text);
        Assert.Equal("0", w.Wc.CharText.Text);
        Assert.False(w.Wc.mergegamedone);
        Assert.True(w.Wc.CharGamedone);
    }
}
