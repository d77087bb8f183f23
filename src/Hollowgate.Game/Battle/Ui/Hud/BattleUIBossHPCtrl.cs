/*
 * Shrinks two trailing bars towards a target width after a delay. Reduce stores the target and
 * arms the animation, and Updater then calls Step, which narrows t1 by speed and sizes t2 from it
 * until the target is passed.
 */
namespace Hollowgate.Game;

/// <summary>Lets the boss bar's trailing bars close on the fill after a short wait.</summary>
public sealed class BattleUIBossHPCtrl
{
    private const string UpdateName = "BattleUIBossHPCtrl";
    private const float StartDelay = 0.2f;

    public UiRect? t1;
    public UiRect? t2;
    public int width;
    public float speed = 70f;
    public bool bStart;
    public float starttime;
    public float mEndX;

    public void Init(UiRect? inner, UiRect? outer, int fullWidth)
    {
        (t1, t2, width) = (inner, outer, fullWidth);
        Register();
    }

    public void Reduce(float endx)
    {
        // A further hit during the animation moves only the target; the wait is not started again.
        if (!bStart)
            starttime = Updater.AliveTime;
        bStart = true;
        Register();
        mEndX = endx;
    }

    public void DeInit() => Updater.RemoveUpdate(UpdateName, Step);

    /// <summary>One frame of the trailing animation.</summary>
    public void Step(float delta)
    {
        if (!bStart || Updater.AliveTime - starttime < StartDelay || t1 is null || t2 is null)
            return;

        float w = t1.SizeDelta.X - (delta * speed);
        // A target above the present width, as after healing, is also taken here in a single step.
        if (w < mEndX)
        {
            w = mEndX;
            bStart = false;
        }

        t1.SizeDelta = t1.SizeDelta with { X = w - 10 };
        t2.SizeDelta = new Vector2(t1.SizeDelta.X, t1.SizeDelta.Y + 6);
    }

    private void Register()
    {
        // Removing first keeps Step registered once, although each Reduce call comes through here.
        Updater.RemoveUpdate(UpdateName, Step);
        Updater.AddUpdate(UpdateName, Step);
    }
}
