namespace Hollowgate.Game;

// What an actor tells its listeners. The base raises only Event_DeInit, OnHitAction and Event_PositionBy itself.
public partial class EntityBase
{
    public Action? Event_DeInit;
    public Action? Event_OnAttack;
    public Action<bool>? OnPlayHittedAction;

    /// <summary>On the killer: whom it killed, and that one's knock-back direction.</summary>
    public Action<EntityBase, Vector3>? OnKillAction;

    /// <summary>On the attacker: whom it hit, and that one's knock-back direction.</summary>
    public Action<EntityBase, Vector3>? OnHitAction;

    public Action? OnSkillActionEnd;
    public Action? OnWillDead;

    /// <summary>Current HP, maximum HP, their ratio and the change.</summary>
    public Action<long, long, float, long>? OnChangeHPAction;

    /// <summary>The old and the new maximum HP.</summary>
    public Action<long, long>? OnMaxHpUpdate;

    public Action<EntityBase>? OnMonsterDeadAction;
    public Action<int>? OnLevelUp;
    public Action<long>? Shield_CountAction;
    public Action<long>? Shield_ValueAction;

    /// <summary>True as a move starts, false as it ends.</summary>
    public Action<bool>? OnMoveEvent;

    public Action? OnMissAngel;
    public Action? OnMissDemon;
    public Action? OnInBossRoom;
    public Action<LayerRecoverCheckType>? OnPassRoom;

    /// <summary>On the victim: who hit it, and the HP change.</summary>
    public Action<EntityBase?, long>? OnHitted;

    /// <summary>On the attacker of a critical hit: the HP it took.</summary>
    public Action<long>? OnCrit;

    public Action? OnFullHP;
    public Action<bool>? OnDizzy;

    // The moves running now, told of a stun after the listeners of OnDizzy: a monster starts and ends a move every few
    // frames, and joining the delegate beside its weapon's listener made a new delegate each time.
    private List<AIMoveBase>? stunHearers;

    internal void HearStun(AIMoveBase move) => (stunHearers ??= []).Add(move);

    internal void StopHearingStun(AIMoveBase move) => stunHearers?.Remove(move);

    /// <summary>How many moves hear a stun now.</summary>
    internal int StunHearers => stunHearers?.Count ?? 0;

    /// <summary>A stun begins or ends: the listeners of <see cref="OnDizzy"/>, then the moves running, oldest first.</summary>
    internal void TellStun(bool stunned)
    {
        OnDizzy?.Invoke(stunned);
        if (stunHearers is not { Count: > 0 } moves)
            return;

        for (var i = 0; i < moves.Count; i++)
        {
            var move = moves[i];
            move.StunHeard(stunned);
            // A move that the stun ended has left the list.
            if (i < moves.Count && moves[i] != move)
                i--;
        }
    }

    /// <summary>A hit on this actor missed.</summary>
    public Action? OnMiss;

    public Action<EntityBase>? OnLight45;
    public Action<int, int>? OnAttackStoreUpdate;
    public Action<float>? OnEnergyProgUpdate;
    public Action<BulletBase, BulletEndType>? OnBulletEnd;
    public Action<EntityBase>? OnBodyHitAction;

    private Action<Vector3>? mEventPositionBy;

    /// <summary>Each step of the actor's own moves.</summary>
    public event Action<Vector3>? Event_PositionBy
    {
        add
        {
            Action<Vector3>? seen, stored = mEventPositionBy;
            do
            {
                seen = stored;
                stored = Interlocked.CompareExchange(ref mEventPositionBy, (Action<Vector3>?)Delegate.Combine(seen, value), seen);
            }
            while (stored != seen);
        }

        remove
        {
            Action<Vector3>? seen, stored = mEventPositionBy;
            do
            {
                seen = stored;
                stored = Interlocked.CompareExchange(ref mEventPositionBy, (Action<Vector3>?)Delegate.Remove(seen, value), seen);
            }
            while (stored != seen);
        }
    }
}

/// <summary>Which rooms a relic recovers in.</summary>
public enum LayerRecoverCheckType
{
    Invalid = 0,
    Monster = 1,
    Even = 2,
    Odd = 3,
    Boss = 4,
}

/// <summary>What a bullet ended on.</summary>
public enum BulletEndType
{
    Body = 0,
    Wall = 1,
}
