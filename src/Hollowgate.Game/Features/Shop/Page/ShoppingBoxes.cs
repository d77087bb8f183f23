/*
 * Builds the shop's chest section and keeps its cells in step with the bag and the server. The
 * constructor makes a cell for each key on the sale list, then asks for the chests' state;
 * UpdateBoxState takes the reply, finds the cells and hands them free opens, counts and the wait
 * for the next free open. A cell without a free open counts that wait down through ShopCountdown.
 * A tap sends an open request, at once or after an advert. Cells are found by key id while the
 * reply names chest ids, and ShoppingProxy.KeyToBox joins the two.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The chests and their keys, shelf 2: one cell per key on sale, showing the chest that it opens, the chests and keys
/// held, and one open button that is free, takes a key or shows the key's price. The server decides what an open costs.
/// </summary>
public sealed class ShoppingBoxes
{
    public const string ViewPath = "uipanel/Shopping/ShoppingBoxes";
    public const string BoxPath = "uipanel/Shopping/ShoppingBox";
    public const int Shelf = (int)EN_SALE_TYPE.EN_SALE_TYPE_BOX_KEY;

    private SceneObject? _template;
    private SceneObject? _go;
    private Transform? _boxes, _pool;
    private Text? _txtTitle;
    private readonly ShopCells<ShoppingBox> _cells;

    public ShoppingBoxes()
    {
        // Both delegates read their fields when they run, so _template and _pool may still be null
        // here; InitializeUI has to load them before it takes the first cell.
        _cells = new ShopCells<ShoppingBox>(() => new ShoppingBox(_template), cell => cell.SetParent(_pool));
        InitializeUI();
    }

    public SceneObject? go => _go;

    public IReadOnlyList<ShoppingBox> Boxes => _cells.Shown;

    public void SetParent(Transform? parent) => _go?.Transform.SetParent(parent, keepWorld: false);

    private void InitializeUI()
    {
        _template = ResourceManager.Load<SceneObject>(BoxPath);
        if (ResourceManager.Load<SceneObject>(ViewPath) is { } view)
        {
            _go = Scene.Instantiate(view);
            _boxes = _go.Transform.Child("boxes");
            _pool = _go.Transform.Child("pool");
            _txtTitle = ShopViews.TextAt(_go.Transform, "Title/Text");
        }

        if (ShoppingProxy.GetProxy()?.GetTransfer()?.AllSaleItemList.GetValueOrDefault(Shelf) is { } keys)
        {
            foreach (var key in keys)
            {
                GetBoxAndKeyCount(key.iItemId, out var boxcount, out var keycount);
                var cell = _cells.Take();
                cell.SetParent(_boxes);
                cell.InitializeUI(key, boxcount, keycount);
                cell.GetGo()?.Transform.LocalScale = Vector3.One;
            }
        }

        // Sent once the cells exist, because UpdateBoxState passes over a chest whose cell it
        // cannot find. Which look the open button takes is not settled before that reply.
        ShoppingProxy.SendQueryBoxStateReq();
    }

    /// <summary>The keys of an id held, and the chests that it opens; a count the bag does not hold stays as it was.</summary>
    public static void GetBoxAndKeyCount(int keyid, out int boxcount, out int keycount)
    {
        (boxcount, keycount) = (0, 0);
        // Both counts are already zero here, so a bag without its proxy or data gives 0 and 0, and
        // an id without an entry below leaves its own count at 0.
        if (Facade.Instance.RetrieveProxy(BagItemModuleProxy.NAME) is not BagItemModuleProxy { Data: not null })
            return;

        if (BagItemModuleProxy.GetItem(keyid) is { } key)
            keycount = key.data.iItemCount;
        if (ShoppingProxy.KeyToBox.TryGetValue(keyid, out var boxId) && BagItemModuleProxy.GetItem(boxId) is { } box)
            boxcount = box.data.iItemCount;
    }

    public ShoppingBox? GetBoxByKeyId(int keyid) => _cells.Shown.Find(cell => cell.itemID == keyid);

    public void UpdateBoxState(TQueryBoxStateRsp reply)
    {
        foreach (var state in reply.reptBoxStateItem)
        {
            // KeyToBox leads from key to chest, so this searches it by value for the first key of
            // the chest. No match gives the default pair, whose key is 0, and the state is
            // skipped; a key that is known but has no cell is dropped by the ?. below.
            var key = ShoppingProxy.KeyToBox.FirstOrDefault(pair => pair.Value == state.iBoxId).Key;
            if (key == 0)
                continue;

            GetBoxAndKeyCount(key, out var boxcount, out var keycount);
            GetBoxByKeyId(key)?.UpdateState(state.iFreeTimes, boxcount, keycount, state.iNextFreeTM);
        }
    }

    public void OnLanguageChange()
    {
        _txtTitle?.Value = ShopViews.CommonText(400003);
        foreach (var cell in _cells.Shown)
            cell.OnLanguageChange();
    }

    /// <summary>One chest and its key.</summary>
    public sealed class ShoppingBox : ShopCell
    {
        public int saleID, itemID, keyPrice;
        public DateTime countDownEndTime;
        public bool mHasBox;
        public RedPointCtrl? mRedPointCtrl;

        private int _remainSecs, _boxCount, _keyCount;
        /// <summary>
        /// True from the start of a countdown until it runs out or a free open arrives. It keeps
        /// UpdateState from starting a second countdown over a running one, whose end a later reply
        /// therefore does not move.
        /// </summary>
        private bool _bIsCountingDown;
        private EN_BOX_TYPE _boxType;
        private readonly SceneObject? _open_Free, _open_Key, _open_NoKey, _transTime;
        private readonly Text? _txtTitle, _txtBoxCount, _txtKeyCount, _txtTime, _txtNoKeyPrice;
        private readonly Image? _boxIcon, _keyIcon1, _keyIcon2;
        private EventHandler<TKEventArgs>? _boxTimer;

        public ShoppingBox(SceneObject? template)
            : base(template, "[ShoppingBoxes] the box cell's template " + BoxPath + " is missing")
        {
            // Without an object the fields for the cell's parts stay null, which is why later code
            // reaches them through ?. and still keeps ids, counts and time.
            if (_go is null)
                return;

            var root = _go.Transform;
            _txtTitle = ShopViews.TextAt(root, "Bg/Title");
            _txtBoxCount = ShopViews.TextAt(root, "Bg/Count/Text");
            _txtKeyCount = ShopViews.TextAt(root, "Bg/BtnOpen/Key/Count");
            _txtTime = ShopViews.TextAt(root, "Time/Text");
            _txtNoKeyPrice = ShopViews.TextAt(root, "Bg/BtnOpen/NoKey/Price");
            _boxIcon = ShopViews.ImageAt(root, "Bg/Icon");
            _keyIcon1 = ShopViews.ImageAt(root, "Bg/BtnOpen/NoKey/msg/Image");
            _keyIcon2 = ShopViews.ImageAt(root, "Bg/BtnOpen/Key/Icon");
            _open_Free = root.Child("Bg/BtnOpen/Free")?.SceneObject;
            _open_Key = root.Child("Bg/BtnOpen/Key")?.SceneObject;
            _open_NoKey = root.Child("Bg/BtnOpen/NoKey")?.SceneObject;
            _transTime = root.Child("Time")?.SceneObject;
            mRedPointCtrl = root.Child("Bg/BtnOpen/RedPoint")?.GetComponent<RedPointCtrl>();
            root.Child("Bg/BtnOpen")?.GetComponent<ButtonEvent>()?.onClick = OnOpen;
        }

        public EN_BOX_TYPE BoxType => _boxType;

        public int RemainSecs => _remainSecs;

        public bool IsCountingDown => _bIsCountingDown;

        public void OnLanguageChange()
        {
            ShowCounts(_boxCount, _keyCount);
            WriteTexts();
        }

        public void InitializeUI(TSaleItem item, int boxcount, int keycount)
        {
            (saleID, itemID, keyPrice) = (item.iSaleId, item.iItemId, item.iSaleMoney);
            // The ids have to be set before this: ShowCounts, WriteTexts and the lookup below find
            // the chest by itemID, and would otherwise show that of the cell's former key.
            ShowCounts(boxcount, keycount);
            var box = ShoppingProxy.KeyToBox.TryGetValue(itemID, out var boxId) ? ShopViews.Item(boxId) : null;
            var key = ShopViews.Item(itemID);
            _boxIcon?.Sprite = box is null ? null : SpriteManager.GetItemUI(box.Icon);
            var keyIcon = key is null ? null : SpriteManager.GetItemUI(key.Icon);
            _keyIcon1?.Sprite = keyIcon;
            _keyIcon2?.Sprite = keyIcon;
            // A key without a chest leaves boxId at its default, and a chest that the map lacks
            // gives the enum's default value; OnOpen sends whatever is held here.
            _boxType = ShoppingProxy.BoxTypeMap.GetValueOrDefault(boxId);
            WriteTexts();
        }

        private void WriteTexts()
        {
            var box = ShoppingProxy.KeyToBox.TryGetValue(itemID, out var boxId) ? ShopViews.Item(boxId) : null;
            _txtTitle?.Value = box?.Name ?? "";
            ShopViews.TextAt(_go?.Transform, "Bg/BtnOpen/NoKey/msg/Text1")?.Value = ShopViews.CommonText(400013);
            ShopViews.TextAt(_go?.Transform, "Bg/BtnOpen/NoKey/msg/Text2")?.Value = ShopViews.CommonText(400031);
        }

        private void ShowCounts(int boxcount, int keycount)
        {
            (_boxCount, _keyCount) = (boxcount, keycount);
            // A key without a chest leaves this text as it was. With 3 chests held and a HeapSize
            // of 20, the label is followed by 3/20; a chest without an item row shows 0 after the
            // slash.
            if (ShoppingProxy.KeyToBox.TryGetValue(itemID, out var boxId))
            {
                _txtBoxCount?.Value = ShopViews.CommonText(400032) + boxcount.ToString(CultureInfo.InvariantCulture) + "/"
                    + (ShopViews.Item(boxId)?.HeapSize ?? 0).ToString(CultureInfo.InvariantCulture);
            }

            _txtKeyCount?.Value = ShopViews.CommonText(400033) + keycount.ToString(CultureInfo.InvariantCulture);
        }

        public void UpdateState(int freeDrawTime, int boxcount, int keycount, int nextFreeTM)
        {
            mHasBox = boxcount > 0;
            // Below 1 there is no free open, and the keys decide: a keycount of 2 turns on
            // _open_Key, while 0 turns on _open_NoKey with the price, such as X60 for a keyPrice
            // of 60. From 1 upwards the free look wins, even when keys are held.
            if (freeDrawTime < 1)
            {
                mRedPointCtrl?.HideAll();
                if (!_bIsCountingDown)
                {
                    InitBoxRemainTime(nextFreeTM);
                    _bIsCountingDown = true;
                }

                _open_Free?.SetActive(false);
                _open_Key?.SetActive(keycount >= 1);
                _open_NoKey?.SetActive(keycount < 1);
                if (keycount < 1)
                    _txtNoKeyPrice?.Value = "X" + keyPrice.ToString(CultureInfo.InvariantCulture);
            }
            else
            {
                _bIsCountingDown = false;
                _open_Free?.SetActive(true);
                _open_Key?.SetActive(false);
                _open_NoKey?.SetActive(false);
                if (boxcount > 0)
                    mRedPointCtrl?.ShowRedPointHint();
            }

            ShowCounts(boxcount, keycount);
        }

        public void InitBoxRemainTime(int nextFreeTM)
        {
            // nextFreeTM is a span in seconds, not a moment: 90 sets the count to 90 and the end
            // to 90 seconds from now, from which FixCountDownTime can work the count out again.
            _remainSecs = nextFreeTM;
            countDownEndTime = WallClock.Now.AddSeconds(nextFreeTM);
            _boxTimer = UpdateRemainTime;
            ShopCountdown.AddTimer(_boxTimer);
            _transTime?.SetActive(true);
        }

        public void UpdateRemainTime(object? sender, TKEventArgs args)
        {
            if (!_bIsCountingDown)
                return;

            // The seconds are written before they are lowered, so, resyncs aside, a wait of 2
            // shows 2, then 1, and the third tick ends up here. That hides the time and takes the
            // handler off, but the open button keeps its look until the next UpdateState.
            if (_remainSecs <= 0)
            {
                _bIsCountingDown = false;
                ShopCountdown.RemoveTimer(_boxTimer);
                _boxTimer = null;
                _transTime?.SetActive(false);
                return;
            }

            _txtTime?.Value = Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_FreeTimeTip), TimeUtil.ConvertSecsToTimeString(_remainSecs));
            _remainSecs--;
            if (ShopCountdown.DueForResync(_remainSecs))
                FixCountDownTime();
        }

        public void FixCountDownTime() => _remainSecs = ShopCountdown.SecondsLeft(countDownEndTime);

        private void OnOpen()
        {
            Diagnostic.Log("【商城系统】打开宝箱：" + (_txtTitle?.Value ?? ""));
            // An advert needs all three: a chest held, a channel with adverts and the free look
            // turned on. No request goes out on this path until OnVideoAdFinished; a tap that
            // fails one of the tests sends it straight away.
            if (mHasBox && SDKManager.Instance?.IsChannelHasAd() == true && _open_Free is { ActiveSelf: true })
            {
                Diagnostic.Log("【商城系统】可免费开箱：");
                KfAdManager.ShowAd(OnVideoAdFinished);
                return;
            }

            ShoppingProxy.SendOpenBoxReq(_boxType);
        }

        public void OnVideoAdFinished(KfAdManager.AdPlayState playState)
        {
            Diagnostic.Log("【商城系统】OnVideoAdFinished, playState => " + playState);
            // Suc alone asks for the open. After another state nothing is sent and the button is
            // left as it was, so the player can tap again.
            if (playState == KfAdManager.AdPlayState.Suc)
                ShoppingProxy.SendOpenBoxReq(_boxType);
        }
    }
}
