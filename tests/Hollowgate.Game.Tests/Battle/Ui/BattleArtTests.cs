namespace Hollowgate.Game.Tests;

/// <summary>The pictures that the battle windows ask for by name are drawn.</summary>
public sealed class BattleArtTests : GameTest
{
    [Fact]
    public void Every_item_and_every_wheel_mark_has_its_picture()
    {
        foreach (var item in Cfg_Local_MgrManager.Instance.Item_item.GetAllBeans())
            Assert.True(SpriteManager.GetSprite((ItemAtlasType)item.AtlasType, item.Icon) != null, $"item {item.Id}: {item.Icon}");

        foreach (var mark in new[] { "GameTurn_Empty", "GameTurn_Hitted", "GameTurn_Monster", "GameTurn_Tick" })
            Assert.True(SpriteManager.GetBattle(mark) != null, mark);
    }
}
