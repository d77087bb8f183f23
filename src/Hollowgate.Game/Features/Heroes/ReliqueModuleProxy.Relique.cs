namespace Hollowgate.Game;

public sealed partial class ReliqueModuleProxy
{
    /// <summary>A relic that the player owns.</summary>
    public sealed partial class Relique
    {
        public int reliqueId;
        public int reliqueLevel;

        private Cfg_Skill_Slotout? _bean;

        /// <summary>The relic's row; a missing row is looked for again on the next read.</summary>
        public Cfg_Skill_Slotout? Bean => _bean ??= Cfg_Local_MgrManager.Instance.Skill_slotout.GetBeanById(reliqueId);
    }
}
