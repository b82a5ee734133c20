/*
 * Lists the banner sizes; Banner is 0, so it is the default.
 */
namespace Glintora.Engine;

public enum AdSize { Banner, LargeBanner, Adaptive }
