namespace Hollowgate.Game;

// Attribute-only skills that a weapon attaches while it is held.
public partial class EntityBase
{
    /// <summary>Uninstalls the latest attribute-only skill of this id and drops it from the list; nothing when there is none.</summary>
    public void RemoveSkillAttribute(int skillId)
    {
        for (var i = skillsAttributeList.Count - 1; i >= 0; i--)
        {
            if (skillsAttributeList[i].m_Data.SkillID != skillId)
                continue;

            var skill = skillsAttributeList[i];
            skillsAttributeList.RemoveAt(i);
            skill.Uninstall();
            return;
        }
    }

}
