/*
 * Installs skills on an actor by id and keeps each one so that it can be uninstalled later. The
 * Add methods look up the row, check its main skill and run Install, which builds the SkillBase
 * and attaches it to this actor, before the result is stored. skillsList and skillsAutoList hold
 * one skill per id, and only these two answer GetSkillByID and so the main-skill check; the other
 * two lists accept the same id repeatedly. Buff queries go to the actor's BuffCtrl receiver.
 */
namespace Hollowgate.Game;

// The skills an actor has learnt, in the lists by which they came, and its buffs.
public partial class EntityBase
{
    protected readonly Dictionary<int, SkillBase> skillsList = [];
    /// <summary>
    /// The keys of skillsList in the order learnt; the two must change together.
    /// </summary>
    protected readonly List<int> skillidList = [];
    protected readonly Dictionary<int, SkillBase> skillsAutoList = [];
    protected readonly List<SkillBase> skillsOverlyingList = [];
    protected readonly List<SkillBase> skillsAttributeList = [];
    private List<int>? mShowList;

    /// <summary>A main skill, or a sub-skill whose main skill the actor owns; a negative main skill never passes.</summary>
    private bool MainSkillPasses(Cfg_Skill row) =>
        row.MainSkillID == 0 || (row.MainSkillID > 0 && GetSkillByID(row.MainSkillID) != null);

    private static Cfg_Skill? SkillRow(int skillId) => Cfg_Local_MgrManager.Instance.Skill_skill.GetBeanById(skillId);

    private SkillBase Install(Cfg_Skill row, object[]? args)
    {
        var skill = new SkillBase();
        skill.Install(this, row, args ?? []);
        return skill;
    }

    public void AddSkill(int skillId, object[]? args = null) => AddSkillInternal(skillId, args);

    public void BattleInInitSkill(int skillId) => AddSkillInternal(skillId, null);

    public void AddSkillInternal(int skillId, object[]? args = null)
    {
        if (skillsList.ContainsKey(skillId))
            return;

        if (SkillRow(skillId) is { } row)
        {
            // A row with MainSkillID 5 passes only once 5 is in skillsList or skillsAutoList, so a
            // main skill has to be added before its sub-skills.
            if (MainSkillPasses(row))
            {
                // Install runs before the entry is stored, so GetSkillByID does not yet find this
                // skill while it installs.
                skillsList[skillId] = Install(row, args);
                skillidList.Add(skillId);
            }
            else
            {
                Diagnostic.Warn("[EntityBase] AddSkillInternal mainSkill not exist");
            }
        }

        // Reached even when nothing was installed; only an id already in skillsList returns
        // earlier.
        if (this is EntityHero hero)
            hero.ExcludeSkillInRandList(skillId);
    }

    /// <summary>
    /// Leaves skillidList alone, so these skills do not appear in GetSkillList or GetShowSkillList.
    /// </summary>
    public void AddSkillAuto(int skillId, object[]? args = null)
    {
        if (skillsAutoList.ContainsKey(skillId) || SkillRow(skillId) is not { } row)
            return;

        Diagnostic.Log("AddSkillAuto==>> " + skillId);
        if (MainSkillPasses(row))
            skillsAutoList[skillId] = Install(row, args);
        else
            Diagnostic.Warn("[EntityBase] AddSkillAuto mainSkill not exist");
    }

    public void AddSkillAttribute(int skillId, object[]? args = null) =>
        AddListed(skillId, args, skillsAttributeList, "[EntityBase] AddSkillAttribute mainSkill not exist");

    public void AddSkillBaby(int skillId, object[]? args = null) =>
        AddListed(skillId, args, skillsOverlyingList, "[EntityBase] AddSkillBaby mainSkill not exist");

    public void AddSkillOverLying(int skillId, object[]? args = null) =>
        AddListed(skillId, args, skillsOverlyingList, "[EntityBase] AddSkillOverLying mainSkill not exist");

    private void AddListed(int skillId, object[]? args, List<SkillBase> list, string warning)
    {
        if (SkillRow(skillId) is not { } row)
            return;

        if (MainSkillPasses(row))
            list.Add(Install(row, args));
        else
            Diagnostic.Warn(warning);
    }

    public SkillBase? GetSkillByID(int skillID) =>
        skillsList.GetValueOrDefault(skillID) ?? skillsAutoList.GetValueOrDefault(skillID);

    /// <summary>
    /// The live list, not a copy: a caller that edits it breaks its match with skillsList.
    /// </summary>
    public List<int> GetSkillList() => skillidList;

    public List<int> GetShowSkillList()
    {
        // One list is reused, so the next call overwrites what an earlier caller still holds.
        mShowList ??= [];
        mShowList.Clear();
        foreach (var id in skillidList)
        {
            if (SkillRow(id) is { ShowUI: > 0 })
                mShowList.Add(id);
        }

        return mShowList;
    }

    public void RemoveSkill(int skillId)
    {
        // Taken out first, so a lookup during Uninstall no longer finds it in skillsList.
        if (!skillsList.Remove(skillId, out var skill))
            return;

        skill.Uninstall();
        skillidList.Remove(skillId);
        RemoveSubSkillByMainSkillID(skillId);
    }

    /// <summary>Forgets the sub-skills of a main skill; what they installed stays.</summary>
    public void RemoveSubSkillByMainSkillID(int mainSkillID)
    {
        // Backwards, so that RemoveAt shifts only entries already checked. An id without a row
        // compares as null and stays.
        for (var i = skillidList.Count - 1; i >= 0; i--)
        {
            var id = skillidList[i];
            if (SkillRow(id)?.MainSkillID != mainSkillID)
                continue;

            skillsList.Remove(id);
            skillidList.RemoveAt(i);
        }
    }

    public void UnInstallAllSkills()
    {
        // The collections are cleared only after all four walks; an Uninstall that adds a skill to
        // the one being walked would make the enumeration throw.
        foreach (var skill in skillsList.Values)
            skill.Uninstall();

        foreach (var skill in skillsAutoList.Values)
            skill.Uninstall();

        foreach (var skill in skillsOverlyingList)
            skill.Uninstall();

        foreach (var skill in skillsAttributeList)
            skill.Uninstall();

        skillsAttributeList.Clear();
        skillsOverlyingList.Clear();
        skillsList.Clear();
        skillidList.Clear();
        skillsAutoList.Clear();
    }

    public void BabiesClone()
    {
        // Walks a copy, so an install may change mBabySkillIds meanwhile.
        foreach (var id in mBabySkillIds.ToArray())
            AddSkillOverLying(id);
    }

    public BuffAloneBase? GetBuffByID(int buffID) => GetController<BuffCtrl>()?.GetBuffByID(buffID);

    /// <summary>
    /// Without a BuffCtrl the result is an empty list, whereas GetBuffByID gives null.
    /// </summary>
    public List<BuffAloneBase> GetBuffListByID(int buffID) => GetController<BuffCtrl>()?.GetBuffListByID(buffID) ?? [];

    /// <summary>Each hit of a level-stacking buff costs it a level.</summary>
    public void DecreaseStackingBuffLevel(int buffId)
    {
        if (buffId > 0 && GetBuffByID(buffId) is { Data.OverType: 2 } buff)
            buff.DecreaseLevel();
    }
}
