namespace Hollowgate.Game;

/// <summary>A recycled list of credits rows, for a list of names longer than the view's own rows.</summary>
public sealed class ProductInfinity : IterationBase<OneProduct_Panel>;
