
/*
 * Checks the score and target texts that VisualManager shows, by changing the game's values and
 * letting the board run for a refresh before reading the TextMesh.
 */
namespace Glintora.Game.Tests.Effects;

public sealed class HudTextTests
{
    private static string Text(GameObject? go) => go!.GetComponent<TextMesh>()!.Text;

    [Fact]
    public void The_score_follows_the_board_within_one_refresh()
    {
        using var f = EffectsBoard.Build();
        var vm = f.Gm.GetComponent<VisualManager>()!;
        Assert.Equal("0", Text(vm.scoreTxtObject));
        f.Gm.score = 1230;
        // The text is refreshed at intervals of gameUpdateSpeed, so one full interval is enough to
        // see the new score.
        f.RunFor(f.Gm.gameUpdateSpeed);
        Assert.Equal("1230", Text(vm.scoreTxtObject));
    }

    [Theory]
    [InlineData(0, false)]      // no target score: the frame goes
    [InlineData(2500, true)]
    public void The_target_frame_shows_only_a_target_score(int target, bool shown)
    {
        // The target is set while the board is being built, so it is in place before the frame is
        // shown or hidden.
        using var f = EffectsBoard.Build(configure: gm => gm.GetComponent<WinningConditions>()!.scoreToReach = target);
        var vm = f.Gm.GetComponent<VisualManager>()!;
        Assert.Equal(shown, vm.TargetBoard!.ActiveInHierarchy);
        if (shown) Assert.Equal("2500", Text(vm.TargetTxtObject));
    }

    [Fact]
    public void The_texts_stop_with_the_game_and_keep_the_last_values()
    {
        using var f = EffectsBoard.Build();
        var vm = f.Gm.GetComponent<VisualManager>()!;
        f.Gm.score = 40;
        // No time passes between the score of 40 and the game over, so the 40 can only appear
        // through one last refresh after the state changed. The later 90 must not appear.
        f.Gm.gameState = GameState.GameOver;
        f.RunFor(0.5f);
        Assert.Equal("40", Text(vm.scoreTxtObject));
        f.Gm.score = 90;
        f.RunFor(0.5f);
        Assert.Equal("40", Text(vm.scoreTxtObject));
    }
}
