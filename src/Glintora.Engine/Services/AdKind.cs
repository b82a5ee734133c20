/*
 * Tells ad formats apart; Interstitial is zero, hence the default value.
 */
namespace Glintora.Engine.Services;

public enum AdKind { Interstitial, Rewarded, RewardedInterstitial, AppOpen, Banner, MediumRectangle }
