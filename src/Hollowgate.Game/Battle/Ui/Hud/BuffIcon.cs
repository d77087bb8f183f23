/*
 * Shows a single buff and follows it through its mUpdateAction. Init binds the icon and draws it
 * at once, each later update refreshes the mask and the level, and DeInit unbinds it so that the
 * owner can reuse it for another buff. Only buffs whose row has OverType 2 get the step and
 * maximum effects.
 */
namespace Hollowgate.Game;

/// <summary>One buff on the boss: its icon, a mask for the time left, its stack level, and effects as it stacks.</summary>
public sealed class BuffIcon : Component
{
    public const int EFF_LEV_INTERVAL = 10;
    public const int FX_ID_BUFFUI = 4000020;
    public const int FX_ID_BUFFMAX = 4000021;
    private const int OverStack = 2;

    public Image? mIconImg;
    public Image? mImgMask;
    public Text? mTxtLev;

    private BuffAloneBase? mAlone;
    private int mBuffID;
    private Cfg_Buff_Data? mCfg;
    private SceneObject? mBuffEff;
    private SceneObject? mBuffMaxEff;
    private int mPrevlev;

    public SceneObject? StepEffect => mBuffEff;

    public SceneObject? MaxEffect => mBuffMaxEff;

    public BuffAloneBase? GetAlone() => mAlone;

    public void Init(BuffAloneBase buff)
    {
        (mAlone, mBuffID) = (buff, buff.BuffID);
        mCfg = Cfg_Local_MgrManager.Instance.Buff_alone.GetBeanById(buff.BuffID);
        SceneObject.Name = Kf.Util.Utils.FormatString("BuffIcon{0}", mBuffID);
        mIconImg?.Sprite = mCfg is null ? null : SpriteManager.GetSkillIcon(mCfg.BuffIcon);
        // Removing before adding leaves one subscription even if Init runs twice for the same
        // buff.
        buff.mUpdateAction -= OnUpdate;
        buff.mUpdateAction += OnUpdate;
        UpdateRatio();
        UpdateLev();
    }

    public void DeInit()
    {
        if (mAlone is not null)
            mAlone.mUpdateAction -= OnUpdate;
        // The maximum effect is handed back before reuse, and mPrevlev returns to 0 so that the
        // next buff's steps count from the start.
        if (mBuffMaxEff is not null)
            HideMaxEff();
        (mAlone, mPrevlev, mCfg) = (null, 0, null);
    }

    public void OnUpdate()
    {
        UpdateRatio();
        UpdateLev();
    }

    private void UpdateRatio()
    {
        if (mAlone is null || mImgMask is null)
            return;

        float start = mAlone.StartTime, end = mAlone.EndTime, now = Updater.AliveTime;
        // The share of time left: from 10 to 20, a time of 15 gives 0.5, and past the end it stays
        // 0. A buff not yet begun, or without a positive duration, shows 1, which also avoids
        // dividing by zero.
        mImgMask.FillAmount = start < now && end - start > 0 ? Math.Max(end - now, 0f) / (end - start) : 1f;
    }

    private void UpdateLev()
    {
        if (mAlone is null)
            return;

        int level = mAlone.Level;
        bool stacks = mCfg?.OverType == OverStack;
        // Whole-number division finds a crossed step of ten: 9 to 10 plays the effect, 10 to 19
        // does not. A jump from 0 to 25 plays it once.
        if (mPrevlev / EFF_LEV_INTERVAL < level / EFF_LEV_INTERVAL && stacks)
            mBuffEff = ShowEffect(FX_ID_BUFFUI);
        mPrevlev = level;
        if (mTxtLev is not null)
        {
            mTxtLev.SceneObject.SetActive(level >= 2);
            mTxtLev.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // The null check stops each update at the maximum level from adding another effect;
        // dropping below it returns the effect.
        if (level == mAlone.MaxLev && mBuffMaxEff is null && stacks)
            mBuffMaxEff = ShowEffect(FX_ID_BUFFMAX);
        else if (level < mAlone.MaxLev && mBuffMaxEff is not null)
            HideMaxEff();
    }

    private void HideMaxEff()
    {
        GameLogic.EffectCache(mBuffMaxEff);
        mBuffMaxEff = null;
    }

    // The step effect is left to end by itself.
    private SceneObject? ShowEffect(int fxId)
    {
        if (CommonFunction.GetEff(fxId) is not { } effect)
            return null;

        effect.SetParentNormal(Transform);
        foreach (var particles in effect.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            particles.Play();
        return effect;
    }
}
