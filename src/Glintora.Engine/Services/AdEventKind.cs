/*
 * Distinguishes ad notices; loading and showing each have a failure value.
 */
namespace Glintora.Engine.Services;

public enum AdEventKind { Loaded, FailedToLoad, Shown, FailedToShow, Closed, Rewarded }
