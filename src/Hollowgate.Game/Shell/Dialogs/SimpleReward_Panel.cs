namespace Hollowgate.Game;

/// <summary>A short list of rewards, laid out four to a row, one cell after another.</summary>
public sealed class SimpleReward_Panel : MediatorCtrlBase
{
    public const int PerRow = 4;
    public const float CellStep = 140f;
    private const float BackgroundPadding = 50f;
    private const float CellInterval = 0.03f, CellGrowTime = 0.2f, CellStartScale = 0.3f;

    public UiRect child = null!;
    public Text Text_Title = null!;
    public UiRect itemparent = null!;
    public Tap_Close_Panel mTapCloseCtrl = null!;
    public UiRect itembg = null!;

    // Kept for the template, which sets them; the layout uses the fixed numbers above.
    public int LineCount;
    public float TitleHeight;
    public float OneWidth;
    public float OneHeight;
    public float playTime;

    private readonly SequencePool mSeqPool = new();
    private SceneObjectPool mPool = null!;
    private bool hasCells;
    private ShowReward_Module.Transfer? mTransfer;

    /// <summary>The size of the grid for n rewards: columns in the widest row, and rows.</summary>
    public static (int Columns, int Rows) GridOf(int n) => (n < PerRow ? n : PerRow, (int)Math.Ceiling(n * 0.25));

    /// <summary>Where cell i of n sits in the grid holder.</summary>
    public static Vector2 CellPosition(int i, int n)
    {
        int columns = GridOf(n).Columns;
        return new Vector2(((i % columns) * CellStep) - ((columns - 1) * CellStep * 0.5f), i / columns * -CellStep);
    }

    public override void OnLanguageChange() => Text_Title.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_1700088);

    protected override void OnInit()
    {
        mTapCloseCtrl.OnClose = () => App_Panel.CloseWindow(PanelType.WindowID_RewardSimple);
        mPool = SceneObjectPool.Create(SceneObject);
        if (CreatorResourceUI.Instance.GetPropOneEquip(Transform) is not { } template)
        {
            Diagnostic.Error("SimpleReward_Panel: no reward cell template");
            return;
        }

        mPool.CreateCache<PropOneEquip>(template.SceneObject);
        hasCells = true;
        template.SceneObject.SetActive(false);
    }

    protected override void OnOpen()
    {
        if (Facade.Instance.RetrieveProxy(ShowReward_Module.NAME)?.Data is not { } data)
            return;

        mTransfer = data as ShowReward_Module.Transfer;
        if (mTransfer is not null)
            Layout(mTransfer.list);
    }

    protected override void OnClose() => mSeqPool.Clear();

    private void Layout(List<Cfg_Drop_Mgr.DropData> list)
    {
        mPool.Collect<PropOneEquip>();
        mTapCloseCtrl.Show(false);
        int n = list.Count;
        int rows = GridOf(n).Rows;
        child.AnchoredPosition = new Vector2(0, (rows - 1) * CellStep * 0.5f);
        itembg.SizeDelta = new Vector2(itembg.SizeDelta.X, (rows * CellStep) + BackgroundPadding);

        // On real time, like the window itself, so that it also fills while a battle is paused.
        var sequence = mSeqPool.Get().Unscaled();
        for (int i = 0; i < n; i++)
        {
            int index = i;
            sequence.AppendCallback(() => Place(index, list[index], n)).AppendInterval(CellInterval);
        }

        sequence.AppendCallback(() => mTapCloseCtrl.Show(true));
    }

    private void Place(int i, Cfg_Drop_Mgr.DropData drop, int n)
    {
        if (!hasCells)
            return;

        var cell = mPool.DeQueue<PropOneEquip>();
        cell.SceneObject.SetParentNormal(itemparent);
        cell.InitProp(drop);
        ((UiRect)cell.Transform).AnchoredPosition = CellPosition(i, n);
        cell.Transform.LocalScale = new Vector3(CellStartScale);
        cell.Transform.ScaleTo(1f, CellGrowTime).Unscaled();
    }
}
