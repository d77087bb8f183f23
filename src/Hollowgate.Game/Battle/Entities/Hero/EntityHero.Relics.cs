/*
 * Applies the relics of the module's transfer data to the hero at the battle's start. StartInit
 * calls InitReliques last, and each relic that fits the hero adds its skills, then its buffs, then
 * raises arguments of skills by its level. Table cells arrive as text, so numbers pass through
 * RelicNumber, which logs a bad cell and lets the caller skip that entry. ModifiedArgument holds
 * the arithmetic and touches no state of the hero.
 */
using System.Globalization;

namespace Hollowgate.Game;

// The relics that the hero brings: their skills, their buffs, and what they change in skills' arguments.
public sealed partial class EntityHero
{
    public void InitReliques()
    {
        // A missing module or transfer means no relics, and the battle goes on without them.
        if (Facade.Instance.RetrieveProxy(ReliqueModuleProxy.NAME) is not ReliqueModuleProxy module
            || module.GetTransfer() is not { } transfer)
            return;

        foreach (var relic in transfer.Reliques.Values)
        {
            // A relic of quality 3 is bound to one character and skipped for others; other
            // qualities fit any hero. A relic without a table row is skipped too.
            if (relic.Bean is not { } row || (row.Quality == 3 && row.CharID != m_Data.CharID))
                continue;

            // Skills go in before the arguments are changed, because ModifyReliqueSkillAttrs looks
            // a skill up on the hero and logs an error if it isn't there yet.
            InstallReliqueSkills(relic, row);
            InstallReliqueBuffs(relic, row);
            ModifyReliqueSkillAttrs(relic, row);
        }
    }

    public void InstallReliqueSkills(ReliqueModuleProxy.Relique relic, Cfg_Skill_Slotout row)
    {
        foreach (var text in row.AddSkills)
        {
            if (RelicNumber(row, text) is { } id)
                AddSkill(id);
        }
    }

    public void InstallReliqueBuffs(ReliqueModuleProxy.Relique relic, Cfg_Skill_Slotout row)
    {
        foreach (var text in row.AddBuffs)
        {
            if (RelicNumber(row, text) is { } buff)
                ExcuteCommend(GameBattleActType.EBattle_Action_Add_Buff, new GameBattleTransle.BuffStruct { entity = this, buffId = buff, args = [] });
        }
    }

    public void ModifyReliqueSkillAttrs(ReliqueModuleProxy.Relique relic, Cfg_Skill_Slotout row)
    {
        foreach (var entry in row.AddSkillAttrs)
        {
            // An entry reads skill|effect|argument index|kind|step; parts after the fifth are
            // ignored.
            var parts = entry.Split('|');
            if (parts.Length < 5)
            {
                Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs arrLen < 5");
                continue;
            }

            // The checks stop at the first bad part, so an entry logs one error at most here and
            // changes nothing.
            if (RelicNumber(row, parts[0]) is not { } skill || RelicNumber(row, parts[1]) is not { } alone
                || RelicNumber(row, parts[2]) is not { } k || RelicNumber(row, parts[3]) is not { } kindNumber
                || RelicNumber(row, parts[4]) is not { } step)
                continue;

            var kind = (SkillAttrModifyType)kindNumber;
            // Level 1 gives the table's own value: with a step of 5, level 1 adds 0 and level 3
            // adds 10.
            var delta = step * (relic.reliqueLevel - 1);
            if (GetSkillByID(skill)?.GetAloneByID(alone) is not { } effect)
            {
                Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs alone == null, aloneID = " + alone);
                continue;
            }

            // The table's text, not the current one, so that each level is counted from the base.
            var args = effect.m_Data?.Args ?? [];
            // The index counts from 0. An effect without table data has an empty list here, so any
            // index ends in this error.
            if (k < 0 || k >= args.Length)
            {
                Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs no argument {0} for aloneID = {1}", k, alone);
                continue;
            }

            effect.ModifyAttr(k, ModifiedArgument(args[k], kind, delta));
        }
    }

    // The content check refuses such a row; one that slips through costs only its own entry, not the battle's start.
    private static int? RelicNumber(Cfg_Skill_Slotout row, string text)
    {
        // Null rather than 0 marks a bad cell, since 0 is a valid argument index and step.
        if (Cells.TryInt(text, out var number))
            return number;

        Diagnostic.Error("[EntityHero] relic {0}: \"{1}\" is not a whole number", row.GroupID, text);
        return null;
    }

    /// <summary>An argument of a skill's per-effect object, raised by a relic's levels.</summary>
    public static string ModifiedArgument(string baseText, SkillAttrModifyType kind, int delta)
    {
        // With delta 10, Value turns "100" into "110". Attr adds the delta to the third part of
        // each piece: "A + 10;B + 5" with delta 4 becomes "A + 14;B + 9". A kind outside the enum
        // returns the text unchanged.
        switch (kind)
        {
            case SkillAttrModifyType.Value:
                if (!Cells.TryInt(baseText, out var value))
                {
                    Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs \"{0}\" is not a whole number", baseText);
                    return baseText;
                }

                return (value + delta).ToString(CultureInfo.InvariantCulture);
            case SkillAttrModifyType.Attr:
                var attributes = new List<string>();
                foreach (var attribute in baseText.Split(';'))
                {
                    var strs = attribute.Split(' ');
                    // A piece with fewer than three parts is dropped from the result, while one
                    // whose third part isn't a number is kept as it stands.
                    if (strs.Length < 3)
                    {
                        Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs SkillAttrModifyType.Attr strs.Length < 3");
                        continue;
                    }

                    if (!Cells.TryInt(strs[2], out var amount))
                    {
                        Diagnostic.Error("[EntityHero] ModifyReliqueSkillAttrs \"{0}\" is not a whole number", attribute);
                        attributes.Add(attribute);
                        continue;
                    }

                    attributes.Add(Utils.FormatString("{0} {1} {2}", strs[0], strs[1], amount + delta));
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
    /// <summary>
    /// These numbers are what the fourth part of a table entry is cast to, so they must keep
    /// matching the table.
    /// </summary>
    Attr = 1,
    Value = 2,
}
