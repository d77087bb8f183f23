namespace Hollowgate.Game;

/// <summary>The buffs acting on an entity, and the events of their coming and going.</summary>
public abstract partial class BuffCtrl : EntityAttackedBase
{
    /// <summary>Active buffs by id.</summary>
    public readonly Dictionary<int, BuffAloneBase> mBuffs = [];

    /// <summary>Buffs that stack, in the order they came.</summary>
    public readonly List<BuffAloneBase> mOverBuffs = [];

    public event Action<BuffAloneBase>? OnBuffAdd;

    public event Action<BuffAloneBase>? OnBuffRemove;

    protected void RaiseBuffAdd(BuffAloneBase buff) => OnBuffAdd?.Invoke(buff);

    protected void RaiseBuffRemove(BuffAloneBase buff) => OnBuffRemove?.Invoke(buff);
}
