/*
 * Fills and runs the shop page's pop-ups. FindPanels looks the panels up once while the page is
 * set up, and the page's notification handler then calls the Show, Play and Open methods, which
 * write the current data into them. Parts of the view that are not found stay null and are
 * skipped. The chest opening is the one flow that spans time: ShowBoxOpen writes the result,
 * Opening plays the chest's effect and reveals the piece, and StopOpening clears both away before
 * the next. Its effects are borrowed from _effectGameObjs and have to go back under _effectPool.
 */
using System.Collections;
using System.Globalization;

namespace Hollowgate.Game;

// The page's pop-ups: the buy confirmation, the flying icon after a buy, the chest opening and the relic pool.
public sealed partial class ShoppingUICtrl
{
    private SceneObject? _buyConfirmPanel, _boxOpenPanel, _reliquesPanel;
    private Text? _txtBuyConfirmTitle, _txtBuyConfirmPrice, _txtBoxOpenTitle;
    private Image? _buyCurrencyIcon, _buySaleItemIcon;
    private ButtonEvent? _btnBuy, _btnAgain, _btnOk;
    private Image? _openBoxIcon, _openBoxKeyIcon;
    private Text? _openBoxName, _boxOpenKeyText, _boxOpenNoKeyText;
    private Transform? _openBoxItemIcon;
    private SceneObject? _boxOpen_Key, _boxOpen_NoKey;
    private ToggleGroup? _reliqueIcons;
    private Transform? _reliqueIconsTran;
    private Text? _reliqueName, _reliqueDesc, _reliqueTitle;

    // The chest opening under way, with its reveal: a quicker second open starts over rather than run beside it.
    private EngineCoroutine? mOpening;
    private TweenSequence? mReveal;

    public SceneObject? BuyConfirmPanel => _buyConfirmPanel;

    public SceneObject? BoxOpenPanel => _boxOpenPanel;

    public SceneObject? ReliquesPanel => _reliquesPanel;

    /// <summary>
    /// Handlers that stay the same for the page's life are bound here. _btnBuy and _btnAgain are
    /// only looked up, because what they send depends on the offer or chest shown, so
    /// ShowBuyConfirm and ShowBoxOpen bind them each time.
    /// </summary>
    private void FindPanels(Transform view)
    {
        _reliquesPanel = view.Child("ReliquesPanel")?.SceneObject;
        var pool = _reliquesPanel?.Transform;
        _reliqueIconsTran = pool?.Child("panel/ScrollView/Viewport/icons");
        _reliqueIcons = _reliqueIconsTran?.GetComponent<ToggleGroup>();
        _reliqueName = ShopViews.TextAt(pool, "panel/Desc/Name");
        _reliqueDesc = ShopViews.TextAt(pool, "panel/Desc/Text");
        _reliqueTitle = ShopViews.TextAt(pool, "panel/Title/Text");
        pool?.Child("panel/BtnClose")?.GetComponent<ButtonEvent>()?.onClick = CloseReliquePool;

        _buyConfirmPanel = view.Child("BuyConfirmPanel")?.SceneObject;
        var confirm = _buyConfirmPanel?.Transform;
        _txtBuyConfirmTitle = ShopViews.TextAt(confirm, "Title/Title");
        _txtBuyConfirmPrice = ShopViews.TextAt(confirm, "BtnBuy/Price");
        _buySaleItemIcon = ShopViews.ImageAt(confirm, "ItemIcon");
        _buyCurrencyIcon = ShopViews.ImageAt(confirm, "BtnBuy/CurrencyIcon");
        _btnBuy = confirm?.Child("BtnBuy")?.GetComponent<ButtonEvent>();
        confirm?.Child("Title/BtnClose")?.GetComponent<ButtonEvent>()?.onClick = () => _buyConfirmPanel?.SetActive(false);

        _boxOpenPanel = view.Child("BoxOpenPanel")?.SceneObject;
        var box = _boxOpenPanel?.Transform;
        _openBoxItemIcon = box?.Child("ItemIcon");
        _openBoxIcon = ShopViews.ImageAt(box, "ItemIcon/Icon");
        _openBoxKeyIcon = ShopViews.ImageAt(box, "Key/Image");
        _openBoxName = ShopViews.TextAt(box, "Name/Text");
        _txtBoxOpenTitle = ShopViews.TextAt(box, "Title/bg/Text");
        _boxOpen_Key = box?.Child("Key")?.SceneObject;
        _boxOpen_NoKey = box?.Child("Nokey")?.SceneObject;
        _boxOpenKeyText = ShopViews.TextAt(box, "Key/Text");
        _boxOpenNoKeyText = ShopViews.TextAt(box, "Nokey/Text");
        _btnOk = box?.Child("BtnOk")?.GetComponent<ButtonEvent>();
        _btnAgain = box?.Child("BtnAgain")?.GetComponent<ButtonEvent>();
        _btnOk?.onClick = () => _boxOpenPanel?.SetActive(false);
    }

    private void ShowBuyConfirm(TSaleItem offer)
    {
        // The item's row supplies the picture, so without one nothing is written and the panel is
        // not opened.
        if (ShopViews.Item(offer.iItemId) is not { } row)
            return;

        _txtBuyConfirmTitle?.Value = Utils.FormatString(ShopViews.CommonText(400022), ShoppingProxy.OfferName(offer));
        _txtBuyConfirmPrice?.Value = offer.iSaleMoney.ToString(CultureInfo.InvariantCulture);
        // Price type 3 takes the gold icon and 2 the diamond icon; any other type leaves the image
        // as it was.
        if (offer.iPriceType is 2 or 3)
            _buyCurrencyIcon?.Sprite = SpriteManager.GetUICommonCurrency(offer.iPriceType == 3 ? WalletEnum.Gold : WalletEnum.Diamond);
        _buySaleItemIcon?.Sprite = SpriteManager.GetItemUI(row.Icon);
        // The id is read now, so the tap buys the offer that was shown when the panel opened.
        int saleId = offer.iSaleId;
        // Assigned rather than added, so the handler of the offer shown before is replaced and one
        // tap sends one request.
        _btnBuy?.onClick = () =>
        {
            ShoppingProxy.SendBuySaleItemtReq(saleId);
            _buyConfirmPanel?.SetActive(false);
        };
        _buyConfirmPanel?.SetActive(true);
    }

    /// <summary>A copy of the bought item's icon swells, then flies off towards the currency bar and shrinks away.</summary>
    private void PlayBuyAnimation(TBuySaleItemRsp reply)
    {
        // The reply is matched by its sale id alone: a sale id with no known shelf, or one from
        // the shelf of ShoppingBags, plays no animation.
        var saleTypes = ShoppingProxy.GetProxy()?.GetTransfer()?.SaleIdToSaleType;
        if (saleTypes is null || !saleTypes.TryGetValue(reply.iSaleId, out var saleType) || saleType == ShoppingBags.Shelf)
            return;
        // The item is found by scanning the table for the first row with this sale id.
        if (Cfg_Local_MgrManager.Instance.Item_item.GetAllBeans().FirstOrDefault(bean => bean.SaleId == reply.iSaleId) is not { } row
            || _buySaleItemIcon is null)
            return;

        // The confirmation's own image serves as the model: it gets the bought item's picture
        // first, then is cloned. ShowBuyConfirm writes the picture again at its next opening, so
        // nothing has to be put back.
        _buySaleItemIcon.Sprite = SpriteManager.GetItemUI(row.Icon);
        // The copy hangs under the page and not under the confirmation panel, which the buy tap
        // has already hidden.
        var copy = Scene.Instantiate(_buySaleItemIcon.SceneObject, Transform);
        copy.SetActive(true);
        copy.Transform.Position = _buySaleItemIcon.Transform.Position;
        var flying = copy.Transform;
        // Join runs beside the move appended just before it, so the whole takes 0.8 + 0.8 = 1.6
        // seconds. The last callback destroys the copy, which would otherwise stay on the page at
        // a tenth of its size.
        Tweens.Sequence()
            .Append(flying.ScaleTo(new Vector3(1.5f, 1.5f, 1), 0.8f).Eased(Ease.InOutExpo))
            .Append(flying.MoveLocalTo(new Vector3(300, 300, 0), 0.8f).Eased(Ease.InQuint))
            .Join(flying.ScaleTo(new Vector3(0.1f, 0.1f, 1), 0.8f).Eased(Ease.InOutCubic))
            .AppendCallback(() => Scene.Destroy(copy));
    }

    private void ShowBoxOpen(TOpenBoxRsp reply)
    {
        // The panel has room for a single piece, so a reply with none or several is not shown
        // here.
        if (reply.reptItemInfo.Count != 1)
            return;

        // Both maps are read backwards, from value to key: the box type gives the box's item id,
        // and that id gives its key's item id. A search without a match yields 0.
        int boxId = ShoppingProxy.BoxTypeMap.FirstOrDefault(pair => pair.Value == reply.eBoxType).Key;
        int keyId = ShoppingProxy.KeyToBox.FirstOrDefault(pair => pair.Value == boxId).Key;
        ShoppingBoxes.GetBoxAndKeyCount(keyId, out _, out var keycount);
        int keyPrice = _shoppingBoxes?.GetBoxByKeyId(keyId)?.keyPrice ?? 0;
        _boxOpenNoKeyText?.Value = "X" + keyPrice.ToString(CultureInfo.InvariantCulture);
        _boxOpenKeyText?.Value = keycount.ToString(CultureInfo.InvariantCulture);
        var boxType = reply.eBoxType;
        // Asks for another chest of the same type, and replaces the handler left by the chest
        // opened before.
        _btnAgain?.onClick = () => ShoppingProxy.SendOpenBoxReq(boxType);

        // The piece has to be in the equipment table; otherwise the panel is not opened and an
        // opening under way is left running.
        if (Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(reply.reptItemInfo[0].iItemId) is not { } piece)
            return;

        _openBoxIcon?.Sprite = SpriteManager.GetEquip(piece.EquipIcon);
        _openBoxName?.Value = piece.Name is { Length: > 0 } name ? name : " ";
        _openBoxName?.Color = EquipModuleProxy.GetQualityColor(piece.Quality);
        _openBoxKeyIcon?.Sprite = ShopViews.Item(keyId) is { } key ? SpriteManager.GetItemUI(key.Icon) : null;
        _boxOpenPanel?.SetActive(true);
        // Hidden until Opening has finished its wait, since the name would give the piece away
        // while the chest's effect still plays.
        _openBoxName?.SceneObject.SetActive(false);
        // Has to come before the new start, because it works through mOpening and mReveal, which
        // the new opening overwrites.
        StopOpening();
        // The box's item id written as text is the name of its effect, so box 204 plays the effect
        // "204".
        mOpening = EngineCoroutine.StartCoroutine(this, Opening(boxId.ToString(CultureInfo.InvariantCulture), keyId));
    }

    /// <summary>Ends an opening still under way, and puts its effects back in the pool.</summary>
    private void StopOpening()
    {
        mOpening?.Coroutine.Stop();
        mOpening = null;
        // The reveal runs apart from the coroutine, so stopping the coroutine alone would let its
        // callbacks show or hide the pop-up in the middle of the next opening.
        mReveal?.Kill();
        mReveal = null;
        // Which effect was in use is not recorded, so all of them are switched off and put back;
        // for those already in the pool this changes nothing.
        foreach (var effect in _effectGameObjs.Values)
        {
            effect.SetActive(false);
            effect.Transform.SetParent(_effectPool, keepWorld: false);
        }
    }

    /// <summary>
    /// The chest's own effect plays for three seconds, then the piece won pops up with its name, the buttons, and what
    /// another open would cost: a key while one is held, else its price.
    /// </summary>
    private IEnumerator Opening(string effectName, int keyId)
    {
        if (!_effectGameObjs.TryGetValue(effectName, out var effect))
            yield break;

        var icon = _openBoxIcon?.SceneObject;
        icon?.SetActive(false);
        // With both buttons hidden, the player can neither dismiss the panel with OK nor ask for
        // another chest during the wait.
        _btnOk?.SceneObject.SetActive(false);
        _btnAgain?.SceneObject.SetActive(false);
        _boxOpen_Key?.SetActive(false);
        _boxOpen_NoKey?.SetActive(false);
        effect.Transform.SetParent(_openBoxItemIcon, keepWorld: false);
        // Set after the change of parent, which does not keep the world position and would undo
        // it.
        if (icon is not null)
            effect.Transform.Position = icon.Transform.Position;
        effect.SetActive(true);
        yield return Wait.Seconds(3f);

        effect.SetActive(false);
        effect.Transform.SetParent(_effectPool, keepWorld: false);
        // The pop-up needs the icon to know its place; if either is missing, only this flourish is
        // skipped and the rest is still revealed.
        if (_effectGameObjs.TryGetValue("BoxItemPopUp", out var popUp) && icon is not null)
        {
            popUp.Transform.SetParent(icon.Transform.Parent, keepWorld: false);
            popUp.Transform.Position = icon.Transform.Position;
            // The sequence holds the pop-up for one second and then returns it to the pool. The
            // coroutine does not wait for it, so the name, buttons and icon appear meanwhile.
            mReveal = Tweens.Sequence()
                .AppendCallback(() => popUp.SetActive(true))
                .AppendInterval(1f)
                .AppendCallback(() =>
                {
                    popUp.SetActive(false);
                    popUp.Transform.SetParent(_effectPool, keepWorld: false);
                });
        }

        // The keys are counted again here: the bag's change from this open comes after the reply.
        ShoppingBoxes.GetBoxAndKeyCount(keyId, out _, out var keycount);
        _boxOpenKeyText?.Value = keycount.ToString(CultureInfo.InvariantCulture);
        _boxOpen_Key?.SetActive(keycount > 0);
        _boxOpen_NoKey?.SetActive(keycount < 1);
        _openBoxName?.SceneObject.SetActive(true);
        _btnOk?.SceneObject.SetActive(true);
        _btnAgain?.SceneObject.SetActive(true);
        if (icon is not null)
        {
            // Shrunk before it is switched on, so the icon is first seen at a quarter of its size
            // and grows to full size in 0.3 seconds.
            icon.Transform.LocalScale = new Vector3(0.25f);
            icon.SetActive(true);
            icon.Transform.ScaleTo(1f, 0.3f);
        }
    }

    private void OpenReliquePool()
    {
        // The relic section owns the list of icons, so the pool cannot open without it.
        if (_shoppingRelique is null || _reliquesPanel is null)
            return;

        _reliqueTitle?.Value = ShopViews.CommonText(400015);
        _reliquesPanel.SetActive(true);
        // Cleared before filling, so opening the pool again while it is still open does not list
        // each relic twice.
        _shoppingRelique.ClearReliqueIconList();
        // Highest quality first; the sort is stable, so relics of equal quality keep their order
        // in the table.
        foreach (var relic in Cfg_Local_MgrManager.Instance.Skill_slotout.GetAllBeans().OrderByDescending(row => row.Quality))
            _shoppingRelique.AddReliqueIcon(relic);

        bool first = true;
        foreach (var icon in _shoppingRelique.reliqueIcons)
        {
            icon.SetParent(_reliqueIconsTran);
            if (icon.GetReliqueIcon() is { } view)
                view.Transform.LocalScale = Vector3.One;
            if (icon.Toggle is { } toggle)
            {
                // The cell joins the group before its state is set, so switching it on already
                // counts within the group. The first cell, the one of highest quality, starts
                // selected.
                toggle.Group = _reliqueIcons;
                toggle.IsOn = first;
            }

            first = false;
        }

        // A cell still on from the last opening tells nothing when it is turned on again, so the texts shown are
        // written here: in the language of now, not in the one of that opening.
        if (_shoppingRelique.reliqueIcons.FirstOrDefault()?.data is { } shown)
            ShowReliqueDesc(shown);
    }

    private void CloseReliquePool()
    {
        // The icons are dropped at each close and built anew by OpenReliquePool, so none outlive
        // the open panel.
        _shoppingRelique?.ClearReliqueIconList();
        _reliquesPanel?.SetActive(false);
    }

    /// <summary>A relic's name, and what it does at its first level.</summary>
    private void ShowReliqueDesc(Cfg_Skill_Slotout relic)
    {
        _reliqueName?.Value = relic.Name;
        // A throwaway relic at level 1 is made just to get its description; the player's own
        // relics are not touched.
        var first = new ReliqueModuleProxy.Relique { reliqueId = relic.iID, reliqueLevel = 1 };
        // The text marks a line break with two characters, a backslash and an n, which are turned
        // into a real line break: "a\nb" written that way becomes two lines.
        _reliqueDesc?.Value = first.Description().Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
