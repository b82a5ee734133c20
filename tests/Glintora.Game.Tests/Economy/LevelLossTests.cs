/*
 * Plays a level to a loss, with a target of 900000 points and six moves, and checks that one life
 * is gone from both the store and StoreManager, with zero as the floor, when LevelFailedScene is
 * loaded.
 */
using Glintora.Game.Tests.Goals;

namespace Glintora.Game.Tests.Economy;

public class LevelLossTests
{
    [Theory]
    [InlineData(5, 4)]
    [InlineData(2, 1)]
    [InlineData(0, 0)]
    public void A_lost_level_spends_a_life_before_the_failed_scene(int before, int after)
    {
        using var w = GoalWorld.Open("score=\"900000\" moves=\"6\"", before: () => Prefs.SetInt("GameLifes", before));
        w.F.RunFor(5.5f);
        onMouseDownFun.EndCLick = true;
        w.Nav.OkClicked(0);
        Assert.NotNull(w.RunToResult(3f));
        Assert.Equal(SceneNames.LevelFailedScene, w.Loaded[0].scene);
        Assert.Equal(after, Prefs.GetInt("GameLifes", -1));
        Assert.Equal(after, StoreManager.NoOfLives);
    }
}
