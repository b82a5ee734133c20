namespace Glintora.Game;

/// <summary>
/// A panel type whose own rules are not in yet: it takes its registry slot so levels naming it
/// load, and answers like the plain panel (it ignores hits and splashes).
/// </summary>
public abstract class PlaceholderPanel : BasicPanel
{
}
