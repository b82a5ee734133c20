/*
 * Selects a banner's size; an unset value means Banner, the first.
 */
namespace Glintora.Engine.Services;

public enum AdSize { Banner, LargeBanner, Adaptive }
