using System.Globalization;

namespace Hollowgate.Game;

// The relics that the hero brings: their skills, their buffs, and what they change in skills' arguments.
public sealed partial class EntityHero
{
    public void InitReliques()
    {
        if (Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME) is not ReliqueModuleProxy module
            || module.GetTransfer() is not { } transfer)
            return;

        foreach (var relic in transfer.Reliques.Values)
        {
            if (relic.Bean is not { } row || (row.Quality == 3 && row.CharID != m_Data.CharID))
                continue;

            InstallReliqueSkills(relic, row);
            InstallReliqueBuffs(relic, row);
            ModifyReliqueSkillAttrs(relic, row);
        }
    }

    public void InstallReliqueSkills(ReliqueModuleProxy.Relique relic, Cfg_Skill_Slotout row)
    {
        foreach (var text in row.AddSkills)
        {
            var id = int.Parse(text, CultureInfo.InvariantCulture);
            AddSkill(id);
        }
    }

    public void InstallReliqueBuffs(ReliqueModuleProxy.Relique relic, Cfg_Skill_Slotout row)
    {
        foreach (var text in row.AddBuffs)
        {
            ExcuteCommend(GameBattleActType.EBattle_Action_Add_Buff,
                new GameBattleTransle.BuffStruct { entity = this, buffId = int.Parse(text, CultureInfo.InvariantCulture), args = [] });
        }
    }

    public void ModifyReliqueSkillAttrs(ReliqueModuleProxy.Relique relic, Cfg_Skill_Slotout row)
    {
        foreach (var entry in row.AddSkillAttrs)
        {
            var parts = entry.Split('|');
            if (parts.Length < 5)
            {
                Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs arrLen < 5");
                continue;
            }

            var skill = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var alone = int.Parse(parts[1], CultureInfo.InvariantCulture);
            var k = int.Parse(parts[2], CultureInfo.InvariantCulture);
            var kind = (SkillAttrModifyType)int.Parse(parts[3], CultureInfo.InvariantCulture);
            var delta = int.Parse(parts[4], CultureInfo.InvariantCulture) * (relic.reliqueLevel - 1);
            if (GetSkillByID(skill)?.GetAloneByID(alone) is not { } effect)
            {
                Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs alone == null, aloneID = " + alone);
                continue;
            }

            // The table's text, not the current one, so that each level is counted from the base.
            var args = effect.m_Data?.Args ?? [];
            if (k < 0 || k >= args.Length)
            {
                Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs no argument {0} for aloneID = {1}", k, alone);
                continue;
            }

            effect.ModifyAttr(k, ModifiedArgument(args[k], kind, delta));
        }
    }

    /// <summary>An argument of a skill's per-effect object, raised by a relic's levels.</summary>
    public static string ModifiedArgument(string baseText, SkillAttrModifyType kind, int delta)
    {
        switch (kind)
        {
            case SkillAttrModifyType.Value:
                return (int.Parse(baseText, CultureInfo.InvariantCulture) + delta).ToString(CultureInfo.InvariantCulture);
            case SkillAttrModifyType.Attr:
                var attributes = new List<string>();
                foreach (var attribute in baseText.Split(';'))
                {
                    var strs = attribute.Split(' ');
                    if (strs.Length < 3)
                    {
                        Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs SkillAttrModifyType.Attr strs.Length < 3");
                        continue;
                    }

                    attributes.Add(Utils.FormatString("{0} {1} {2}", strs[0], strs[1],
                        int.Parse(strs[2], CultureInfo.InvariantCulture) + delta));
                }

                return string.Join(";", attributes);
            default:
                return baseText;
        }
    }
}

/// <summary>How a relic changes an argument: the numbers of attribute texts, or a plain number.</summary>
public enum SkillAttrModifyType
{
    Attr = 1,
    Value = 2,
}
