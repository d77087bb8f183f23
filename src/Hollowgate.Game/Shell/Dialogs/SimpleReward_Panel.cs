namespace Hollowgate.Game;

/// <summary>A short list of rewards, laid out four to a row, one cell after another.</summary>
public sealed class SimpleReward_Panel : MediatorCtrlBase
{
    public const int PerRow = 4;
    public const float CellStep = 140f;
    private const float BackgroundPadding = 50f;

    public UiRect child = null!;
    public Text Text_Title = null!;
    public UiRect itemparent = null!;
    public UiRect itembg = null!;

    // Kept for the template, which sets them; the layout uses the fixed numbers above.
    public int LineCount;
    public float TitleHeight;
    public float OneWidth;
    public float OneHeight;
    public float playTime;

    // TODO: Tap_Close_Panel: mTapCloseCtrl, hidden while the cells come in, shown after the last; it closes window 52.
    private readonly SequencePool mSeqPool = new();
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

    // TODO: CreatorResourceUI: take the reward cell template with GetPropOneEquip under this object and pool its copies.
    protected override void OnInit()
    {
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
        int n = list.Count;
        int rows = GridOf(n).Rows;
        child.AnchoredPosition = new Vector2(0, (rows - 1) * CellStep * 0.5f);
        itembg.SizeDelta = new Vector2(itembg.SizeDelta.X, (rows * CellStep) + BackgroundPadding);

        // TODO: PropOneBase: from mSeqPool.Get(), for each entry a callback that takes a pooled cell under itemparent,
        // calls InitProp, places it at CellPosition(i, n) and grows it from 0.3 to 1 in 0.2 s, then 0.03 s; at the end
        // a callback that shows the tap-to-close control.
    }
}
