using System.Numerics;

namespace Glintora.Game.economy;

/// <summary>The get-more-lives page's close button.</summary>
public sealed class Closeit : Behaviour
{
    public const string ButtonName = "LivesClose";

    /// <summary>The tap (its sound is the button's own).</summary>
    public void Tapped()
    {
        var page = Buttonlives.obj;
        if (page == null || !page.IsOpen || IsInvoking(nameof(BoardAnim))) return;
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
