namespace Hollowgate.Game;

/// <summary>The window that offers, for diamonds, the gold that a purchase lacks.</summary>
public sealed class GoldBuy_Control() : MediatorBase("GoldBuy_Control");
