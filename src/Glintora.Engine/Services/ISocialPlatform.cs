namespace Glintora.Engine.Services;

/// <summary>The social platform: login and its plus-one button overlay. Callbacks arrive on the main loop.</summary>
public interface ISocialPlatform
{
    bool IsLoggedIn { get; }
    void Login(Action<bool> done);
    void Logout();

    /// <summary>The platform provides a plus-one button overlay at all.</summary>
    bool HasPlusOne { get; }
    bool IsPlusOneShowing { get; }
    void ShowPlusOne();
    void HidePlusOne();
}
