namespace Hollowgate.Game;

public static class RelicAttributes
{
    /// <summary>The relic's attribute strings at its level.</summary>
    public static List<string> GetAttributes(this Cfg_Skill_Slotout_Mgr table, ReliqueModuleProxy.Relique relic) =>
        table.GetAttributes(relic.reliqueId, relic.reliqueLevel);
}
