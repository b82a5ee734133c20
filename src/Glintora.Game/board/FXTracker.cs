
namespace Glintora.Game.board;

/// <summary>One of the four sound buttons: a tap is handed to the buttons' <see cref="FXToggle"/>.</summary>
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

    public override void OnPointerTap()
    {
        if (isScriptBroken || !myMaster.IsAlive()) return;
        myMaster.slaveClick(IamA);
    }
}
