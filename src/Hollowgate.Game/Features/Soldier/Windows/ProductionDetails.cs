/*
 * Turns the soldier award table into two-column lines of text and shows them in a scroll list.
 * OnEnable finds the nodes and the template once, then calls ReturnAll and Rebuild. Rebuild reads
 * the caught count and the total, gets plain tuples from the static Lines and puts each into a
 * ProductionDetailsItem. Lines reads tables only and touches no scene object, so its wording rules
 * can change apart from the pooling. ReturnAll parks the lines when the panel is hidden, and
 * Rebuild uses parked ones before it instantiates more.
 */
namespace Hollowgate.Game;

/// <summary>
/// The jail's production details: what the soldiers caught make now, and for each of the next three catch counts what
/// it would add, as the award table lists it. Rebuilt each time the panel is shown, emptied when it is hidden.
/// </summary>
public sealed class ProductionDetails : Component
{
    private const string LineTemplate = "UIPanel/offlineAward/ProductDetailsItem";
    private const int StepsAhead = 3;
    private static readonly Color Yellow = new(1f, 1f, 0f, 1f), White = new(1f, 1f, 1f, 1f), Green = new(0f, 1f, 0f, 1f);

    /// <summary>
    /// A line is either waiting in this queue or shown in the list below, not both. ReturnAll and
    /// Rebuild move it across, so a change to one collection needs the matching change to the
    /// other.
    /// </summary>
    private readonly Queue<ProductionDetailsItem> _itemPoolQueue = new();
    private readonly List<ProductionDetailsItem> _currentItemList = [];
    private bool _inited;
    private SceneObject? lineTemplate;
    private Transform? _pool, content;

    protected override void OnEnable()
    {
        if (!_inited)
        {
            _inited = true;
            lineTemplate = ResourceManager.Load<SceneObject>(LineTemplate);
            _pool = Transform.Child("pool");
            // Lines parked under the inactive pool are hidden with it, so none has to be switched
            // off by itself.
            _pool?.SceneObject.SetActive(false);
            content = Transform.Child("ScrollView/Viewport/Content");
        }

        // Emptying first keeps the list from doubling if lines are still shown; on the first run
        // there is nothing to return.
        ReturnAll();
        Rebuild();
    }

    protected override void OnDisable() => ReturnAll();

    /// <summary>The lines as they read: the caught count's production, then what each further catch changes.</summary>
    public static List<(string Text1, string Text2, int Size, Color Colour1, Color Colour2)> Lines(int caught, int total)
    {
        var lines = new List<(string, string, int, Color, Color)>();
        var texts = DataTableMgr.Instance;
        var tables = Cfg_Local_MgrManager.Instance;
        // Item id to the amount last listed for it, carried from step to step, so each block is
        // compared with the last amount named and not with the current catch count alone.
        var known = new Dictionary<int, int>();
        // Step 0 is the present count. With 9 caught of 10 the loop runs for 9 and 10 and stops,
        // as 11 is over the total.
        for (var k = 0; k <= StepsAhead && caught + k <= total; k++)
        {
            // A count without a row of its own is passed over and leaves the known amounts as they
            // are, so the next row found is compared with the last one that was listed.
            if (DataTableMgr.Instance.GetAllSoldier_Award()?.Find(row => row.iCnt == caught + k) is not { } row)
                continue;

            // An item whose amount the further catch leaves as it was has nothing to say there, and a step that changes
            // nothing has no block.
            var entries = new List<(int Seconds, int Item, int Amount)>();
            foreach (var entry in row.sEfficiency1.Split('|'))
            {
                // An entry counts only with exactly three whole numbers, "seconds;item;amount";
                // others are dropped without a message. The comparison looks at the amount, not
                // the period, and step 0 keeps every valid entry.
                if (entry.Split(';') is [var s, var i, var a] && Whole(s, out var seconds) && Whole(i, out var item) && Whole(a, out var amount)
                    && !(k > 0 && known.TryGetValue(item, out var was) && was == amount))
                    entries.Add((seconds, item, amount));
            }

            if (entries.Count == 0)
                continue;

            var header = k == 0
                ? Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_OffLineHaveCatched), caught, total)
                : Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_OffLineWhileCatched), caught + k);
            lines.Add((Harvest_Panel.Unescape(header + "\n"), "", 34, Yellow, Yellow));
            for (var e = 0; e < entries.Count; e++)
            {
                var (seconds, item, amount) = entries[e];
                // The block's last entry carries an extra line break, which sets it apart from the
                // next header.
                var last = e == entries.Count - 1 ? "\n" : "";
                var name = tables.Item_item.GetBeanById(item)?.Name ?? "";
                // Whole minutes by integer division: 3600 seconds gives 60, and 90 gives 1.
                var speed = Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_OffLineSpeed) + last, seconds / 60, amount);
                // An item already known shows only the difference: 10 before and 15 now gives 5.
                // The lookup must come before the amount is stored at the end of the loop, or the
                // difference would be 0.
                if (k > 0 && known.TryGetValue(item, out var before))
                    lines.Add((Harvest_Panel.Unescape(name), Harvest_Panel.Unescape(Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_OffLineSpeedUp) + last, amount - before)), 24, White, Green));
                else if (k > 0)
                    lines.Add((Harvest_Panel.Unescape(Utils.FormatString(NewItem, texts.GetCommonTextById(ECommonText.eText_1700087), name)), Harvest_Panel.Unescape(speed), 24, White, White));
                else
                    lines.Add((Harvest_Panel.Unescape(name), Harvest_Panel.Unescape(speed), 24, White, White));
                known[item] = amount;
            }
        }

        return lines;
    }

    // The word "New" before an item's name: English puts a space between them, Chinese none.
    private static string NewItem => "<color=#FF0000>{0}</color>" + Wording.Pick("", " ") + "{1}";

    private static bool Whole(string text, out int value) =>
        int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out value);

    private void Rebuild()
    {
        // Without the module's data the count is 0, and the list still shows what the first
        // catches would add.
        var caught = Facade.Instance.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME)?.soldiers.Count ?? 0;
        var total = Cfg_Local_MgrManager.Instance.Soldier_slave.GetAllBeans().Count;
        foreach (var (text1, text2, size, colour1, colour2) in Lines(caught, total))
        {
            var line = _itemPoolQueue.Count > 0 ? _itemPoolQueue.Dequeue() : NewLine();
            // Null means that the template did not load, so no later line could be made either.
            if (line is null)
                return;

            line.go.Transform.SetParent(content, false);
            // Keeps the lines in the order of the tuples, whatever order they left the pool in.
            line.go.Transform.MoveToLastSibling();
            line.Set(line.text1, text1, size, colour1);
            line.Set(line.text2, text2, size, colour2);
            _currentItemList.Add(line);
        }
    }

    private ProductionDetailsItem? NewLine() => lineTemplate is null ? null : new ProductionDetailsItem(Scene.Instantiate(lineTemplate, _pool));

    private void ReturnAll()
    {
        foreach (var line in _currentItemList)
        {
            line.go.Transform.SetParent(_pool, false);
            _itemPoolQueue.Enqueue(line);
        }

        // Cleared only after the loop, since the list can't change while it is enumerated; left
        // full, it would queue the same lines again next time.
        _currentItemList.Clear();
    }

    /// <summary>One line of the details.</summary>
    public sealed class ProductionDetailsItem(SceneObject go)
    {
        public readonly SceneObject go = go;
        public readonly Text? text1 = go.Transform.Child("text1")?.GetComponent<Text>();
        public readonly Text? text2 = go.Transform.Child("text2")?.GetComponent<Text>();

        public void Set(Text? text, string value, int size, Color colour)
        {
            if (text is null)
                return;

            text.Value = value;
            text.FontSize = size;
            text.Color = colour;
        }
    }
}
