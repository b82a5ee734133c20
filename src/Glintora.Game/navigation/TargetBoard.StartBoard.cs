/*
 * Opens, animates and closes the level-start board on the map. ShowElements resets the level
 * record, raises the backdrop, has the parser read the level, starts the animation and then fills
 * the texts and stars from the parser's static state. HideTarget plays the closing with staggered
 * tweens and delayed Invoke calls, one of which, AfterAnim, lowers the backdrop; MoveTarget slides
 * the board away instead. Awake sets the slots' locks and counts, and Start scales the slots to
 * zero so that opening can spring them out.
 */
using System.Globalization;
using System.Numerics;

namespace Glintora.Game.navigation;

/// <summary>The level-start board: level number, goal, stars earned, the three booster slots, play and close.</summary>
public sealed partial class TargetBoard
{
    /// <summary>
    /// Prefs key read with a default of 0: Start hides FreeCoinsImage when it is 1, and
    /// TargetBoardAnim picks the share badge's height by whether it is non-zero.
    /// </summary>
    public const string FBLoginKey = "FBLoginForFirstTime";

    /// <summary>The highest unlocked level from which each slot opens (slot 1, 2, 3).</summary>
    public static readonly int[] SlotOpensAt = { 4, 11, 12 };

    /// <summary>
    /// These scene references may be absent: the code checks each before use, so a missing object
    /// drops only its own step.
    /// </summary>
    public GameObject? LS_TargetBoard, LS_TargetBoardBG;
    public TextMesh? levelno_text, target_Score;
    public GameObject? star1, star2, star3;
    public GameObject? TB_Close, PlayButton, FB_Share, TR_Invite;
    public GameObject? lvlStartBoardEarnCoinsImg, FreeCoinsImage;
    /// <summary>
    /// Besides being switched by UnlockBoosters, these locate the slots: Slots takes their parents,
    /// so reparenting one changes what gets scaled.
    /// </summary>
    public GameObject? B_plus1, B_plus2, B_plus3;
    public GameObject? BS_PlusImg1, BS_PlusImg2, BS_PlusImg3;
    public TextMesh? Booster1_plustext, Booster2_plustext, Booster3_plustext;
    public GameObject? Booster1_Lock, Booster2_Lock, Booster3_Lock;
    public GameObject? Booster1_Unlock, Booster2_Unlock, Booster3_Unlock;
    public GameObject? colorParticleEffect, HParticleEffect, VParticleEffect;
    /// <summary>The pop-up being animated.</summary>
    public GameObject? PopupName;

    /// <summary>
    /// Static behind an instance property, so the board of a newly loaded map reads the number an
    /// earlier one stored.
    /// </summary>
    private static int _lastLevelNo;

    /// <summary>The level whose board was opened last; it outlives the map scene.</summary>
    public int LevelNo { get => _lastLevelNo; set => _lastLevelNo = value; }

    /// <summary>The level of the last board opened, for the scenes after the map.</summary>
    public static int LastLevelNo => _lastLevelNo;

    /// <summary>Opens the board for level <paramref name="no"/>; callers set <see cref="LoadThisLevel.lvlnum"/> first.</summary>
    public void ShowElements(int no)
    {
        // Must come before the parser call, because it resets the same record whose score is read
        // below.
        Resettarget();
        ShowBlackImage();
        LevelNo = no;
        PregameValues = FenwaLevelParserXML.getMyBoardColumnsData(no);
        TargetBoardAnim();
        // Challenge levels are numbered from 1000 up: 1000 is shown as "Level 1". Only the label
        // uses the reduced number; LevelNo and the parser keep the full one.
        int shown = LController.ChallengeMode ? no - 999 : no;
        if (levelno_text != null) levelno_text.Text = "Level " + shown.ToString(CultureInfo.InvariantCulture);
        int score = FenwaLevelParserXML.currentLevelVo.score;
        // A score goal below 1 means the level has no score to reach, so the collecting goal is
        // named instead.
        if (target_Score != null)
            target_Score.Text = score < 1 ? "Collect All Objects" : "Reach the score : " + score.ToString(CultureInfo.InvariantCulture) + " ";
        DisplayStars(StarsOf(FenwaLevelParserXML.currentLevel));
        Invoke(nameof(ShowFriendsList), 1.2f);
    }

    /// <summary>The stars character of a level below the frontier; '0' for the frontier and beyond.</summary>
    public static char StarsOf(int level)
    {
        // The frontier level itself counts as not yet won: with 8 unlocked, level 7 is looked up
        // and level 8 gives '0'.
        if (level >= NorvikLvlsCreation.UnlockedLevel() || level < 1) return '0';
        string stars = Prefs.GetString(StoreManager.levelstarsStr, "");
        // One character per level, counted from 1: level 3 reads index 2. A record too short for
        // the level gives '0' rather than an index error.
        return level - 1 < stars.Length ? stars[level - 1] : '0';
    }

    public void DisplayStars(char c)
    {
        // A character outside '0' to '3' matches no case and leaves the stars as they were.
        switch (c)
        {
            case '0': Stars(false, false, false); break;
            case '1': Stars(true, false, false); break;
            case '2': Stars(true, true, false); break;
            case '3': Stars(true, true, true); break;
        }
    }

    private void Stars(bool a, bool b, bool c)
    {
        SetActive(star1, a);
        SetActive(star2, b);
        SetActive(star3, c);
    }

    /// <summary>Clears the level record and the in-game booster choice before a level is read.</summary>
    public static void Resettarget()
    {
        FenwaLevelParserXML.currentLevelVo.ResetForLevelStart();
        ExtraPack.Switchfreely = false;
        Extrapack_btns.selectedPowerIs = "";
    }

    /// <summary>Opens or locks the three booster slots by the highest unlocked level.</summary>
    public void UnlockBoosters()
    {
        int u = NorvikLvlsCreation.UnlockedLevel();
        var plus = new[] { B_plus1, B_plus2, B_plus3 };
        var locks = new[] { Booster1_Lock, Booster2_Lock, Booster3_Lock };
        var opens = new[] { Booster1_Unlock, Booster2_Unlock, Booster3_Unlock };
        for (int k = 0; k < 3; k++)
        {
            // The limits are inclusive: with level 11 unlocked, slots 1 and 2 open and slot 3
            // stays locked.
            bool open = u >= SlotOpensAt[k];
            SetActive(plus[k], open);
            SetActive(opens[k], open);
            SetActive(locks[k], !open);
        }
    }

    /// <summary>Each slot shows its plus image with none owned, else the owned count.</summary>
    private void ShowOwnedCounts()
    {
        // The order is 1, 3, 2: the second slot shows the GET_BOOSTER3_SAVED count and the third
        // the GET_BOOSTER2_SAVED count. Images and texts are in plain slot order.
        var owned = new[] { StoreManager.GET_BOOSTER1_SAVED(), StoreManager.GET_BOOSTER3_SAVED(), StoreManager.GET_BOOSTER2_SAVED() };
        var images = new[] { BS_PlusImg1, BS_PlusImg2, BS_PlusImg3 };
        var texts = new[] { Booster1_plustext, Booster2_plustext, Booster3_plustext };
        for (int k = 0; k < 3; k++)
        {
            SetActive(images[k], owned[k] <= 0);
            // With none owned the text is not touched; it stays hidden because Awake switches the
            // count texts off before calling this.
            if (owned[k] <= 0 || texts[k] == null) continue;
            texts[k]!.GameObject.SetActive(true);
            texts[k]!.Text = owned[k].ToString(CultureInfo.InvariantCulture);
        }
    }

    private IEnumerable<GameObject?> CountTexts() =>
        new[] { Booster1_plustext, Booster2_plustext, Booster3_plustext }.Select(t => t?.GameObject);

    /// <summary>The slots are the plus buttons' parents.</summary>
    private GameObject?[] Slots() => new[] { B_plus1, B_plus2, B_plus3 }.Select(b => b.IsAlive() ? b.Transform.Parent?.GameObject : null).ToArray();

    public void TargetBoardAnim()
    {
        // HideTarget logs this object's name and MoveTarget slides it, so it has to be set at each
        // opening.
        PopupName = LS_TargetBoard;
        if (LS_TargetBoardBG.IsAlive())
        {
            Fade(LS_TargetBoardBG, 1f, 1f, 0f);
            var p = LS_TargetBoardBG.Transform.LocalPosition;
            LS_TargetBoardBG.Transform.LocalPosition = new Vector3(0f, 0f, p.Z);
        }
        if (LS_TargetBoard.IsAlive())
        {
            // Stops tweens left from a previous close, whose scale to 0 could otherwise run
            // against the opening.
            Tween.Stop(LS_TargetBoard);
            // A quick drop to 0.7 gives the elastic growth to 0.9, starting at 0.3 s, a smaller
            // size to spring from.
            ScaleTo(LS_TargetBoard, 0.7f, 0.1f, 0f, Ease.Linear);
            ScaleTo(LS_TargetBoard, 0.9f, 1.5f, 0.3f, Ease.EaseOutElastic);
            Fade(LS_TargetBoard, 1f, 0.2f, 0.2f);
        }
        if (PlayButton.IsAlive())
        {
            ScaleTo(PlayButton, 0.8f, 1.5f, 1f, Ease.EaseOutElastic);
            Fade(PlayButton, 1f, 0.5f, 1f);
        }
        if (FB_Share.IsAlive())
        {
            // the social account can't be linked on the desktop: the share badge stays put, no coins are offered
            var p = FB_Share.Transform.LocalPosition;
            FB_Share.Transform.LocalPosition = new Vector3(0f, Prefs.GetInt(FBLoginKey, 0) != 0 ? -4.8f : -5f, p.Z);
            Fade(FB_Share, 1f, 0.5f, 1f);
            ScaleTo(FB_Share, 0.8f, 1f, 1f, Ease.EaseOutBack);
        }
        float m = UIResolutionSet.Multiplier;
        var delays = new[] { 0.5f, 0.7f, 0.8f };
        var slots = Slots();
        for (int k = 0; k < 3; k++)
        {
            var slot = slots[k];
            if (!slot.IsAlive()) continue;
            Tween.Stop(slot);
            // The slots grow to the resolution multiplier, not to 1, and start one after another
            // at 0.5, 0.7 and 0.8 s.
            Tween.ScaleTo(slot, Tween.Hash("x", m, "y", m, "z", 1f, "time", 0.5f, "delay", delays[k], "easetype", Ease.Spring, "islocal", true));
        }
        if (TB_Close.IsAlive())
        {
            Tween.Stop(TB_Close);
            ScaleTo(TB_Close, 1f, 2f, 1.2f, Ease.EaseOutElastic);
            Fade(TB_Close, 1f, 0.2f, 1.2f);
        }
        Invoke(nameof(showBoosterParticle), 1f);
    }

    /// <summary>Closes the board; no pre-level booster stays chosen.</summary>
    public void HideTarget()
    {
        // Cleared at once, so map scrolling is no longer held back while the closing animation
        // still plays.
        IsPopupOpen = false;
        Log.Info("TargetBoard: closing " + (PopupName.IsAlive() ? PopupName.Name : "nothing"));
        if (TB_Close.IsAlive()) Tween.Stop(TB_Close);
        Invoke(nameof(hideTBClose), 0.1f);
        if (LS_TargetBoardBG.IsAlive()) Fade(LS_TargetBoardBG, 0f, 0.3f, 0.5f);
        if (LS_TargetBoard.IsAlive())
        {
            ScaleTo(LS_TargetBoard, 0f, 0.5f, 0.5f, Ease.EaseInBack);
            Fade(LS_TargetBoard, 0f, 0.2f, 0.7f);
        }
        // The backdrop starts fading at 0.5 s and takes 0.4 s, so it is parked about 0.9 s after
        // the close began.
        Invoke(nameof(AfterAnim), 0.5f);
        Shrink(PlayButton, 1f, 0.4f);
        Shrink(TR_Invite, 1f, 0.3f);
        if (FB_Share.IsAlive()) Fade(FB_Share, 0f, 0.6f, 0.2f);
        Shrink(lvlStartBoardEarnCoinsImg, 1f, 0.35f);
        StoreManager.isBooster1_selected = StoreManager.isBooster2_selected = StoreManager.isBooster3_selected = 0;
        var slots = Slots();
        for (int k = 2; k >= 0; k--)
        {
            var slot = slots[k];
            if (!slot.IsAlive()) continue;
            Tween.Stop(slot);
            // The last slot leaves first: k = 2 waits 0.1 s, k = 1 waits 0.2 s and k = 0 waits 0.3
            // s.
            ScaleTo(slot, 0f, 0.3f, 0.1f * (3 - k), Ease.EaseInBack);
        }
        Invoke(nameof(hideBoosterEffect), 0.1f);
    }

    /// <summary>
    /// Only the shrinking follows the arguments; the fade is fixed at 0.6 s after 0.2 s. The play
    /// button is thus invisible by 0.8 s, though its scaling runs until 1.4 s.
    /// </summary>
    private static void Shrink(GameObject? go, float time, float delay)
    {
        if (!go.IsAlive()) return;
        Tween.ScaleTo(go, Tween.Hash("x", 0f, "y", 0f, "time", time, "delay", delay, "easetype", Ease.EaseOutBack, "islocal", true));
        Fade(go, 0f, 0.6f, 0.2f);
    }

    public void showBoosterParticle()
    {
        SetActive(colorParticleEffect, true);
        SetActive(HParticleEffect, true);
        SetActive(VParticleEffect, true);
    }

    public void hideBoosterEffect()
    {
        SetActive(colorParticleEffect, false);
        SetActive(HParticleEffect, false);
        SetActive(VParticleEffect, false);
    }

    public void hideTBClose()
    {
        if (TB_Close.IsAlive()) ScaleTo(TB_Close, 0f, 0.4f, 0f, Ease.EaseInBack);
    }

    /// <summary>The friends' score strip needs the social layer, which the desktop does not have.</summary>
    public void ShowFriendsList() { }

    /// <summary>
    /// Unlike HideTarget, this leaves IsPopupOpen and the backdrop alone; it only slides the
    /// objects off and clears the booster choices.
    /// </summary>
    public void MoveTarget()
    {
        if (PopupName.IsAlive()) Tween.MoveTo(PopupName, Tween.Hash("y", 9.5f, "time", 0.6f, "delay", 0.3f, "easetype", Ease.EaseInBack, "islocal", true));
        foreach (var go in new[] { PlayButton, FB_Share })
            if (go.IsAlive()) Tween.MoveTo(go, Tween.Hash("x", 10f, "time", 0.6f, "delay", 0.2f, "easetype", Ease.EaseOutBack, "islocal", true));
        StoreManager.isBooster1_selected = StoreManager.isBooster2_selected = StoreManager.isBooster3_selected = 0;
    }

    /// <summary>
    /// Takes a live object: callers check IsAlive first. Only x and y are passed, and times are in
    /// seconds.
    /// </summary>
    private static void ScaleTo(GameObject go, float s, float time, float delay, Ease ease) =>
        Tween.ScaleTo(go, Tween.Hash("x", s, "y", s, "time", time, "delay", delay, "easetype", ease));

    private static void Fade(GameObject go, float alpha, float time, float delay) =>
        Tween.FadeTo(go, Tween.Hash("alpha", alpha, "time", time, "delay", delay, "easetype", Ease.EaseInCubic));
}
