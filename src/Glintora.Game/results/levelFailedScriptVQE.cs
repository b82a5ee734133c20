using System.Numerics;

namespace Glintora.Game.results;

/// <summary>
/// The level-failed scene's controller: the level number, the close and replay buttons brought
/// in, and the failed play's score counted toward the level's best (not in the daily challenge).
/// The life is already spent when this scene loads.
/// </summary>
public sealed class levelFailedScriptVQE : Behaviour
{
    public static levelFailedScriptVQE? obj;
    static levelFailedScriptVQE() => StaticState.Register(typeof(levelFailedScriptVQE));

    public TextMesh? levelText;
    public GameObject? closeBtn, replayBtn;
    public int[] High_Score = Array.Empty<int>();

    public override void Awake() => obj = this;

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    public override void Start()
    {
        var clips = RPlayer.obj;
        if (clips.IsAlive()) clips.PlayClip(1, 0);
        int level = FenwaLevelParserXML.currentLevel;
        if (levelText != null) levelText.Text = "Level " + (LController.ChallengeMode ? level - 999 : level);
        ButtonIn(closeBtn, 2f);
        ButtonIn(replayBtn, 2.8f);
        if (!LController.ChallengeMode)
        {
            BestScores.Record(level, BestScores.LastScore());
            High_Score = BestScores.Load(Math.Max(NorvikLvlsCreation.totallevels, level));
        }
        Log.Info("Interstitial at the level-failed page: none on this platform");
    }

    private static void ButtonIn(GameObject? button, float delay)
    {
        if (!button.IsAlive()) return;
        Tween.ScaleTo(button, Tween.Hash("scale", Vector3.One, "time", 1f, "delay", delay, "easetype", Ease.EaseOutElastic));
    }
}
