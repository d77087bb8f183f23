namespace Hollowgate.Game;

public sealed partial class Cfg_Drop_Mgr
{
    private const int WeaponSlot = 1;

    // A box that holds nothing but weapons must not hang the game.
    private const int MostRerolls = 1000;

    public List<DropData> GetDiamondBoxNormal() =>
        OpenDiamondBox(Tables.Box_SilverNormalBox.GetBeanById(RunningGame.HighestChapter)?.SingleDrop ?? 0);

    public List<DropData> GetDiamondBoxLarge() =>
        OpenDiamondBox(Tables.Box_SilverBox.GetBeanById(RunningGame.HighestChapter)?.SingleDrop ?? 0);

    public void GetDiamondBox_ExcuteOne(List<DropData> list, int singleid, int giftid)
    {
        list.AddRange(GetDropList(singleid));
        GetDiamondBox_ExcuteHave(list, GetDropList(giftid));
    }

    /// <summary>Merges gifts into a list, adding to what it already has of the same kind.</summary>
    public void GetDiamondBox_ExcuteHave(List<DropData> list, List<DropData> giftlist)
    {
        foreach (var gift in giftlist)
        {
            if (list.Find(gift.Equals) is { } same)
                same.count += gift.count;
            else
                list.Add(gift);
        }
    }

    private static bool StartsWithWeapon(List<DropData> drops) =>
        drops.Count > 0 && Tables.Equip_equip.GetBeanById(drops[0].id)?.Position == WeaponSlot;

    /// <summary>An account's first box never gives a weapon.</summary>
    private List<DropData> OpenDiamondBox(int dropid)
    {
        var rerolls = RunningGame.ClaimFirstDiamondBox() ? MostRerolls : 0;
        var drops = GetDropList(dropid);
        while (rerolls-- > 0 && StartsWithWeapon(drops))
            drops = GetDropList(dropid);

        return drops;
    }
}
