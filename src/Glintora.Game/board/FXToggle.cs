
namespace Glintora.Game.board;

/// <summary>
/// The level's effects and music buttons (on the object "Sound Buttons"). Each switch is two
/// buttons; the one shown is the current state, and tapping it switches to the other. These are
/// the level's own switches: they are not saved.
/// </summary>
public sealed class FXToggle : Behaviour
{
    public const string ObjectName = "Sound Buttons";
    public const string FxOnName = "FX Button on", FxOffName = "FX Button off";
    public const string MusicOnName = "Music Button on", MusicOffName = "Music Button off";

    public GameObject? FxOn, FxOff, MusicOn, MusicOff;
    public AudioPlayer? ap;
    public bool isScriptBroken;

    public override void Awake() => initMe();

    public void initMe()
    {
        var board = GameObject.Find(QorvUtils.gmPanelName);
        ap = board != null ? board.GetComponent<AudioPlayer>() : null;
        if (ap == null)
        {
            Log.Error("Cannot find game manager script! revise the FXtoggle script!");
            isScriptBroken = true;
        }
        FxOn = Button(FxOnName);
        FxOff = Button(FxOffName);
        MusicOn = Button(MusicOnName);
        MusicOff = Button(MusicOffName);
        if (FxOn == null || FxOff == null || MusicOn == null || MusicOff == null)
        {
            Log.Error("You changed the \"Sound Button\" game object! revise the FXtoggle script!");
            isScriptBroken = true;
        }
        setDefaultOptions();
    }

    /// <summary>The buttons of this object, switched on or off; found by name among its children first.</summary>
    private GameObject? Button(string name)
        => Transform.FindDeep(name)?.GameObject ?? GameObject.FindIncludingInactive(name);

    public void setDefaultOptions()
    {
        if (isScriptBroken || ap == null) return;
        FxOn!.SetActive(ap.enableSoundFX);
        FxOff!.SetActive(!ap.enableSoundFX);
        if (ap.bgm.Length == 0)
        {
            MusicOn!.SetActive(false);
            MusicOff!.SetActive(false);
            return;
        }
        MusicOn!.SetActive(ap.enableMusic);
        MusicOff!.SetActive(!ap.enableMusic);
    }

    public void slaveClick(soundButtonType IamA)
    {
        if (isScriptBroken || ap == null) return;
        switch (IamA)
        {
            case soundButtonType.FX_ON:
                FxOn!.SetActive(false);
                FxOff!.SetActive(true);
                ap.enableSoundFX = false;
                break;
            case soundButtonType.FX_OFF:
                FxOn!.SetActive(true);
                FxOff!.SetActive(false);
                ap.enableSoundFX = true;
                break;
            case soundButtonType.MUSIC_ON:
                MusicOn!.SetActive(false);
                MusicOff!.SetActive(true);
                ap.SetMusic(false);
                break;
            case soundButtonType.MUSIC_OFF:
                MusicOn!.SetActive(true);
                MusicOff!.SetActive(false);
                ap.SetMusic(true);
                break;
        }
    }
}
