namespace Hollowgate.Game;

/// <summary>
/// An actor's named animation states. Events ask for a state by name; the current state's list decides whether it is
/// taken, and a state is entered only when the model has its clip.
/// </summary>
public partial class AnimationCtrlBase
{
    public const string Idle = "Idle";
    public const string Run = "Run";
    public const string Hitted = "Hitted";
    public const string AttackPrev = "AttackPrev";
    public const string AttackEnd = "AttackEnd";
    public const string Dead = "Dead";
    public const string Call = "Call";
    public const string Skill = "Skill";
    public const string Continuous = "Continuous";
    public const string Dizzy = "Dizzy";
    public const string SkillEnd = "SkillEnd";
    public const string TouchMoveJoy = "TouchMoveJoy";

    private const float MaxWeaponSpeedChange = 0.99f;

    /// <summary>One state: its clip, its direction and the four factors of its speed.</summary>
    public sealed class AniClass(string name, params string[] actions)
    {
        private readonly string[] startActions = actions;

        public float speedinit = 1f;
        public readonly string name = name;

        /// <summary>The clip played; empty means the state cannot be entered.</summary>
        public string value = name;

        public bool revert;
        public float speed_out = 1f;
        public float Speed_Weapon = 1f;
        public float speed_in = 1f;
        public float Speed = 1f;
        public readonly List<string> action_list = [.. actions];
        public Action<AniClass>? eventCmd;

        /// <summary>Back to the state it was made in.</summary>
        public void Renew()
        {
            (speedinit, value, revert, speed_out, Speed_Weapon, speed_in, Speed) = (1f, name, false, 1f, 1f, 1f, 1f);
            action_list.Clear();
            action_list.AddRange(startActions);
            eventCmd = null;
        }

        public void UpdateSpeed() => Speed = speedinit * speed_out * speed_in * Speed_Weapon;

        public void UpdateSpeedIn(float delta)
        {
            speed_in += delta;
            UpdateSpeed();
        }

        public void UpdateSpeedOut(float x)
        {
            speed_out = x;
            UpdateSpeed();
        }

        public void UpdateSpeedWeapon(float x)
        {
            Speed_Weapon *= x;
            UpdateSpeed();
        }

        public void InitSpeedInit(float x)
        {
            speedinit = x;
            UpdateSpeed();
        }

        public float GetSpeed() => Speed;

        public bool HaveEvent(string eventName) => action_list.Contains(eventName);

        public void AddAction(string eventName)
        {
            if (!action_list.Contains(eventName))
                action_list.Add(eventName);
        }
    }

    // The index of each state's speed in the character row; SkillEnd has none.
    private static readonly (string Name, int SpeedIndex)[] SpeedIndexes =
    [
        (AttackPrev, 3), (AttackEnd, 4), (Call, 6), (Dead, 5), (Hitted, 2), (Run, 1), (Idle, 0), (Skill, 7),
        (Continuous, 8), (Dizzy, 9),
    ];

    private static readonly string[] SequencerOrder =
        [Idle, Run, Hitted, AttackPrev, AttackEnd, Call, Skill, Dizzy, Continuous, Dead, SkillEnd];

    public readonly Dictionary<string, AniClass> mAniStringList = new(SequencerOrder.Length);
    public readonly Dictionary<string, bool> mAniBoolList = new() { [TouchMoveJoy] = false };
    public bool bPlayHittedAction = true;
    public readonly List<string> mGlobalActList = [Dead];
    public Action? mActionHitted;
    public AniClass? PrevState;
    public AniClass CurrentState = null!;
    public ClipPlayer? ani;
    public AnimatorBase? mAniBase;
    public EntityBase? m_Entity;
    public bool mAttackInterrupt;
    public bool bHittedCallback;
    public bool bInit;
    public readonly Dictionary<string, ActionBasic> mActionList = new(SequencerOrder.Length);

    // Each state and the events that it gives way to, in the order the states are added.
    private static readonly (string Name, string[] Actions)[] StartStates =
    [
        (AttackPrev, [AttackEnd, Run, Dizzy]),
        (AttackEnd, [Dizzy, Run]),
        (Call, [Dizzy]),
        (Dead, []),
        (Hitted, [AttackPrev, Skill, Call, Continuous, Dizzy]),
        (Run, [Idle, Hitted, AttackPrev, Skill, Call, Continuous, Dizzy]),
        (Idle, [Run, Hitted, AttackPrev, Skill, Call, Continuous, Dizzy]),
        (Skill, [Dizzy]),
        (Continuous, [Dizzy]),
        (Dizzy, []),
        (SkillEnd, [Skill]),
    ];

    public AnimationCtrlBase()
    {
        foreach (var (name, actions) in StartStates)
            Add(new AniClass(name, actions));

        CurrentState = mAniStringList[Idle];
    }

    private void Add(AniClass state) => mAniStringList[state.name] = state;

    // What each state does as it is entered, made once for the controller's whole life.
    private (string Name, Action<AniClass> Command)[]? commands;

    /// <summary>
    /// A controller of an actor gone (<see cref="DeInit"/> done, nothing of the battle reaching it through its actor) back
    /// to the state it was made in, for another actor: its states as they start, no model, no actor, its sequencers
    /// stopped and empty.
    /// </summary>
    public void Renew()
    {
        foreach (var state in mAniStringList.Values)
            state.Renew();

        mAniBoolList.Clear();
        mAniBoolList[TouchMoveJoy] = false;
        mGlobalActList.Clear();
        mGlobalActList.Add(Dead);
        foreach (var sequencer in mActionList.Values)
            sequencer.Renew();

        (bPlayHittedAction, mActionHitted, PrevState, CurrentState) = (true, null, null, mAniStringList[Idle]);
        (ani, mAniBase, m_Entity, mAttackInterrupt, bHittedCallback, bInit) = (null, null, null, false, false, false);
    }

    public void OnStart()
    {
        CurrentState = mAniStringList[Idle];
        commands ??=
        [
            (Idle, Event_Idle), (Run, Event_Run), (Hitted, Event_Hitted), (AttackPrev, Event_AttackPrev),
            (AttackEnd, Event_AttackEnd), (Dead, Event_Dead), (Call, Event_Call), (Skill, Event_Skill),
            (Continuous, Event_Continuous), (Dizzy, Event_Dizzy), (SkillEnd, Event_SkillEnd),
        ];
        foreach (var (name, command) in commands)
            mAniStringList[name].eventCmd = command;

        foreach (var name in SequencerOrder)
        {
            // A renewed controller starts the sequencers it made before.
            if (!mActionList.TryGetValue(name, out var sequencer))
                mActionList[name] = sequencer = new ActionBasic();

            sequencer.Init(false);
        }

        bInit = true;
    }

    /// <summary>Takes each state's base speed from the character row.</summary>
    public void SetAnimatorBase(AnimatorBase aniBase)
    {
        mAniBase = aniBase;
        m_Entity = aniBase.m_Entity;
        var speeds = m_Entity?.m_Data?.ActionSpeed ?? [];
        foreach (var (name, index) in SpeedIndexes)
            mAniStringList[name].InitSpeedInit(index < speeds.Length ? speeds[index] : 1f);

        mAniStringList[SkillEnd].InitSpeedInit(1f);
    }

    public void SetAnimation(ClipPlayer? player) => ani = player;

    public void DeInit()
    {
        bInit = false;
        foreach (var sequencer in mActionList.Values)
            sequencer.DeInit();
    }

    public void SendEvent(string name, bool force = false)
    {
        if (!bPlayHittedAction && name == Hitted)
            return;

        if (name == Hitted)
            mActionHitted?.Invoke();

        if (CurrentState.name == Hitted)
            PlayHittedAction(false);

        if (!mAniStringList.TryGetValue(name, out var state))
            return;

        if (mGlobalActList.Contains(name))
            ChangeState(state);
        else if (force && CurrentState.name != Dead && !(CurrentState.name == AttackPrev && name is Idle or Run))
            ChangeState(state);
        else if (CurrentState.HaveEvent(name))
            ChangeState(state);
    }

    public void ChangeState(AniClass state)
    {
        if (ani == null || state.value.Length == 0 || !ani.Has(state.value))
            return;

        PrevState = CurrentState;
        CurrentState = state;
        state.eventCmd?.Invoke(state);
    }

    /// <summary>Straight back to "Idle", whatever the state: a revived hero stands up.</summary>
    public void Reborn()
    {
        if (mAniStringList.TryGetValue(Idle, out var idle))
            ChangeState(idle);
    }

    /// <summary>Back to running or standing, as the joystick says.</summary>
    public void UpdateTouch() => SendEvent(mAniBoolList[TouchMoveJoy] ? Run : Idle, true);

    public void DizzyEnd() => UpdateTouch();

    public bool IsCurrentState(string name) => CurrentState.name == name;

    public void ResetPrevState() => PrevState = mAniStringList[Idle];

    public void SetAnimationValue(string name, string value)
    {
        if (mAniStringList.TryGetValue(name, out var state))
            state.value = value.Length == 0 ? name : value;
    }

    public void SetAnimationClear(string name)
    {
        if (mAniStringList.TryGetValue(name, out var state))
            state.value = "";
    }

    public string GetAnimationValue(string name) => mAniStringList.TryGetValue(name, out var state) ? state.value : "";

    public void SetAnimationRevert(string name, bool value)
    {
        if (mAniStringList.TryGetValue(name, out var state))
            state.revert = value;
    }

    public bool GetAnimationRevert(string name) => mAniStringList.TryGetValue(name, out var state) && state.revert;

    /// <summary>The clip's length at the state's speed; 1 when either is missing.</summary>
    public float GetAnimationTime(string name)
    {
        if (ani == null || !mAniStringList.TryGetValue(name, out var state))
            return 1f;

        if (ani[state.value] is not { } clip)
        {
            Diagnostic.Error("GetAnimationTime :" + state.value + ",name:" + name);
            return 1f;
        }

        return clip.Length / state.Speed;
    }

    public float GetAnimationSpeed(string name) =>
        ani != null && mAniStringList.TryGetValue(name, out var state) ? state.Speed : 1f;

    public void UpdateAnimationSpeed(string name, float delta)
    {
        if (mAniStringList.TryGetValue(name, out var state))
            state.UpdateSpeedIn(delta);
    }

    /// <summary>Gives the clip the state's speed, backwards when the state is reversed.</summary>
    public void UpdateAnimationSpeed(string name)
    {
        if (ani != null && mAniStringList.TryGetValue(name, out var state) && ani[state.value] is { } clip)
            clip.Speed = state.revert ? -state.Speed : state.Speed;
    }

    /// <summary>A weapon's attack speed when it is put on, and 1 over it when it is taken off.</summary>
    public void InitWeaponSpeed(float x)
    {
        mAniStringList[AttackPrev].UpdateSpeedWeapon(x);
        mAniStringList[AttackEnd].UpdateSpeedWeapon(x);
    }

    /// <summary>
    /// Applying a change and later its opposite leaves the factor exactly as it was. A change of a whole 100 % or more
    /// either way would make the speed infinite or 0 and the attack fire every frame or never, so it counts as 99 %.
    /// </summary>
    public void UpdateWeaponSpeed(float change)
    {
        if (change == 0f)
            return;

        change = Math.Clamp(change, -MaxWeaponSpeedChange, MaxWeaponSpeedChange);
        var f = change < 0f ? 1f + change : 1f / (1f - change);
        mAniStringList[AttackPrev].UpdateSpeedWeapon(f);
        mAniStringList[AttackEnd].UpdateSpeedWeapon(f);
    }

    public void SetAllSpeed(float change)
    {
        foreach (var name in mAniStringList.Keys)
            UpdateAnimationSpeed(name, change);

        UpdateWeaponSpeed(change);
    }

    public void UpdateSpeedOut(float x)
    {
        mAniStringList[AttackPrev].UpdateSpeedOut(x);
        mAniStringList[AttackEnd].UpdateSpeedOut(x);
    }

    public void UpdateAttackPrevSpeed(float x) { }

    public void SetBool(string name, bool value)
    {
        if (mAniBoolList.ContainsKey(name))
            mAniBoolList[name] = value;
    }

    public void SetDontPlayHittedAction() => bPlayHittedAction = false;

    public void SetHittedCallBack(Action? callback) => mActionHitted = callback;

    public bool GetPlayHittedCallback() => bHittedCallback;

    public void PlayHittedAction(bool value)
    {
        if (bHittedCallback == value)
            return;

        bHittedCallback = value;
        m_Entity?.OnPlayHittedAction?.Invoke(value);
    }

    public void StopAllActions()
    {
        foreach (var sequencer in mActionList.Values)
            sequencer.ActionClear();

        PlayHittedAction(false);
    }

    protected void ClearActions(string name) => mActionList.GetValueOrDefault(name)?.ActionClear();

    private void Event_Idle(AniClass state) => Event_IdleI(state);

    private void Event_Run(AniClass state)
    {
        ClearActions(AttackPrev);
        Event_RunI(state);
    }

    private void Event_Hitted(AniClass state)
    {
        ClearActions(Hitted);
        Event_HittedZI(state);
    }

    private void Event_AttackPrev(AniClass state)
    {
        ClearActions(AttackPrev);
        Event_AttackPrevI(state);
    }

    private void Event_AttackEnd(AniClass state)
    {
        ClearActions(AttackEnd);
        Event_AttackEndI(state);
    }

    private void Event_Call(AniClass state)
    {
        ClearActions(Call);
        Event_CallI(state);
    }

    private void Event_Skill(AniClass state)
    {
        ClearActions(Skill);
        Event_SkillI(state);
    }

    private void Event_Continuous(AniClass state)
    {
        ClearActions(Continuous);
        Event_ContinuousI(state);
    }

    private void Event_SkillEnd(AniClass state)
    {
        ClearActions(SkillEnd);
        Event_SkillEndI(state);
    }

    private void Event_Dizzy(AniClass state)
    {
        StopAllActions();
        AttackInterrupt();
        Event_DizzyI(state);
    }

    private void Event_Dead(AniClass state)
    {
        StopAllActions();
        Event_DeadI(state);
    }

    protected virtual void Event_AttackPrevI(AniClass state) { }

    protected virtual void Event_AttackEndI(AniClass state) { }

    protected virtual void Event_CallI(AniClass state) { }

    protected virtual void Event_SkillI(AniClass state) { }

    protected virtual void Event_ContinuousI(AniClass state) { }

    protected virtual void Event_SkillEndI(AniClass state) { }

    protected virtual void AttackInterrupt() { }

    protected virtual void Event_DizzyI(AniClass state) { }

    protected virtual void Event_DeadI(AniClass state) { }

    protected virtual void Event_IdleI(AniClass state) { }

    protected virtual void Event_RunI(AniClass state) { }

    protected virtual void Event_HittedZI(AniClass state) { }
}
