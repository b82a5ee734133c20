namespace Glintora.Game.Tests.Navigation;

public sealed class TripTests
{
    [Fact]
    public void The_play_button_of_the_board_opens_the_level_the_board_shows()
    {
        using var w = new NavWorld(unlocked: 3).Open(LevelSelectionScene.SceneName);
        w.TapLevel(2);
        w.RunFor(2.5f);
        Assert.Equal("Level 2", w.Board.levelno_text!.Text);
        w.Press("TR_Play");
        Assert.True(w.RunUntilScene(InGameScene.SceneName), "the level did not open");
        w.RunFor(0.5f);
        Assert.Equal(2, FenwaLevelParserXML.currentLevel);
        Assert.Equal(2, TargetBoard.LastLevelNo);
        Assert.False(w.Errors, w.ErrorText);
    }
}
