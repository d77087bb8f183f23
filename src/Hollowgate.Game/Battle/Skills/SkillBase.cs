/*
 * Applies everything a skill row grants to an actor, and takes it back when the skill is removed.
 * Install stores the entity and row that Uninstall later reads, so it must run first. Attributes,
 * effects, debuffs and held buffs are undone, but buffs removed through Replacebuffs are not given
 * back. Subclasses add their own steps through OnInstall and OnUninstall, which run last.
 */
namespace Hollowgate.Game;

/// <summary>
/// A skill that an actor has learnt: the row's attributes, one effect object for each effect id, the buffs it replaces
/// and sends, its debuffs, and its learn effect.
/// </summary>
public class SkillBase
{
    /// <summary>The first room shows the learn effect once the hero has landed.</summary>
    private const float FirstRoomLearnDelay = 4f;

    public EntityBase m_Entity = null!;
    public Cfg_Skill m_Data = null!;
    public readonly List<CreateSkillBase> effects = [];

    public void Install(EntityBase entity, Cfg_Skill data, object[] args)
    {
        m_Entity = entity;
        m_Data = data;
        UpdateAttributes(1);
        foreach (var id in data.Effects)
        {
            var alone = CreateSkillBase.Create(id);
            alone.Install(entity, data, Cfg_Local_MgrManager.Instance.Skill_alone.GetBeanById(id), args);
            effects.Add(alone);
        }

        foreach (var id in data.Replacebuffs)
            entity.ExcuteCommend(GameBattleActType.EBattle_Action_Remove_Buff, new GameBattleTransle.BuffStruct { entity = entity, buffId = id });

        foreach (var id in data.Buffs)
        {
            // The hold is paired with ReleaseSkillBuff in Uninstall, whose answer decides whether
            // the buff is really removed.
            entity.HoldSkillBuff(id);
            GameLogic.SendBuff(entity, null, id, []);
        }

        foreach (var id in data.Debuffs)
            entity.AddDebuff(id);

        ShowLearnEffect();
        OnInstall(args);
    }

    private void ShowLearnEffect()
    {
        if (m_Data.LearnEffectID == 0 || !m_Entity.IsSelf)
            return;

        var (entity, fx) = (m_Entity, m_Data.LearnEffectID);
        // An unknown room counts as room 0, the first one. The delayed branch checks the entity
        // again, as it may be gone after 4 seconds.
        if ((RunningGame.Room ?? 0) != 0)
            entity.PlayEffect(fx);
        else
            Kf.Util.Timer.Register(FirstRoomLearnDelay, () =>
            {
                if (entity.Exists())
                    entity.PlayEffect(fx);
            });
    }

    public void Uninstall()
    {
        UpdateAttributes(-1);
        // Last installed, first removed.
        for (var i = effects.Count - 1; i >= 0; i--)
            effects[i].Uninstall();

        foreach (var id in m_Data.Debuffs)
            m_Entity.RemoveDebuff(id);

        foreach (var id in m_Data.Buffs)
        {
            if (m_Entity.ReleaseSkillBuff(id))
                m_Entity.ExcuteCommend(GameBattleActType.EBattle_Action_Remove_Buff, new GameBattleTransle.BuffStruct { entity = m_Entity, buffId = id });
        }

        // Cleared before the hook, so GetAloneByID finds nothing inside OnUninstall.
        effects.Clear();
        OnUninstall();
    }

    /// <summary>
    /// A symbol of 1 grants and -1 takes back: a value of 5 is applied as +5, then as -5.
    /// </summary>
    private void UpdateAttributes(int symbol)
    {
        foreach (var text in m_Data.Attributes)
        {
            var g = Cfg_Goods_goods.GetGoodData(text);
            m_Entity.m_EntityData.ExcuteAttributes(g.goodType, symbol * g.value);
        }
    }

    public CreateSkillBase? GetAloneByID(int aloneID) => effects.Find(e => e.m_Data?.SkillID == aloneID);

    protected virtual void OnInstall(object[] args) { }

    protected virtual void OnUninstall() { }
}
