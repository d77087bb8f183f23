namespace Hollowgate.Game;

// Hits, deaths and buffs reach an actor as commands, handed at once to each receiver in the order they were attached.
public partial class EntityBase
{
    public readonly List<EntityAttackedBase> ctrlsList = [];

    /// <summary>A receiver may send further commands, or lose receivers, while it handles one.</summary>
    public void ExcuteCommend(GameBattleActType action, object data)
    {
        var count = ctrlsList.Count;
        for (var i = 0; i < count && i < ctrlsList.Count; i++)
            ctrlsList[i].ExcuteCommend(action, data);
    }
}
