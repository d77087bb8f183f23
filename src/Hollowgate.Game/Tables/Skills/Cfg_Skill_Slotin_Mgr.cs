namespace Hollowgate.Game;

public sealed class Cfg_Skill_Slotin_Mgr() : BundleTable<Cfg_Skill_Slotin, TSkill_slotin, int>("Skill_slotin")
{
    /// <summary>The skills that exactly this stage unlocks, one for each icon.</summary>
    public List<int> GetSkillsByStage(int stage)
    {
        var skills = new List<int>();
        foreach (var bean in _BeanList)
        {
            if (bean.UnlockStage == stage && !is_have_same_skill(skills, bean.SkillID))
                skills.Add(bean.SkillID);
        }

        return skills;
    }

    /// <summary>Whether a skill of the list has the icon of the given one.</summary>
    public bool is_have_same_skill(List<int> skills, int skillId)
    {
        var table = Cfg_Local_MgrManager.Instance.Skill_skill;
        return table.GetBeanById(skillId) is { } skill
            && skills.Exists(id => table.GetBeanById(id)?.SkillIcon == skill.SkillIcon);
    }

    public bool IsWeaponSkillID(int id) => id is 1000031 or 1000032 or 1000033 or 1000036;
}
