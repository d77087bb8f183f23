/*
 * Holds the registry that App_Panel consults whenever it opens or closes a window by id. A row
 * gives the class to create, the layer, the game state the window belongs to and whether it is a
 * pop-up. ShowWindow refuses an InMenus row during a battle and an InBattle row outside one, while
 * Always and Untracked rows pass in both. The state also picks the list a window is tracked in:
 * GameBegin closes the open InMenus windows, GameOver the InBattle ones. An id without a row is
 * logged as an error and not opened.
 */
using static Hollowgate.Game.PanelType;
using static Hollowgate.Game.Vqe_Control.LayerType;

namespace Hollowgate.Game;

public static partial class GamePanelList
{
    /// <summary>
    /// The class name must be one that App_Panel.Mediators can make, or ShowWindow logs an error
    /// and opens nothing. Rows sharing a MediatorName exclude each other: while
    /// WindowID_CurrencyEquip is open, WindowID_CurrencyBattleKey counts as open too and a request
    /// for it does nothing, which is why ShowCurrency closes the present bar first. A repeated id
    /// would silently replace the earlier row. Order matters as well, since ReOpenMain closes
    /// windows in the order of these keys. Untracked rows enter no list and raise no open event, so
    /// GameBegin and GameOver leave them alone.
    /// </summary>
    public static readonly IReadOnlyDictionary<PanelType, WindowData> windowClass = new OrderedDictionary<PanelType, WindowData>
    {
        [WindowID_Main] = new("MainPanel_Control", eRoot, InMenus),
        [WindowID_GameOver] = new("GameOver_Control", eFrontEvent, InBattle),
        [WindowID_Battle] = new("GameBattle_Control", eInGame, InBattle),
        [WindowID_Setting] = new("Setup_Control", eFront2, InMenus, isPop: true),
        [WindowID_Mask] = new("CommonMask_Control", eFrontMask, Always),
        [WindowID_Guide] = new("Guide_Control", eFront2, InMenus),
        [WindowID_ChooseSkill] = new("SkillSelect_Control", eFront2, InBattle),
        [WindowID_GameTurnTable] = new("GameDialControl", eFront2, InBattle),
        [WindowID_GameThree] = new("GameThreeMediator", eInGame, InBattle), // reserved
        [WindowID_EventAngel] = new("GameEventAngel_Control", eFront2, InBattle),
        [WindowID_EventBlackShop] = new("EventBlackShopMediator", eInGame, InBattle, isPop: true), // reserved
        [WindowID_EventFirstShop] = new("EventFirstShopMediator", eInGame, InBattle, isPop: true), // reserved
        [WindowID_EquipWear] = new("EquipWearModuleMediator", eRoot, InMenus), // reserved
        [WindowID_EventChect1] = new("GameEventChestOne_Control", eInGame, InBattle),
        [WindowID_EventDemon] = new("GameEventDemon_Control", eFront2, InBattle),
        [WindowID_BattleLoad] = new("BattleLoading_Control", eFrontMask, Always),
        [WindowID_UnlockStage] = new("ReleaseStage_Control", eFront2, InMenus),
        [WindowID_PopWindow] = new("PopPanel_Control", eFrontEvent, Always, isPop: true),
        [WindowID_Pause] = new("GamePause_Control", eFront2, InBattle, isPop: true),
        [WindowID_Rate] = new("RateModuleMediator", eInGame, InBattle, isPop: true),
        [WindowID_Currency] = new("Wallet_Control", eFront3, Untracked),
        [WindowID_EquipInfo] = new("EquipInfoModuleMediator", eFrontEvent, Always, isPop: true),
        [WindowID_CurrencyEquip] = new("WalletEquip_Control", eFront, Always) { MediatorName = "Wallet_Control" },
        [WindowID_GoldBuy] = new("GoldBuy_Control", eFrontEvent, Always, isPop: true),
        [WindowID_KeyBuy] = new("BuyVit_Control", eFrontTopMost, InMenus, isPop: true),
        [WindowID_EquipCombine] = new("EquipCombineMediator", eFront, InMenus), // reserved
        [WindowID_EquipMelt] = new("EquipMeltMediator", eFront, InMenus),
        [WindowID_CurrencyBattleKey] = new("WalletVit_Control", eRoot, Always) { MediatorName = "Wallet_Control" },
        [WindowID_LevelUp] = new("LevelUp_Control", eFrontEvent, Always, isPop: true),
        [WindowID_RewardShow] = new("RewardShowMediator", eFront2, InMenus), // reserved
        [WindowID_EventRewardTurn] = new("GameEventTurnAward_Control", eInGame, InBattle, isPop: true), // reserved
        [WindowID_Login] = new("Login_Control", eFront3, InMenus),
        [WindowID_Card] = new("CardModuleMediator", eRoot, InMenus), // reserved
        [WindowID_EquipCombineUp] = new("EquipCombineUpMediator", eFront2, InMenus), // reserved
        [WindowID_BoxOpen] = new("BoxOpenModuleMediator", eFront2, InMenus), // reserved
        [WindowID_Challenge] = new("ChallengeMediator", eFrontEvent, InMenus, isPop: true), // reserved
        [WindowID_BoxOpenOne] = new("BoxOpenOneMediator", eFront3, InMenus), // reserved
        [WindowID_Achieve] = new("AchieveMediator", eFrontEvent, InMenus, isPop: true), // reserved
        [WindowID_Mail] = new("Mail_Control", eFrontEvent, InMenus, isPop: true),
        [WindowID_Shop] = new("Store_Control", eFrontEvent, InMenus, isPop: true),
        [WindowID_ShopSingle] = new("StoreSingle_Control", eFront3, Always, isPop: true),
        [WindowID_SettingDebug] = new("SetupDebug_Control", eFrontEvent, InMenus, isPop: true),
        [WindowID_Language] = new("Language_Control", eFrontEvent, InMenus, isPop: true),
        [WindowID_Producer] = new("Product_Control", eFront2, InMenus, isPop: true),
        [WindowID_CheckBattleIn] = new("CheckIsInBattle_Control", eFront2, InMenus),
        [WindowID_RewardSimple] = new("SimpleReward_Control", eFront3, Always, isPop: true),
        [WindowID_StageList] = new("GameStage_Control", eFront2, InMenus, isPop: true),
        [WindowID_LevelBox] = new("LevelBoxMediator", eFront2, InMenus), // reserved
        [WindowID_StageBox] = new("StageBoxMediator", eFront2, InMenus), // reserved
        [WindowID_NetDoing] = new("NetDoingMediator", eFrontNet, Always), // reserved
        [WindowID_BattleReborn] = new("BattleReborn_Control", eInGame, InBattle, isPop: true),
        [WindowID_PurchaseOK] = new("PurChase_Control", eFrontEvent, InMenus, isPop: true), // reserved
        [WindowID_GoldBuyActive] = new("GoldBuyActive_Control", eFrontEvent, InMenus, isPop: true),
        [WindowID_EventFirstGold] = new("GameEventFirstGold_Control", eInGame, InBattle), // reserved
        [WindowID_LayerBox] = new("ChapterAward_Control", eFront, InMenus),
        [WindowID_VideoPlay] = new("GameVideo_Control", eFrontMask, InMenus), // reserved
        [WindowID_EquipBuyInfo] = new("EquipBuyInfoMediator", eInGame, InBattle, isPop: true), // reserved
        [WindowID_ForceUpdate] = new("ForceUpdateMediator", eFrontMask, Always, isPop: true), // reserved
        [WindowID_PopWindowOne] = new("PopPanelOne_Control", eFrontMask, Always, isPop: true),
        [WindowID_HarvestWindow] = new("HarvestPanel_Control", eFrontEvent, Always, isPop: true),
        [WindowID_TestNotice] = new("TestNoticeMediator", eFrontEvent, InMenus, isPop: true),
        [WindowID_EventAdTurnTable] = new("EventAdTurnTableMediator", eInGame, InBattle, isPop: true), // reserved
        [WindowID_BoxOpenSingle] = new("BoxOpenSingleMediator", eFront2, InMenus), // reserved
        [WindowID_ServerAssert] = new("GameServerAssert_Control", eFrontMask, Always, isPop: true),
        [WindowID_CatchSoldier] = new("CatchSoldierMediator", eFront, Untracked),
        [WindowID_SoldierCage] = new("SoldierCageMediator", eFront, Untracked),
        [WindowID_GM] = new("GMToolMediator", eFrontTopMost, Untracked),
        [WindowID_RoleModule] = new("RoleModule_Control", eFront2, InMenus, isPop: true),
        [WindowID_RoleInfo] = new("RoleInfo_Control", eFront2, InMenus, isPop: true),
        [WindowID_EquipDetail] = new("EquipDetail_Control", eFrontEvent, Always, isPop: true),
        [WindowID_CurrencyGuide] = new("WalletGuide_Control", eFrontTopMost, Always, isPop: true),
        [WindowID_Explored] = new("ExploredMediator", eFront2, InMenus, isPop: true),
        [WindowID_MeltConfirm] = new("MeltConfirmMediator", eFront2, InMenus, isPop: true),
        [WindowID_BossDialog] = new("BossDialog_Control", eFront3, Untracked),
        [WindowID_MeltResult] = new("MeltResultMediator", eFront2, InMenus, isPop: true),
        [WindowID_OfflineAwardArchive] = new("SoldierArchiveMediator", eFront2, Untracked),
        [WindowID_BindPhone] = new("BindPhone_Control", eFrontEvent, InMenus, isPop: true),
        [WindowID_ShopRoles] = new("ShopRoleModuleMediator", eFront2, InMenus, isPop: true),
        [WindowID_ShopRoleInfo] = new("ShopRoleMediator", eFront2, InMenus, isPop: true), // reserved
        [WindowID_BuyHero] = new("BuyHeroMediator", eFrontMask, InMenus, isPop: true),
        [WindowID_ItemTip] = new("ItemTips_Control", eFrontTopMost, Untracked),
        [WindowID_ProgressAward] = new("ProgressAwardMediator", eFront2, InMenus, isPop: true),
        [WindowID_DrawOfflineAward] = new("DrawOfflineAwardMediator", eFront3, Untracked),
        [WindowID_AdTurnTable] = new("MainUIAdTurnTableMediator", eFront2, Untracked),
        [WindowID_SoldierDetail] = new("SoldierDetailMediator", eFront2, Untracked),
        [WindowID_ChargeSelect] = new("ChargeSelect_Control", eFrontTopMost, Untracked),
    };
}
