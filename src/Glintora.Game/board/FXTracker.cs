
namespace Glintora.Game.board;

/// <summary>
/// One of the four sound buttons: a tap is handed to the buttons' <see cref="FXToggle"/>. The tap
/// arrives through the button's route, by the button's name (the level scene adds the routes).
/// </summary>
public sealed class FXTracker : Behaviour
{
    public soundButtonType IamA;
    public FXToggle? myMaster;
    public bool isScriptBroken;

    public override void Awake()
    {
        var holder = GameObject.Find(FXToggle.ObjectName);
        myMaster = holder != null ? holder.GetComponent<FXToggle>() : null;
        if (myMaster == null)
        {
            Log.Error("You changed the \"Sound Button\" game object! revise the FXTracker script!");
            isScriptBroken = true;
        }
    }

    public void AnswerTap()
    {
        if (isScriptBroken || !myMaster.IsAlive()) return;
        myMaster.slaveClick(IamA);
    }
}
