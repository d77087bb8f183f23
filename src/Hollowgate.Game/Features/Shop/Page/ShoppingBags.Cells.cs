using System.Globalization;

namespace Hollowgate.Game;

public sealed partial class ShoppingBags
{
    /// <summary>One day's bag: its name, price, worth and contents in two rows, and the time it is on sale.</summary>
    public sealed class ShoppingBag : ShopCell
    {
        public int saleID;
        public TSaleItem? data;
        public DateTime countDownEndTime;
        public Action<int, int>? buyCallBack;

        private int _remainSecs;
        private readonly SceneObject? _itemGo;
        private readonly Text? _txtName, _txtDiscount, _txtPrice, _cdTime;
        private readonly Transform? _transTagRow1, _transTagRow2, _transTime;
        private EventHandler<TKEventArgs>? _bagTimer;

        public ShoppingBag(SceneObject? template)
            : base(template, "[ShoppingBags] the bag cell's template " + BagPath + " is missing")
        {
            if (_go is null)
                return;

            var root = _go.Transform;
            _itemGo = root.Child("CopyItem/item")?.SceneObject;
            _txtName = ShopViews.TextAt(root, "Panel/Name");
            _txtDiscount = ShopViews.TextAt(root, "Panel/Tag/Text");
            _txtPrice = ShopViews.TextAt(root, "Panel/Price");
            _transTagRow1 = root.Child("Panel/Bags/BagRow1");
            _transTagRow2 = root.Child("Panel/Bags/BagRow2");
            _transTime = root.Child("Time");
            _cdTime = ShopViews.TextAt(_transTime, "Text");
            root.Child("BtnMask")?.GetComponent<ButtonEvent>()?.onClick = () =>
            {
                Diagnostic.Log("【商城系统】选择礼包：" + (_txtName?.Value ?? ""));
                if (data is not null)
                    buyCallBack?.Invoke(data.iSaleId, data.iItemId);
            };
        }

        public int RemainSecs => _remainSecs;

        public void InitializeUI(TSaleItem item)
        {
            (saleID, data) = (item.iSaleId, item);
            _txtName?.Value = ShopViews.Item(item.iItemId)?.Name ?? "";
            _txtPrice?.Value = ShopViews.CommonText(400040) + item.iSaleMoney.ToString(CultureInfo.InvariantCulture);

            // A price of nothing has no worth to compare with; the mark then shows the reference price alone.
            var worth = item.iSaleMoney > 0 ? item.iRawSaleMoney / item.iSaleMoney : item.iRawSaleMoney;
            _txtDiscount?.Value = Utils.FormatString(ShopViews.CommonText(400037), worth.ToString(CultureInfo.InvariantCulture) + "%");
            ClearContents();
            var rows = (DataTableMgr.Instance.GetAllPktItem() ?? []).Where(row => row.iPktId == item.iItemId).ToList();
            for (int i = 0; i < rows.Count && _itemGo is not null; i++)
            {
                var entry = Scene.Instantiate(_itemGo, i % 2 == 0 ? _transTagRow1 : _transTagRow2);
                entry.SetActive(true);
                ShowEntry(entry.Transform, rows[i]);
            }

            InitItemRemainTime();
        }

        /// <summary>The contents of the last set-up go, so that a cell taken again shows only its new bag.</summary>
        public void ClearContents()
        {
            foreach (var row in new[] { _transTagRow1, _transTagRow2 })
            {
                for (int i = (row?.ChildCount ?? 0) - 1; i >= 0; i--)
                {
                    if (row!.GetChild(i).SceneObject is { ActiveSelf: true } child)
                        Scene.DestroyNow(child);
                }
            }
        }

        /// <summary>
        /// A bag without an end ahead shows no count: a cell taken again from the pool stops the count of the bag that it
        /// showed before, which would run on under this one.
        /// </summary>
        public void InitItemRemainTime()
        {
            if (data is not { lSaleEndTime: > 0 } item)
            {
                StopCountdown();
                return;
            }

            countDownEndTime = ShopCountdown.EndMoment(item.lSaleEndTime);
            if (countDownEndTime < WallClock.Now)
            {
                StopCountdown();
                return;
            }

            _remainSecs = ShopCountdown.SecondsLeft(countDownEndTime);
            _transTime?.SceneObject.SetActive(true);
            if (_bagTimer is null)
            {
                _bagTimer = UpdateRemainTime;
                ShopCountdown.AddTimer(_bagTimer);
            }
        }

        public void UpdateRemainTime(object? sender, TKEventArgs args)
        {
            if (_remainSecs <= 0)
            {
                StopCountdown();
                ShoppingProxy.SendQuerySaleItemListReq(EN_SALE_TYPE.EN_SALE_TYPE_LIMIT_ITEM);
                return;
            }

            _cdTime?.Value = Utils.FormatString(ShopViews.CommonText(400045), TimeUtil.ConvertSecsToTimeString(_remainSecs));
            _remainSecs--;
            if (ShopCountdown.DueForResync(_remainSecs))
                FixCountDownTime();
        }

        public void FixCountDownTime() => _remainSecs = ShopCountdown.SecondsLeft(countDownEndTime);

        private void StopCountdown()
        {
            ShopCountdown.RemoveTimer(_bagTimer);
            _bagTimer = null;
            _transTime?.SceneObject.SetActive(false);
        }
    }

    /// <summary>One thing in the first-purchase bag: its picture on its quality's base, and how many.</summary>
    public sealed class ShoppingFirstBag(SceneObject? template)
        : ShopCell(template, "[ShoppingBags] the first bag's entry template " + FirstBagPath + " is missing")
    {
        public void InitializeUI(TPktItem row)
        {
            if (_go is not null)
                ShowEntry(_go.Transform, row);
        }
    }

    /// <summary>An entry of a bag's contents: "Panel" the base by the item's back icon, "Panel/Icon" and "Panel/Count".</summary>
    private static void ShowEntry(Transform entry, TPktItem row)
    {
        var item = ShopViews.Item(row.iItemId);
        ShopViews.ImageAt(entry, "Panel")?.Sprite = item is null ? null : SpriteManager.GetItemUI("goodsbase0" + item.BackIcon);
        ShopViews.ImageAt(entry, "Panel/Icon")?.Sprite = item is null ? null : ShopViews.ItemIcon(item);
        ShopViews.TextAt(entry, "Panel/Count")?.Value = row.iItemNum.ToString(CultureInfo.InvariantCulture);
    }
}
