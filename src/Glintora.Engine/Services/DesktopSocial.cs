namespace Glintora.Engine.Services;

/// <summary>No social platform on the desktop: login fails quietly and there is no plus-one overlay.</summary>
public sealed class DesktopSocial : ISocialPlatform
{
    public bool IsLoggedIn => false;
    public void Login(Action<bool> done) => MainThread.Post(() => done?.Invoke(false));
    public void Logout() { }
    public bool HasPlusOne => false;
    public bool IsPlusOneShowing => false;
    public void ShowPlusOne() { }
    public void HidePlusOne() { }
}
