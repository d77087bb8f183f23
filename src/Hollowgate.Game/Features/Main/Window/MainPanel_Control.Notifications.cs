/*
 * Handles each notification in three steps: the window's own MainUI_ names, then the page
 * sections, then the marks on the tab bar. The red-count methods work out their state afresh from
 * the save, the guide and the player's proxy, and write it to the button strip, skipping the write
 * when the strip is gone. The shop's free counts are kept by type in a static dictionary, which
 * the window sums again when it opens.
 */
using System.Globalization;

namespace Hollowgate.Game;

// What the window does with what it hears, and the red counts of the button strip.
public sealed partial class MainPanel_Control
{
    public void UpdateShopRedCount()
    {
        // The free draws of both diamond boxes are added: 1 large and 2 normal show as 3.
        int free = LocalSave.Instance.GetDiamondBoxFreeCount(TimeBoxType.BoxChoose_DiamondLarge)
            + LocalSave.Instance.GetDiamondBoxFreeCount(TimeBoxType.BoxChoose_DiamondNormal);
        mDownCtrl.OrNull()?.SetRedNodeType(ShopPage, RedNodesType.eRedCount);
        mDownCtrl.OrNull()?.SetRedCount(ShopPage, free);
    }

    public void UpdateEquipRedCount()
    {
        mDownCtrl.OrNull()?.UpdateLock(EquipPage);
        // Only a guide still at process 0 clears the count; at any other stage the count stays as
        // it was.
        if (GameLogic.Hold.OrNull()?.Guide.mEquip is { process: 0 })
            mDownCtrl.OrNull()?.SetRedCount(EquipPage, 0);
    }

    public void UpdateCardRedCount()
    {
        mDownCtrl.OrNull()?.UpdateLock(RelicPage);
        var save = LocalSave.Instance;
        int cost = save.Card_GetRandomGold();
        // All four conditions must hold. A negative cost skips the gold check; with a cost of 500,
        // 499 gold leaves the mark off. A missing player proxy counts as no gold and level 0.
        bool on = GameLogic.Hold.OrNull()?.Guide.mCard is { process: >= 1 }
            && !save.Card_GetAllMax()
            && (cost < 0 || PlayerGold() >= cost)
            && (PlayerModuleProxy.GetProxy()?.nLevel ?? 0) >= save.Card_GetNeedLevel();
        mDownCtrl.OrNull()?.SetRedNodeType(RelicPage, RedNodesType.eGreenUp);
        mDownCtrl.OrNull()?.SetRedCount(RelicPage, on ? 1 : 0);
    }

    /// <summary>
    /// The event's amounts aren't used: the mark is worked out from the proxy's current gold.
    /// </summary>
    public void GoldUpdate(long allgold, long change) => UpdateCardRedCount();

    public void update_page()
    {
        mDownCtrl.OrNull()?.UpdateUI();
        UpdateShopRedCount();
        UpdateEquipRedCount();
        UpdateCardRedCount();
    }

    /// <summary>A gain of gold: the currency bar counts up from what the player had before it, then the coins fly in.</summary>
    public void PlayGetGold(object? body)
    {
        // The body must be a boxed int; a long doesn't match and the gain is dropped.
        if (body is not int gain || gain < 1)
            return;

        // The player's gold already includes the gain: 1200 after a gain of 200 starts the bar at
        // 1000. The floor of 0 covers a total smaller than the gain.
        long before = Math.Max(PlayerGold() - gain, 0);
        Facade.Instance.SendNotification("CurrencyUI_StartAddGold", before.ToString(CultureInfo.InvariantCulture));
        WalletEff_Panel.PlayGet(WalletEnum.Gold, gain, null, null, true);
    }

    protected override void OnHandleNotification(INotification notification)
    {
        string name = notification.Name;
        switch (name)
        {
            case "MainUI_UpdatePage":
                update_page();
                break;
            case "MainUI_GotoShop":
                if (GetPageData(4) is not { bIsOpen: true })
                    TouchPage(4);
                break;
            case "MainUI_ShopRedCountUpdate":
                UpdateShopRedCount();
                break;
            case "MainUI_EquipRedCountUpdate":
                UpdateEquipRedCount();
                break;
            case "MainUI_CardRedCountUpdate":
                UpdateCardRedCount();
                break;
            case "MainUI_GetGold":
                PlayGetGold(notification.Body);
                break;
        }

        // Sections hear it whether open or not, and after the switch above, so on MainUI_GotoShop
        // the shop page has already been opened.
        foreach (var page in mPageDatas)
            page?.PageCtrl.HandleNotification(notification);

        var bar = Down;
        switch (name)
        {
            case "Mode_Equip_UpdateData" or "Mode_Equip_Wear_Equip_Rsp" or "Mode_Equip_UnwearEquip" or "Mode_BagItem_UpdateData":
                UpdateRedPoint();
                break;
            case "HIDE_RED_POINT" when bar is not null:
                // The new mark goes off when another mark is showing, or on the first request this
                // mediator hears. After that, with no other mark, it stays on.
                if (IsShown(bar.mRedPointWear) || IsShown(bar.mRedPointUpgrade) || IsShown(bar.mRedPointBest)
                    || bar.mIsShowOtherPoint || mFirstShow)
                {
                    bar.mRedPointNew?.SceneObject.SetActive(false);
                    mFirstShow = false;
                }

                break;
            case "SHOW_RED_POINT" when bar is not null:
                bar.mRedPointNew?.SceneObject.SetActive(true);
                bar.UpdateRedPoint();
                bar.mIsShowOtherPoint = false;
                break;
            case "ShowRedPoint":
                bar?.UpdateReliqueRedPoint();
                break;
            case "HideRedPoint":
                bar?.HideReliqueRedPoint();
                break;
            case "ShoppingShowRedPoint" when notification.Body is int count:
                bar?.UpdateShoppingRedPoint(count);
                break;
            case "ShoppingHideRedPoint":
                bar?.HideShoppingRedPoint();
                break;
            case "ShoppingUpdateFreeCount":
                // The latest count replaces the old one for its type, and the total goes out as a
                // notification this window also listens for. Counts of 1 and 2 send 3; when the
                // first drops to 0, 2 is sent.
                if (notification.Body is ShoppingProxy.FreeCountInfo info)
                    mFreeCountDic[info.type] = info.count;
                Facade.Instance.SendNotification("ShoppingShowRedPoint", mFreeCountDic.Values.Sum());
                break;
        }
    }

    private static long PlayerGold() => PlayerModuleProxy.GetProxy()?.Gold ?? 0;

    private static bool IsShown(Transform? mark) => mark is not null && mark.SceneObject.ActiveSelf;
}
