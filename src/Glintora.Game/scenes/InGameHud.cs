
namespace Glintora.Game.scenes;

/// <summary>
/// What the level scene shows around the board: its sounds, the effect templates of the
/// dispatcher, the board's texts, the praise banners and the sound buttons.
/// Built after the board object is fitted, before the scene wakes.
/// </summary>
public static class InGameHud
{
    public static void Build(GameObject boardObj)
    {
        InGameSounds.Build(boardObj);
        InGameEffects.Build(boardObj);
        var vm = boardObj.GetComponent<VisualManager>();
        if (vm != null)
        {
            var templates = GameObject.FindIncludingInactive("Templates");
            InGameText.BuildHud(vm, templates != null ? templates.Transform : boardObj.Transform);
            vm.comboTxtObject = InGamePraise.Build();
        }
        InGameSoundButtons.Build();
    }
}
