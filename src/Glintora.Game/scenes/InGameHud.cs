using Glintora.Engine;

namespace Glintora.Game;

/// <summary>
/// What the level scene shows around the board: its sounds, the effect templates of the
/// dispatcher, the HUD texts above the board, the praise banners and the sound buttons.
/// Built after the board object is fitted, before the scene wakes.
/// </summary>
public static class InGameHud
{
    public static void Build(GameObject boardObj)
    {
        InGameSounds.Build(boardObj);
        var vm = boardObj.GetComponent<VisualManager>();
        if (vm != null) vm.comboTxtObject = PraiseBanners();
    }

    /// <summary>The object that carries the praise banner component and its four banner templates.</summary>
    private static GameObject PraiseBanners()
    {
        var holder = new GameObject("ComboPraise");
        var combo = holder.AddComponent<ComboPopUp>();
        return holder;
    }
}
