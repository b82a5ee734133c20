
namespace Glintora.Game.economy;

/// <summary>
/// The kept relay of the coin and purchase events. A sender names an event; the relay's object
/// receives a message of that name and refreshes what shows the coin total or a booster count,
/// reading the value at the time of the event. Created once at boot and kept across scenes; an
/// event sent before it exists is dropped.
/// </summary>
public sealed partial class ListenerClass : Behaviour
{
    public const string RelayObjectName = "ListenerClass";
    /// <summary>The scene object that shows the coin total.</summary>
    public const string CoinsTextName = "totalcoins";
    /// <summary>The in-game booster strip's object; booster counts refresh only where it is.</summary>
    public const string BoosterPanelName = "BoosterPanel";

    /// <summary>The object that receives the events.</summary>
    public static GameObject? mygobj;
    static ListenerClass() => StaticState.Register(typeof(ListenerClass));

    public override void Awake()
    {
        // one relay only: a second copy (its scene built again) would receive nothing and linger
        if (mygobj.IsAlive() && mygobj != GameObject)
        {
            Destroy(GameObject);
            return;
        }
        DontDestroyOnLoad(GameObject);
        mygobj = GameObject;
    }

    public override void OnDestroy()
    {
        if (mygobj == GameObject) mygobj = null;
    }

    /// <summary>
    /// The relay, made when it doesn't exist yet: a kept object carrying the relay and the
    /// wallet (whose wake seeds the first-run keys).
    /// </summary>
    public static GameObject Ensure()
    {
        if (mygobj.IsAlive()) return mygobj;
        var go = new GameObject(RelayObjectName);
        go.AddComponent<StoreManager>();
        go.AddComponent<ListenerClass>();
        return go;
    }

    /// <summary>Sends the event by name to the relay; a name without a handler is logged as an error.</summary>
    public static void sendEventTypeOf(string eventtype, object? paramsExtra)
    {
        var relay = mygobj;
        if (!relay.IsAlive()) return;
        relay.SendMessage(eventtype, paramsExtra, requireReceiver: true);
    }

    // ---- handlers, reached only by message name ----

    public void coinsupdatedfun()
    {
        int total = Prefs.GetInt(StoreManager.KEY_COINS, 0);
        Log.Debug("***ZyqEvent Fired coinsupdatedfun =" + total);
        var text = GameObject.Find(CoinsTextName)?.GetComponent<TextMesh>();
        if (text != null) text.Text = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void movesbuystatusfun(bool status) => Log.Debug("***ZyqEvent Fired movesbuystatusfun =" + status);
    public void timebuystatusfun(bool status) => Log.Debug("***ZyqEvent Fired timebuystatusfun =" + status);
    public void lifebuystatusfun(bool status) => Log.Debug("***ZyqEvent Fired lifebuystatusfun =" + status);
    public void boosterbuystatusfun(bool status) => Log.Debug("***ZyqEvent Fired boosterbuystatusfun =" + status);

    public void powerupbuystatusfun(string product_Id)
    {
        Log.Debug("***ZyqEvent Fired powerupbuystatusfun =" + product_Id);
        if (GameObject.Find(BoosterPanelName) == null)
        {
            Log.Debug("No Booster Panel in the Scene..");
            return;
        }
        int index = -1;
        for (int i = 0; i < StoreManager.InGameBoosterIds.Count; i++)
            if (StoreManager.InGameBoosterIds[i] == product_Id) index = i;
        if (index < 0) return;
        var pack = ExtraPack.mee;
        if (!pack.IsAlive() || index >= pack.specialPacks_txt.Length || index >= ExtraPack.powerPacks.Length) return;
        var text = pack.specialPacks_txt[index];
        if (text.IsAlive()) text.Text = ExtraPack.powerPacks[index].ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
