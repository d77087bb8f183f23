using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// One hero in the hero list: its name, role and picture and, while it is not owned and the shop sells it, its price and
/// a button that takes the hero's way once its condition holds. A tap on the cell opens the hero's detail window.
/// </summary>
public sealed class RoleListGrid : Component
{
    public RoleModuleProxy.Role? data;
    public TSaleItem? saleData;

    private Image? _role, _type, _currencyIcon;
    private Text? _txtName, _txtLevel, _txtPercent, _txtPrice, _txtBtnBuy;
    private SceneObject? _proficiency, mPrice, mBtnBuy;
    private Slider? _slider;
    private ButtonEvent? _btnBuy;

    /// <summary>The name of a hero as the hero windows write it: its title, a diamond, its name.</summary>
    public static string NameOf(Cfg_Char row) => row.Title + " ♦ " + row.Name;

    protected override void OnCreate()
    {
        var root = Transform;
        _role = root.Child("Content/Role")?.GetComponent<Image>();
        _type = root.Child("Content/Type")?.GetComponent<Image>();
        _txtName = root.Child("Content/Name/Text")?.GetComponent<Text>();
        _proficiency = root.Child("Content/Proficiency")?.SceneObject;
        mPrice = root.Child("Content/Price")?.SceneObject;
        mBtnBuy = root.Child("BtnBuy")?.SceneObject;
        _slider = root.Child("Content/Proficiency/Slider")?.GetComponent<Slider>();
        _txtLevel = root.Child("Content/Proficiency/Slider/Level/Text")?.GetComponent<Text>();
        _txtPercent = root.Child("Content/Proficiency/Slider/Percent")?.GetComponent<Text>();
        _currencyIcon = root.Child("Content/Price/Icon")?.GetComponent<Image>();
        _txtPrice = root.Child("Content/Price/Price")?.GetComponent<Text>();
        _txtBtnBuy = root.Child("BtnBuy/Text")?.GetComponent<Text>();
        _btnBuy = mBtnBuy?.GetComponent<ButtonEvent>();
        root.Child("BtnMask")?.GetComponent<ButtonEvent>()?.onClick = () =>
        {
            RoleInfo_Panel.ShowRole = data;
            App_Panel.ShowWindow(PanelType.WindowID_RoleInfo);
        };
    }

    public void UpdateUI()
    {
        if (data is null)
            return;

        var row = data.Bean;
        _txtName?.Value = NameOf(row);
        _txtLevel?.Value = "0";
        _txtPercent?.Value = "0 / 0";
        _slider?.Value = 0f;
        _type?.Sprite = RoleModuleProxy.GetPositioning(row.CharID);
        _role?.Sprite = SpriteManager.GetCharUI(row.Icon);

        // The offer once found stays for the cell's life; until then each refresh looks for it again.
        if (saleData is null && ShoppingProxy.GetProxy()?.GetTransfer()?.AllSaleItemList.GetValueOrDefault((int)EN_SALE_TYPE.EN_SALE_TYPE_HERO) is { } offers)
            saleData = offers.Find(offer => offer.iItemId == row.CharID);

        if (data.IsUnlock)
        {
            mPrice?.SetActive(false);
            mBtnBuy?.SetActive(false);
        }
        else if (saleData is { } offer)
        {
            ShowOffer(offer, row);
        }

        _proficiency?.SetActive(false);
    }

    private void ShowOffer(TSaleItem offer, Cfg_Char row)
    {
        mPrice?.SetActive(true);
        mBtnBuy?.SetActive(true);
        ShowOffer(offer, row, _currencyIcon, _txtPrice, _txtBtnBuy, _btnBuy);
    }

    /// <summary>
    /// A hero's offer on a card: its price in diamonds or gold, and the button of its way, which takes the way once the
    /// hero's condition holds and otherwise says what is missing. The hero list and the shop's hero cards share it.
    /// </summary>
    public static void ShowOffer(TSaleItem offer, Cfg_Char row, Image? currencyIcon, Text? price, Text? buttonText, ButtonEvent? button)
    {
        currencyIcon?.Sprite = offer.iPriceType switch
        {
            2 => SpriteManager.GetUICommonCurrency(WalletEnum.Diamond),
            3 => SpriteManager.GetUICommonCurrency(WalletEnum.Gold),
            _ => currencyIcon.Sprite,
        };
        price?.Value = offer.iSaleMoney.ToString(CultureInfo.InvariantCulture);
        if (RoleCondiMgr.ParseCondi(row.Condi) is not { } condi)
            return;

        var way = condi.GetWay();
        buttonText?.Value = condi.CondiJudge() ? way.GetWayStr() : "<size=20>" + condi.GetCondiStr() + way.GetWayStr() + "</size>";
        button?.onClick = () =>
        {
            if (condi.CondiJudge())
                way.DoWayAction(row.CharID);
            else
                FloatTipsManager.Instance.ShowImmediately(condi.GetTipStr(), "", 1.5f);
        };
    }
}
