namespace Hollowgate.Game;

/// <summary>The stage-unlock window, which celebrates a chapter newly opened.</summary>
public sealed class ReleaseStage_Control() : MediatorBase("ReleaseStage_Control");
