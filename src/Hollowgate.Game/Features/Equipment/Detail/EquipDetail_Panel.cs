/*
 * Draws one pop-up for three kinds of subject and turns its button clicks into server requests or
 * notifications. The static opener picks the mode, and the data comes from other static state
 * (ShowEquip and the selections of the equipment and melt pages), so the caller has to set these
 * before the window opens. OnInit finds the nodes and wires the buttons once; OnOpen and the data
 * notifications then lead to UpdateUI, which redraws for the current mode. Click handlers do not
 * touch the drawn piece: its new state comes back as a notification that either redraws the window
 * or closes it.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// One thing the player owns, with what can be done to it: a piece from the equipment page (wear, take off, upgrade,
/// appraise), a bag item (its name and description), or a piece from the melt window (pick it, or take it off and pick it).
/// Everything goes to the server through the equipment module; the window draws again on the module's word.
/// </summary>
public sealed partial class EquipDetail_Panel : MediatorCtrlBase
{
    /// <summary>
    /// The mode also decides which selection is read: eEquip takes its buttons from
    /// EquipUICtrl.SelectedEquip, eMelt from EquipMeltUICtrl.SelectedEquip, and eItem takes its
    /// whole content from EquipUICtrl.SelectedItem. The first two draw the piece itself from
    /// ShowEquip.
    /// </summary>
    public enum Opener
    {
        eEquip = 0,
        eItem = 1,
        eMelt = 2,
    }

    private const string WhiteTag = "<color=white>", RedTag = "<color=red>";

    /// <summary>
    /// Read by OnOpen and by each redraw, and not reset in OnClose, so it keeps the last mode until
    /// a caller sets another.
    /// </summary>
    public static Opener opener;

    /// <summary>The piece shown in the piece modes; forgotten when the window closes.</summary>
    public static EquipModuleProxy.Equip? ShowEquip;

    /// <summary>Assigned by the template when it has a line for the description; may be empty.</summary>
    public Text? _txtPropDesc;

    private ButtonEvent? mask, btnClose;
    private UiRect? panel;
    private VerticalLayout? panelLayout;
    private SceneObject? titleGroup, qualityGroup, levelGroup, professionGroup, itemBlock, detail, buttons, upgradeGroup, evaluationGroup;
    private Text? title, quality, itemTitle, itemDesc, iconText, levelText, professionText, desc, materialText;
    private Image? background, typeBadge, slotTag, icon, materialIcon;
    private UiRect? content;
    /// <summary>
    /// Keyed by node name and filled in InitializeUI. A button that the template lacks has no
    /// entry, which is why lookups go through TryGetValue.
    /// </summary>
    private readonly Dictionary<string, ButtonEvent> actions = [];

    /// <summary>
    /// Null in item mode, whatever ShowEquip holds, so the piece buttons have nothing to act on
    /// there. It is read at click time, which lets handlers wired once serve each piece shown
    /// later.
    /// </summary>
    public static EquipModuleProxy.Equip? SelectedEquipData => opener is Opener.eEquip or Opener.eMelt ? ShowEquip : null;

    public IReadOnlyDictionary<string, ButtonEvent> Actions => actions;

    public Text? TitleText => title;

    public Text? MaterialText => materialText;

    public Text? ProfessionText => professionText;

    /// <summary>
    /// Rewrites the fixed button captions only; names, levels and costs get their language when
    /// UpdateUI next writes them.
    /// </summary>
    public override void OnLanguageChange()
    {
        ECommonText[] labels =
        [
            ECommonText.eText_EquipDetailBtnWear, ECommonText.eText_EquipDetailBtnUnwear, ECommonText.eText_EquipDetailBtnUpgrade,
            ECommonText.eText_EquipDetailBtnEvaluation, ECommonText.eText_EquipDetailBtnUnwearNSelect, ECommonText.eText_EquipDetailBtnSelect,
        ];
        // Paired with labels by index, so both arrays must keep the same order and length: index 3
        // gives BtnEvaluation the text eText_EquipDetailBtnEvaluation.
        string[] names = ["BtnWear", "BtnUnwear", "BtnUpgrade", "BtnEvaluation", "BtnUnwearNSelect", "BtnSelect"];
        for (var i = 0; i < names.Length; i++)
        {
            if (actions.TryGetValue(names[i], out var button) && button.Transform.Child("Text")?.GetComponent<Text>() is { } label)
                label.Value = DataTableMgr.Instance.GetCommonTextById(labels[i]);
        }
    }

    protected override void OnInit()
    {
        base.OnInit();
        LoadResources();
        InitializeUI();
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // Opening a piece that still carries the new mark asks the server to reset it. The piece
        // comes from the page's selection, not from ShowEquip, and the other modes send nothing.
        if (opener == Opener.eEquip && EquipUICtrl.SelectedEquip?.data is { Data.bNew: true } fresh)
            EquipModuleProxy.SendResetStateReq([fresh]);
        ClearPropsRandom();
        UpdateUI();
    }

    protected override void OnClose()
    {
        base.OnClose();
        Tweens.KillNamed(AnimSeqRandom);
        // A highlight of an upgrade that is still to come belongs to the piece shown now, not to the next one opened.
        Tweens.KillNamed(AnimSeqUpgrade);
        _curAnimPropRandom = 0;
        ShowEquip = null;
    }

    public override void OnHandleNotification(INotification notification)
    {
        base.OnHandleNotification(notification);
        switch (notification.Name)
        {
            // The window stays open after a click and closes only when one of these notifications
            // arrives, so a request without such an answer leaves the piece on screen.
            case NotifyStrings.Mode_Equip.WearEquip or NotifyStrings.Mode_Equip.UnwearEquip or NotifyStrings.Mode_Equip.Melt_SelectCurEquip:
                App_Panel.CloseWindow(PanelType.WindowID_EquipDetail);
                break;
            // Player and bag updates count as well as the piece's own, because the level colour,
            // the gold costs and the material count are drawn from them.
            case NotifyStrings.Mode_Equip.UpdateData or NotifyStrings.Mode_Player.UpdateData or NotifyStrings.Mode_BagItem.UpdateData:
                UpdateUI();
                break;
            // A body that is not a list of strings matches no case and is ignored. The delayed
            // call is named so that OnClose can cancel it.
            case NotifyStrings.Mode_Equip.Upgrade when notification.Body is List<string> gained:
                Tweens.After(0.1f, () => AnimateProp(gained)).Named(AnimSeqUpgrade);
                break;
        }
    }

    /// <summary>
    /// Node paths must match the template. A node that is not found leaves its field null, and
    /// later writes through the null-conditional operator are skipped. Order matters: several
    /// lookups start from a field filled just above, such as typeBadge from background and slotTag
    /// from typeBadge.
    /// </summary>
    private void InitializeUI()
    {
        var own = Transform;
        mask = own.Child("mask")?.GetComponent<ButtonEvent>();
        panel = own.Child("Panel") as UiRect;
        panelLayout = panel?.GetComponent<VerticalLayout>();
        // Falls back to the window's root when Panel is missing or is no UiRect; detail is looked
        // up from the root with its full path instead.
        var body = panel?.Transform ?? own;
        titleGroup = body.Child("equipparent/Info/Title")?.SceneObject;
        title = body.Child("equipparent/Info/Title/Title")?.GetComponent<Text>();
        quality = body.Child("equipparent/Info/Title/Quality/Quality")?.GetComponent<Text>();
        // The group is the parent of the text, so switching it hides the whole block and not just
        // the words. The level and profession groups are found the same way.
        qualityGroup = quality?.Transform.Parent?.SceneObject;
        itemBlock = body.Child("equipparent/Material")?.SceneObject;
        itemTitle = itemBlock?.Transform.Child("Title")?.GetComponent<Text>();
        // The window says an item's description once, under the frame; the item block may carry its own copy too.
        itemDesc = itemBlock?.Transform.OptionalChild("Desc")?.GetComponent<Text>();
        btnClose = body.Child("BtnClose")?.GetComponent<ButtonEvent>();
        background = body.Child("equipparent/equipparent/fg/Equip")?.GetComponent<Image>();
        typeBadge = background?.Transform.Child("Type")?.GetComponent<Image>();
        slotTag = typeBadge?.Transform.Child("Icon")?.GetComponent<Image>();
        icon = background?.Transform.Child("Icon")?.GetComponent<Image>();
        iconText = background?.Transform.Child("Text")?.GetComponent<Text>();
        levelText = body.Child("equipparent/Info/Level/Text")?.GetComponent<Text>();
        levelGroup = levelText?.Transform.Parent?.SceneObject;
        professionText = body.Child("equipparent/Info/Profession/Text")?.GetComponent<Text>();
        professionGroup = professionText?.Transform.Parent?.SceneObject;
        desc = body.Child("equipparent/Desc")?.GetComponent<Text>();
        detail = own.Child("Panel/Detail")?.SceneObject;
        content = detail?.Transform.Child("Content") as UiRect;
        propBase = content?.Transform.Child("PropBase");
        propRandom = content?.Transform.Child("PropRandom");
        propPool = content?.Transform.Child("pool");
        propPool?.SceneObject.SetActive(false);
        upgradeGroup = detail?.Transform.Child("Upgrade")?.SceneObject;
        materialIcon = upgradeGroup?.Transform.Child("Material/Icon")?.GetComponent<Image>();
        materialText = upgradeGroup?.Transform.Child("Material/Text")?.GetComponent<Text>();
        evaluationGroup = detail?.Transform.Child("Evaluation")?.SceneObject;
        buttons = body.Child("Buttons")?.SceneObject;
        // Has to run before the calls to On below, which find their buttons in this dictionary and
        // skip a name that is not there.
        foreach (var name in new[] { "BtnWear", "BtnUnwear", "BtnUpgrade", "BtnEvaluation", "BtnUnwearNSelect", "BtnSelect" })
        {
            if (buttons?.Transform.Child(name)?.GetComponent<ButtonEvent>() is { } button)
                actions[name] = button;
        }

        Action close = () => App_Panel.CloseWindow(PanelType.WindowID_EquipDetail);
        mask?.onClick = close;
        btnClose?.onClick = close;
        On("BtnWear", OnBtnEquip);
        // The 0 stands where OnBtnUnwearNSelect passes the hero who wears the piece.
        On("BtnUnwear", () => Unique(uid => EquipModuleProxy.SendCancelEquipReq(uid, 0)));
        On("BtnUpgrade", () => Unique(uid => EquipModuleProxy.SendUpgradeEquipReq(uid, 1)));
        On("BtnEvaluation", OnBtnEvaluation);
        On("BtnUnwearNSelect", OnBtnUnwearNSelect);
        On("BtnSelect", OnBtnSelect);
    }

    private void On(string name, Action action)
    {
        if (actions.TryGetValue(name, out var button))
            button.onClick = action;
    }

    /// <summary>
    /// Runs the action with the id of the piece shown at the moment of the click, or not at all
    /// when there is no piece or it has no server record.
    /// </summary>
    private static void Unique(Action<string> action)
    {
        if (SelectedEquipData?.Data?.sUniqueID is { } uid)
            action(uid);
    }

    public void UpdateUI()
    {
        switch (opener)
        {
            // The guard covers both piece modes and must stand before their plain cases. It
            // returns ahead of the layout work, so the window keeps what it last drew.
            case Opener.eMelt or Opener.eEquip when ShowEquip is null:
                Diagnostic.Error("【装备系统】准备显示的装备数据 == null");
                return;
            case Opener.eMelt:
                UpdateMelt();
                break;
            case Opener.eItem:
                UpdateItem();
                break;
            case Opener.eEquip:
                UpdateEquip();
                break;
            default:
                return;
        }

        if (detail?.Transform is UiRect area)
            Layout.RebuildNow(area);
        // The detail area is laid out at once, the whole panel 0.1 seconds later. This sequence
        // has no name, so OnClose does not cancel it and the callback has to check that the panel
        // still exists.
        Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() =>
        {
            if (panel.Exists())
                Layout.RebuildNow(panel);
        });
    }

    /// <summary>
    /// Fills the parts that the equipment and melt modes share. Without a table row nothing is
    /// written. A piece with a row but no record is drawn as unappraised and at level 0.
    /// </summary>
    private void UpdateEquipData()
    {
        if (ShowEquip is not { Bean: { } row } piece)
            return;

        var record = piece.Data;
        // Copies the padding and changes only its bottom. UpdateItem sets 40 on the same layout,
        // so each mode has to write its own value.
        panelLayout?.Padding = panelLayout.Padding with { Bottom = 70 };
        var colour = EquipModuleProxy.GetQualityColor(row.Quality);
        title?.Value = Prefix(record) + row.Name;
        title?.Color = colour;
        qualityGroup?.SetActive(true);
        // Text ids follow the quality number: quality 3 reads text 800024.
        quality?.Value = DataTableMgr.Instance.GetCommonTextById(800021 + row.Quality);
        quality?.Color = colour;

        background?.Sprite = SpriteManager.GetEquip(string.Format(CultureInfo.InvariantCulture, "BG00{0}", row.Quality));
        typeBadge?.SceneObject.SetActive(true);
        typeBadge?.Sprite = SpriteManager.GetEquip("type" + row.Quality);
        // Position is a bit mask, as OnBtnEquip reads it, and the sprite name carries the mask
        // itself: the third slot gives "tagicon4", not "tagicon2".
        slotTag?.Sprite = SpriteManager.GetEquip("tagicon" + row.Position);
        icon?.Sprite = SpriteManager.GetEquip(row.EquipIcon);

        var appraised = record?.bEvaluation == true;
        var level = record?.nLevel ?? 0;
        // Three cases: an unappraised piece shows the "not appraised" text in its quality colour,
        // an appraised one at level 0 shows nothing, and one at level 3 shows "+3" in white.
        iconText?.Value = !appraised ? DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipNotEvaluation)
            : level > 0 ? "+" + level.ToString(CultureInfo.InvariantCulture) : "";
        iconText?.Color = appraised ? Color.White : colour;
        desc?.Value = row.Desc;

        levelGroup?.SetActive(true);
        levelText?.Value = string.Format(CultureInfo.InvariantCulture, DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipDetailLevel), row.LevelLimit);
        var player = Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) as PlayerModuleProxy;
        // Reaching the limit exactly is enough: with a limit of 20, level 20 is white and 19 is
        // red. A missing player proxy also gives red.
        levelText?.Color = player is not null && player.nLevel >= row.LevelLimit ? Color.White : Color.Red;

        UpdateProfession(row, record);
        if (_txtPropDesc is not null)
        {
            _txtPropDesc.SceneObject.SetActive(row.Desc != "");
            _txtPropDesc.Value = "<color=#C0D2DF>" + row.Desc + "</color>";
        }

        UpdateProperties();
        // The two groups exclude each other: material for an appraised piece, appraisal for the
        // rest.
        upgradeGroup?.SetActive(appraised);
        evaluationGroup?.SetActive(!appraised);
        UpdateMaterial(row, level);
    }

    /// <summary>
    /// Only a record with three or more random attributes has a prefix; one whose prefix name is
    /// empty uses the row "*". EquipModuleProxy.GetEquipName applies the same rule, so a change
    /// here belongs there too.
    /// </summary>
    private static string Prefix(TEquipmentItem? record)
    {
        if (record is null || record.reptProperties.Count < 3)
            return "";

        var key = record.sPrefixName == "" ? "*" : record.sPrefixName;
        return Cfg_Local_MgrManager.Instance.Equip_prefix.GetBeanById(key)?.PrefixName ?? "";
    }

    private void UpdateProfession(Cfg_Equip row, TEquipmentItem? record)
    {
        if (professionText is null)
            return;

        // A piece for every hero ("0") says nothing here, rather than keep the rule of the piece shown before it.
        professionText.Value = "";
        // Needs exactly two whole-number cells, a kind and a value. Kind 2 names a hero by id,
        // with "None" for an unknown one; kind 1 names a profession by text id, so value 3 reads
        // text 700103. Other kinds leave the text empty.
        if (row.Profession is [var kindCell, var valueCell]
            && int.TryParse(kindCell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var kind)
            && int.TryParse(valueCell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            var texts = DataTableMgr.Instance;
            if (kind == 2)
            {
                var name = RoleModuleProxy.GetRole(value)?.Bean.Name ?? Wording.Pick("无", "None");
                professionText.Value = string.Format(CultureInfo.InvariantCulture, texts.GetCommonTextById(ECommonText.eText_EquipDetailHero), name);
            }
            else if (kind == 1)
            {
                professionText.Value = string.Format(CultureInfo.InvariantCulture,
                    texts.GetCommonTextById(ECommonText.eText_EquipDetailProfession), texts.GetCommonTextById(700100 + value));
            }
        }

        professionGroup?.SetActive(true);
        // IsEquipFit returns 0 for a piece that fits, so any other result is drawn red. The wear
        // button tests the same result.
        professionText.Color = RoleModuleProxy.IsEquipFit(record?.sUniqueID ?? "", 0) != 0 ? Color.Red : Color.White;
    }

    /// <summary>The material that the next upgrade takes, and how much of it the bag holds.</summary>
    private void UpdateMaterial(Cfg_Equip row, uint level)
    {
        // The key is the group times 100 plus the current level: group 12 at level 3 reads row
        // 1203, which holds the cost of going to level 4. Level 100 would run into the next
        // group's rows. UpMaterials must be "item id;count"; anything else ends the method before
        // it writes. EquipModuleProxy.UpgradeRow builds the same key.
        if (Cfg_Local_MgrManager.Instance.Equip_Upgrade.GetBeanById((row.UpgradeGroup * 100) + (int)level) is not { } step
            || step.UpMaterials.Split(';') is not [var itemCell, var countCell]
            || !int.TryParse(itemCell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var itemId)
            || !int.TryParse(countCell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var needed))
            return;

        materialIcon?.Sprite = SpriteManager.GetEquip(itemId);
        var have = BagItemModuleProxy.GetItemCount(itemId);
        var tag = have < needed ? RedTag : WhiteTag;
        // Null when the bag has no entry for the item; the name then comes from the item table and
        // the count is written as 0. With 3 held and 5 needed the text ends in a red "3/5"; with 5
        // held it is white.
        var inBag = Facade.Instance.RetrieveData<BagItemModuleProxy.Transfer>(BagItemModuleProxy.NAME)?.items.GetValueOrDefault(itemId);
        var needText = needed.ToString(CultureInfo.InvariantCulture);
        var colon = Wording.Pick("：", ": ");
        materialText?.Value = inBag is not null
            ? (inBag.Bean?.Name ?? "") + colon + tag + inBag.data.iItemCount.ToString(CultureInfo.InvariantCulture) + "/" + needText + "</color>"
            : (Cfg_Local_MgrManager.Instance.Item_item.GetBeanById(itemId)?.Name ?? "") + colon + tag + "0/" + needText + "</color>";
    }

    /// <summary>
    /// Brings back what UpdateItem hides, since one window serves all modes. It also hides all the
    /// action buttons, so it must run before the Show calls, and a mode only has to turn on the
    /// buttons that apply.
    /// </summary>
    private void ShowPieceParts()
    {
        detail?.SetActive(true);
        buttons?.SetActive(true);
        iconText?.SceneObject.SetActive(true);
        titleGroup?.SetActive(true);
        qualityGroup?.SetActive(true);
        levelGroup?.SetActive(true);
        professionGroup?.SetActive(true);
        itemBlock?.SetActive(false);
        foreach (var button in actions.Values)
            button.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The content comes from ShowEquip, but the button states come from the page's selection,
    /// while clicks act on ShowEquip again. Both must therefore name the same piece. Without a
    /// selection the buttons stay hidden.
    /// </summary>
    private void UpdateEquip()
    {
        UpdateEquipData();
        ShowPieceParts();
        if (EquipUICtrl.SelectedEquip?.data is not { Data: { } record, Bean: { } row } piece)
            return;

        var uid = record.sUniqueID;
        if (record.bEvaluation)
        {
            if (RoleModuleProxy.GetProxy() is not null)
            {
                // Asks about the current hero only, so a piece worn by another hero still offers
                // BtnWear. With no current hero the id 0 is asked for.
                var worn = RoleModuleProxy.IsWearEquip(uid, RoleModuleProxy.CurRole()?.Bean.CharID ?? 0);
                Show("BtnWear", !worn);
                Show("BtnUnwear", worn);
                // Wearing needs both the level and a fitting hero. Without a player proxy the
                // button keeps its earlier enabled state.
                if (Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) is PlayerModuleProxy player && actions.TryGetValue("BtnWear", out var wear))
                    wear.SetEnable(player.nLevel >= row.LevelLimit && RoleModuleProxy.IsEquipFit(uid, 0) == 0);
            }
        }
        else
        {
            Show("BtnEvaluation", true);
            var enough = EquipModuleProxy.IsGoldEnoughEvaluation(piece);
            Cost("BtnEvaluation", "x" + row.EvaluationCost.ToString(CultureInfo.InvariantCulture), enough);
            if (actions.TryGetValue("BtnEvaluation", out var evaluation))
                evaluation.GetComponent<Image>()?.Sprite = SpriteManager.GetUICommon(enough ? "btn_blue_84" : "btn_gray_84");
        }

        // A group without upgrade rows has a highest level of 0, so its pieces count as finished
        // and show no upgrade button.
        var upgradable = record.bEvaluation && !EquipModuleProxy.IsMaxLevel(piece);
        Show("BtnUpgrade", upgradable);
        if (upgradable)
        {
            var coins = EquipModuleProxy.GetUpgrade(uid)?.UpCoins.ToString(CultureInfo.InvariantCulture) ?? "";
            Cost("BtnUpgrade", "x" + coins, EquipModuleProxy.IsGoldEnough(piece));
        }

        // CanUpgrade asks for more than the test above: a level below the player's, enough
        // material and enough gold. A button can therefore be visible and grey.
        if (actions.TryGetValue("BtnUpgrade", out var upgrade))
            upgrade.GetComponent<Image>()?.Sprite = SpriteManager.GetUICommon(EquipModuleProxy.CanUpgrade(piece) ? "btn_blue_84" : "btn_gray_84");
    }

    private void UpdateMelt()
    {
        UpdateEquipData();
        ShowPieceParts();
        if (RoleModuleProxy.GetProxy() is null || EquipMeltUICtrl.SelectedEquip?.data?.Data?.sUniqueID is not { } uid)
            return;

        // Exactly one of the two buttons shows: a piece that any hero wears must come off first,
        // so it gets BtnUnwearNSelect.
        var wearers = RoleModuleProxy.AnyWearEquip(uid).Count;
        Show("BtnSelect", wearers == 0);
        Show("BtnUnwearNSelect", wearers > 0);
    }

    /// <summary>
    /// Reuses the piece window for a bag item by hiding the piece parts and showing the item block.
    /// A missing row returns before anything is changed.
    /// </summary>
    private void UpdateItem()
    {
        if (EquipUICtrl.SelectedItem?.data is not { Bean: { } row })
            return;

        panelLayout?.Padding = panelLayout.Padding with { Bottom = 40 };
        detail?.SetActive(false);
        buttons?.SetActive(false);
        qualityGroup?.SetActive(false);
        levelGroup?.SetActive(false);
        professionGroup?.SetActive(false);
        titleGroup?.SetActive(false);
        itemBlock?.SetActive(true);
        icon?.Sprite = SpriteManager.GetItemUI(row.Icon);
        typeBadge?.SceneObject.SetActive(false);
        background?.Sprite = SpriteManager.GetEquip("BG001");
        desc?.Value = row.Dec;
        _txtPropDesc?.SceneObject.SetActive(row.Dec != "");
        iconText?.SceneObject.SetActive(false);
        title?.Color = Color.White;
        itemDesc?.Value = row.Dec;
        itemTitle?.Value = row.Name;
    }

    private void Show(string name, bool shown)
    {
        if (actions.TryGetValue(name, out var button))
            button.SceneObject.SetActive(shown);
    }

    /// <summary>
    /// Has an effect only on a button with a NeedGold/Text child; red marks a cost that the player
    /// cannot pay.
    /// </summary>
    private void Cost(string name, string text, bool enough)
    {
        if (actions.TryGetValue(name, out var button) && button.Transform.Child("NeedGold/Text")?.GetComponent<Text>() is { } cost)
        {
            cost.Value = text;
            cost.Color = enough ? Color.White : Color.Red;
        }
    }

    /// <summary>Wears the piece: into its one slot, into the first slot of several that is free, or back to the page to choose.</summary>
    public void OnBtnEquip()
    {
        if (SelectedEquipData is not { Data: { } record, Bean: { } row })
            return;

        // Holds slot masks, not slot numbers. A Position of 12 has bits 2 and 3 set and gives 4
        // and 8, the form in which SendSetEquipReq gets its slot.
        var slots = new List<int>();
        for (var k = 0; k < EquipUICtrl.s_equipGridCount; k++)
        {
            if ((row.Position & (1 << k)) != 0)
                slots.Add(1 << k);
        }

        switch (slots.Count)
        {
            // No known slot sends nothing. A single slot is requested without asking whether it is
            // taken; only a piece with several slots goes on to look for a free one.
            case 0:
                return;
            case 1:
                EquipModuleProxy.SendSetEquipReq(record.sUniqueID, slots[0]);
                return;
        }

        var free = RoleModuleProxy.GetEmptyPosition(row.Position, 0);
        if (free != -1)
        {
            EquipModuleProxy.SendSetEquipReq(record.sUniqueID, free);
            return;
        }

        // With all slots taken the player has to choose. Closing clears ShowEquip, and the
        // notification carries only the slot masks, not the piece.
        App_Panel.CloseWindow(PanelType.WindowID_EquipDetail);
        Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.ChooseWear, slots);
    }

    private static void OnBtnEvaluation()
    {
        if (SelectedEquipData is not { } piece)
            return;

        if (EquipModuleProxy.IsGoldEnoughEvaluation(piece))
        {
            EquipModuleProxy.SendEvaluateEquipReq(piece);
            return;
        }

        // The offer is for the gold that is missing, as its text says, not for the whole cost.
        long have = Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) is PlayerModuleProxy player ? player.Gold : 0;
        // With a cost of 500 and 120 gold the offer is for 380. A missing row counts as cost 0,
        // which makes the difference negative; the lower bound of 0 keeps the cast to uint from
        // turning that into a huge amount.
        WalletGuide_Control.PopWindowOneToBuyGold((uint)Math.Max(0L, (piece.Bean?.EvaluationCost ?? 0) - have));
    }

    private static void OnBtnUnwearNSelect()
    {
        if (SelectedEquipData is not { Data: { } record } piece)
            return;

        // A piece that needs confirmation is not taken off here: the confirm window opens instead
        // and no request is sent.
        if (EquipModuleProxy.NeedConfirm(piece))
        {
            ConfirmMelt(piece);
            return;
        }

        // Several heroes may wear the same piece, and each needs a request of its own.
        foreach (var hero in RoleModuleProxy.AnyWearEquip(record.sUniqueID))
            EquipModuleProxy.SendCancelEquipReq(record.sUniqueID, hero);
    }

    /// <summary>
    /// Without a need to confirm, the notification sent here also comes back to this window, which
    /// closes on it.
    /// </summary>
    private static void OnBtnSelect()
    {
        if (SelectedEquipData is not { } piece)
            return;

        if (EquipModuleProxy.NeedConfirm(piece))
            ConfirmMelt(piece);
        else
            Facade.Instance.SendNotification(NotifyStrings.Mode_Equip.Melt_SelectCurEquip);
    }

    private static void ConfirmMelt(EquipModuleProxy.Equip piece)
    {
        // The confirm window's static inputs are set before it is shown. The list holds the piece
        // itself, so closing this window, which clears ShowEquip, does not lose it.
        MeltConfirmUICtrl.MeltEquips = [piece];
        MeltConfirmUICtrl.s_opener = MeltConfirmUICtrl.Opener.eDetial;
        App_Panel.ShowWindow(PanelType.WindowID_MeltConfirm);
        App_Panel.CloseWindow(PanelType.WindowID_EquipDetail);
    }
}

/// <summary>The equipment detail window: a pop-up that opens in any game state.</summary>
public sealed class EquipDetail_Control() : MediatorBase("EquipDress/equip_update_panel")
{
    /// <summary>
    /// Holds the same seven names that the panel's OnHandleNotification acts on; a new case there
    /// needs its name here too.
    /// </summary>
    public override List<string> OnListNotificationInterests =>
    [
        NotifyStrings.Mode_Equip.WearEquip, NotifyStrings.Mode_Equip.UnwearEquip, NotifyStrings.Mode_Equip.UpdateData,
        NotifyStrings.Mode_Equip.Melt_SelectCurEquip, NotifyStrings.Mode_Equip.Upgrade, NotifyStrings.Mode_Player.UpdateData,
        NotifyStrings.Mode_BagItem.UpdateData,
    ];
}
