namespace Hollowgate.Game.Tests.Battle;

public sealed class LayerMatrixTests : EngineTest
{
    [Theory]
    [InlineData("Map", "Player")] // A second collider of the hero would ask for the next room twice.
    [InlineData("Stone", "Entity2Stone Rebound")] // Anything more would stop fliers.
    [InlineData("Waters", "Entity2Water Rebound")]
    [InlineData("MapOutWall", "Entity2MapOutWall Rebound")]
    [InlineData("Goods", "Player PlayerAbsorb PlayerAbsorbImme")]
    [InlineData("Bullet", "")]
    public void A_layer_is_touched_by_these_layers_and_no_others(string layer, string others)
    {
        Scene.Instantiate(ContentLibrary.Load<SceneObject>("Settings/Physics")!);

        var expected = LayerMask.Of(others.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(expected, LayerMatrix.MetBy(Layers.IndexOf(layer)));
    }
}
