namespace Hollowgate.Game;

// The drop rules that the server shares, bound to the battle's random source and gold multiplier.
public sealed partial class Cfg_Drop_Mgr
{
    /// <summary>One rolled reward. Two are equal when they are of the same thing, whatever their counts.</summary>
    public sealed class DropData(PropType type, int id, int count)
    {
        public PropType type = type;
        public int id = id;
        public int count = count;
        public string uniqueid = "";

        /// <summary>Called when the reward's pickup closes.</summary>
        public Action? OnClose;

        public DropData() : this(default, 0, 0)
        {
        }

        public DropData(RolledDrop drop) : this(drop.Type, drop.Id, drop.Count)
        {
        }

        /// <summary>Gold, diamonds and keys fly to the wallet.</summary>
        public bool can_fly => type == PropType.eCurrency && id is 1 or 2 or 3;

        public bool is_base_currency => type == PropType.eCurrency && id is 1 or 2 or 3 or 4 or 21 or 22;

        public bool is_equipexp => type == PropType.eEquip && Cfg_Equip__Mgr.IsEquipExp(id);

        public override bool Equals(object? obj) => obj is DropData other && other.type == type && other.id == id;

        public override int GetHashCode() => HashCode.Combine(type, id);

        public override string ToString() => $"{id}:{count}!";
    }

    public sealed class DropSaveOneData : DropEntry
    {
        public int count => min == max ? min : RandomCount();

        public int RandomCount() => RandomCount(Dice);
    }

    public sealed class DropRandOne : DropGroup
    {
        public bool IsDrop() => IsDrop(Dice);

        public DropData? GetRandomDrop() => RollOne(Dice) is { } drop ? new DropData(drop) : null;

        public List<DropData> GetAllDrop() => RollAll(Dice).ConvertAll(drop => new DropData(drop));
    }

    public sealed class DropOneIDData(Cfg_Drop record) : DropRule<DropRandOne>(
        record.DropType, record.Prob, [record.Rand1, record.Rand2, record.Rand3, record.Rand4, record.Rand5], record.Fixed)
    {
        public Cfg_Drop mDropData { get; } = record;

        public int DropID => mDropData.DropID;

        public List<DropData> GetRandomDrop()
        {
            if (DropType is not (RandomGroups or FixedList))
                TableLog.Error(Tag, "DropOneIDData.GetRandomDrop DropType:{0} is invalid!", DropType);

            return Roll(Dice).ConvertAll(drop => new DropData(drop));
        }
    }
}
