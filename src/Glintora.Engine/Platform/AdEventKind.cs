/*
 * Lists the ad events, numbered from Loaded = 0 in written order.
 */
namespace Glintora.Engine;

public enum AdEventKind { Loaded, FailedToLoad, Shown, FailedToShow, Closed, Rewarded }
