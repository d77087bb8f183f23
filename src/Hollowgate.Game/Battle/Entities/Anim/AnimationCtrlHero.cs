/*
 * Turns each state change of an actor into clip playback plus weapon and entity callbacks. A
 * handler sets the state's speed, starts its clip and, where the state ends by itself, queues a
 * cached delegate on that state's own action list through Wait. When the wait runs out, the
 * delegate raises the closing callbacks and usually hands control to UpdateTouch. Idle, run,
 * continuous, dizzy and dead queue nothing here. The boss and monster controllers add no
 * behaviour, but as separate types they let AnimatorBase pick a spent controller by kind.
 */
namespace Hollowgate.Game;

/// <summary>
/// What each state does as it is entered, for every actor: states that end by themselves wait out their clip on
/// their own sequencer and then move on.
/// </summary>
public class AnimationCtrlHero : AnimationCtrlBase
{
    private const float FadeSeconds = 0.2f;

    // What each state that waits out its clip does next, made once for the controller's whole life.
    private readonly Action hittedDone;
    private readonly Action attackPrevDone;
    private readonly Action attackEndDone;
    private readonly Action skillDone;
    private readonly Action updateTouch;

    /// <summary>
    /// Field initialisers can't refer to instance methods, so the delegates are made here; reusing
    /// them saves an allocation on each state entry.
    /// </summary>
    public AnimationCtrlHero() =>
        (hittedDone, attackPrevDone, attackEndDone, skillDone, updateTouch) = (HittedDone, AttackPrevDone, AttackEndDone, SkillDone, UpdateTouch);

    protected override void Event_IdleI(AniClass state)
    {
        UpdateAnimationSpeed(state.name);
        ani?.CrossFade(state.value, FadeSeconds);
    }

    protected override void Event_RunI(AniClass state)
    {
        // Running out of an attack cancels it. Both lists are cleared so that a pending
        // AttackPrevDone can't call PlayAttack once the actor is moving, and AttackInterrupt then
        // raises the weapon's end callback that the cleared AttackEndDone would have raised.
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
        // With no clip name the hit is not shown at all: PlayHittedAction(true) is skipped along
        // with the wait that would turn it off again.
        if (state.value.Length == 0)
            return;

        PlayHittedAction(true);
        UpdateAnimationSpeed(state.name);
        ani?.Play(state.value);
        Wait(state, hittedDone);
    }

    private void HittedDone()
    {
        PlayHittedAction(false);
        // Another state may have taken over during the wait; the hit action is still turned off,
        // but that newer state is left alone.
        if (IsCurrentState(Hitted))
            UpdateTouch();
    }

    protected override void Event_AttackPrevI(AniClass state)
    {
        Weapon?.OnAttackStartStartAction?.Invoke();
        // A wind-up entered again drops the earlier wait, so one attack can't fire twice.
        ClearActions(AttackPrev);
        PlayFromStart(state);
        Wait(state, attackPrevDone);
    }

    private void AttackPrevDone()
    {
        m_Entity?.PlayAttack();
        Weapon?.OnAttackStartEndAction?.Invoke();
        m_Entity?.Event_OnAttack?.Invoke();
    }

    protected override void Event_AttackEndI(AniClass state)
    {
        PlayFromStart(state);
        Weapon?.OnAttackEndStartAction?.Invoke();
        Wait(state, attackEndDone);
    }

    private void AttackEndDone()
    {
        OnAttackEnd();
        UpdateTouch();
    }

    protected override void Event_CallI(AniClass state)
    {
        UpdateAnimationSpeed(state.name);
        ani?.Play(state.value);
        Wait(state, updateTouch);
    }

    protected override void Event_SkillI(AniClass state)
    {
        if (ani == null || !ani.Has(state.value))
            return;

        PlayFromStart(state);
        Wait(state, skillDone);
    }

    private void SkillDone()
    {
        // An entry whose value is still its own key counts as having no end clip, so control
        // returns through UpdateTouch at once. Otherwise the skill end state is forced, and its
        // own wait calls UpdateTouch later.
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
    }

    protected override void Event_ContinuousI(AniClass state) => PlayFromStart(state);

    protected override void Event_SkillEndI(AniClass state)
    {
        UpdateAnimationSpeed(state.name);
        ani?.Play(state.value);
        Wait(state, updateTouch);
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

        // A reverted state begins at the clip's end, so a 2 second clip starts at 2 instead of 0.
        clip.Time = state.revert ? clip.Length : 0f;
        ani.Play(state.value);
    }

    // Waits the clip out at the state's speed, on game time, then goes on.
    private void Wait(AniClass state, Action next)
    {
        // A 1.2 second clip at speed 1.5 waits 0.8 seconds. With no player or no such clip the
        // wait is 1 second, so the state still moves on.
        var seconds = ani?[state.value] is { } clip ? clip.Length / state.Speed : 1f;
        mActionList[state.name].AddActionWaitDelegate(seconds, next);
    }
}

public sealed class AnimationCtrlBoss : AnimationCtrlHero;

public sealed class AnimationCtrlMonster : AnimationCtrlHero;
