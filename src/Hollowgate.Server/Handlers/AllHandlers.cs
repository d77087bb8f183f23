/*
 * Fills one handler table by passing it to each listed class's Register in turn, which adds that
 * class's own messages with their methods. A class missing from the list never gets its messages
 * into the table here, so they fall to NotYetHandler at the end.
 */
namespace Hollowgate.Server.Handlers;

/// <summary>Every feature's handlers, one file each.</summary>
internal static class AllHandlers
{
    public static void Register(HandlerTable table)
    {
        HelloHandler.Register(table);
        ZoneHandler.Register(table);
        NoticeHandler.Register(table);
        VersionHandler.Register(table);
        DownloadHandler.Register(table);
        RegistryHandler.Register(table);
        LoginHandler.Register(table);
        PhoneHandler.Register(table);
        EnterGameHandler.Register(table);
        BaseInfoHandler.Register(table);
        GuideHandler.Register(table);
        BagHandler.Register(table);
        HeroHandler.Register(table);
        RelicHandler.Register(table);
        SoldierHandler.Register(table);
        SoldierCatchHandler.Register(table);
        ShopHandler.Register(table);
        BoxHandler.Register(table);
        PayHandler.Register(table);
        TurntableHandler.Register(table);
        MailHandler.Register(table);
        // A battle's messages are split over this call and the next four: doors and falls, drops,
        // events, revives, settlement. BattleResume has no call, as it answers no message itself.
        BattleHandler.Register(table);
        BattleDropHandler.Register(table);
        BattleEventHandler.Register(table);
        BattleReviveHandler.Register(table);
        BattleSettlement.Register(table);
        KeyShopHandler.Register(table);
        EquipmentHandler.Register(table);
        GmHandler.Register(table);

        // Last: it takes every message that is still without a handler.
        NotYetHandler.Register(table);
    }
}
