namespace Hollowgate.Game;

/// <summary>The diamond boxes of the store: the free timed box first, then the priced ones, in the template's order.</summary>
public sealed class StoreDiamondBoxCell : StoreNormalBase
{
    public StoreDiamondBoxItem[] Items = [];

    protected override void OnInit()
    {
        for (var i = 0; i < Items.Length; i++)
            Items[i].Init(i);
    }
}
