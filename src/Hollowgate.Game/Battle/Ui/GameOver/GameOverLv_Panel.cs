namespace Hollowgate.Game;

/// <summary>The result of a chapter battle: chapter and layer reached, experience, and the rewards in a grid.</summary>
public sealed partial class GameOverLv_Panel
{
    /// <summary>The settlement answer that the HUD hands over; cleared when the view closes.</summary>
    public static TGameOverAwardClearingRsp? s_GameOverRsp;

    static GameOverLv_Panel() => RunState.WhenReset(() => s_GameOverRsp = null);
}
