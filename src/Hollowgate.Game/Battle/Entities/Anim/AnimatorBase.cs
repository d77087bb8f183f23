namespace Hollowgate.Game;

/// <summary>What the rest of the battle calls to animate an actor; it makes the actor's state controller.</summary>
public class AnimatorBase
{
    public EntityBase? m_Entity;

    /// <summary>The model's clip player.</summary>
    public ClipPlayer? m_AnimationBase;

    private AnimationCtrlBase? Ctrl => m_Entity?.mAniCtrlBase;

    public virtual void Init(EntityBase entity)
    {
        m_Entity = entity;
        if (entity.mAniCtrlBase is { } old)
        {
            old.DeInit();
            entity.mAniCtrlBase = null;
        }

        AnimationCtrlBase ctrl = entity.Type switch
        {
            EntityType.Boss => Spent<AnimationCtrlBoss>() ?? new AnimationCtrlBoss(),
            EntityType.Soldier => Spent<AnimationCtrlMonster>() ?? new AnimationCtrlMonster(),
            _ => Spent<AnimationCtrlHero>() ?? new AnimationCtrlHero(),
        };
        entity.mAniCtrlBase = ctrl;
        m_AnimationBase = entity.m_Body?.AnimatorBodyObj?.GetComponent<ClipPlayer>();
        ctrl.OnStart();
        ctrl.SetAnimatorBase(this);
        ctrl.SetAnimation(m_AnimationBase);
        ctrl.mActionHitted = entity.m_HitEdit != null ? entity.m_HitEdit.HittedAnimationCallBack : null;
        m_AnimationBase?.Enabled = true;
        ctrl.SendEvent(AnimationCtrlBase.Idle, true);
    }

    /// <summary>
    /// Stops the state controller. One that goes with its actor's object is handed to the battle's pool and let go, so
    /// that a later actor of its kind takes it on once the object is gone.
    /// </summary>
    public void DeInit(bool withActor = false)
    {
        if (Ctrl is not { } states)
            return;

        states.DeInit();
        if (withActor && m_Entity is { } entity && GameLogic.Release.Exists())
        {
            GameLogic.Release.EntityPool.Spend(states, entity.SceneObject);
            entity.mAniCtrlBase = null;
        }
    }

    // A controller of the kind that an actor gone let go of, as it was made; null outside a battle or when there is none.
    private static T? Spent<T>()
        where T : AnimationCtrlBase
    {
        var states = GameLogic.Release.Exists() ? GameLogic.Release.EntityPool.TakeSpent<T>() : null;
        states?.Renew();
        return states;
    }

    public void Reborn() => Ctrl?.Reborn();

    public void SendEvent(string name, bool force = false) => Ctrl?.SendEvent(name, force);

    public float GetAnimationTime(string name) => Ctrl?.GetAnimationTime(name) ?? 1f;

    public string GetAnimationValue(string name) => Ctrl?.GetAnimationValue(name) ?? "";

    public string GetString(string name) => Ctrl?.GetAnimationValue(name) ?? name;

    public void SetString(string name, string value) => Ctrl?.SetAnimationValue(name, value);

    public void ClearString(string name) => Ctrl?.SetAnimationClear(name);

    public void SetBool(string name, bool value) => Ctrl?.SetBool(name, value);

    public void SetTouchMoveJoy(bool value) => SetBool(AnimationCtrlBase.TouchMoveJoy, value);

    /// <summary>A flying model drops to the ground as it dies; this needs no controller.</summary>
    public void DeadDown() => m_Entity?.m_Body?.DeadDown();
}
