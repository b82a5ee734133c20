using System.Collections;

namespace Glintora.Game.promo;

/// <summary>
/// The level-complete hook: when it wakes it lets go of what nothing uses any more, and a second
/// after it starts it runs the plug-in's level-complete page for the level just played.
/// </summary>
public sealed class BeforeLc : Behaviour
{
    public const float PageDelaySeconds = 1f;

    public override void Awake() => GC.Collect();

    public override void Start() => StartCoroutine(RunPage());

    private IEnumerator RunPage()
    {
        yield return new WaitForSeconds(PageDelaySeconds);
        var plugin = gameConfigs.mee;
        if (plugin.IsAlive()) plugin.runActions(gameConfigs.LEVELCOMPLETE_page, FenwaLevelParserXML.currentLevel);
    }
}
