namespace Hollowgate.Game;

/// <summary>The actors alive in one battle.</summary>
public sealed partial class EntityManager
{
    private EntityBase? _Self;

    /// <summary>The hero's side.</summary>
    public readonly List<EntityBase> m_HeroList = [];

    public EntityBase? Self => _Self;

    /// <summary>The hero registers itself as its set-up begins.</summary>
    public void SetSelf(EntityBase hero)
    {
        _Self = hero;
        AddHero(hero);
    }

    public void AddHero(EntityBase entity) => m_HeroList.Add(entity);
}
