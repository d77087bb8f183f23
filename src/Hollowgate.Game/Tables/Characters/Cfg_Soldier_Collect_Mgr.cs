namespace Hollowgate.Game;

public sealed class Cfg_Soldier_Collect_Mgr() : BundleTable<Cfg_Soldier_Collect, TSoldier_collect, int>("Soldier_collect")
{
    /// <summary>The first step with exactly this progress value.</summary>
    public Cfg_Soldier_Collect? GetBeanByProgress(int progress) => _BeanList.Find(step => step.Progress == progress);
}
