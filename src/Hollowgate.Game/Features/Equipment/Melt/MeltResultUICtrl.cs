/*
 * Shows what a melt gave as a list of pooled rows, with the name and description of one item
 * beside them. The static list Items has to be filled before the window opens, because OnOpen
 * walks it in one pass to build the rows. OnOpen also relies on the row template and the nodes
 * that OnInit finds. On opening, the old rows go to a hidden pool and are handed out again, and a
 * tap on a row passes its current item to the handler that writes the two texts.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>What the last melt gave: a row for each item, and the name and description of the one tapped.</summary>
public sealed class MeltResultUICtrl : MediatorCtrlBase
{
    private const string RowPath = "uipanel/EquipDress/equip_melt_item";

    /// <summary>The items gained, set from the melt reply before the window opens.</summary>
    public static List<BagItemModuleProxy.Item> Items = [];

    /// <summary>
    /// The rows now under the content node; a row is either in this list or parked in the queue
    /// below, not in both.
    /// </summary>
    private readonly List<MeltResult> _results = [];
    private readonly Queue<MeltResult> _resultsPoolQueue = new();
    private SceneObject? rowTemplate;
    private Transform _content = null!, _pool = null!;
    private Text? Text_Name, Text_Desc;

    public IReadOnlyList<MeltResult> Rows => _results;

    public Text? NameText => Text_Name;

    public Text? DescText => Text_Desc;

    public override void OnLanguageChange() { }

    protected override void OnInit()
    {
        base.OnInit();
        rowTemplate = ResourceManager.Load<SceneObject>(RowPath);
        if (Transform.Child("background") is { } background)
        {
            CommonFindChild.FindRequiredChild(background, "Title")?.GetComponent<Text>()?.Value =
                DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EquipMeltResultTitle);
        }

        _content = Transform.Child("background/ScrollView/Viewport/Content")!;
        // The tapped item's name and description are shown only where the template has room for them.
        Text_Name = Transform.OptionalChild("background/Text_Name")?.GetComponent<Text>();
        Text_Desc = Transform.OptionalChild("background/Text_Desc")?.GetComponent<Text>();
        _pool = Transform.Child("pool")!;
        // The pool node is inactive, so a row parked under it disappears without being switched
        // off itself, and shows again once it is moved to the content node.
        _pool.SceneObject.SetActive(false);
        Action close = () => App_Panel.CloseWindow(PanelType.WindowID_MeltResult);
        GetComponent<ButtonEvent>()?.onClick = close;
        Transform.Child("background/BtnClose")?.GetComponent<ButtonEvent>()?.onClick = close;
        Transform.Child("background/BtnOK")?.GetComponent<ButtonEvent>()?.onClick = close;
    }

    protected override void OnOpen()
    {
        base.OnOpen();
        // The rows of the last opening are returned first, so that they can serve this one: after
        // five items, a melt of three reuses three rows and leaves two in the pool.
        foreach (var row in _results)
        {
            row.go.Transform.SetParentNormal(_pool);
            _resultsPoolQueue.Enqueue(row);
        }

        _results.Clear();
        foreach (var item in Items)
        {
            // A new row is instantiated when the queue is empty. The tap handler is bound at that
            // moment and stays with the row through later reuse.
            var row = _resultsPoolQueue.TryDequeue(out var free) ? free : MeltResult.Make(Scene.Instantiate(rowTemplate!), onItemClicked);
            row.data = item;
            row.UpdateUI();
            row.go.Transform.SetParentNormal(_content);
            // Moving the row to the end makes the order on screen follow Items, whatever order the
            // rows had in the pool.
            row.go.Transform.MoveToLastSibling();
            _results.Add(row);
        }

        // With nothing gained there is nothing to describe: the name and the description stay empty.
        if (Items.Count > 0)
        {
            onItemClicked(Items[0]);
        }
        else
        {
            Text_Name?.Value = "";
            Text_Desc?.Value = "";
        }
    }

    private void onItemClicked(BagItemModuleProxy.Item item)
    {
        // An item without a table row writes empty texts, so that those of the item tapped before
        // do not stay.
        Text_Name?.Value = item.Bean?.Name ?? "";
        Text_Desc?.Value = item.Bean?.Dec ?? "";
    }

    /// <summary>One row: the item's cell and its name.</summary>
    public sealed class MeltResult
    {
        public BagItemModuleProxy.Item? data;
        public SceneObject go = null!;
        public EquipUICtrl.Item item = null!;
        public Text? name;
        public ButtonEvent? btnMask;

        public static MeltResult Make(SceneObject go, Action<BagItemModuleProxy.Item> clicked)
        {
            var row = new MeltResult { go = go, name = go.Transform.Child("ItemName")?.GetComponent<Text>() };
            var cell = go.Transform.Child("Item")!.SceneObject;
            // The cell is already a child of the row, and the row is passed as its pool, so
            // Item.Make finds the parent right and leaves the cell in its place.
            row.item = EquipUICtrl.Item.Make(cell, go.Transform);
            row.btnMask = go.Transform.Child("Item/BtnMask")?.GetComponent<ButtonEvent>();
            // This replaces the handler Item.Make has just put on the same button, so a tap here
            // reaches the clicked callback and not the cell's OnTap. The item is read at the time
            // of the tap, so a reused row reports what it shows now.
            row.btnMask?.onClick = () =>
            {
                if (row.data is { } data)
                    clicked(data);
            };
            return row;
        }

        public void UpdateUI()
        {
            // The cell draws from its own data field, so it must get the item before its UpdateUI.
            item.data = data;
            item.UpdateUI();
            name?.Value = data?.Bean?.Name ?? "";
        }
    }
}

/// <summary>The melt result, a pop-up of the main screen.</summary>
public sealed class MeltResultMediator() : MediatorBase("equip/MeltResultUIPanel");
