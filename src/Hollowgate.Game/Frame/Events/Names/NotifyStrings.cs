namespace Hollowgate.Game;

/// <summary>The names of notifications, by feature. Every window hears those that begin with PUB_.</summary>
public static partial class NotifyStrings
{
    public const string PUB_NOTIFICATION = "PUB_NOTIFICATION";
    public const string PUB_NETCONNECT_UPDATE = "PUB_NETCONNECT_UPDATE";
    public const string PUB_LANGUAGE_UPDATE = "PUB_LANGUAGE_UPDATE";
    public const string PUB_UI_UPDATE_CURRENCY = "PUB_UI_UPDATE_CURRENCY";
    public const string PUB_UI_UPDATE_PING = "PUB_UI_UPDATE_PING";
    public const string BoxDropUI_BoxOpenClose = "BoxDropUI_BoxOpenClose";

    public static class Mode_Login
    {
        public const string Plat_Login_Rsp = "Mode_Login_Plat_login_Rsp";
        public const string Plat_Regist_Rsp = "Mode_Login_Plat_Regist_Rsp";
        public const string Plat_ZoneList_Rsp = "Mode_Login_Plat_ZoneList_Rsp";
        public const string Plat_EnterGame_Rsp = "Mode_Login_Plat_EnterGame_Rsp";
        public const string Open_Login_Panel = "Mode_Login_Open_Login_Panel";
        public const string Binding_Success = "Mode_Login_Binding_Success";
        public const string OneKey_Regist = "Mode_Login_OneKey_Regist";
        public const string Annoucement = "Mode_Login_Annoucement";
    }

    public static class Mode_Role
    {
        public const string UpdateData = "Mode_Role_UpdateData";
        public const string ChangedRole = "Mode_Role_ChangeRole";
        public const string RoleNotify = "Mode_Role_RoleNotify";
        public const string BuyHero = "Mode_Role_BuyHero";
    }

    public static class Mode_Equip
    {
        public const string UpdateData = "Mode_Equip_UpdateData";
        public const string UnwearEquip = "Mode_Equip_UnwearEquip";
        public const string ChooseWear = "Mode_Equip_ChooseWear";
        public const string CancelChoose = "Mode_Equip_CancelChoose";
        public const string Melt_SelectEquip = "Mode_Equip_Melt_SelectEquip";
        public const string Melt_SelectCurEquip = "Mode_Equip_Melt_SelectCurEquip";
        public const string Melt_Done = "Mode_Equip_Melt_Done";
        public const string EvaluationDone = "Mode_Equip_EvaluationDone";
        public const string Upgrade = "Mode_Equip_Upgrade";
        public const string Change_Wear_State = "Mode_Equip_Change_Wear_State";
        public const string WearEquip = "Mode_Equip_Wear_Equip_Rsp";
        public const string Upgrade_Equip_Rsp = "Mode_Equip_Upgrade_Equip_Rsp";
        public const string Melt_Equip_Rsp = "Mode_Equip_Melt_Equip_Rsp";
    }

    public static class Mode_BagItem
    {
        public const string UpdateData = "Mode_BagItem_UpdateData";
    }

    public static class Mode_Relique
    {
        public const string Explore_Relique = "Mode_Relique_UpdateData";
        public const string UpdateUI = "Mode_Relique_UpdateUI";
        public const string ShowRedPoint = "ShowRedPoint";
        public const string HideRedPoint = "HideRedPoint";
    }

    public static class Mode_OfflineAward
    {
        public const string UpdateData = "Mode_OfflineAward_UpdateData";
        public const string ShowCatchCondition = "Mode_OfflineAward_ShowCatchCondition";
        public const string Draw_Award_Rsp = "Mode_OfflineAward_Draw_Award_Rsp";
        public const string Query_Award_Rsp = "Mode_OfflineAward_Query_Award_Rsp";
        public const string Catch_Soldier_Rsp = "Mode_OfflineAward_Catch_Soldier_Rsp";
    }

    public static class Mode_Player
    {
        public const string UpdateData = "Mode_Player_UpdateData";
        public const string ChangeData = "Mode_Player_ChangeData";
    }

    public static class Guide
    {
        public const string MainPage_CardGuide = "MainPage_CardGuide";
    }

    public static class MainUI
    {
        public const string UpdatePage = "MainUI_UpdatePage";
        public const string UpdateExp = "MainUI_UpdateExp";
        public const string GetGold = "MainUI_GetGold";
        public const string GotoShop = "MainUI_GotoShop";
        public const string MailUpdate = "MainUI_MailUpdate";
        public const string LayerUpdate = "MainUI_LayerUpdate";
        public const string TimeBoxUpdate = "MainUI_TimeBoxUpdate";
        public const string ShopRedCountUpdate = "MainUI_ShopRedCountUpdate";
        public const string EquipRedCountUpdate = "MainUI_EquipRedCountUpdate";
        public const string CardRedCountUpdate = "MainUI_CardRedCountUpdate";
        public const string HarvestUpdate = "MainUI_HarvestUpdate";
        public const string UpdateBtnStart = "MainUI_UpdateBtnStart";
        public const string ShowLayerRedNode = "MainUI_ShowLayerRedNode";
        public const string HideLayerRedNode = "MainUI_HideLayerRedNode";
    }

    public static class MailUI
    {
        public const string MailUpdate = "MailUI_MailUpdate";
    }

    public static class Mode_ItemTip
    {
        public const string ReOpenUI = "Mode_ItemTip_ReOpenUI";
    }

    public static class Mail
    {
        public const string mail_List = "Mail_List";
        public const string quick_GetMailAccessory = "Quick_GetMailAccessory";
        public const string batDelMail = "BatDelMail";
        public const string delMail = "DelMail";
        public const string ShowRedPoint = "MailShowRedPoint";
        public const string HideRedPoint = "MailHideRedPoint";
    }
}
