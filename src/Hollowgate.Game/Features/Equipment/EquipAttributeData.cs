namespace Hollowgate.Game;

/// <summary>The attribute sheet of one piece and its fighting value, rebuilt as a whole whenever its record changes.</summary>
public sealed class EquipAttributeData
{
    private readonly EquipModuleProxy.Equip? equip;

    public EquipAttributeData(EquipModuleProxy.Equip? equip)
    {
        this.equip = equip;
        UpdateAttribute();
    }

    public EntityAttrBase Sheet { get; private set; } = new();

    public int EquipFighting { get; private set; }

    /// <summary>The row's cells with the upgrades added, then the random attributes. The slot bonus plays no part here.</summary>
    public void UpdateAttribute()
    {
        if (equip is null)
            return;

        var sheet = new EntityAttrBase();
        var record = equip.Data;
        var ups = record?.reptUpProperties is { Count: > 0 } list
            ? list.ConvertAll(up => Cfg_Goods_goods.GetGoodData(EquipModuleProxy.GetAttributeStr(up)))
            : null;
        foreach (var cell in equip.Bean?.Attributes ?? [])
        {
            if (ups is null)
            {
                sheet.Excute(cell);
                continue;
            }

            var parsed = Cfg_Goods_goods.GetGoodData(cell);
            var value = parsed.value;
            foreach (var up in ups)
            {
                if (up.goodType == parsed.goodType)
                    value += up.value;
            }

            sheet.Excute(parsed.goodType, value);
        }

        foreach (var random in record?.reptProperties ?? [])
            sheet.Excute(EquipModuleProxy.GetAttributeStr(random));

        Sheet = sheet;
        EquipFighting = Fighting.CalculateFighting(sheet);
    }
}
