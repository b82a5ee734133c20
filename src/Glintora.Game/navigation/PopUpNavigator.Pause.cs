
/*
 * Animates the pause panel by scaling its parts with staggered delays, through the Scale helper
 * shared with the you-win banner. ShowExitButtons reads OnExit to choose a direction, false
 * opening and true closing, and leaves the flag unchanged. ShowQuickExitButtons closes whatever
 * the flag says.
 */
namespace Glintora.Game.navigation;

/// <summary>The pause panel's opening and closing; the caller keeps <see cref="OnExit"/>.</summary>
public sealed partial class PopUpNavigator
{
    public GameObject? pauseBG, pauseCharParent, soundBtn, musicBtn, Exit, pauseClose;

    public void ShowExitButtons()
    {
        if (!OnExit)
        {
            SetActive(blackbg, true);
            Scale(pauseBG, 3f, 3f, 0.4f, 0f, Ease.Spring);
            Scale(pauseCharParent, 1f, 1f, 0.4f, 0.4f, Ease.Spring);
            Scale(soundBtn, 2.7f, 2.7f, 0.4f, 0.4f, Ease.Spring);
            Scale(musicBtn, 2.7f, 2.7f, 0.4f, 0.5f, Ease.Spring);
            Scale(Exit, 2.7f, 2.7f, 0.4f, 0.6f, Ease.Spring);
            Scale(pauseClose, 2.3f, 2.3f, 0.4f, 0.8f, Ease.Spring);
            return;
        }
        // Closing starts with the close button and ends with the background, which shrinks from
        // 0.9 to 1.3 s so that it outlasts the parts on it.
        Scale(pauseClose, 0f, 0f, 0.4f, 0f, Ease.EaseInBack);
        Scale(Exit, 0f, 0f, 0.4f, 0.2f, Ease.EaseInBack);
        Scale(musicBtn, 0f, 0f, 0.4f, 0.3f, Ease.EaseInBack);
        Scale(soundBtn, 0f, 0f, 0.4f, 0.4f, Ease.EaseInBack);
        Scale(pauseCharParent, 0f, 0f, 0.2f, 0.2f, Ease.EaseInBack);
        Scale(pauseBG, 0f, 0f, 0.4f, 0.9f, Ease.EaseInBack);
        // The backdrop goes at 1.2 s, during the last 0.1 s of the background's shrink.
        Invoke(nameof(hideBlackBG), 1.2f);
    }

    /// <summary>The pause panel's parts shrink within half a second and the backdrop goes: the quit board takes the screen.</summary>
    public void ShowQuickExitButtons()
    {
        Scale(pauseClose, 0f, 0f, 0.2f, 0f, Ease.EaseInBack);
        Scale(Exit, 0f, 0f, 0.2f, 0.05f, Ease.EaseInBack);
        Scale(musicBtn, 0f, 0f, 0.2f, 0.1f, Ease.EaseInBack);
        Scale(soundBtn, 0f, 0f, 0.2f, 0.15f, Ease.EaseInBack);
        Scale(pauseCharParent, 0f, 0f, 0.2f, 0.2f, Ease.EaseInBack);
        // Starts last and ends at 0.3 + 0.2 = 0.5 s.
        Scale(pauseBG, 0f, 0f, 0.2f, 0.3f, Ease.EaseInBack);
        SetActive(blackbg, false);
    }
}
