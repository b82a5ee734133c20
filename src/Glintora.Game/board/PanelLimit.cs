namespace Glintora.Game.board;

/// <summary>The most panels of one type the random fill may place.</summary>
public sealed class PanelLimit
{
    public string name = "";
    public int randomLimit;
}
