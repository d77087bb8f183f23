namespace Hollowgate.Game;

public sealed partial class ReleaseManager
{
    private EntityManager? entity;
    private EntityPoolMgr? entityPool;

    public EntityManager Entity => entity ??= new();

    /// <summary>Whether this battle's registry exists yet, without making it.</summary>
    public bool HasEntity => entity != null;

    public EntityPoolMgr EntityPool => entityPool ??= new();

    /// <summary>The end of a battle: every actor goes, then the pooled models; the next battle gets fresh ones.</summary>
    public void ReleaseEntities()
    {
        entity?.DeInit();
        entity = null;
        entityPool?.Release();
        entityPool = null;
    }
}
