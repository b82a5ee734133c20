
namespace Glintora.Game.economy;

/// <summary>
/// The kept relay of the coin and purchase events: an event is a message sent by name to the
/// relay's object. With no relay in the run an event is only logged.
/// </summary>
public partial class ListenerClass : Behaviour
{
    public static ListenerClass? obj;
    static ListenerClass() => StaticState.Register(typeof(ListenerClass));

    public override void Awake() => obj = this;

    public override void OnDestroy()
    {
        if (obj == this) obj = null;
    }

    public static void sendEventTypeOf(string eventtype, object paramsExtra)
    {
        var relay = obj;
        if (!relay.IsAlive())
        {
            Log.Info("---- event " + eventtype + " " + paramsExtra);
            return;
        }
        relay.GameObject.SendMessage(eventtype, paramsExtra);
    }
}
