namespace Hollowgate.Game;

/// <summary>
/// What each state does as it is entered, for every actor: states that end by themselves wait out their clip on
/// their own sequencer and then move on.
/// </summary>
public class AnimationCtrlHero : AnimationCtrlBase
{
    private const float FadeSeconds = 0.2f;

    protected override void Event_IdleI(AniClass state)
    {
        UpdateAnimationSpeed(state.name);
        ani?.CrossFade(state.value, FadeSeconds);
    }

    protected override void Event_RunI(AniClass state)
    {
        if (PrevState?.name is AttackEnd or AttackPrev)
        {
            mAttackInterrupt = true;
            Weapon?.OnAttackInterruptAction?.Invoke();
            ClearActions(AttackPrev);
            ClearActions(AttackEnd);
            AttackInterrupt();
        }

        UpdateAnimationSpeed(state.name);
        ani?.CrossFade(state.value, FadeSeconds);
    }

    protected override void Event_HittedZI(AniClass state)
    {
        if (state.value.Length == 0)
            return;

        PlayHittedAction(true);
        UpdateAnimationSpeed(state.name);
        ani?.Play(state.value);
        Wait(state, () =>
        {
            PlayHittedAction(false);
            if (IsCurrentState(Hitted))
                UpdateTouch();
        });
    }

    protected override void Event_AttackPrevI(AniClass state)
    {
        Weapon?.OnAttackStartStartAction?.Invoke();
        ClearActions(AttackPrev);
        PlayFromStart(state);
        Wait(state, () =>
        {
            m_Entity?.PlayAttack();
            Weapon?.OnAttackStartEndAction?.Invoke();
            m_Entity?.Event_OnAttack?.Invoke();
        });
    }

    protected override void Event_AttackEndI(AniClass state)
    {
        PlayFromStart(state);
        Weapon?.OnAttackEndStartAction?.Invoke();
        Wait(state, () =>
        {
            OnAttackEnd();
            UpdateTouch();
        });
    }

    protected override void Event_CallI(AniClass state)
    {
        UpdateAnimationSpeed(state.name);
        ani?.Play(state.value);
        Wait(state, UpdateTouch);
    }

    protected override void Event_SkillI(AniClass state)
    {
        if (ani == null || !ani.Has(state.value))
            return;

        PlayFromStart(state);
        Wait(state, () =>
        {
            if (mAniStringList[SkillEnd].value != SkillEnd)
            {
                m_Entity?.OnSkillActionEnd?.Invoke();
                SendEvent(SkillEnd, true);
            }
            else
            {
                UpdateTouch();
                m_Entity?.OnSkillActionEnd?.Invoke();
            }
        });
    }

    protected override void Event_ContinuousI(AniClass state) => PlayFromStart(state);

    protected override void Event_SkillEndI(AniClass state)
    {
        UpdateAnimationSpeed(state.name);
        ani?.Play(state.value);
        Wait(state, UpdateTouch);
    }

    protected override void Event_DizzyI(AniClass state)
    {
        UpdateAnimationSpeed(state.name);
        ani?.Play(state.value);
    }

    protected override void Event_DeadI(AniClass state)
    {
        UpdateAnimationSpeed(state.name);
        ani?.Play(state.value);
    }

    protected override void AttackInterrupt() => OnAttackEnd();

    private void OnAttackEnd() => Weapon?.OnAttackEndEndAction?.Invoke();

    private WpObj_Base? Weapon => m_Entity?.m_Weapon;

    private void PlayFromStart(AniClass state)
    {
        UpdateAnimationSpeed(state.name);
        if (ani?[state.value] is not { } clip)
            return;

        clip.Time = state.revert ? clip.Length : 0f;
        ani.Play(state.value);
    }

    // Waits the clip out at the state's speed, on game time, then goes on.
    private void Wait(AniClass state, Action next)
    {
        var seconds = ani?[state.value] is { } clip ? clip.Length / state.Speed : 1f;
        mActionList[state.name].AddActionWaitDelegate(seconds, next);
    }
}

public sealed class AnimationCtrlBoss : AnimationCtrlHero;

public sealed class AnimationCtrlMonster : AnimationCtrlHero;
