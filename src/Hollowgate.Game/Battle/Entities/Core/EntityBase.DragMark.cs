namespace Hollowgate.Game;

public partial class EntityBase
{
    /// <summary>The drag mark that sits on this entity, if any.</summary>
    public DragMarkMono? DragMark { get; set; }
}
