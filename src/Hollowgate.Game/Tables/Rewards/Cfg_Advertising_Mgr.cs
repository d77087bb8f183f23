namespace Hollowgate.Game;

public sealed class Cfg_Advertising_Mgr() : BundleTable<Cfg_Advertising_Data, TAdvertising_table, int>("Advertising_table")
{
    public List<MainUIAdTurnTableProxy.Award> GetAwardPoolByPoolId(int poolId) =>
        _BeanList.FindAll(bean => bean.PoolId == poolId).ConvertAll(bean => new MainUIAdTurnTableProxy.Award(bean));
}
