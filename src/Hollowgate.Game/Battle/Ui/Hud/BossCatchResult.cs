namespace Hollowgate.Game;

/// <summary>The capture result inside the HUD: a title and the boss's portrait for two seconds.</summary>
public sealed class BossCatchResult : Component
{
    private const float showTime = 2f;

    public Text? mTipsLabel;
    public Image? mMonsterHead;

    private float mDelayPastTime;
    private bool mStartDelay;

    public void showSelfWithLiHuiID(string title)
    {
        mTipsLabel?.Value = title;
        // TODO: SoldierCatchMgr: show currentBoss's Cfg_Char.Lihui portrait (SpriteManager.GetLihui) at its native size.
        mMonsterHead?.SceneObject.SetActive(false);
        mDelayPastTime = 0f;
        mStartDelay = true;
    }

    protected override void OnCreate() => mMonsterHead?.SceneObject.SetActive(false);

    protected override void OnFrame()
    {
        if (!mStartDelay)
            return;

        mDelayPastTime += Clock.Delta;
        if (mDelayPastTime < showTime)
            return;

        (mDelayPastTime, mStartDelay) = (0f, false);
        SceneObject.SetActive(false);
    }
}
