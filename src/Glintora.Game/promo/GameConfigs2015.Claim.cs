
namespace Glintora.Game.promo;

/// <summary>A free-game claim succeeded.</summary>
public delegate void ClaimedSuccess();

public partial class GameConfigs2015
{
    /// <summary>Raised when a free-game claim succeeded; the lives timer adds two lives while it is enabled.</summary>
    public static event ClaimedSuccess? ClaimedSuccessEvent;

    /// <summary>Raises <see cref="ClaimedSuccessEvent"/>; nothing happens without a handler.</summary>
    public static void RaiseClaimedSuccess() => ClaimedSuccessEvent?.Invoke();
}
