/*
 * Plays the you-win banner as two chained coroutines: displayYouWinScreen grows the parts and
 * drives the character's animation and particles, then starts hideYouWinScreen, which shrinks and
 * deactivates them. Tween delays run beside the coroutine waits, so changing one timing means
 * checking the other. The Scale helper here also serves the pause panel.
 */
using System.Collections;

namespace Glintora.Game.navigation;

/// <summary>The animated you-win banner: 5.9 s from its start to the last object hidden.</summary>
public sealed partial class PopUpNavigator
{
    public GameObject? youWinTranBG, youWinImg, youWinCharacter, youWinRotateImg, youWinCharBackImg, youWinParticleEffects;
    public Animator? lvlWinCharAnim;

    public void ShowYouWinScreen()
    {
        Log.Debug("---- showYouWinScreen");
        StartCoroutine(nameof(displayYouWinScreen));
    }

    /// <summary>
    /// The waits add up: state 5 at 0.3 s, particles at 1.3 s, state 1 at 3.3 s, hiding from 5.3 s.
    /// </summary>
    public IEnumerator displayYouWinScreen()
    {
        Log.Debug("---- displayYouWinScreen");
        SetActive(youWinTranBG, true);
        Scale(youWinImg, 2.5f, 2.5f, 2f, 0f, Ease.EaseOutElastic);
        ScaleY(youWinCharacter, 0.5f, 0.2f, 1.2f, Ease.Spring);
        Scale(youWinRotateImg, 7f, 7f, 0.5f, 1.3f, Ease.Linear);
        // The slowest entrance, done at 2 + 1 = 3 s, before the character changes state again.
        Scale(youWinCharBackImg, 5f, 5f, 1f, 2f, Ease.Linear);
        yield return new WaitForSeconds(0.3f);
        Log.Debug("------ play finishSound");
        if (lvlWinCharAnim.IsAlive()) lvlWinCharAnim.SetInteger("animState", 5);
        yield return new WaitForSeconds(1f);
        SetActive(youWinParticleEffects, true);
        yield return new WaitForSeconds(2f);
        if (lvlWinCharAnim.IsAlive()) lvlWinCharAnim.SetInteger("animState", 1);
        yield return new WaitForSeconds(2f);
        StartCoroutine(nameof(hideYouWinScreen));
    }

    public IEnumerator hideYouWinScreen()
    {
        SetActive(youWinParticleEffects, false);
        Scale(youWinCharBackImg, 0f, 0f, 0.1f, 0f, Ease.Linear);
        Scale(youWinRotateImg, 0f, 0f, 0.1f, 0f, Ease.Linear);
        ScaleY(youWinCharacter, 0.1f, 0.2f, 0.1f, Ease.EaseInBack);
        Scale(youWinImg, 0f, 0f, 0.3f, 0.3f, Ease.EaseInBack);
        // Matches the image's 0.3 s delay plus 0.3 s shrink; a shorter wait would cut that tween
        // off.
        yield return new WaitForSeconds(0.6f);
        SetActive(youWinTranBG, false);
        SetActive(youWinCharacter, false);
    }

    private static void Scale(GameObject? go, float x, float y, float time, float delay, Ease ease)
    {
        if (!go.IsAlive()) return;
        Tween.ScaleTo(go, Tween.Hash("x", x, "y", y, "time", time, "delay", delay, "easetype", ease));
    }

    /// <summary>
    /// Leaves x out of the tween, so the character stretches in height only.
    /// </summary>
    private static void ScaleY(GameObject? go, float y, float time, float delay, Ease ease)
    {
        if (!go.IsAlive()) return;
        Tween.ScaleTo(go, Tween.Hash("y", y, "time", time, "delay", delay, "easetype", ease));
    }
}
