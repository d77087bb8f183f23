namespace Hollowgate.Game;

/// <summary>Stands still doing nothing; only its script's end condition, a force end or a stun ends it.</summary>
public class AIMove1020(EntityBase entity) : AIMoveBase(entity)
{
    protected override void OnInitBase()
    {
    }
}
