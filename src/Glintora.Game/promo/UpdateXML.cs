namespace Glintora.Game.promo;

/// <summary>A notice of the remote configuration, without arguments.</summary>
public delegate void UpdateXML();
