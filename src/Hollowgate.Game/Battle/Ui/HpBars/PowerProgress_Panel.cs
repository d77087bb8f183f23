/*
 * Shows a hero's shot energy as a fill and adds two pooled effects, one on the weapon and one on
 * the bar, near full charge. Init subscribes to the owner's energy event, and each report then
 * runs through OnEnergyProgUpdate, which hides or fills the bar and calls SetEffShow when the
 * value crosses FullAt. Effects are borrowed with GameLogic.EffectGet and handed back with
 * EffectCache in ClearEff. DeInit ends the subscription that Init made.
 */
namespace Hollowgate.Game;

/// <summary>The energy bar of the hero's drag shot, with a glow on the bar and at the weapon once it is nearly full.</summary>
public sealed class PowerProgress_Panel : Component
{
    public const int FXID_CHONGNENG = 5000003;
    public const int FXID_CHONGNENG_UI = 5000004;
    private const float FullAt = 0.99f;
    private static readonly Vector3 mPosEffUI = new(10f, 6.8f, 0f);

    public Image? EnergyBar;

    private EntityHero? entity;

    // Whom the bar listens to, which need not be a hero.
    private EntityBase? listenedTo;

    private bool mIsShow = true;
    private SceneObject? mEffBody;
    private SceneObject? mEffUI;
    private bool mEffShow;
    private Cfg_Fx? mBodyEffBean;
    private Cfg_Fx? mUIEffBean;

    public bool Shown => mIsShow;

    public bool EffectsShown => mEffShow;

    public void Init(EntityBase owner)
    {
        entity = owner as EntityHero;
        listenedTo = owner;
        // Removing the handler first keeps a single subscription when Init runs again for the same
        // owner.
        owner.OnEnergyProgUpdate -= OnEnergyProgUpdate;
        owner.OnEnergyProgUpdate += OnEnergyProgUpdate;
        var effects = Cfg_Local_MgrManager.Instance.Fx_fx;
        (mBodyEffBean, mUIEffBean) = (effects.GetBeanById(FXID_CHONGNENG), effects.GetBeanById(FXID_CHONGNENG_UI));
        if (!owner.IsSelf)
            return;

        EnergyBar?.FillAmount = 0f;
        var drag = entity?.mDragBulletData;
        // With no drag under way, -1 takes the hiding branch, so the bar starts hidden.
        OnEnergyProgUpdate(drag is { mEnable: true } ? drag.GetProg() : -1f);
    }

    public void DeInit()
    {
        listenedTo?.OnEnergyProgUpdate -= OnEnergyProgUpdate;
        listenedTo = null;
        ClearEff();
        SceneObject.SetActive(false);
        mIsShow = false;
    }

    public void OnEnergyProgUpdate(float prog)
    {
        // NaN needs its own test, because NaN < 0 is false and it would otherwise reach the fill.
        if (prog < 0f || float.IsNaN(prog))
        {
            SceneObject.SetActive(false);
            mIsShow = false;
            return;
        }

        if (!mIsShow)
        {
            SceneObject.SetActive(true);
            mIsShow = true;
        }

        EnergyBar?.FillAmount = prog;
        // mEffShow limits the work to the crossing: 0.995 borrows the effects, a following 1.0
        // changes nothing, and 0.98 gives them back.
        if (prog >= FullAt && !mEffShow)
            SetEffShow(true);
        else if (prog < FullAt && mEffShow)
            SetEffShow(false);
    }

    private void SetEffShow(bool show)
    {
        mEffShow = show;
        if (!show)
        {
            ClearEff();
            return;
        }

        if (mBodyEffBean is not null && GameLogic.EffectGet(mBodyEffBean.Path) is { } body)
        {
            // Kept even when there is no weapon to attach to, so that ClearEff can still return
            // it.
            mEffBody = body;
            if (entity?.m_Body?.RightWeapon is { } weapon)
                body.SetParentNormal(weapon.Transform);
        }

        if (mUIEffBean is not null && GameLogic.EffectGet(mUIEffBean.Path) is { } glow)
        {
            mEffUI = glow;
            glow.SetParentNormal(Transform);
            glow.Transform.LocalPosition = mPosEffUI;
        }
    }

    private void ClearEff()
    {
        if (mEffBody is not null)
            GameLogic.EffectCache(mEffBody);
        if (mEffUI is not null)
            GameLogic.EffectCache(mEffUI);
        (mEffBody, mEffUI) = (null, null);
    }
}
