namespace Glintora.Game;

/// <summary>Ice that hides the rescue goal item. Filled in by the blockers work; until then a plain panel.</summary>
public sealed class dummyFrostPanel : PlaceholderPanel
{
}
