/*
 * Draws the catch progress on four nodes. InitializeUI and InitializeNode, for the indexes 0 to 3,
 * have to run before UpdateUI can draw the whole bar. UpdateUI chooses a page from the steps'
 * states, gives each node its step number and lets it draw itself from its configuration row and
 * the number of soldiers caught. The dots can also change alone, when the red point module calls
 * OnUpdateRedPoint between OnFirstFrame and OnDestroy.
 */
namespace Hollowgate.Game;

/// <summary>
/// The collection progress bar of the soldier jail and the cage window: four steps of the collection at a time, how far
/// the catches have come to each, its award box, and a dot on a box that can be claimed.
/// </summary>
public sealed class SoldierProgress : Component, IRedPointListener
{
    public const int NumNode = 4;

    private readonly ProgressNode?[] _nodes = new ProgressNode?[NumNode];
    private Text? _txtCurProgress;

    /// <summary>
    /// Looked up again at each use and null while the data is not there, so callers need a
    /// fallback.
    /// </summary>
    private static OfflineAwardModuleProxy.Transfer? State => Facade.Instance.RetrieveData<OfflineAwardModuleProxy.Transfer>(OfflineAwardModuleProxy.NAME);

    private static Cfg_Soldier_Collect_Mgr Steps => Cfg_Local_MgrManager.Instance.Soldier_collect;

    /// <summary>
    /// OnDestroy undoes this, so that the module does not go on notifying a destroyed component.
    /// </summary>
    protected override void OnFirstFrame() => RedPoint_Module.RegisterListener(this);

    protected override void OnDestroy() => RedPoint_Module.UnRegisterListener(this);

    public List<RedPointType>? ListRedPoint() => [RedPointType.CanGetOfflineProgressAward];

    public void OnUpdateRedPoint()
    {
        foreach (var node in _nodes)
            node?.UpdateRedPoint();
    }

    public void InitializeUI()
    {
        Transform.Child("Text")?.GetComponent<Text>()?.Value = Harvest_Panel.Unescape(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_OfflineAwardProgress));
        _txtCurProgress = Transform.Child("CurProgress")?.GetComponent<Text>();
    }

    /// <summary>
    /// The index must be 0 to 3, as it goes straight into the array. A null object leaves its slot
    /// empty, and one empty slot is enough for UpdateProgresses to show no node at all.
    /// </summary>
    public ProgressNode? InitializeNode(SceneObject? go, int index)
    {
        if (go is null)
            return null;

        return _nodes[index] = new ProgressNode(go);
    }

    public void UpdateUI()
    {
        UpdateProgresses();
        UpdateCatchCount();
    }

    /// <summary>The page of four that holds the first claimable step, else the first unreached, else the last claimed.</summary>
    public void UpdateProgresses()
    {
        // Everything is hidden and emptied first, so that the return below leaves a blank bar and
        // not the last page.
        foreach (var node in _nodes)
        {
            node?.go.SetActive(false);
            node?.slider?.Value = 0f;
        }

        if (State is not { } state || _nodes.Any(node => node is null))
            return;

        var first = PageStart(state.progresses);
        for (var i = 0; i < NumNode; i++)
        {
            // The number has to be set before the node's UpdateUI, which finds its row and its
            // state by it.
            _nodes[i]!.progress = first + i;
            _nodes[i]!.UpdateUI();
        }
    }

    /// <summary>The first progress of the page of four that the steps' states choose.</summary>
    public static int PageStart(List<TSoldierCollectInfo> steps)
    {
        var shown = 1;
        // Find returns the first match, so the steps must be in ascending order for it to be the
        // lowest. With steps 1 to 4 at status 2, step 5 at 1 and step 6 at 0, the result is 5. An
        // empty list leaves 1.
        var ordered = steps.OrderBy(step => step.iProgress).ToList();
        if (ordered.Count > 0)
        {
            shown = ordered.Find(step => step.iStatus == 1)?.iProgress
                ?? ordered.Find(step => step.iStatus == 0)?.iProgress
                ?? ordered.FindLast(step => step.iStatus == 2)?.iProgress
                ?? 1;
        }

        // Divides by four, rounding up, then goes back to the first step of that page. Step 5
        // gives page 2 and start 5; step 4 gives page 1 and start 1.
        var page = shown / NumNode + (shown % NumNode == 0 ? 0 : 1);
        return (NumNode * page) - (NumNode - 1);
    }

    public void UpdateCatchCount()
    {
        var caught = State?.soldiers.Count ?? 0;
        _txtCurProgress?.Value = CatchCountText(caught);
    }

    /// <summary>The soldiers caught and, while a step is still ahead, how many more it asks for.</summary>
    public static string CatchCountText(int caught)
    {
        var texts = DataTableMgr.Instance;
        // The smallest count above the catches. With counts 5, 10 and 20, 7 caught gives 10, so 3
        // more are asked for; at 20 nothing is left, the default makes the difference 0 and the
        // second text is dropped.
        var next = Steps.GetAllBeans().Select(step => step.Cnt).Where(count => count > caught).DefaultIfEmpty(caught).Min();
        var text = Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_OfflineAwardCurProgress), caught);
        return next - caught != 0 ? text + Utils.FormatString(texts.GetCommonTextById(ECommonText.eText_OfflineAwardNeedCatch), next - caught) : text;
    }

    /// <summary>How full a step's bar stands: from the count of the step before it to its own.</summary>
    public static float Fill(int caught, Cfg_Soldier_Collect step, Cfg_Soldier_Collect? before)
    {
        // This test also keeps the divisions below from dividing by zero: past it the step's count
        // is above the catches, and the second division runs only when the catches have reached
        // the count before. With 5 before, 10 here and 7 caught, the result is 2 / 5 = 0.4.
        if (caught >= step.Cnt)
            return 1f;
        if (before is not null)
            return caught < before.Cnt ? 0f : (float)(caught - before.Cnt) / (step.Cnt - before.Cnt);
        return (float)caught / step.Cnt;
    }

    /// <summary>One step of the bar.</summary>
    public sealed class ProgressNode
    {
        /// <summary>
        /// A child that is not found leaves its field null, and the methods below skip that part.
        /// </summary>
        public ProgressNode(SceneObject go)
        {
            this.go = go;
            box = go.Transform.Child("SoldierProgressBox")?.GetComponent<Image>();
            background = go.Transform.Child("SoldierProgressBackground")?.GetComponent<Image>();
            txtCatchCount = go.Transform.Child("SoldierProgressBackground/Text")?.GetComponent<Text>();
            slider = go.Transform.Child("SoldierProgressSlider")?.GetComponent<Slider>();
            redPoint = go.Transform.Child("RedPoint")?.GetComponent<RedPointCtrl>();
        }

        /// <summary>
        /// The step number, counted from 1; it is 0 until UpdateProgresses assigns it.
        /// </summary>
        public int progress;
        public readonly SceneObject go;
        public readonly Image? box;
        public readonly Text? txtCatchCount;
        public readonly Image? background;
        public readonly Slider? slider;
        public readonly RedPointCtrl? redPoint;

        /// <summary>
        /// Adds to the click handlers already there, so calling it twice with one callback runs
        /// that callback twice per click.
        /// </summary>
        public void SetCallback(Action callback)
        {
            if (box?.GetComponent<ButtonEvent>() is { } button)
                button.onClick += callback;
        }

        public void UpdateUI()
        {
            go.SetActive(true);
            background?.SceneObject.SetActive(true);
            box?.SceneObject.SetActive(false);
            txtCatchCount?.SceneObject.SetActive(false);
            // A page can reach past the last configured step; such a node keeps only its
            // background.
            if (Steps.GetBeanByProgress(progress) is not { } row)
                return;

            if (State is { } state)
            {
                if (row.Award.Length > 0 && box is not null)
                {
                    box.SceneObject.SetActive(true);
                    // A step without a record counts as not claimed and gets the closed box.
                    var claimed = state.progresses.Find(step => step.iProgress == progress)?.iStatus == 2;
                    box.Sprite = SpriteManager.GetOfflineAwardUI(claimed ? "icon_offline_box_open" : "icon_offline_box");
                }

                // Without a row for the step before, Fill measures from zero.
                slider?.Value = Fill(state.soldiers.Count, row, Steps.GetBeanByProgress(progress - 1));
            }

            if (txtCatchCount is not null)
            {
                txtCatchCount.SceneObject.SetActive(true);
                txtCatchCount.Value = row.Cnt.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            UpdateRedPoint();
        }

        public void UpdateRedPoint()
        {
            if (Steps.GetBeanByProgress(progress) is not { Award.Length: > 0 } || State?.progresses.Find(step => step.iProgress == progress) is not { } step)
                return;

            // Only status 1 shows the dot; an unreached step and a claimed one both hide it.
            if (step.iStatus == 1)
                redPoint?.ShowRedPointHint();
            else
                redPoint?.HideAll();
        }
    }
}
