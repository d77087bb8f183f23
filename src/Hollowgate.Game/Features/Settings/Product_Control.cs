namespace Hollowgate.Game;

/// <summary>The credits window, reached from the settings' credits row.</summary>
public sealed class Product_Control() : MediatorBase("Product_Panel");
