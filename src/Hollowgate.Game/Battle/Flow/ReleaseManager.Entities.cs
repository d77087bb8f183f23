namespace Hollowgate.Game;

public sealed partial class ReleaseManager
{
    private EntityManager? entity;
    private EntityPoolMgr? entityPool;

    public EntityManager Entity => entity ??= new();

    /// <summary>Whether this battle's registry exists yet, without making it.</summary>
    public bool HasEntity => entity != null;

    public EntityPoolMgr EntityPool => entityPool ??= new();
}
