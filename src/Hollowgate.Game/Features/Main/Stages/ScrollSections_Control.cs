namespace Hollowgate.Game;

/// <summary>The stage list's carousel of chapter cards.</summary>
public sealed class ScrollSections_Control : Scroll_Control<GameStageOneCtrl>;
