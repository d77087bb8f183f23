namespace Hollowgate.Game;

/// <summary>The picture of an item-table row, from the atlas that the row names.</summary>
public static class ItemIcons
{
    public static Sprite? Of(TItem item) => SpriteManager.GetSprite((ItemAtlasType)item.iAtlasType, item.sIcon);
}
