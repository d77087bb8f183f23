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
        if (mMonsterHead is not null)
        {
            // The boss has usually fallen by now: its row still names the portrait.
            var boss = SoldierCatchMgr.Instance.currentBoss;
            var portrait = boss is { m_Data.Lihui.Length: > 0 } ? SpriteManager.GetLihui(boss.m_Data.Lihui) : null;
            mMonsterHead.SceneObject.SetActive(portrait is not null);
            if (portrait is not null)
            {
                mMonsterHead.Sprite = portrait;
                mMonsterHead.SetNativeSize();
            }
        }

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
