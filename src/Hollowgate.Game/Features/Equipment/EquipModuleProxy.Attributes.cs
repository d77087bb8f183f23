using System.Globalization;

namespace Hollowgate.Game;

// Attribute texts: a name, a sign and a number, separated by single blanks.
public sealed partial class EquipModuleProxy
{
    public static string GetAttributeStr(TProperty? property)
    {
        if (property is null)
            return "";

        var sign = property.oper switch
        {
            E_PROPERTIES_OPER.E_PROPERTIES_OPER_EQUAL => "=",
            E_PROPERTIES_OPER.E_PROPERTIES_OPER_ADD => "+",
            E_PROPERTIES_OPER.E_PROPERTIES_OPER_DEL => "-",
            _ => "",
        };
        return property.sPropName + " " + sign + " " + Decimal(property.iPropValue);
    }

    /// <summary>The texts that a worn piece adds to the hero's sheet: base cells and random ones scaled by the slot's bonus.</summary>
    public static List<string> GetAttributeAll(Equip? equip, HeroAttrInfo selfAttributeData)
    {
        var ret = new List<string>();
        if (equip is null)
            return ret;

        var bonus = selfAttributeData.GetAdditionPercent((EquipPosition)(equip.Data?.iPos ?? 0));
        foreach (var cell in equip.Bean?.Attributes ?? [])
            ret.Add(Scaled(cell, bonus));
        if (equip.Data is { } record)
        {
            ret.AddRange(record.reptUpProperties.Select(GetAttributeStr));
            ret.AddRange(record.reptProperties.Select(random => Scaled(GetAttributeStr(random), bonus)));
        }

        return ret;
    }

    public static void GetAttributeSkill(Equip equip, List<string> ret) => ret.AddRange(equip.Bean?.AdditionSkills ?? []);

    /// <summary>A percent value is parsed in hundredths; scaled, it goes back to whole percents.</summary>
    private static string Scaled(string text, float bonus)
    {
        var data = Cfg_Goods_goods.GetGoodData(text);
        var value = data.value * (1f + bonus);
        if (data.percent)
            value /= 100f;
        data.value = (long)value;
        return Cfg_Goods_goods.GoodData2String(data);
    }

    /// <summary>Up to seven significant digits, never in exponent form.</summary>
    private static string Decimal(float value)
    {
        var text = value.ToString("G7", CultureInfo.InvariantCulture);
        return text.Contains('E') ? ((decimal)double.Parse(text, CultureInfo.InvariantCulture)).ToString(CultureInfo.InvariantCulture) : text;
    }
}
