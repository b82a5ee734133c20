namespace Glintora.Game.promo;

/// <summary>A free-game claim succeeded.</summary>
public delegate void ClaimedSuccess();
