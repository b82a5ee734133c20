using System.Collections;

namespace Glintora.Game.board;

/// <summary>
/// The board's HUD glue: the cell tile templates, the per-cell score label template, and the
/// score, moves and target texts, refreshed every board update period until the level is over.
/// </summary>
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

    public override void Start()
    {
        SyncReferences();
        StartCoroutine(GUIUpdate());
    }

    /// <summary>Hands the banner component to the game manager.</summary>
    public void SyncReferences()
    {
        var manager = gm;
        if (comboTxtObject.IsAlive() && manager.IsAlive()) manager.comboScript = comboTxtObject.GetComponent<ComboPopUp>();
    }

    public IEnumerator GUIUpdate()
    {
        while (true)
        {
            var manager = gm;
            if (!manager.IsAlive()) yield break;
            txtUpdate();
            // the last refresh shows the final values; they then stay
            if (manager.gameState == GameState.GameOver) yield break;
            yield return new WaitForSeconds(manager.gameUpdateSpeed);
        }
    }

    public void txtUpdate()
    {
        var manager = gm;
        if (!manager.IsAlive()) return;
        if (scoreTxtObject.IsAlive()) BoardTexts.Show(scoreTxtObject, manager.score);
        if (movesTxtObject.IsAlive()) BoardTexts.Show(movesTxtObject, manager.moves);

        var wc = GetComponent<WinningConditions>();
        if (TargetTxtObject.IsAlive() && wc.IsAlive() && wc.scoreToReach > 0)
            BoardTexts.Show(TargetTxtObject, wc.scoreToReach);
        else if (TargetBoard.IsAlive())
            TargetBoard.SetActive(false);
    }
}
