namespace Hollowgate.Game;

// The records by which an actor's learnt skills tune the buffs that it gives.
public partial class EntityData
{
    public readonly BuffLevelData mBuffLevData = new();
    public readonly BuffFormuModifier mBuffFormuModifier = new();
}
