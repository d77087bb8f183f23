/*
 * Keeps the weighted pool of skills for level-ups and the lists of what the hero has learned.
 * InitSkillList fills the pool from the table once the starting skills are in, GetSkill9 draws
 * offers from it, and OnLearnSkill gives the hero a skill and adds the rows that it unlocks.
 * WeightAll must equal the sum of the weights in mSkillList, so code that adds or removes a row
 * has to change both. The first offer comes from a separate table and leaves the pool alone. The
 * super skill is independent of the pool and is driven by the joystick's double tap.
 */
using System.Globalization;

namespace Hollowgate.Game;

// The battle's pool of skills that a level-up may offer, the offers of nine, learning, and the super skill.
public sealed partial class EntityHero
{
    private readonly List<PoolRow> mSkillList = [];
    private readonly List<int> mLearnSkillList = [];
    /// <summary>
    /// Skills that filled the slots given by the ExtraSkill attribute; GetLearnSkillCount leaves
    /// them out.
    /// </summary>
    private readonly List<int> mExtraLearnSkillList = [];
    private int WeightAll;

    public IReadOnlyList<int> LearnSkills => mLearnSkillList;

    public IReadOnlyList<int> ExtraLearnSkills => mExtraLearnSkillList;

    public int PoolWeight => WeightAll;

    /// <summary>
    /// Evaluated lazily over the live pool: changing the pool while enumerating this throws, so
    /// copy it first.
    /// </summary>
    public IEnumerable<int> PoolSkills => mSkillList.Select(static row => row.bean.SkillID);

    /// <summary>
    /// The skill kept out of the starting pool for a weapon type; 0 for other types, and for no
    /// weapon at all.
    /// </summary>
    private static int ExcludedSkill(int type) => type switch
    {
        101 => 1000036,
        102 => 1000033,
        103 => 1000032,
        104 => 1000031,
        _ => 0,
    };

    public bool CheckPassCharID(Cfg_Skill_Slotin row) => row.CharID == 0 || row.CharID == m_EntityData.CharID;

    public bool CheckPassStage(Cfg_Skill_Slotin row) => row.UnlockStage <= RunningGame.Chapter;

    /// <summary>
    /// Depends on the skills held at the moment of the call. StartInit builds the pool before it
    /// installs relics, so a relic's skill doesn't satisfy this during InitSkillList.
    /// </summary>
    public bool CheckPassPrevSkill(Cfg_Skill_Slotin row) => row.PrevSkillID == 0 || HasSkill(row.PrevSkillID);

    private bool HasSkill(int id) => GetSkillByID(id) != null;

    /// <summary>
    /// A row's weight is fixed when it enters the pool: its special weight for the hero's level at the start, else its own.
    /// The total, the draws and the removals all count that one weight.
    /// </summary>
    public void InitSkillList()
    {
        var weapon = Cfg_Local_MgrManager.Instance.Equip_equip.GetBeanById(LocalSave.Instance.Equip_GetWeapon());
        var excluded = ExcludedSkill(weapon?.Type ?? 0);
        WeightAll = 0;
        mSkillList.Clear();
        var level = m_EntityData.GetLevel();
        foreach (var row in Cfg_Local_MgrManager.Instance.Skill_slotin.GetAllBeans())
        {
            if (row.SkillID == excluded || !CheckPassCharID(row) || !CheckPassStage(row) || !CheckPassPrevSkill(row))
                continue;

            var weight = row.Weight;
            // Entries read level|weight, and the first one for the current level wins: at level 1,
            // "1|50" gives the row weight 50. Entries that don't parse are passed over.
            foreach (var entry in row.SpecialWeight)
            {
                var parts = entry.Split('|');
                if (parts.Length < 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var atLevel) || atLevel != level
                    || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var special))
                    continue;

                weight = special;
                Diagnostic.Log("[EntityHero] InitSkillList 检测特殊等级权重通过, lev => " + atLevel + " / skillID => " + row.SkillID);
                break;
            }

            // A weight of 0, its own or a special one, keeps the row out of the pool.
            if (weight > 0)
            {
                mSkillList.Add(new PoolRow(row, weight));
                WeightAll += weight;
            }
        }
    }

    /// <summary>Nine different skills by weight; the pool keeps them, offered ones last.</summary>
    public List<int> GetSkill9()
    {
        // A local total shrinks with the draws; WeightAll stays as it is because the picked rows
        // return to the pool at the end.
        var total = WeightAll;
        var picked = new List<PoolRow>();
        var result = new List<int>();
        // A pool with fewer than nine weighted rows runs the total down to 0 and gives a shorter
        // list.
        for (var draw = 0; draw < 9 && total > 0; draw++)
        {
            var r = GameLogic.Random(0, total);
            for (var i = 0; i < mSkillList.Count; i++)
            {
                var row = mSkillList[i];
                // Walks the weights until r falls inside one. With weights 10, 20, 30 and r = 25,
                // the first row leaves 15, which is below 20, so the second is picked and the
                // total drops from 60 to 40.
                if (r < row.weight)
                {
                    picked.Add(row);
                    result.Add(row.bean.SkillID);
                    // Taking the row out for the rest of the draws is what makes the nine
                    // different.
                    mSkillList.RemoveAt(i);
                    total -= row.weight;
                    break;
                }

                r -= row.weight;
            }
        }

        mSkillList.AddRange(picked);
        return result;
    }

    /// <summary>The offer right after the hero lands: nine of the hero's first-skill rows.</summary>
    public List<int> GetFirstSkill9()
    {
        var charId = RoleModuleProxy.CurRole()?.Bean.CharID ?? m_EntityData.CharID;
        var candidates = Cfg_Local_MgrManager.Instance.Skill_slotfirst.GetAllBeans().Where(row => row.ChartID == charId).ToList();
        var sum = candidates.Sum(static row => row.Weight);
        var result = new List<int>();
        // Counted before the loop, since picks shrink the list. Once nine are chosen, the
        // remaining draws change nothing.
        var draws = candidates.Count;
        for (var draw = 0; draw < draws; draw++)
        {
            // The lower bound of 1 keeps the range from being empty when the weights sum to 0.
            var r = GameLogic.Random(0, Math.Max(sum, 1));
            for (var i = candidates.Count - 1; i >= 0; i--)
            {
                // A pick moves one row from candidates to result, so this holds only when the hero
                // started with exactly nine rows. Then r is 0 on every step, and the rows are
                // taken from the end of the list without chance, passing over a weight of 0.
                if (candidates.Count == 9 - result.Count)
                    r = 0;

                var weight = candidates[i].Weight;
                if (r < weight)
                {
                    if (result.Count < 9)
                    {
                        result.Add(candidates[i].SkillID);
                        candidates.RemoveAt(i);
                        sum -= weight;
                    }

                    break;
                }

                r -= weight;
            }
        }

        // A short list is logged but still returned, so callers can't count on nine.
        if (result.Count != 9)
            Diagnostic.Error("GetFirstSkill9 随机技能错误：" + result.Count);

        return result;
    }

    /// <summary>A skill of the pool, for the names that spin in the choice window; 0 from an empty pool.</summary>
    public int GetRandomSkill() => mSkillList.Count == 0 ? 0 : mSkillList[GameLogic.Random(0, mSkillList.Count)].bean.SkillID;

    public void LearnSkill(int id)
    {
        // In level mode the extra slots fill first: with ExtraSkill at 1, the first skill goes to
        // the extra list and the second to the normal one. The attribute is read on each call, so
        // raising it in battle opens another slot.
        if (GameLogic.Hold.BattleData.GetMode() == GameModeType.eLevel
            && mExtraLearnSkillList.Count < m_EntityData.attribute.ExtraSkill.Value)
        {
            LearnExtraSkill(id);
            return;
        }

        mLearnSkillList.Add(id);
        OnLearnSkill(id);
    }

    public void LearnExtraSkill(int id)
    {
        mExtraLearnSkillList.Add(id);
        OnLearnSkill(id);
    }

    public void OnLearnSkill(int id)
    {
        MatchDefenceTimeSocketCtrl.Instance?.Send(MatchMessageType.eLearnSkill, id);
        AddSkillInternal(id);
        AddNewUnlockSkills(id);
    }

    public void AddNewUnlockSkills(int id)
    {
        // Rows already in the pool aren't added twice. One removed by ExcludeSkillInRandList can
        // come back if its previous skill is learned again.
        var unlocked = Cfg_Local_MgrManager.Instance.Skill_slotin.GetAllBeans()
            .Where(row => row.PrevSkillID == id && !mSkillList.Exists(inPool => inPool.bean == row)
                && CheckPassCharID(row) && CheckPassStage(row))
            .ToList();
        foreach (var row in unlocked)
        {
            mSkillList.Add(new PoolRow(row, row.Weight));
            WeightAll += row.Weight;
        }
    }

    public void ExcludeSkillInRandList(int id)
    {
        var index = mSkillList.FindIndex(row => row.bean.SkillID == id);
        if (index < 0)
            return;

        // The weight stored in the pool is subtracted, not the table's, because a special weight
        // may have replaced it.
        WeightAll -= mSkillList[index].weight;
        mSkillList.RemoveAt(index);
    }

    public int GetLearnSkillCount() => mLearnSkillList.Count;

    private static readonly Variants<SuperSkillBase> SuperSkills = new("SuperSkill");

    private SuperSkillBase? mSuperSkill;

    /// <summary>A double tap of the joystick will use the super skill of that id.</summary>
    public void InitSuperSkill(int id)
    {
        ScrollBall.OnDoubleClick = OnDoubleClick;
        // The old skill is shut down before the new one starts. If Make gives nothing for the id,
        // the double tap stays bound but does nothing.
        RemoveOldSuperSkill();
        mSuperSkill = SuperSkills.Make(id);
        mSuperSkill?.Init(this);
    }

    public void OnDoubleClick()
    {
        if (mSuperSkill is { CanUseSkill: true })
            mSuperSkill.UseSkill();
    }

    public void RemoveOldSuperSkill()
    {
        mSuperSkill?.DeInit();
        mSuperSkill = null;
    }

    public SuperSkillBase? SuperSkill => mSuperSkill;

    public void DeInitSuperSkill()
    {
        // The handler is cleared with the skill, or a double tap would still call this hero after
        // its end.
        ScrollBall.OnDoubleClick = null;
        RemoveOldSuperSkill();
    }

    // One row of the pool with the weight it entered with.
    private sealed record PoolRow(Cfg_Skill_Slotin bean, int weight);
}
