namespace Hollowgate.Game;

/// <summary>One drop of a battle: what it gives, how it looks, and its payload.</summary>
public class BattleDropObject
{
    public FoodType type;
    public FoodOneType childtype;

    /// <summary>A boxed int amount for gold, HP and experience, an equipment or a bag item.</summary>
    public object? data;

    /// <summary>How the battle record keeps this good while it is not yet taken; none for a good it does not keep so.</summary>
    public string? Untaken;

    public BattleDropObject()
    {
    }

    /// <summary>Equipment, an item, or gold, whose look follows its amount.</summary>
    public BattleDropObject(FoodType type, object? data)
    {
        switch (type)
        {
            case FoodType.eItem or FoodType.eEquip:
                Init(type, FoodOneType.eGold01, data);
                break;
            case FoodType.eGold:
                Init(type, GoldLook((int)data!), data);
                break;
            default:
                Diagnostic.Error("GameData.BattleDropData " + Kf.Util.Utils.FormatString("new BattleDropData type[{0}] is error!", type));
                break;
        }
    }

    public BattleDropObject(FoodType type, FoodOneType childtype, object? data) => Init(type, childtype, data);

    public void Init(FoodType type, FoodOneType childtype, object? data) => (this.type, this.childtype, this.data) = (type, childtype, data);

    public static FoodOneType GoldLook(int amount) => amount switch
    {
        < 10 => FoodOneType.eGold01,
        < 100 => FoodOneType.eGold02,
        < 1000 => FoodOneType.eGold03,
        _ => FoodOneType.eGold04,
    };

    public override string ToString() => Kf.Util.Utils.FormatString("FoodType:{0} FoodOneType:{1} data:{2}", type, childtype, data);
}
