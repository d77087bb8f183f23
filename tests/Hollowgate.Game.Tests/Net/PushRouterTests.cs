/*
 * Checks how pushed attribute changes reach the player's profile and which notifications follow.
 * Push feeds a message into ProtoController as if it had been received, the profile's callback
 * handles it, and a listening mediator records what the Facade sends out. The constructor must
 * replace the profile and its callback before a test pushes, and Dispose takes the listener off
 * the Facade again.
 */
namespace Hollowgate.Game.Tests;

public sealed class PushRouterTests : GameTest
{
    private readonly Listener heard = new();
    private readonly PlayerModuleProxy profile;

    public PushRouterTests()
    {
        // The facade outlives a test, the hub's callbacks do not: a fresh profile registers its own.
        Facade.Instance.RemoveProxy(PlayerModuleProxy.NAME);
        ProtoController.removeRecvHandler<TDataNotify>(MsgName.PushMsgAttrValue, null);
        Facade.Instance.RegisterProxy(profile = new PlayerModuleProxy());
        Facade.Instance.RegisterMediator(heard);
    }

    public override void Dispose()
    {
        // The Facade would otherwise keep this listener and go on notifying it during later tests.
        Facade.Instance.RemoveMediator(heard.MediatorName);
        base.Dispose();
    }

    [Fact]
    public void Before_the_game_is_entered_the_profile_reads_its_defaults_and_a_level_push_changes_nothing()
    {
        // Without account data, gold and diamonds read 0, while level and experience read 1.
        Assert.Equal((0u, 0u, 1, 1u), (profile.Gold, profile.Diamond, profile.nLevel, profile.nExp));

        // There is no stBasic to hold the pushed 9, so the level stays at 1 and an error is
        // logged, yet the two general notifications still go out.
        Push(EN_NotifyType.NotifyType_Profile, new TDataNotifyItem { iItemID = 2, iTotalCnt = 9 });

        ExpectError("[PlayerModuleProxy] nLevel stBasic == null");
        Assert.Equal(1, profile.nLevel);
        Assert.Equal(["ShowRedPoint", "Mode_Player_UpdateData"], heard.Names);
    }

    [Fact]
    public void A_coin_push_sets_the_total_and_is_told_in_order_while_an_ignored_kind_tells_nothing()
    {
        profile.Profile.AccountInfo = new TAccountInfo { stBasic = new TBasic { nCoins = 40 } };
        // The three numbers differ on purpose: gold must become the total of 500, not 60, which is
        // the old 40 plus the count of 20.
        var coins = new TDataNotifyItem { iItemID = 12, iTotalCnt = 500, iItemCnt = 20 };

        // The same item in a Natural group comes first, while the record is still empty, so that
        // any notification from it would show.
        Push(EN_NotifyType.NotifyType_Natural, new TDataNotifyItem { iItemID = 12, iTotalCnt = 7 });
        Assert.Empty(heard.Names);

        Push(EN_NotifyType.NotifyType_Profile, coins);
        Assert.Equal(500u, profile.Gold);
        Assert.Equal(["Mode_Player_ChangeData", "ShowRedPoint", "Mode_Equip_UpdateData", "Mode_Player_UpdateData"], heard.Names);
        // The change notification carries the pushed item itself, not a copy.
        Assert.Same(coins, heard.Bodies[0]);
    }

    private static void Push(EN_NotifyType type, params TDataNotifyItem[] items)
    {
        var group = new TDataNotifyGroup { eNotifyType = type };
        group.reptDataItem.AddRange(items);
        var push = new TDataNotify();
        push.reptDataGroup.Add(group);
        ProtoController.simuRecvMsg(new MsgPackage(MsgName.PushMsgAttrValue, push, Contracts.RouterClient.E_MSG_TYPE.E_MSG_TYPE_NOTIFY));
    }

    private sealed class Listener() : VqeControlBase(nameof(PushRouterTests))
    {
        public List<string> Names { get; } = [];

        /// <summary>
        /// Filled together with Names, so equal indexes belong to the same notification.
        /// </summary>
        public List<object?> Bodies { get; } = [];

        /// <summary>
        /// The mediator hears just the names listed here. Mode_BagItem_UpdateData is expected by no
        /// test, so its arrival would fail the comparisons.
        /// </summary>
        public override IEnumerable<string> ListNotificationInterests =>
            ["Mode_Player_ChangeData", "ShowRedPoint", "Mode_Equip_UpdateData", "Mode_Player_UpdateData", "Mode_BagItem_UpdateData"];

        public override void HandleNotification(INotification notification)
        {
            Names.Add(notification.Name);
            Bodies.Add(notification.Body);
        }
    }
}
