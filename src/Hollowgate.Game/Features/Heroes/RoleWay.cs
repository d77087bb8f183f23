namespace Hollowgate.Game;

/// <summary>How a hero is taken once its condition holds.</summary>
public interface RoleWay
{
    string GetWayStr();

    void DoWayAction(int roleID);
}

/// <summary>Free for the asking.</summary>
public sealed class RoleWayGet : RoleWay
{
    public string GetWayStr() => DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_RoleWayGet);

    public void DoWayAction(int roleID) => RoleModuleProxy.SendUnlockHeroReq(roleID);
}

/// <summary>Bought from the shop's hero shelf.</summary>
public sealed class RoleWayBuy : RoleWay
{
    public string GetWayStr() => DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_RoleWayBuy);

    /// <summary>Opens the purchase pop-up, which takes the offer from the notification. A hero not on sale opens nothing.</summary>
    public void DoWayAction(int roleID)
    {
        if (ShoppingProxy.GetProxy()?.GetTransfer()?.AllSaleItemList.GetValueOrDefault((int)EN_SALE_TYPE.EN_SALE_TYPE_HERO) is not { } offers
            || offers.Find(offer => offer.iItemId == roleID) is not { } offer)
            return;

        App_Panel.ShowWindow(PanelType.WindowID_BuyHero);
        Facade.Instance.SendNotification(NotifyStrings.Mode_Role.BuyHero, offer);
    }
}

/// <summary>Not yet to be had.</summary>
public sealed class RoleWayComingSoon : RoleWay
{
    public string GetWayStr() => " ";

    public void DoWayAction(int roleID) { }
}
