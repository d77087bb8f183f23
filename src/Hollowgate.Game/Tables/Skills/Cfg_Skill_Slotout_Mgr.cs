namespace Hollowgate.Game;

public sealed class Cfg_Skill_Slotout_Mgr() : BundleTable<Cfg_Skill_Slotout, TSkill_slotout, int>("Skill_slotout")
{
    /// <summary>The attribute strings of the relic of that id at that level.</summary>
    public List<string> GetAttributes(int reliqueId, int reliqueLevel)
    {
        if (GetBeanById(reliqueId) is not { } bean)
            return [];

        if (bean.AddAttributes.Length != bean.BaseAttributes.Length)
        {
            TableLog.Error("Skill_slotoutModel_Extra", "GetAttributes[{0}] attributes is error.", reliqueId);
            return [];
        }

        return [.. bean.BaseAttributes.Zip(bean.AddAttributes, (text, growth) => Grow(text, growth, reliqueLevel - 1))];
    }

    // The sign is written once, apart from the number: the parser multiplies the two.
    private static string Grow(string text, float growth, int levels)
    {
        var data = Cfg_Goods_goods.GetGoodData(text);
        if (data.percent)
        {
            var percent = (growth * levels * 100f + data.value) / 100f;
            return $"{data.goodType} {(percent < 0 ? '-' : '+')} {Cells.Show(Math.Abs(percent))}";
        }

        data.value += levels * (long)growth;
        return $"{data.goodType} {data.GetSymbolString()} {Math.Abs(data.value)}";
    }
}
