using System.Numerics;

namespace Glintora.Game.economy;

/// <summary>The get-more-lives page's close button.</summary>
public sealed class Closeit : Behaviour
{
    public override void OnPointerTap()
    {
        var page = Buttonlives.obj;
        if (page == null || !page.IsOpen) return;
        MapPages.ButtonSound();
        Close(GameObject);
        Invoke(nameof(BoardAnim), 0.25f);
    }

    /// <summary>The close button shrinks away and the contents go out.</summary>
    public static void Close(GameObject? closeButton)
    {
        if (closeButton.IsAlive())
        {
            Tween.Stop(closeButton);
            Tween.ScaleTo(closeButton, Tween.Hash("scale", Vector3.Zero, "time", 0.4f, "easetype", "easeInBack"));
        }
        GetMoreLifeAnim.obj?.HideLifePage();
    }

    public void BoardAnim()
    {
        Buttonlives.obj?.hideLifepage();
        Invoke(nameof(AfterAnim), 0.6f);
    }

    public void AfterAnim() => MapPages.HideBackdrop();
}
