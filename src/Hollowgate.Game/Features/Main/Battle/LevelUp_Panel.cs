/*
 * Plays the level-up window from the Transfer that LevelUp_Module.Show registers just before
 * opening it. OnOpen pauses the game, clears what an earlier showing left, places the pooled
 * reward cells and starts the pop-in sequence. The close control appears only when that sequence
 * ends. OnClose stops the sequence, resumes the game and then runs the opener's callback, which
 * may go on to open the next level's window.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// Congratulates the player on a new level: the header and the level pop in, then the level's currency rewards, then the
/// tap-to-close hint. The game is paused while it is open.
/// </summary>
public sealed class LevelUp_Panel : MediatorCtrlBase
{
    public const float ShowScale = 1.5f;
    public const float playTime = 0.3f;
    private const float PopTime = playTime * 0.75f;
    private const float CellStep = 70f;
    private const int CaptionFontSize = 40;
    private const int CurrencyDrop = 1;

    public Text Text_LevelUp = null!;
    public UiRect LevelUpItem = null!;
    public UiRect LevelItem = null!;
    public Text Text_Level = null!;
    public GameUILine_Control mLineCtrl = null!;
    public UiRect rewardparent = null!;
    public Tap_Close_Panel mCloseCtrl = null!;
    public SceneObject copyitems = null!;
    public Golds_Panel copyreward = null!;

    /// <summary>Set on opening; nothing reads it.</summary>
    public int adddiamond;

    private readonly SequencePool mSeqPool = new();
    private readonly List<Golds_Panel> mRewards = [];
    private SceneObjectPool mPool = null!;
    private LevelUp_Module.Transfer? mTransfer;
    /// <summary>
    /// True while this window holds the pause, so that the pause is requested once and released
    /// once even if OnOpen runs again before OnClose.
    /// </summary>
    private bool paused;

    public IReadOnlyList<Golds_Panel> Rewards => mRewards;

    public override void OnLanguageChange()
    {
        // Reads as level 0 while no transfer is held, as before the first opening and after
        // closing.
        var level = (mTransfer?.level ?? 0).ToString(CultureInfo.InvariantCulture);
        Text_LevelUp.Value = DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_1700077).Replace("%s1", level, StringComparison.Ordinal);
    }

    protected override void OnInit()
    {
        mPool = SceneObjectPool.Create(SceneObject);
        mPool.CreateCache<Golds_Panel>(copyreward.SceneObject);
        copyitems.SetActive(false);
    }

    protected override void OnOpen()
    {
        if (!paused)
        {
            GameLogic.SetPause(true);
            paused = true;
        }

        // Sequences of an earlier showing must stop before the scales are set to zero, or they
        // would go on resizing the same parts.
        mSeqPool.Clear();
        mCloseCtrl.Show(false);
        LevelUpItem.LocalScale = Vector3.Zero;
        LevelItem.LocalScale = Vector3.Zero;
        // The cells go back to the pool before the list forgets them; PlaceReward then takes them
        // out again and counts positions from an empty list.
        mPool.Collect<Golds_Panel>();
        mRewards.Clear();
        mCloseCtrl.OnClose = CloseWindow;

        // Null when no proxy is registered, and also when its data is of another type.
        mTransfer = Facade.Instance.RetrieveProxy(LevelUp_Module.NAME)?.Data as LevelUp_Module.Transfer;
        if (mTransfer is null)
        {
            TableLog.Error(LevelUp_Module.NAME, "WindowID_LevelUp LevelUpProxy dont transfer!");
            // With nothing to show, the window would stay paused with no way out: close it once it is up.
            mSeqPool.Get().Unscaled().AppendCallback(CloseWindow);
            return;
        }

        Text_Level.Value = mTransfer.level.ToString(CultureInfo.InvariantCulture);
        adddiamond = 0;

        // A level without a row has no rewards.
        var cells = Cfg_Local_MgrManager.Instance.Character_Level.GetBeanById(mTransfer.level)?.Rewards ?? [];
        foreach (var text in cells)
            PlaceReward(Cfg_Drop_Mgr.GetDropOne(text));

        // The caption belongs to the rewards, so a level without any hides it.
        mLineCtrl.SceneObject.SetActive(cells.Length > 0);
        if (cells.Length > 0)
        {
            mLineCtrl.Transform.LocalScale = Vector3.Zero;
            mLineCtrl.SetFontSize(CaptionFontSize);
            mLineCtrl.SetText(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_300034));
        }

        foreach (var text in cells)
        {
            try
            {
                Cfg_Drop_Mgr.GetDropOne(text);
            }
            catch (FormatException)
            {
                Diagnostic.Log("升级掉落物品错误！");
            }
        }

        Show();
    }

    protected override void OnClose()
    {
        mSeqPool.Clear();
        if (paused)
        {
            paused = false;
            GameLogic.SetPause(false);
        }

        // The callback is taken out and the field cleared before the call, so whatever the
        // callback starts finds this window's state already released, with the pause lifted.
        var onclose = mTransfer?.onclose;
        mTransfer = null;
        onclose?.Invoke();
    }

    private static void CloseWindow() => App_Panel.CloseWindow(PanelType.WindowID_LevelUp);

    private void PlaceReward(Cfg_Drop_Mgr.DropSaveOneData drop)
    {
        // Drops of other types get no cell and leave no gap in the column.
        if (drop.type != CurrencyDrop)
            return;

        var cell = mPool.DeQueue<Golds_Panel>();
        cell.SceneObject.SetParentNormal(rewardparent);
        cell.SetCurrencyType(drop.id);
        cell.SetAdd(drop.count);
        cell.Transform.LocalScale = Vector3.Zero;
        ((UiRect)cell.Transform).AnchoredPosition = new Vector2(0, -CellStep * mRewards.Count);
        // Added only after its position is set, because the count serves as the cell's index: the
        // first sits at 0, the second at -70, the third at -140.
        mRewards.Add(cell);
    }

    // On real time: the game is paused while the window shows.
    private void Show()
    {
        var show = mSeqPool.Get().Unscaled();
        Pop(show, LevelUpItem);
        Pop(show, LevelItem);
        Pop(show, mLineCtrl.Transform);
        foreach (var cell in mRewards)
            Pop(show, cell.Transform);
        // The pops run one after another, about 0.525 seconds each. The caption keeps its turn
        // even when hidden, so without rewards the hint comes after three pops, about 1.6 seconds,
        // and with two rewards after about 2.6.
        show.AppendCallback(() => mCloseCtrl.Show(true));
    }

    private static void Pop(TweenSequence show, Transform target)
    {
        // The jump to 1.5 happens when the target's turn comes, not when the sequence is built;
        // until then it stays at scale zero, unseen. It then shrinks to 1 in 0.225 seconds, and a
        // 0.3 second wait follows.
        show.AppendCallback(() =>
        {
            if (target.Exists())
                target.LocalScale = new Vector3(ShowScale);
        });
        show.Append(target.ScaleTo(1f, PopTime)).AppendInterval(playTime);
    }
}
