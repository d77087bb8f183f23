namespace Hollowgate.Game;

/// <summary>The skill choice: three reels spin through nine skills and stop on the three that are offered.</summary>
public sealed partial class SkillSelectPanel
{
    /// <summary>The level that the title shows; the HUD sets it before each level-up choice.</summary>
    public static int CurrentShowLevel = 1;

    static SkillSelectPanel() => RunState.WhenReset(() => CurrentShowLevel = 1);
}
