namespace Hollowgate.Game;

/// <summary>The recycled list of the language window's rows.</summary>
public sealed class LanguageInfinity : IterationBase<LanguageOne_Panel>;
