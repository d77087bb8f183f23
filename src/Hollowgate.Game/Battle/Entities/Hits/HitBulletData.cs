namespace Hollowgate.Game;

/// <summary>What a hit knows of the bullet that made it.</summary>
public sealed class HitBulletData
{
    public Cfg_Weapon weapon = null!;
    public BulletBase? bullet;

    /// <summary>Attributes that the attacker has for this one hit only.</summary>
    public List<Cfg_Goods_goods.GoodData>? goodData;
}
