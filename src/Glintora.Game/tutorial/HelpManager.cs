
namespace Glintora.Game.tutorial;

/// <summary>The help pop-up queue of the scene: lessons are shown one after another.</summary>
public sealed class HelpManager : Behaviour
{
    private static HelpManager? _instance;
    static HelpManager() => StaticState.Register(typeof(HelpManager));
    private readonly Queue<int> _lessons = new();

    public static HelpManager? Instance
    {
        get
        {
            if (!_instance.IsAlive()) _instance = FindObjectOfType<HelpManager>();
            return _instance;
        }
    }

    /// <summary>Pauses the board and queues the lessons of "n#n#..."; the first shows at once.</summary>
    public void StartHelp(string HelpNos, bool needHelpBG)
    {
        GameManager.gamePaused = true;
        _lessons.Clear();
        foreach (var part in (HelpNos ?? "").Split('#'))
            if (int.TryParse(part, out int n)) _lessons.Enqueue(n);
        if (_lessons.Count > 0) ShowLesson(_lessons.Dequeue(), needHelpBG);
        else GameManager.gamePaused = false;
    }

    /// <summary>Shows one lesson; with no lesson pages in the scene it closes at once.</summary>
    private void ShowLesson(int lesson, bool withBackdrop)
    {
        Log.Debug("help lesson " + lesson);
        if (_lessons.Count == 0) GameManager.gamePaused = false;
    }
}
