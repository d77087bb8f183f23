/*
 * Writes an amount beside a currency icon, centres the two as a group and colours the text by what
 * the player owns. SetValue(int) stores the price for the red rule, while the other setters only
 * change what is shown. The colour is decided either by the panel itself, once UseTextRed was
 * called, or by a button through SetButtonEnable. Set the currency before the amount, because a
 * change of currency does not recolour the text.
 */
using System.Globalization;
using Hollowgate.Game.Kf.UI;

namespace Hollowgate.Game;

/// <summary>
/// A currency icon and an amount laid out as one centred group. The amount turns red when the player cannot pay it.
/// </summary>
public sealed class Golds_Panel : Component
{
    public bool _iconfront = true;
    public float _interval;
    public Text? text;
    public Color textColor;
    public Color redColor = new(1f, 77 / 255f, 77 / 255f, 1f);
    public UiRect? imageRect;
    public Image? image;
    public KfTextColor3? text3;
    public Color topColor;
    public Color bottomColor;

    /// <summary>
    /// Icon, gap and text together as the last Show measured them; 0 before that.
    /// </summary>
    private float allwidth;
    private int gold;
    private WalletEnum type;
    private bool useTextRed;
    private bool bInit;

    public bool bIconFront { get => _iconfront; set => _iconfront = value; }

    public float Interval { get => _interval; set => _interval = value; }

    /// <summary>The price that the red rule compares with the wallet.</summary>
    public int Amount => gold;

    public WalletEnum CurrencyType => type;

    /// <summary>
    /// Runs once, on creation or on the first call that needs the nodes. The normal colours must be
    /// read before any red is applied, or red would be restored as the normal colour.
    /// </summary>
    public void init()
    {
        if (bInit)
            return;

        bInit = true;
        text = Transform.Child("Text")?.GetComponent<Text>();
        if (text is not null)
        {
            textColor = text.Color;
            text3 = text.GetComponent<KfTextColor3>();
            if (text3 is not null)
                (topColor, bottomColor) = (text3.topColor, text3.bottomColor);
        }

        image = Transform.Child("Image")?.GetComponent<Image>();
        imageRect = image?.Transform as UiRect;
    }

    public void SetCurrencyType(int kind) => SetCurrencyType((WalletEnum)kind);

    public void SetCurrencyType(WalletEnum kind)
    {
        init();
        type = kind;
        string sprite = kind switch
        {
            WalletEnum.Gold => "Currency_Gold",
            WalletEnum.Diamond => "Currency_Diamond",
            WalletEnum.Key => "Currency_Key",
            _ => "",
        };
        // An unknown currency is logged and loses its icon, but type keeps it, and IsShort then
        // never finds the player short.
        if (sprite.Length == 0)
            Diagnostic.Error("GoldTextCtrl: CurrencyType[{0}] is dont achieve!!!", kind);
        image?.Sprite = sprite.Length == 0 ? null : SpriteManager.GetUICommon(sprite);
    }

    public void SetValue(int value)
    {
        gold = value;
        Show("x", value.ToString(CultureInfo.InvariantCulture));
        UpdateTextRed();
    }

    /// <summary>
    /// Leaves the stored price alone, so the red rule still compares the last whole amount given to
    /// SetValue(int).
    /// </summary>
    public void SetValue(float value)
    {
        Show("", value.ToString(CultureInfo.InvariantCulture));
        UpdateTextRed();
    }

    public void SetValue(string value)
    {
        Show("", value);
        UpdateTextRed();
    }

    public void SetAdd(int value) => Show("+", value.ToString(CultureInfo.InvariantCulture));

    public void SetReduce(int value) => Show("-", value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Changes the text only: the layout, the width and the stored price stay as they were.
    /// </summary>
    public void SetDiamondPrice(int value)
    {
        init();
        text?.Value = "X" + value.ToString(CultureInfo.InvariantCulture);
    }

    public void UseTextRed()
    {
        useTextRed = true;
        UpdateTextRed();
    }

    /// <summary>A button's counter is red only while the button is usable and the player is short.</summary>
    public void SetButtonEnable(bool value) => SetTextRed(value && IsShort());

    public void SetTextRed(bool red)
    {
        init();
        if (text is null)
            return;

        // Without a KfTextColor3 the text's own colour carries the red. With one, its top and
        // bottom colours change too, and the text's colour returns to white instead of textColor.
        if (text3 is null)
        {
            text.Color = red ? redColor : textColor;
            return;
        }

        (text3.topColor, text3.bottomColor) = red ? (redColor, redColor) : (topColor, bottomColor);
        text.Color = red ? redColor : Color.White;
    }

    public float GetWidth() => allwidth;

    private void UpdateTextRed()
    {
        init();
        // Only a gold or diamond price turns red; a count of keys keeps its colour.
        if (useTextRed && type is WalletEnum.Gold or WalletEnum.Diamond)
            SetTextRed(IsShort());
    }

    // Each amount is compared with the player's holding of its own currency; a negative amount is never short.
    private bool IsShort()
    {
        // Without a player proxy the holding counts as 0, so any positive price is short.
        var player = Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy;
        long owned = type switch
        {
            WalletEnum.Gold => player?.Gold ?? 0,
            WalletEnum.Diamond => player?.Diamond ?? 0,
            WalletEnum.Key => player?.nVit ?? 0,
            _ => long.MaxValue,
        };
        // An exact match is enough: a price of 100 with 100 owned is not short, 101 is.
        return gold > owned;
    }

    private void Show(string prefix, string value)
    {
        init();
        if (text is null)
            return;

        text.Value = Kf.Util.Utils.FormatString("{0}{1}", prefix, value);
        float iconWidth = imageRect?.Rect.Width ?? 0;
        // Measured after the new value is set, because the width depends on it.
        float textWidth = text.PreferredWidth;
        float width = iconWidth + textWidth + _interval;
        allwidth = width;
        // Both positions are counted from the group's left edge, with the middle at 0. With an
        // icon of 40, a text of 60 and a gap of 10 the width is 110 and left is -55: an icon in
        // front goes to -55 and the text to -5, otherwise the text goes to -55 and the icon to 15.
        float left = -width / 2;
        float iconX = _iconfront ? left : left + textWidth + _interval;
        float textX = _iconfront ? left + iconWidth + _interval : left;
        if (imageRect is not null)
            imageRect.AnchoredPosition = imageRect.AnchoredPosition with { X = iconX };
        if (text.Transform is UiRect textRect)
            textRect.AnchoredPosition = textRect.AnchoredPosition with { X = textX };
        // The panel takes the group's width and the icon's height, or keeps its own height without
        // an icon.
        if (Transform is UiRect own)
            own.SizeDelta = new Vector2(width, imageRect?.Rect.Height ?? own.SizeDelta.Y);
    }

    protected override void OnCreate() => init();
}
