/*
 * Checks that a pickup's name label stays whole on the screen near either side wall. FitBackground
 * sizes the background to the text, so it has to run after the text is set and before Place, which
 * keeps that background within the screen's width.
 */
namespace Hollowgate.Game.Tests.Goods;

public sealed class PickupLabelTests : WidgetTest
{
    // A shard by the right wall once showed "Ember Shard x" and lost the count past the screen's edge.
    [Theory]
    [InlineData(716f)]
    [InlineData(4f)]
    [InlineData(360f)]
    public void A_label_shows_whole_wherever_its_pickup_lies(float x)
    {
        var label = GameCommonFuns.InstantiateAt("Resource/OperationUI/aliment_item_name", Root.Transform);
        var name = label.GetComponent<FoodItemName>()!;
        name.Text_Name!.Value = "Ember Shard x2";
        PickupLabel.FitBackground(name.Image_BG, name.Text_Name);

        PickupLabel.Place(label, name.Image_BG, x, 500f);

        var back = ((UiRect)name.Image_BG!.Transform).WorldRect;
        Assert.True(back.X >= 0f && back.XMax <= GameScreen.Width, $"{back} leaves the screen");
        Assert.True(((UiRect)name.Text_Name.Transform).WorldRect.XMax <= back.XMax + 0.01f);
        Assert.Equal(500f, label.Transform.Position.Y);
        // Away from the walls nothing needs shifting, so the label keeps its pickup's exact x.
        if (x == 360f)
            Assert.Equal(360f, label.Transform.Position.X);
    }
}
