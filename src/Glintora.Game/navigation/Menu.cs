using System.Collections;
using System.Numerics;

namespace Glintora.Game.navigation;

/// <summary>
/// The main menu's controller: the title words and the gem in the O come in, then the play and
/// share buttons and, 3 s on, the games-service buttons; "Menu_Play" darkens the screen and
/// loads the level map under the loading overlay. It also stores the first run's open level.
/// </summary>
public sealed class Menu : Behaviour
{
    public const string FirstPlayKey = "PlayingForFirstTime";
    /// <summary>Seconds after the menu starts at which the plug-in's menu page runs.</summary>
    public const float PluginPageSeconds = 4.5f;

    public static Menu? obj;
    static Menu() => StaticState.Register(typeof(Menu));

    public GameObject? TitleQuarzel, TitleSkarv, TitleTellu, quarzelsAtO;
    public GameObject? Play, FbShare, PaperParticle, Tint, UnlimitedPopup, updatePopUpInMenu;
    public GameObject? Ach, LB, GplusParent, Gsignin, Gsignout;
    public int count = 1;

    public override void Awake()
    {
        var player = RPlayer.obj;
        if (player.IsAlive()) player.PlayClip(1, 0);
        SceneChange.CoverOff();
        SetActive(GplusParent, false);
        SetActive(LB, false);
        SetActive(Ach, false);
        if (FbShare.IsAlive()) Tween.FadeTo(FbShare, Tween.Hash("alpha", 0f));
        if (Play.IsAlive()) Tween.FadeTo(Play, Tween.Hash("alpha", 0f));
        if (TitleSkarv.IsAlive()) Tween.FadeTo(TitleSkarv, 0f, 0.1f);
        if (TitleTellu.IsAlive()) Tween.FadeTo(TitleTellu, 0f, 0.1f);
        if (!Prefs.HasKey(StoreManager.levelsUnlockedStr))
        {
            Prefs.SetInt(StoreManager.levelsUnlockedStr, 1);
            Prefs.Save();
        }
    }

    public override void Start()
    {
        Log.Debug("-------- Menu start");
        obj = this;
        count = 1;
        SetActive(Tint, false);
        SetActive(PaperParticle, false);
        Invoke(nameof(changeTitlePos), 0.5f);
        TitleIn();
        Invoke(nameof(runActionss), 4.5f);
        Invoke(nameof(RunPluginMenuPage), PluginPageSeconds);
        StartCoroutine(showPlayGameButtons(3f));
        Invoke(nameof(showPlayButtons), 1.4f);
        // nothing in the game grants unlimited lives yet; the plug-in's flag shows the notice once
        var cross = GameConfigs2015.mee;
        if (cross.IsAlive() && cross.GotUnlimitedLives)
        {
            SetActive(UnlimitedPopup, true);
            cross.GotUnlimitedLives = false;
        }
    }

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    private void TitleIn()
    {
        Scale(quarzelsAtO, 1f, 1f, 1.5f, Ease.EaseOutElastic);
        Scale(TitleQuarzel, 1f, 2f, 0.5f, Ease.EaseOutElastic);
        Fade(TitleSkarv, 1f, 0.3f, 1f, Ease.Linear);
        Fade(TitleTellu, 1f, 0.3f, 1.3f, Ease.Linear);
        Scale(TitleSkarv, 1f, 2.5f, 0.5f, Ease.EaseOutElastic);
        Scale(TitleTellu, 1f, 2.5f, 0.8f, Ease.EaseOutElastic);
    }

    public void changeTitlePos()
    {
        PlaceX(TitleSkarv, -1.1f);
        PlaceX(TitleTellu, 1.1f);
    }

    public void showPlayButtons()
    {
        foreach (var (go, to, delay) in new[] { (FbShare, 1f, 0.8f), (Play, 0.6f, 1f) })
        {
            if (!go.IsAlive()) continue;
            Scale(go, 0.5f, 0.1f, 0f, Ease.Linear);
            Scale(go, to, 1.5f, delay, Ease.EaseOutElastic);
            Fade(go, 1f, 0.2f, delay - 0.1f, Ease.EaseInCubic);
        }
    }

    public IEnumerator showPlayGameButtons(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        SlideIn(GplusParent, -2.5f);
        SlideIn(Ach, 1.9f);
        yield return new WaitForSeconds(0.25f);
        SlideIn(LB, 3.07f);
    }

    private static void SlideIn(GameObject? go, float x)
    {
        if (!go.IsAlive()) return;
        go.SetActive(true);
        Tween.MoveTo(go, Tween.Hash("x", UIResolutionSet.newPosX(x), "time", 0.5f));
    }

    /// <summary>The plug-in's menu page for the current level (its actions run only on a phone).</summary>
    public void RunPluginMenuPage()
    {
        var plugin = gameConfigs.mee;
        if (plugin.IsAlive()) plugin.runActions(gameConfigs.MENU_page, FenwaLevelParserXML.currentLevel);
    }

    /// <summary>The first-play mark.</summary>
    public void runActionss()
    {
        if (!Prefs.HasKey(FirstPlayKey))
        {
            Prefs.SetInt(FirstPlayKey, 1);
            Prefs.Save();
        }
    }

    /// <summary>"Menu_Play": the tint comes up and the map starts loading.</summary>
    public void CloudAnim()
    {
        SetActive(Tint, true);
        Loading();
    }

    public void Loading() => SceneChange.LoadWithOverlay(SceneNames.LevelSelection, withCover: false);

    public void HideUnlimitedPopup() => SetActive(UnlimitedPopup, false);

    public void HandleauthenticationSucceededEvent(string text) => _ = text;

    public void HandleauthenticationFailedEvent(string text) => Log.Info("Authentication failed :: " + text);

    private static void PlaceX(GameObject? go, float x)
    {
        if (!go.IsAlive()) return;
        var p = go.Transform.LocalPosition;
        go.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    private static void Scale(GameObject? go, float s, float time, float delay, Ease ease)
    {
        if (go.IsAlive()) Tween.ScaleTo(go, Tween.Hash("x", s, "y", s, "time", time, "delay", delay, "easetype", ease));
    }

    private static void Fade(GameObject? go, float alpha, float time, float delay, Ease ease)
    {
        if (go.IsAlive()) Tween.FadeTo(go, Tween.Hash("alpha", alpha, "time", time, "delay", delay, "easetype", ease));
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (go.IsAlive()) go.SetActive(on);
    }
}
