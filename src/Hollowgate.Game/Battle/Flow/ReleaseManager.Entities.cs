namespace Hollowgate.Game;

public sealed partial class ReleaseManager
{
    private EntityManager? entity;

    public EntityManager Entity => entity ??= new();
}
