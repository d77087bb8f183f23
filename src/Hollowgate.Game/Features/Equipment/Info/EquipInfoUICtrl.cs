/*
 * Shows a LocalSave piece in a window, to wear and upgrade or to buy, and exchanges messages about
 * such pieces with the server. The opener's EquipInfoModuleProxy.Transfer names the piece and the
 * mode; OnOpen reads it, chooses the buttons and calls UpdateUI to draw the rest. Later
 * notifications refresh the buttons and attribute lines or close the window, working from the
 * piece kept in mEquipData. EquipInfoModuleMediator holds the senders and the reply handlers,
 * which update the local piece and send the notifications.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// One piece of the local equipment model: its name, quality and description, its attribute lines with the next level's
/// gain, its level, the upgrade material and gold, and a wear or a buy button. Its opener registers the module with a
/// filled transfer; nothing in the game opens it yet.
/// </summary>
public sealed class EquipInfoUICtrl : MediatorCtrlBase
{
    public enum WhoOpenThis
    {
        eOther = 0,
        eEquipMelt = 1,
    }

    public const string AniMoveName = "CharEquipInfoMove";

    /// <summary>
    /// Static, and the window never sets it back, so a value set for one opening holds for the
    /// next. With eEquipMelt the upgrade button is hidden and the wear button of an unworn piece
    /// becomes a select button.
    /// </summary>
    public static WhoOpenThis whoOpenThis { get; set; } = WhoOpenThis.eOther;

    public ButtonEvent? Button_Close, Button_Mask, Button_Upgrade, Button_Wear, Button_Buy;
    public Transform? equipparent;
    public Text? Text_Info, Text_Quality, Text_Upgrade, Text_IsMax, Text_Attribute, Text_Wear, Text_Buy, Text_EquipInfo,
        Text_AttributeTitle, Text_MaterialTitle;
    public GameUILine_Control? mTitleCtrl;
    public Golds_Panel? mGoldTextCtrl, mBuyGold;
    public EquipInfoNeedCtrl? mNeedCtrl;
    public UiRect? bg;
    public Transform? attributeParent, equipattparent;
    /// <summary>
    /// Index 0 is shown for equipment and hidden for a material; index 1 is shown in the buy mode.
    /// </summary>
    public SceneObject?[] typeparent = new SceneObject?[2];
    public ClipPlayer? mAni;

    private LocalSave.EquipOne? mEquipData;
    private EquipInfoModuleProxy.Transfer? mTransfer;
    /// <summary>
    /// Just the base attribute lines, in the order of GetEquipShowAttrs: a line's index here is the
    /// index that GetAttributeBase expects, and PlayLevelUp relies on it.
    /// </summary>
    private readonly List<EquipInfoAttributeOne> mTexts = [];
    /// <summary>
    /// Each line now on screen, with the special and the added ones, so that InitAttribute can take
    /// them all back.
    /// </summary>
    private readonly List<EquipInfoAttributeOne> mShown = [];
    /// <summary>
    /// Hidden lines waiting to be used again by Line.
    /// </summary>
    private readonly Queue<EquipInfoAttributeOne> mPool = new();
    /// <summary>
    /// The wear row's place as laid out, kept because InitNormalButton moves the row for a piece at
    /// its highest level.
    /// </summary>
    private Vector2 wearbuttonstartpos;
    private EquipOneCtrl? _equipctrl;
    private BlackItem_Panel? _itemone;
    private long diamondforcoin;

    public IReadOnlyList<EquipInfoAttributeOne> Lines => mTexts;

    /// <summary>
    /// Sets the captions that do not depend on the piece; the others are written when the piece is
    /// drawn.
    /// </summary>
    public override void OnLanguageChange()
    {
        var texts = DataTableMgr.Instance;
        Text_Upgrade?.Value = texts.GetCommonTextById(ECommonText.eText_CardUI_Upgrade);
        Text_Buy?.Value = texts.GetCommonTextById(ECommonText.eText_EquipBuy);
        Text_AttributeTitle?.Value = texts.GetCommonTextById(ECommonText.eText_EquipDetailPropBase);
        Text_MaterialTitle?.Value = texts.GetCommonTextById(ECommonText.eText_EquipMaterialTitle);
    }

    protected override void OnInit()
    {
        base.OnInit();
        // This label is the template that Line clones, so it stays hidden itself.
        Text_Attribute?.SceneObject.SetActive(false);
        Action close = () => App_Panel.CloseWindow(PanelType.WindowID_EquipInfo);
        Button_Close?.onClick = close;
        Button_Mask?.onClick = close;
        Button_Upgrade?.onClick = OnClickUpgrade;
        Button_Buy?.onClick = () =>
        {
            // The window closes before the callback runs, so whatever the callback opens comes
            // after it. The offer is read at the press, which lets one handler serve each opening.
            App_Panel.CloseWindow(PanelType.WindowID_EquipInfo);
            if (mTransfer is { buy_callback: { } buy, buy_itemone: { } offer })
                buy(offer);
        };
        if (Row(Button_Wear) is UiRect wear)
            wearbuttonstartpos = wear.AnchoredPosition;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // All three rows go off first, so an opening that returns early below shows no action
        // button.
        Row(Button_Buy)?.SceneObject.SetActive(false);
        Row(Button_Wear)?.SceneObject.SetActive(false);
        Row(Button_Upgrade)?.SceneObject.SetActive(false);
        GameLogic.Hold.OrNull()?.Sound.OrNull()?.PlayUI(SoundUIType.ePopUI);
        if (Facade.Instance.RetrieveProxy(EquipInfoModuleProxy.NAME) is not EquipInfoModuleProxy module)
            return;

        mTransfer = module.Data as EquipInfoModuleProxy.Transfer;
        if (mTransfer?.one is not { } piece)
        {
            // A transfer without a piece counts as none. InitNormalButton then takes its early way
            // out, since a null transfer is not in the normal mode.
            mTransfer = null;
            return;
        }

        mEquipData = piece;
        if (mTransfer.type == EquipInfoModuleProxy.InfoType.eBuy)
        {
            Type(1)?.SetActive(true);
            mNeedCtrl?.SceneObject.SetActive(false);
            Row(Button_Buy)?.SceneObject.SetActive(true);
            // The price comes from the offer's shop row, not from the piece.
            if (mTransfer.buy_itemone?.mData is { } offer && mBuyGold is not null)
            {
                mBuyGold.UseTextRed();
                mBuyGold.SetCurrencyType(offer.PriceType);
                mBuyGold.SetValue(offer.Price);
            }
        }
        else
        {
            Row(Button_Wear)?.SceneObject.SetActive(true);
            // The default handler, set anew on each opening to drop one left from the melt mode.
            // It must come before UpdateUI, whose InitNormalButton may replace it.
            Button_Wear?.onClick = () => Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.Change_Wear_State);
            Row(Button_Upgrade)?.SceneObject.SetActive(true);
            mNeedCtrl?.SceneObject.SetActive(true);
            Row(Button_Buy)?.SceneObject.SetActive(false);
            Type(1)?.SetActive(false);
        }

        UpdateUI();
    }

    public override void OnHandleNotification(INotification notification)
    {
        base.OnHandleNotification(notification);
        switch (notification.Name)
        {
            case NotifyStrings.PUB_NETCONNECT_UPDATE:
                UpdateButtonUpgrade();
                break;
            case NotifyStrings.PUB_UI_UPDATE_CURRENCY:
                // A change of currency can alter what the player can afford, so the price colours
                // and the buttons are worked out again.
                InitNormalButton();
                InitAttribute();
                break;
            case NotifyStrings.Mode_Equip.WearEquip or NotifyStrings.Mode_Equip.UnwearEquip:
                // Goes through the close button's handler, so that this way out stays the same as
                // a press.
                Button_Close?.onClick?.Invoke();
                break;
        }
    }

    public void UpdateNet() => UpdateButtonUpgrade();

    /// <summary>
    /// Repeats the upgrade press after gold was bought, so the material and gold checks run again
    /// on the new amounts.
    /// </summary>
    public void OnGoldBuyCallback(int diamond)
    {
        diamondforcoin = diamond;
        OnClickUpgrade();
    }

    /// <summary>
    /// The buttons are shown, hidden and moved by their parent, which takes along whatever else
    /// sits in the row.
    /// </summary>
    private static Transform? Row(ButtonEvent? button) => button?.Transform.Parent;

    /// <summary>
    /// Gives null past the end of the array, so a shorter array set from outside does no harm.
    /// </summary>
    private SceneObject? Type(int index) => index < typeparent.Length ? typeparent[index] : null;

    /// <summary>
    /// Draws the whole window from mEquipData. Equipment gets its buttons and attribute lines
    /// before update_equipinfo fills the cell and the level or count.
    /// </summary>
    private void UpdateUI()
    {
        if (mEquipData is not { } piece)
            return;

        if (Transform is UiRect own)
            own.AnchoredPosition = Vector2.Zero;
        equipparent?.LocalScale = Vector3.One;
        var colour = piece.qualityColor;
        mTitleCtrl?.SetText(piece.NameOnlyString);
        mTitleCtrl?.mOne.SetColor(colour);
        Text_Quality?.Value = piece.QualityString;
        Text_Quality?.Color = colour;
        Text_Info?.Value = piece.InfoString;
        // Hidden before the switch and shown again for equipment alone, so a material never keeps
        // the attribute block of the piece before it.
        equipattparent?.SceneObject.SetActive(false);
        switch ((EquipType)piece.PropType)
        {
            case EquipType.eMaterial:
                Height(480);
                break;
            case EquipType.eEquip:
                InitNormalButton();
                InitAttribute();
                // The buy mode, where OnOpen hides the material block, gets the shorter
                // background.
                Height(mTransfer?.type == EquipInfoModuleProxy.InfoType.eBuy ? 840 : 1010);
                equipattparent?.SceneObject.SetActive(true);
                break;
            default:
                Diagnostic.Error("EquipInfoUICtrl: UpdateUI. Equip:{0} PropType:{1} is not achieve!", piece.EquipID, (EquipType)piece.PropType);
                break;
        }

        update_equipinfo();
        if (Button_Wear?.Transform is UiRect wear)
            GameLogic.Hold.OrNull()?.Guide.mEquip?.GoNext(2, wear);
    }

    private void Height(float height)
    {
        if (bg is not null)
            bg.SizeDelta = new Vector2(bg.SizeDelta.X, height);
    }

    /// <summary>
    /// Also called by PlayLevelUp in the middle of its animation, to show the new level. The cells
    /// are made on the first call and kept.
    /// </summary>
    private void update_equipinfo()
    {
        if (mEquipData is not { } piece)
            return;

        if (_equipctrl is null && equipparent is not null)
            _equipctrl = CreatorResourceUI.Instance.Get<EquipOneCtrl>(EquipOneCtrl.TemplatePath, equipparent);
        if (_itemone is null && equipparent is not null)
        {
            _itemone = CreatorResourceUI.Instance.Get<BlackItem_Panel>(BlackItem_Panel.TemplatePath, equipparent);
            _itemone?.SetCurrencyShow(false);
            _itemone?.SceneObject.SetActive(false);
        }

        if (_equipctrl is not null)
        {
            // The cell's own level, count and button are switched off after Init, as the window
            // writes the level or the count in Text_EquipInfo.
            _equipctrl.Init(piece);
            _equipctrl.SetButtonEnable(false);
            _equipctrl.ShowLevel(false);
            _equipctrl.SetCountShow(false);
        }

        var texts = DataTableMgr.Instance;
        switch ((EquipType)piece.PropType)
        {
            case EquipType.eMaterial:
                Type(0)?.SetActive(false);
                Text_EquipInfo?.Value = Utils.FormatString("{0}: {1}", texts.GetCommonTextById(800041), piece.Count);
                break;
            case EquipType.eEquip:
                Type(0)?.SetActive(true);
                // A piece at level 12 with a limit of 40 reads 12/40 after the caption.
                Text_EquipInfo?.Value = Utils.FormatString("{0}: {1}/{2}", texts.GetCommonTextById(800040), piece.Level, piece.CurrentMaxLevel);
                break;
            default:
                Diagnostic.Error("EquipInfoUICtrl: update_equipinfo. Equip:{0} PropType:{1} is not achieve!", piece.EquipID, (EquipType)piece.PropType);
                break;
        }
    }

    /// <summary>
    /// Sets the wear and upgrade controls for the normal mode. Any other mode returns at once,
    /// having hidden the upgrade button if the melt window is the opener.
    /// </summary>
    private void InitNormalButton()
    {
        if (mTransfer?.type != EquipInfoModuleProxy.InfoType.eNormal || mEquipData is not { } piece)
        {
            if (whoOpenThis == WhoOpenThis.eEquipMelt)
                Button_Upgrade?.SceneObject.SetActive(false);
            return;
        }

        var texts = DataTableMgr.Instance;
        if (piece.IsWear)
        {
            Text_Wear?.Value = texts.GetCommonTextById(ECommonText.eText_EquipDetailBtnUnwear);
            // In the melt mode the notification carries the Position less one, so 3 goes out as 2.
            // Otherwise OnOpen's handler stays, which sends no body.
            if (whoOpenThis == WhoOpenThis.eEquipMelt)
                Button_Wear?.onClick = () => Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.Change_Wear_State, piece.Position - 1);
        }
        else
        {
            Text_Wear?.Value = texts.GetCommonTextById(ECommonText.eText_EquipDetailBtnWear);
            if (whoOpenThis == WhoOpenThis.eEquipMelt)
            {
                // Replaces the wear caption written just above; the press then reports the choice
                // and closes the window.
                Text_Wear?.Value = texts.GetCommonTextById(ECommonText.eText_EquipDetailBtnSelect);
                Button_Wear?.onClick = () =>
                {
                    Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.Melt_SelectCurEquip);
                    App_Panel.CloseWindow(PanelType.WindowID_EquipInfo);
                };
            }
        }

        if (mGoldTextCtrl is not null)
        {
            mGoldTextCtrl.UseTextRed();
            mGoldTextCtrl.SetCurrencyType(WalletEnum.Gold);
            mGoldTextCtrl.SetValue(piece.NeedGold);
        }

        var wearRow = Row(Button_Wear) as UiRect;
        if (piece.IsMax)
        {
            Button_Upgrade?.SceneObject.SetActive(false);
            mNeedCtrl?.SceneObject.SetActive(false);
            Text_IsMax?.SceneObject.SetActive(true);
            // With the upgrade button gone the wear row moves to x 0 and keeps its height.
            wearRow?.AnchoredPosition = new Vector2(0, wearbuttonstartpos.Y);
        }
        else
        {
            // Puts the row back, since an earlier piece at its highest level may have moved it.
            wearRow?.AnchoredPosition = wearbuttonstartpos;
            Button_Upgrade?.SceneObject.SetActive(true);
            mNeedCtrl?.SceneObject.SetActive(true);
            UpdateButtonUpgrade();
            Text_IsMax?.SceneObject.SetActive(false);
        }

        mNeedCtrl?.Init(piece);
        // Has to come last: the branch above turns the upgrade button on for any piece that can
        // still grow.
        if (whoOpenThis == WhoOpenThis.eEquipMelt)
            Button_Upgrade?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The button's grey follows the material alone. The gold turns red when the material suffices
    /// and the gold does not; with both short, the button is grey and the gold is not red.
    /// </summary>
    private void UpdateButtonUpgrade()
    {
        if (mEquipData is not { } piece)
            return;

        Button_Upgrade?.SetGray(!piece.CountEnough);
        mGoldTextCtrl?.SetTextRed(piece.CountEnough && !piece.GoldEnough);
    }

    /// <summary>
    /// A press with material and gold enough sends nothing: the pieces of the local model are not the server's, which
    /// knows only its own pool.
    /// </summary>
    private void OnClickUpgrade()
    {
        if (mEquipData is not { } piece)
            return;

        // Material is checked before gold, so a player short of both sees just the material tip
        // and is not offered gold.
        if (!piece.CountEnough)
        {
            FixedTipsManager.Instance.Show(ETips.Tips_EquipMaterialNotEnough);
            return;
        }

        if (!piece.GoldEnough)
        {
            // The shortfall is worked out as a long: a need of 500 against 120 in hand asks for
            // 380.
            var missing = (long)piece.NeedGold - PlayerModuleProxy.GetProxy().Gold;
            GoldBuy_Module.ShowGoldBuy(CoinExchangeSource.EEQUIP_UPGRADE, missing, OnGoldBuyCallback);
            diamondforcoin = Formula.GetNeedDiamond(missing);
        }
    }

    /// <summary>
    /// Rebuilds the lines from the top: the special text if there is one, the base attributes, then
    /// the added ones. The old lines go back to the pool before the checks, so without a piece the
    /// list ends up empty.
    /// </summary>
    private void InitAttribute()
    {
        foreach (var line in mShown)
        {
            line.SceneObject.SetActive(false);
            mPool.Enqueue(line);
        }

        mShown.Clear();
        mTexts.Clear();
        if (mEquipData is not { } piece || attributeParent is null)
            return;

        // The next line's offset, which Line moves down: heights of 40 and 60 put three lines at
        // 0, -40 and -100.
        var y = 0f;
        if (piece.SpecialInfoString != "")
        {
            var special = Line(ref y);
            special.SetText(piece.SpecialInfoString);
        }

        var tables = Cfg_Local_MgrManager.Instance.Equip_equip;
        var shown = tables.GetEquipShowAttrs(piece);
        for (var i = 0; i < shown.Count; i++)
        {
            // The lambda captures the loop's shared counter, which is right because Line calls it
            // at once. Kept for later, it would see the final count.
            var line = Line(ref y, () => GetAttributeBase(i));
            mTexts.Add(line);
        }

        foreach (var added in tables.GetEquipShowAddAttributes(piece))
            Line(ref y).SetText(added);
    }

    /// <summary>
    /// Takes a pooled line or clones the template, places it at y and lowers y by its height. A
    /// text passed in is set before the height is read, so a wrapped text gets its full room.
    /// attributeParent must be set, and so must Text_Attribute when the pool is empty.
    /// </summary>
    private EquipInfoAttributeOne Line(ref float y, Func<string>? text = null)
    {
        var line = mPool.TryDequeue(out var free) ? free : Scene.Instantiate(Text_Attribute!.SceneObject).AddComponent<EquipInfoAttributeOne>();
        line.Text_Attr ??= line.GetComponent<Text>();
        line.Transform.SetParentNormal(attributeParent!);
        line.SceneObject.SetActive(true);
        if (text is not null)
            line.SetText(text());
        if (line.Transform is UiRect rect)
            rect.AnchoredPosition = new Vector2(0, y);
        y -= line.GetTextHeight();
        mShown.Add(line);
        return line;
    }

    /// <summary>
    /// Reads the tables anew on each call, so PlayLevelUp gets the grown values. The next level's
    /// value is added in green when the piece is below its limit and the material suffices,
    /// whatever the gold: 10 with 12 to come reads 10 (12). An index past the shown attributes
    /// gives an empty base text.
    /// </summary>
    private string GetAttributeBase(int index)
    {
        if (mEquipData is not { } piece)
            return "";

        var tables = Cfg_Local_MgrManager.Instance.Equip_equip;
        var shown = tables.GetEquipShowAttrs(piece);
        var text = index < shown.Count ? shown[index].ToString() : "";
        if (!piece.IsMax && piece.CountEnough && tables.GetEquipAttributesNext(piece) is { } next && index < next.Count)
            text = Utils.FormatString("{0} (<color=#00ff00ff>{1}</color>)", text, next[index]);
        return text;
    }

    /// <summary>The piece grows, then each attribute line in turn takes its new value with a pulse.</summary>
    public void PlayLevelUp()
    {
        if (equipparent is null || mEquipData is not { } piece)
            return;

        var seq = Tweens.Sequence().Append(equipparent.ScaleTo(1.3f, 0.24f)).AppendCallback(() =>
        {
            mAni?.Play(AniMoveName);
            update_equipinfo();
        }).Append(equipparent.ScaleTo(1f, 0.07f));
        // The table's count may exceed the lines drawn, so the smaller number keeps mTexts in
        // range.
        var count = Math.Min(Cfg_Local_MgrManager.Instance.Equip_equip.GetAttributeAllCount(piece.EquipID), mTexts.Count);
        for (var i = 0; i < count; i++)
        {
            var line = mTexts[i];
            // A copy for each turn of the loop: the callback runs later, when i has already
            // reached count.
            var index = i;
            seq.AppendInterval(0.2f).Append(line.Transform.ScaleTo(1.3f, 0.24f)).AppendCallback(() =>
            {
                line.SetText(GetAttributeBase(index));
                mAni?.Play(AniMoveName);
            }).Append(line.Transform.ScaleTo(1f, 0.07f));
        }
    }
}

/// <summary>The upgrade material of the info window: its cell, and how much the bag holds against what is needed.</summary>
public sealed class EquipInfoNeedCtrl : Component
{
    public Transform? itemparent;
    public Text? Text_Info, Text_Title;

    private EquipOneCtrl? cell;

    public void Init(LocalSave.EquipOne piece)
    {
        // A bare piece that carries just the material's id, enough for the cell and the name.
        // Without a config row the id is 0.
        var material = new LocalSave.EquipOne { EquipID = piece.data?.UpgradeNeed ?? 0 };
        if (cell is null && itemparent is not null)
            cell = CreatorResourceUI.Instance.Get<EquipOneCtrl>(EquipOneCtrl.TemplatePath, itemparent);
        cell?.Init(material);
        cell?.SetCountShow(false);
        // A material absent from the bag counts as 0. Holding 3 of 5 shows 3/5 in red; holding
        // exactly 5 does not.
        var have = LocalSave.Instance.GetPropByID(material.EquipID)?.Count ?? 0;
        Text_Info?.Value = string.Format(CultureInfo.InvariantCulture,
            have < piece.NeedMatCount ? "{0}: <color=#ff0000ff>{1}/{2}</color>" : "{0}: {1}/{2}", material.NameString, have, piece.NeedMatCount);
        OnLanguageChange();
    }

    public void OnLanguageChange() => Text_Title?.Value = Wording.Pick("升级材料1", "Upgrade material");
}

/// <summary>One attribute line of the info window: white and outlined when open, grey with a lock when not.</summary>
public sealed class EquipInfoAttributeOne : Component
{
    public Text? Text_Attr;
    public Image? Image_Icon;

    /// <summary>
    /// Also unlocks the line, so a caller that wants it locked must call SetUnlock(false)
    /// afterwards.
    /// </summary>
    public void SetText(string value)
    {
        Text_Attr?.Value = value;
        SetUnlock(true);
    }

    public void SetUnlock(bool value)
    {
        Text_Attr?.Color = value ? Color.White : Color.Gray;
        Image_Icon?.SceneObject.SetActive(!value);
        Text_Attr?.OutlineWidth = value ? 2f : 0f;
    }

    /// <summary>
    /// A line without a label has no height, so the next one lands on the same spot.
    /// </summary>
    public float GetTextHeight() => Text_Attr?.PreferredHeight ?? 0f;
}

/// <summary>Two ways of writing the change of a value.</summary>
public sealed class EquipInfoAttributeCtrl : Component
{
    public float pery = 40;
    public List<Text> texts = [];
    private LocalSave.EquipOne? piece;

    public void UpdateUI(LocalSave.EquipOne one) => piece = one;

    public static class UpExcute
    {
        /// <summary>A value ending in "f" is in thousandths.</summary>
        public static string GetValue(string value) =>
            value.EndsWith('f') ? string.Format(CultureInfo.InvariantCulture, "{0}", Whole(value[..^1]) / 1000f) : value;

        /// <summary>
        /// Gives the second value less the first, in the unit that ends the first: 10% and 15% give
        /// 5%, 1500f and 2000f give 0.5. Both values must share the unit, because the last
        /// character of the second is cut off without a look. A gain gets no plus sign.
        /// </summary>
        public static string GetChangeValue(string value1, string value2)
        {
            // Needed before the switch, which reads the last character. An empty first value
            // counts as 0, so 25 gives 25.
            if (value1.Length == 0)
                return string.Format(CultureInfo.InvariantCulture, "{0}", Whole(value2) - Whole(value1));

            return value1[^1] switch
            {
                '%' => string.Format(CultureInfo.InvariantCulture, "{0}%", Whole(value2[..^1]) - Whole(value1[..^1])),
                'f' => string.Format(CultureInfo.InvariantCulture, "{0}", (Whole(value2[..^1]) - Whole(value1[..^1])) / 1000f),
                _ => string.Format(CultureInfo.InvariantCulture, "{0}", Whole(value2) - Whole(value1)),
            };
        }

        /// <summary>
        /// Text that is not a whole number in the int range becomes 0 without an error; 1.5 is such
        /// a text.
        /// </summary>
        private static int Whole(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}

/// <summary>The info window's data: the piece, the mode, and the offer with its buy callback in the shop mode.</summary>
public sealed class EquipInfoModuleProxy(EquipInfoModuleProxy.Transfer data) : ModuleBase(NAME, data)
{
    public new const string NAME = "EquipInfoModuleProxy";

    public enum InfoType
    {
        eNormal = 0,
        eBuy = 1,
    }

    public sealed class Transfer
    {
        public LocalSave.EquipOne? one;
        /// <summary>
        /// Left unset, this is eNormal, so the buy mode has to be asked for.
        /// </summary>
        public InfoType type;
        public BlackItem_Panel? buy_itemone;
        /// <summary>
        /// Called with buy_itemone, and only when both are set.
        /// </summary>
        public Action<BlackItem_Panel>? buy_callback;
        public Action? updatecallback, wearcallback;
    }
}

/// <summary>The info window's mediator, with reply handlers of its own over the local model.</summary>
public sealed class EquipInfoModuleMediator() : MediatorBase("EquipInfoUIPanel")
{
    /// <summary>
    /// Static, so the callbacks are added once for the whole run, however many mediators are made;
    /// otherwise one reply could be handled twice.
    /// </summary>
    private static bool registered;

    public override List<string> OnListNotificationInterests => [NotifyStrings.Mode_Equip.WearEquip, NotifyStrings.Mode_Equip.UnwearEquip];

    protected override void OnRegisterOnce()
    {
        base.OnRegisterOnce();
        if (registered)
            return;

        registered = true;
        ProtoController.addRecvCallback<TSetEquipmentRsp>(MsgName.SetEquipment, reply =>
        {
            Diagnostic.Log("【装备系统】穿装备iRet = " + reply.iRet);
            if (ServerReply.Refused(reply))
                return;
            // Sent without a body, whereas EquipModuleProxy sends the same notification with the
            // piece, so a listener has to cope with both.
            SendNotification(NotifyStrings.Mode_Equip.WearEquip);
        });
        ProtoController.addRecvCallback<TCancelEquipmentRsp>(MsgName.CancelEquipment, reply =>
        {
            if (ServerReply.Refused(reply))
                return;
            SendNotification(NotifyStrings.Mode_Equip.UnwearEquip);
            RoleModuleProxy.CurRole()?.Data?.reptEquipmentItem.RemoveAll(worn => worn.iPos == reply.iPos);
        });
        ProtoController.addRecvCallback<TUpgradeEquipmentRsp>(MsgName.UpgradeEquipment, reply =>
        {
            Diagnostic.Log("【装备系统】收到装备升级回包iRet = " + reply.iRet);
            if (ServerReply.Refused(reply))
                return;

            // Only a piece that LocalSave knows is updated. Properties are overwritten by name, so
            // one missing from the reply keeps its old value; the notification below goes out
            // either way.
            if (reply.stEquipmentItem is { } record && LocalSave.Instance.GetEquipByUniqueID(record.sUniqueID) is { } piece)
            {
                piece.bEvaluation = record.bEvaluation;
                piece.Level = (int)record.nLevel;
                foreach (var property in record.reptProperties)
                    piece.props[property.sPropName] = property.iPropValue;
            }

            SendNotification(NotifyStrings.Mode_Equip.Upgrade_Equip_Rsp);
        });
    }

    /// <summary>
    /// Takes the ids and the position straight from the local piece, with no lookup in the server's
    /// pool. A piece without a unique id is still sent.
    /// </summary>
    public static void SendSetEquipReq(LocalSave.EquipOne piece) => ProtoController.sendMsg(MsgName.SetEquipment, new TSetEquipmentReq
    {
        iEquipID = piece.EquipID,
        sUniqID = piece.UniqueID ?? "",
        iPos = piece.Position,
        iRoleID = 1,
    });

    public static void SendCancelEquipReq(LocalSave.EquipOne piece)
    {
        if (RoleModuleProxy.GetProxy() is null)
        {
            Diagnostic.Error("【装备系统】角色系统未注册，请检查！");
            return;
        }

        // The slot index becomes the slot's bit: index 2 gives 4, eClothes, and index 5 gives 32,
        // eJewelry2. WearIndex must therefore lie between 0 and 5 to name a slot.
        ProtoController.sendMsg(MsgName.CancelEquipment, new TCancelEquipmentReq
        {
            iRoleID = RoleModuleProxy.CurRole()?.Bean.CharID ?? 0,
            iEquipID = piece.EquipID,
            iPos = 1 << piece.WearIndex,
        });
    }

    /// <summary>
    /// Changes nothing locally: the level and the properties are taken over when the upgrade reply
    /// arrives.
    /// </summary>
    public static void SendUpgradeEquipReq(LocalSave.EquipOne piece, int upgradeLevel) =>
        ProtoController.sendMsg(MsgName.UpgradeEquipment, new TUpgradeEquipmentReq
        {
            iEquipID = piece.EquipID,
            sUniqID = piece.UniqueID ?? "",
            iUpgradeLvl = upgradeLevel,
            iRoleID = 0,
        });
}
