namespace Hollowgate.Game;

public static partial class NotifyStrings
{
    public static class Mode_Shopping
    {
        public const string Open_Relique_Pool = "Mode_Shopping_Open_Relique_Pool";
        public const string Open_Roles = "Mode_Shopping_Open_Roles";
        public const string Open_Skins = "Mode_Shopping_Open_Skins";
        public const string Open_Buy_Confirm = "Mode_Shopping_Open_Buy_Confirm";
        public const string Show_Relique_Desc = "Mode_Shopping_Show_Relique_Desc";
        public const string Explore_Relique = "Mode_Shopping_Explore_Relique";
        public const string Update_Box_State = "Mode_Shopping_Update_Box_State";
        public const string Open_Box_Open = "Mode_Shopping_Open_Box_Open";
        public const string Update_Shop_UI = "Mode_Shopping_Update_Shop_UI";
        public const string Add_Timer = "Mode_Shopping_Add_Timer";
        public const string Remove_Timer = "Mode_Shopping_Remove_Timer";
        public const string Play_Buy_Animation = "Mode_Shopping_Play_Buy_Animation";
        public const string Update_Limit_Item = "Mode_Shopping_Update_Limit_Item";
        public const string Update_Shop_Role = "Mode_Shopping_Update_Shop_Role";
        public const string ShowRedPoint = "ShoppingShowRedPoint";
        public const string HideRedPoint = "ShoppingHideRedPoint";
        public const string UpdateFreeCount = "ShoppingUpdateFreeCount";
        public const string Update_Diamond = "Shopping_Update_Diamond";
    }

    public static class Mode_CurrencyGuide
    {
        public const string Open_Gold_Guide = "Mode_CurrencyGuide_Open_Gold_Guide";
        public const string Open_Diamond_Guide = "Mode_CurrencyGuide_Open_Diamond_Guide";
        public const string Gold_Not_Enough = "Mode_CurrencyGuide_Gold_Not_Enough";
        public const string Open_Buy_Confirm = "Mode_CurrencyGuide_Open_Buy_Confirm";
        public const string Close_CurrencyGuide = "Close_CurrencyGuide";
    }

    public static class UI_Currency
    {
        public const string UseCurrency = "UseCurrency";
        public const string UseCurrencyKey = "UseCurrencyKey";
        public const string CurrencyKeyRotate = "CurrencyKeyRotate";
        public const string GetCurrency = "GetCurrency";
        public const string GetEvent_GetGoldPosition = "GetEvent_GetGoldPosition";
        public const string GetEvent_GetDiamondPosition = "GetEvent_GetDiamondPosition";
        public const string GetEvent_GetKeyPosition = "GetEvent_GetKeyPosition";
        public const string StartAddGold = "CurrencyUI_StartAddGold";
        public const string EndAddGold = "CurrencyUI_EndAddGold";
    }

    public static class VitResume
    {
        public const string BuyVit_Success = "BuyVit_Success";
        public const string BuyVitByAD_Success = "BuyVitByAD_Success";
        public const string Vit_Change = "Vit_Change";
    }

    public static class ShopUI
    {
        public const string UpdateUI = "ShopUI_Update";
    }

    public static class MainUIAdTurnTableUI
    {
        public const string OPEN_PANEL = "OPEN_PANEL";
        public const string START_DRAW = "START_DRAW";
        public const string NEXT_ROUND = "NEXT_ROUND";
        public const string HIDE_RED_POINT = "HIDE_RED_POINT";
        public const string SHOW_RED_POINT = "SHOW_RED_POINT";
    }
}
