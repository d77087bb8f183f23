using System.Globalization;

namespace Hollowgate.Game;

// The rules of the tab marks; the main window decides when they are worked out again.
public sealed partial class TabBarDown
{
    private const int SoldierPage = 1, RelicPage = 3;

    /// <summary>The equipment tab: New alone when any piece is new, else Wear, and Upgrade or else Best.</summary>
    public void UpdateRedPoint()
    {
        FindMarks();
        if (_redPoint is null)
            return;

        _redPoint.SceneObject.SetActive(true);
        foreach (var mark in _redPoint.Children)
            mark.SceneObject.SetActive(false);

        if (Facade.Instance.RetrieveProxy(EquipModuleProxy.NAME) is not EquipModuleProxy module
            || module.GetTransfer() is not { } transfer)
            return;

        var hero = RoleModuleProxy.CurRole();
        int character = hero?.Bean?.CharID ?? 0;
        int heroRecord = hero?.Data?.iRoleID ?? 0;
        var wears = RoleModuleProxy.GetWears(character);

        if (transfer.Equips.Exists(piece => piece.Data is { bNew: true }))
        {
            Show(_redPointNew);
            return;
        }

        foreach (var piece in transfer.Equips)
        {
            if (piece is not { Data: { } record, Bean: { } bean })
                continue;

            if (record.bEvaluation && RoleModuleProxy.AnyWearEquip(record.sUniqueID).Count == 0
                && RoleModuleProxy.IsEquipFit(record.sUniqueID, 0) == 0
                && RoleModuleProxy.CheckCanWearByLevel(bean.LevelLimit, 0)
                && RoleModuleProxy.IsWearEmpty(bean.Position, 0))
            {
                Show(_redPointWear);
                mIsShowOtherPoint = true;
            }
        }

        int upgrades = transfer.Equips.Count(piece => EquipModuleProxy.CanUpgrade(piece)
            && piece.Data is { } record && RoleModuleProxy.IsWearEquip(record.sUniqueID, heroRecord));
        if (upgrades >= 1)
        {
            Show(_redPointUpgrade);
            mIsShowOtherPoint = true;
            _txtNumUpgrade?.Value = upgrades.ToString(CultureInfo.InvariantCulture);
            return;
        }

        foreach (var worn in wears ?? [])
        {
            if (worn.Bean is not { } bean)
                continue;

            var best = EquipModuleProxy.GetBestEquip(bean.Position, true, character);
            var worst = EquipModuleProxy.GetWorstWear(character, bean.Position);
            if (best is not null && worst is not null && worst.Attribute.EquipFighting < best.Attribute.EquipFighting
                && worn.Data is { bEvaluation: true })
            {
                Show(_redPointBest);
                mIsShowOtherPoint = true;
                return;
            }
        }
    }

    /// <summary>
    /// The soldier tab: New while newly caught soldiers wait, else Hint while an offline award does; nothing while its
    /// page is not in the game, which the marks would only invite the player to.
    /// </summary>
    public void UpdateRedPointOfflineAward()
    {
        FindMarks();
        mTabOfflineAwardRedPointCtrl?.HideAll();
        if (!PageHasScreen(SoldierPage))
            return;

        if (RedPoint_Module.RedPointState(RedPointType.OfflineAwardHint))
            mTabOfflineAwardRedPointCtrl?.ShowRedPointHint();
        if (RedPoint_Module.RedPointData(RedPointType.CatchNewSoldier) is List<int>)
            mTabOfflineAwardRedPointCtrl?.ShowRedPointNew();
    }

    /// <summary>
    /// The relic tab: Hint while a relic hunt is possible, kept as it is while the relic page is shown; nothing while
    /// that page is not in the game.
    /// </summary>
    public void UpdateReliqueRedPoint()
    {
        FindMarks();
        if (mTabReliqueRedPointCtrl is null
            || (MainPanel_Control.Current is not null && MainPanel_Control.GetPageData(RelicPage) is { bIsOpen: true }))
            return;

        if (PageHasScreen(RelicPage) && Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME) is ReliqueModuleProxy relics
            && relics.GetCanExplore())
            mTabReliqueRedPointCtrl.ShowRedPointHint();
        else
            mTabReliqueRedPointCtrl.HideAll();
    }

    public void HideReliqueRedPoint()
    {
        FindMarks();
        mTabReliqueRedPointCtrl?.HideAll();
    }

    public void UpdateShoppingRedPoint(int num)
    {
        FindMarks();
        if (num < 1)
            mTabShoppingRedPointCtrl?.HideAll();
        else
            mTabShoppingRedPointCtrl?.ShowRedPointNum(num);
    }

    public void HideShoppingRedPoint()
    {
        FindMarks();
        mTabShoppingRedPointCtrl?.HideAll();
    }

    private static void Show(Transform? mark) => mark?.SceneObject.SetActive(true);

    private static bool PageHasScreen(int page) => MainPanel_Control.GetPageData(page)?.PageCtrl is MainPageSection { HasScreen: true };
}
