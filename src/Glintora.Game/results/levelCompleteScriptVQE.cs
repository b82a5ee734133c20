using System.Numerics;

namespace Glintora.Game.results;

/// <summary>
/// The level-complete scene's controller: the level number, the score counted up, one to three
/// stars landing with their effect and sound, the praising word, the best score kept and the
/// daily challenge's reward. Leaving through next or close first asks <see cref="checkUnlock"/>.
/// </summary>
public sealed class levelCompleteScriptVQE : Behaviour
{
    public static levelCompleteScriptVQE? obj;
    static levelCompleteScriptVQE() => StaticState.Register(typeof(levelCompleteScriptVQE));

    public const string Fantastic = "FANTASTIC", Excellent = "EXCELLENT";

    /// <summary>The score counts up over this long, after <see cref="CountDelay"/>.</summary>
    public const float CountSeconds = 1.2f, CountDelay = 1f;

    /// <summary>The star sequence starts this long after the scene.</summary>
    public const float StarsStart = 1.9f;

    /// <summary>Level-start board level, the key it unlocks.</summary>
    public static readonly IReadOnlyList<(int level, string key)> Unlocks = new[]
    {
        (5, StoreManager.LOLIPOP_UNLOCK_LVL_STR), (7, StoreManager.CHACOPLUS_UNLOCK_LVL_STR), (9, StoreManager.GRID_UNLOCK_LVL_STR),
        (11, StoreManager.MAGIC_UNLOCK_LVL_STR), (12, StoreManager.SWAP_UNLOCK_LVL_STR),
    };

    public GameObject? LCStar1, LCStar2, LCStar3, LCRibbonImg, bestScoreBackStrip, levelComClose, nextBtnLevelCom;
    public Sprite? starEffect1;
    public TextMesh? LCPraisingWord, lvlNumber, levelTotalScore, levelBestScore;
    public bool boosterUnlocked;
    public int[] High_Score = Array.Empty<int>();

    /// <summary>The final score of the play, read once when the scene starts.</summary>
    public long FinalScore { get; private set; }

    /// <summary>The stars shown, read from the score bar when the scene starts.</summary>
    public int Stars { get; private set; }

    private float _started = -1f;

    public override void Awake()
    {
        obj = this;
        boosterUnlocked = false;
    }

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    public override void Start()
    {
        var clips = RPlayer.obj;
        if (clips.IsAlive()) clips.PlayClip(1, 0);
        ShuffleAnimation.Instance.Reset();
        if (clips.IsAlive())
        {
            clips.PlayClip(0, 0);
            clips.PlaySource3Clip(3, SecondsToSamples(0.5f), "coins");
            clips.PlaySource3Clip(3, SecondsToSamples(1.2f), "box");
        }
        FinalScore = BestScores.LastScore();
        Stars = Math.Clamp(bar.StarCount, 0, 3);
        _started = Time.time;
        Invoke(nameof(startAnimationNow), StarsStart);
        ButtonIn(levelComClose, 1f, 2f);
        ButtonIn(nextBtnLevelCom, 0.9f, 4f);

        int level = FenwaLevelParserXML.currentLevel;
        if (lvlNumber != null) lvlNumber.Text = "Level " + level;
        if (!LController.ChallengeMode) Scores(level);
        else ChallengeWin(level);
        // no advert network on the desktop: the placement is only noted
        Log.Info("Interstitial at the level-complete page: none on this platform");
    }

    public override void Update()
    {
        if (_started < 0f || levelTotalScore == null) return;
        float t = Math.Clamp((Time.time - _started - CountDelay) / CountSeconds, 0f, 1f);
        levelTotalScore.Text = ((long)(FinalScore * t)).ToString();
    }

    private void Scores(int level)
    {
        High_Score = BestScores.Load(Math.Max(NorvikLvlsCreation.totallevels, level));
        int best = BestScores.Record(level, FinalScore);
        High_Score = BestScores.Load(Math.Max(NorvikLvlsCreation.totallevels, level));
        if (levelBestScore != null) levelBestScore.Text = "BEST SCORE " + best;
        Platform.GamesService.PushScore("leaderboard", BestScores.LeaderboardTotal(High_Score));
    }

    private void ChallengeWin(int level)
    {
        int number = level - 999;
        if (lvlNumber != null) lvlNumber.Text = "Level " + number;
        if (levelBestScore != null) levelBestScore.GameObject.SetActive(false);
        if (bestScoreBackStrip.IsAlive()) bestScoreBackStrip.SetActive(false);
        if (number >= Prefs.GetInt(StoreManager.levelsUnlockedDaillyChallenge, 0))
            Prefs.SetInt(StoreManager.levelsUnlockedDaillyChallenge, number + 1);
        // paid on every win, replays included
        StoreManager.AddCoins(level < 1010 ? 50 : 100);
    }

    /// <summary>The ribbon, then the stars one by one, each with its sound and effect, and the praising word.</summary>
    public void startAnimationNow()
    {
        if (LCRibbonImg.IsAlive()) Tween.ScaleTo(LCRibbonImg, Tween.Hash("scale", Vector3.One, "time", 0.5f, "easetype", Ease.Spring, "islocal", true));
        if (Stars >= 1) Land(LCStar1, 1f, 1f, 0);
        if (Stars >= 2) Land(LCStar2, 0.7f, 1.6f, 1);
        if (Stars >= 3) Land(LCStar3, 0.7f, 2f, 2);
        if (LCPraisingWord != null) LCPraisingWord.Text = Stars == 3 ? Fantastic : Excellent;
    }

    private void Land(GameObject? star, float size, float delay, int clip)
    {
        if (!star.IsAlive()) return;
        Tween.ScaleTo(star, Tween.Hash("scale", new Vector3(size, size, 1f), "time", 0.3f, "delay", delay, "easetype", Ease.EaseInCubic));
        var clips = RPlayer.obj;
        if (clips.IsAlive()) clips.PlaySource3Clip(clip, SecondsToSamples(delay + 0.1f), "star");
        StartCoroutine(Effect(star, delay + 0.3f));
    }

    private System.Collections.IEnumerator Effect(GameObject star, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!star.IsAlive() || starEffect1 == null) yield break;
        var fx = UiParts.Sprite(null, "starEffect", starEffect1, star.Transform.Position + new Vector3(0f, 0f, -0.5f), Sorts.PopUpParts.Text);
        fx.Transform.LocalRotation = 18f;
        Tween.ScaleTo(fx, Tween.Hash("scale", new Vector3(1.6f, 1.6f, 1f), "time", 0.9f, "easetype", Ease.EaseOutCubic));
        Objects.Destroy(fx, 0.9f);
    }

    /// <summary>Decides, as the player leaves, whether the booster-unlock notice is due; the key is set once.</summary>
    public void checkUnlock() => checkUnlock(TargetBoard.LastLevelNo);

    /// <summary>The unlock check for the level-start board's <paramref name="level"/>.</summary>
    public void checkUnlock(int level)
    {
        foreach (var (at, key) in Unlocks)
        {
            if (at != level || Prefs.GetInt(key, 0) != 0) continue;
            Prefs.SetInt(key, 1);
            boosterUnlocked = true;
        }
    }

    private static void ButtonIn(GameObject? button, float size, float delay)
    {
        if (!button.IsAlive()) return;
        Tween.ScaleTo(button, Tween.Hash("scale", new Vector3(size, size, 1f), "time", 1f, "delay", delay, "easetype", Ease.EaseOutElastic));
    }

    internal static ulong SecondsToSamples(float seconds) => (ulong)(seconds * 44100f);
}
