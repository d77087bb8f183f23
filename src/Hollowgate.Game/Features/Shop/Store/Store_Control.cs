namespace Hollowgate.Game;

/// <summary>The full store window: its sections stacked in one scroll. Nothing in the game opens it.</summary>
public sealed class Store_Control() : MediatorBase("ShopUIPanel");
