namespace Hollowgate.Game;

public sealed class Cfg_Fighting_Mgr : BundleTable<Cfg_Fighting, TCharacter_Fighting, int>
{
    // Loading here means that a repeated attribute fails the creation, and no half-filled map is ever served.
    public Cfg_Fighting_Mgr() : base("Character_Fighting") => LoadBeans();

    /// <summary>The weight of each attribute in combat power, in row order.</summary>
    public Dictionary<string, float> DicFightingWeight { get; private set; } = [];

    /// <exception cref="ArgumentException">Two rows name the same attribute.</exception>
    public void LoadBeans() => DicFightingWeight = _BeanList.ToDictionary(bean => bean.Attribute, bean => bean.Weight);
}
