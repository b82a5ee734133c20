namespace Glintora.Game.promo;

/// <summary>
/// The pages the game's screens name as they open. The plug-in's advert actions come with the
/// ad placements; until then a page run records the level and, on a phone, only notes the page.
/// </summary>
public partial class gameConfigs
{
    public void runActions(string actionn, int levelNumber)
    {
        currentLevelNumberU5 = levelNumber;
        if (!ForMobile) return;
        Log.Info($"Plug-in page '{actionn}' for level {levelNumber}: its advert actions are not run in this build");
    }
}
