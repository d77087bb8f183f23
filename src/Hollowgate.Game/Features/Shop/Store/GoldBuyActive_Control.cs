namespace Hollowgate.Game;

/// <summary>The fixed gold offer: the gold of 50 diamonds. Nothing in the game opens it.</summary>
public sealed class GoldBuyActive_Control() : MediatorBase("GoldBuyActiveUIPanel");
