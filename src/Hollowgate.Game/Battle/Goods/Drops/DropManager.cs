using System.Globalization;

namespace Hollowgate.Game;

/// <summary>Rolls the drops that the tables give; lives for the whole run and is reset at every battle start.</summary>
public sealed partial class DropManager
{
    private bool equipexp_talent_enable;

    public bool EquipExpTalentEnabled => equipexp_talent_enable;

    public void Reset() => Reset_Level();

    public void Reset_Level() => equipexp_talent_enable = LocalSave.Instance.SaveExtra.Get_EquipExp_Drop();

    /// <summary>The gold that the monster's row gives, one pickup for each pile, in order.</summary>
    public void GetRandomGoldHitted(List<BattleDropObject> list, Cfg_Soldier data)
    {
        foreach (var entry in Tables.Drop_Gold.GetDropList(data.GoldDropGold1))
            list.Add(new BattleDropObject(FoodType.eGold, HeroGold(entry.Gold)));
    }

    /// <summary>A monster's gold raised by the hero's "GoldDrop%", rounded up so that a small pile gains too.</summary>
    public static int HeroGold(int gold)
    {
        var bonus = GameLogic.Self?.m_EntityData?.attribute.Monster_GoldDrop.Value ?? 0f;
        return bonus == 0f || gold <= 0 ? gold : KfMath.CeilToInt(gold * (1f + bonus));
    }

    public void GetRandomEquip(List<BattleDropObject> list, Cfg_Soldier? data)
    {
        list.AddRange(GetDropList());
        LocalSave.Instance.SaveExtra.SetEquipDropRate(0);
    }

    public void GetRandomLevel(List<BattleDropObject> list, Cfg_Soldier? data) => GetRandomEquip(list, data);

    /// <summary>The stage's drops for the current room, as pickups.</summary>
    public List<BattleDropObject> GetDropList()
    {
        var result = new List<BattleDropObject>();
        foreach (var drop in GetStageLevelDropList() ?? [])
        {
            switch (drop.type)
            {
                case PropType.eEquip:
                    result.Add(new BattleDropObject(FoodType.eEquip, EquipModuleProxy.GenerateEquip(drop.id)));
                    break;
                case PropType.eItem when BagItemModuleProxy.GenerateItem(drop.id, drop.count) is { } item:
                    result.Add(new BattleDropObject(FoodType.eItem, item));
                    break;
            }
        }

        return result;
    }

    /// <summary>"percent;drop id" parts split by "|", each taken when its roll comes up; null without a drop text.</summary>
    public List<Cfg_Drop_Mgr.DropData>? GetStageLevelDropList()
    {
        var text = Tables.Stage_Level_stagechapter.GetDropString();
        if (string.IsNullOrEmpty(text))
            return null;

        var list = new List<Cfg_Drop_Mgr.DropData>();
        foreach (var part in text.Split('|'))
        {
            var fields = part.Split(';');
            if (fields.Length != 2
                || !float.TryParse(fields[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var percent)
                || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var dropId))
            {
                continue;
            }

            if (percent >= GameLogic.Random(0f, 100f))
                list.AddRange(Tables.Drop_Drop.GetDropList(dropId));
        }

        return list;
    }

    private static Cfg_Local_MgrManager Tables => Cfg_Local_MgrManager.Instance;
}
