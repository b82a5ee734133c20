/*
 * Lists the ad formats, numbered from Interstitial = 0 in written order.
 */
namespace Glintora.Engine;

public enum AdKind { Interstitial, Rewarded, RewardedInterstitial, AppOpen, Banner, MediumRectangle }
