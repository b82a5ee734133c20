namespace Glintora.Game.panels;

/// <summary>The rescue cell: breaks like glass, but counts toward no goal and no statistic.</summary>
public sealed class bearRescue : GlassLikePanel
{
}
