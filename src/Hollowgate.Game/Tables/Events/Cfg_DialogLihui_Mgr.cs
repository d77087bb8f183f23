/*
 * Files the portraits by hero as they are read, so that GetLihui searches one hero's list and
 * gives null when nothing matches.
 */
namespace Hollowgate.Game;

public sealed class Cfg_DialogLihui_Mgr() : BundleTable<Cfg_DialogLihui, TDialogLihui, int>("DialogLihui")
{
    private readonly Dictionary<int, List<Cfg_DialogLihui>> mPoolDic = [];

    public Cfg_DialogLihui? GetLihui(int heroID, int index) =>
        mPoolDic.GetValueOrDefault(heroID)?.Find(portrait => portrait.PicIndex == index);

    protected override void OnRead(Cfg_DialogLihui bean) => AddTo(mPoolDic, bean.HeroID, bean);
}
