/*
 * Runs the store's diamond boxes, where index 0 behaves unlike the rest. Init sets the price and
 * calls UpdateBox, which reads the saved count and start time; from then on OnFrame turns elapsed
 * time into boxes, writes both back to LocalSave and moves the dial. SetFree switches between the
 * free look and the price.
 */
namespace Hollowgate.Game;

/// <summary>
/// A diamond box of the store. The first is the free timed box: a box is added each refresh period until the count is
/// full, and the dial counts down to the next; the others show their diamond price.
/// </summary>
public sealed class StoreDiamondBoxItem : Component
{
    private static readonly Color FreeTint = new(1f, 0.92f, 0.016f, 1f);

    public Text? Text_Title;
    public Text? Text_Free;
    public Image? Image_BG;
    public ButtonEvent? Button_Get;
    public Image? Image_Icon;
    public Golds_Panel? mGoldCtrl;
    public TimeCalc_Panel? mCountDownCtrl;

    public Action<int, StoreDiamondBoxItem>? OnClickButton;
    public Cfg_Shop_Shop? shopdata;
    public int mIndex;
    /// <summary>
    /// The look SetFree last applied; as it starts true, a first call with true changes nothing.
    /// </summary>
    public bool bFreeShow = true;
    public TimeBoxType mBoxType = TimeBoxType.BoxChoose_DiamondNormal;
    /// <summary>
    /// Start of the running period, in the same seconds as GetTimeStamp.
    /// </summary>
    public long mStartTime;

    /// <summary>The box's refresh period, in seconds.</summary>
    public long PerTime;

    private static LocalSave Save => LocalSave.Instance;

    public void Init(int index)
    {
        // Hooked only once; the press reads mIndex and OnClickButton when it happens, so later
        // changes to them count.
        if (Button_Get is { onClick: null } button)
            button.onClick = () => OnClickButton?.Invoke(mIndex, this);
        PerTime = GameDataCfg.GetTimeBoxTime((int)mBoxType);
        mIndex = index;
        // Index 1 costs 5000 and index 2 costs 9400.
        mGoldCtrl?.SetValue((index * 4400) + 600);
        UpdateBox();
    }

    public void UpdateBox()
    {
        if (mIndex > 0)
        {
            SetFree(false);
            mCountDownCtrl?.Show(false);
            return;
        }

        mStartTime = Save.GetTimeBoxTime(mBoxType);
        var none = Save.GetTimeBoxCount(mBoxType) < 1;
        SetFree(!none);
        mCountDownCtrl?.Show(none);
    }

    protected override void OnFrame()
    {
        if (mIndex != 0 || mCountDownCtrl is null)
            return;

        if (Save.IsTimeBoxMax(mBoxType))
        {
            mCountDownCtrl.Show(false);
            SetFree(true);
            return;
        }

        SetFree(false);
        mCountDownCtrl.Show(true);
        // Without a positive period the division below would fail or make no sense.
        if (PerTime <= 0)
            return;

        var now = Kf.Util.Utils.GetTimeStamp();
        // Whole periods only, and the rest is kept: with a period of 3600 and 7500 elapsed, 2
        // boxes are added and the start moves 7200, leaving 300 already counted.
        var periods = (now - mStartTime) / PerTime;
        if (periods > 0)
        {
            Save.Modify_TimeBoxCount(mBoxType, (int)periods, false);
            mStartTime += periods * PerTime;
            // Must be saved before UpdateBox, which reads the start time back from the save.
            Save.SetTimeBoxTime(mBoxType, mStartTime);
            UpdateBox();
            return;
        }

        var left = mStartTime + PerTime - now;
        // The cast avoids whole-number division: 2700 left of 3600 gives 0.75, not 0.
        mCountDownCtrl.Refresh(left, (float)left / PerTime);
    }

    private void SetFree(bool free)
    {
        // OnFrame calls this every frame, so an unchanged state returns early.
        if (free == bFreeShow || Text_Free is null)
            return;

        bFreeShow = free;
        Text_Free.SceneObject.SetActive(free);
        mGoldCtrl?.SceneObject.SetActive(!free);
        Image_BG?.Color = free ? FreeTint : Color.White;
    }
}
