using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The board's HUD glue: the cell tile templates, the score label template and the texts.</summary>
public sealed class VisualManager : Behaviour
{
    public GameObject? defaultSquareBackPanel;
    public GameObject? defaultSquareBackPanel2;
    public GameObject? defaultHexBackPanel;
    public bool displayScoreHUD;
    public GameObject? scoreHUD;
    public GameObject? scoreTxtObject, movesTxtObject, TargetTxtObject;
    public GameObject? comboTxtObject;
    public GameObject? TargetBoard;

    public GameManager? gm => QorvUtils.gm;
}
