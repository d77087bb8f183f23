namespace Hollowgate.Game;

/// <summary>The player's hero.</summary>
public sealed partial class EntityHero : EntityBase
{
    /// <summary>A pickup that reached the hero: it gives what it gives, with its sound.</summary>
    public void AbsorbFoods(int foodId, int getSound, Action<EntityHero> getGoods)
    {
        getGoods(this);
        if (getSound != 0)
            GameLogic.Hold.Sound.PlayGetGoods(getSound, position);
    }
}
