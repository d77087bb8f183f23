namespace Hollowgate.Game;

/// <summary>One buff on an entity: its row, its level and its span on the battle clock.</summary>
public partial class BuffAloneBase
{
    public int BuffID;
    public int Level = 1;
    public int MaxLev = 1;

    /// <summary>On the battle clock; a buff without a duration ends when it starts.</summary>
    public float StartTime;

    public float EndTime;

    /// <summary>Raised on each of the buff's update steps and level changes.</summary>
    public Action? mUpdateAction;
}
