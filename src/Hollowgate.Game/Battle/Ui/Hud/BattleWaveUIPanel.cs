/*
 * Counts down a wave and moves on to the next by itself. SetInfo keeps the caller's object and
 * stamps the start; Tick then turns the time passed into whole seconds for the time setter, which
 * writes the text. Below zero the setter raises currentwave in that same object and either
 * restarts through SetInfo or, once currentwave reaches maxwave, hides the panel.
 */
namespace Hollowgate.Game;

/// <summary>The count-down of a wave room's current wave, on game time.</summary>
public sealed class BattleWaveUIPanel : Component
{
    public SceneObject? child;
    public Text? Text_Wave;

    private BattleWaveUIData? mData;
    private float starttime;

    public BattleWaveUIData? Data => mData;

    public int time
    {
        set
        {
            if (mData is null)
                return;

            var texts = DataTableMgr.Instance;
            Text_Wave?.Value = Kf.Util.Utils.FormatString(
                "{0}:{1}/{2}     {3}:{4}",
                texts.GetCommonTextById(1700019),
                mData.currentwave,
                mData.maxwave,
                texts.GetCommonTextById(1700020),
                GameLogic.Hold.Language.GetSecond(value));
            if (value >= 0)
                return;

            mData.currentwave++;
            if (mData.currentwave < mData.maxwave)
            {
                SetInfo(mData);
            }
            else
            {
                mData.showui = false;
                SetActive(false);
            }
        }
    }

    public void SetActive(bool value) => child?.SetActive(value);

    public void SetInfo(BattleWaveUIData data)
    {
        mData = data;
        starttime = Updater.AliveTime;
        SetActive(data.showui);
        if (data.showui)
            Tick();
    }

    public void Deinit() { }

    protected override void OnFrame() => Tick();

    private void Tick()
    {
        // Rounding up holds 0 for a full second: with lasttime 10, the value is 0 from 10 s and
        // turns negative at 11 s.
        if (mData is { showui: true })
            time = (int)MathF.Ceiling(mData.lasttime - (Updater.AliveTime - starttime));
    }
}
