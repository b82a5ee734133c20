namespace Glintora.Engine.Services;

/// <summary>
/// The app's native part: static methods called by class and method name with text arguments,
/// answering with a text (null when there is no answer). The native part calls back into the
/// game by sending a one-text message to a named object (<see cref="Platform.SendToGame"/>).
/// </summary>
public interface IAppBridge
{
    string? CallStatic(string className, string method, params string[] args);
}
