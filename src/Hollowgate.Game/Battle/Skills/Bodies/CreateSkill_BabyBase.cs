namespace Hollowgate.Game;

/// <summary>A pet that follows the owner while the skill is learnt; the derived effect names it before the install.</summary>
public class CreateSkill_BabyBase : CreateSkillBase
{
    public int mBabyID;
    public EntityPetBase? baby;

    protected override void OnInstall()
    {
        if (mBabyID == 0)
            SkillErrors.Report("SkillAloneBabyBase.cs", "OnInstall SkillAlone {0} baby is null", ClassID);

        baby = CreateBaby(mBabyID);
        if (baby == null)
            return;

        baby.SetParent(m_Entity);
        baby.Init(mBabyID);
        m_Entity.m_EntityData.AddBaby(baby);
        m_Entity.AddBabySkillID(m_SkillData.SkillID);
    }

    protected override void OnUninstall()
    {
        if (!m_Entity.Exists() || !baby.Exists())
            return;

        m_Entity.RemoveBabySkillID(m_SkillData.SkillID);
        m_Entity.m_EntityData.RemoveBaby(baby);
        GameLogic.Release.Entity.RemoveBaby(baby);
    }
}
