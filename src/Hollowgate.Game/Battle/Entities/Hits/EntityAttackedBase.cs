namespace Hollowgate.Game;

/// <summary>One of an actor's receivers of battle commands.</summary>
public abstract class EntityAttackedBase
{
    /// <summary>The command kinds that the receiver handles.</summary>
    public readonly List<GameBattleActType> mActionsList = [];

    protected EntityBase m_Entity = null!;

    /// <summary>Whether the receiver wants a call every frame.</summary>
    public bool UseUpdate { get; private set; }

    public void SetUseUpdate() => UseUpdate = true;

    private Action<float>? updating;

    /// <summary>The call of every frame as the update lists hold it, made once with the receiver.</summary>
    public Action<float> Updating => updating ??= OnUpdate;

    public void SetEntity(EntityBase entity) => m_Entity = entity;

    /// <summary>Brings the receiver of an actor gone back to the state it was made in, for another actor.</summary>
    public virtual void Renew()
    {
        mActionsList.Clear();
        m_Entity = null!;
        UseUpdate = false;
    }

    /// <summary>Lists the commands that the receiver handles.</summary>
    public virtual void OnStart(List<GameBattleActType> actIds) { }

    public virtual void OnRemove() { }

    public abstract void ExcuteCommend(GameBattleActType id, object action);

    /// <summary>
    /// The command <see cref="GameBattleActType.EBattle_Action_Hitted_Once"/>, without boxing the hit: a receiver that takes
    /// hits answers here, one that takes none may ignore it, and any other gets it as that command.
    /// </summary>
    public virtual void Hit(HitData hit) => ExcuteCommend(GameBattleActType.EBattle_Action_Hitted_Once, hit);

    /// <summary>
    /// The command <see cref="GameBattleActType.EBattle_Action_Add_Buff"/>, without boxing the buff: a hit of the hero's
    /// lays one or more. A receiver that takes buffs answers here, one that takes none may ignore it, and any other gets
    /// it as that command.
    /// </summary>
    public virtual void Buff(GameBattleTransle.BuffStruct buff) => ExcuteCommend(GameBattleActType.EBattle_Action_Add_Buff, buff);

    public virtual void OnUpdate(float delta) { }
}
