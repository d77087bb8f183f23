namespace Hollowgate.Game;

public sealed partial class ShoppingUICtrl
{
    /// <summary>What the shop tab counts as free to take.</summary>
    public enum FreeType
    {
        eBoxes,
    }
}
