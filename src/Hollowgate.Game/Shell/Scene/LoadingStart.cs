/*
 * Cycles a text through one, two and three dots. StartPlay sets it going, OnFrame gathers frame
 * time and moves on once more than ANIM_INTERVAL has passed, and disabling the component halts it
 * until StartPlay is called again.
 */
namespace Hollowgate.Game;

/// <summary>The indicator shown while the game starts.</summary>
public sealed class LoadingStart : Component
{
    public const string TemplatePath = "prefab/LoadingStart";

    private const float ANIM_INTERVAL = 1.5f;
    private const string STR_LOADING1 = ".", STR_LOADING2 = "..", STR_LOADING3 = "...";
    private const int DescriptionText = 1200011;

    private static readonly string[] mLoadingStrList = [STR_LOADING1, STR_LOADING2, STR_LOADING3];

    public Text TxtProg = null!;
    public Text TxtDesc = null!;

    private float mPastTime;
    private int mIdx;
    private bool mStart;

    public void StartPlay()
    {
        mStart = true;
        // Starts on the last entry, three dots, so the first step wraps round to a single one: (2
        // + 1) % 3 = 0.
        ShowDots(mLoadingStrList.Length - 1);
    }

    protected override void OnCreate() => TxtDesc.Value = DataTableMgr.Instance.GetCommonTextById(DescriptionText);

    protected override void OnFrame()
    {
        if (mStart && (mPastTime += Clock.Delta) > ANIM_INTERVAL)
            ShowDots((mIdx + 1) % mLoadingStrList.Length);
    }

    protected override void OnDisable() => mStart = false;

    private void ShowDots(int index)
    {
        mPastTime = 0;
        mIdx = index;
        TxtProg.Value = mLoadingStrList[index];
    }
}
