/*
 * Arms a mark and answers it in two stages. ArmMark configures the DragMarkMono, whose countdown
 * calls OnMarkTrigger; that picks the targets once, starts the pull and hands the same list to
 * Hurt through a delayed callback. Both stages check the owner again, since it may have gone while
 * the time ran.
 */
namespace Hollowgate.Game;

// The drag skill's marks: armed where a drag bullet ends, they pull the enemies round them together and then hurt them.
public sealed partial class CreateSkill_10009
{
    private const int PullSound = 3100029;
    private const int HurtSound = 3100030;
    private const int HurtFx = 2000006;

    /// <summary>Seconds from the pull to the hurt.</summary>
    private const float HurtDelay = 0.6f;

    private void ArmMark(SceneObject? o, EntityBase? entity)
    {
        if (o == null)
            return;

        // A pooled object may already hold the component; its OnDisable drops the callback, so
        // each arming sets it again.
        var mark = o.GetOrAddComponent<DragMarkMono>();
        // The row holds milliseconds: 1500 becomes 1.5 s. This call also starts the countdown.
        mark.SetDelayTrigTime(mDragData.mDelay / 1000f);
        mark.SetDragFactor(mDragData.mDragFactor);
        mark.SetTrigCb(OnMarkTrigger);
        mark.SetEntity(entity);
        if (entity != null)
            entity.DragMark = mark;
    }

    private void OnMarkTrigger(DragMarkMono mark)
    {
        if (!GameLogic.Release.Exists() || !m_Entity.Exists())
            return;

        // Without an entity, as for a mark on the ground, the mark's own position is the centre; a
        // dead marked entity cancels the pull.
        var entity = mark.GetEntity();
        List<EntityBase> targets;
        if (entity == null)
            targets = GameLogic.Release.Entity.GetRoundEntitiesByPos(mark.Transform.Position, mDragData.mRange);
        else if (entity.GetIsDead())
            return;
        else
            targets = GameLogic.Release.Entity.GetRoundEntities(entity, mDragData.mRange, true);

        // Must come before PlayDragEff, which scales the effect by this range.
        mark.SetRange(mDragData.mRange);
        mark.DragEntities(targets);
        GameLogic.Hold.Sound.PlayBattleSpecial(PullSound, m_Entity.position);
        mark.PlayDragEff(HurtDelay, () => Hurt(targets));
    }

    private void Hurt(List<EntityBase> targets)
    {
        if (!m_Entity.Exists() || m_Entity.m_EntityData == null)
            return;

        GameLogic.Hold.Sound.PlayBattleSpecial(HurtSound, m_Entity.position);
        // The ratio is a percentage: base attack 200 with ratio 150 gives 300, and a fraction is
        // cut off.
        var damage = (long)((float)m_Entity.m_EntityData.GetAttackBase() * mDragData.mRatio / 100f);
        foreach (var target in targets)
        {
            // A target picked at the pull may have gone during the delay.
            if (!target.Exists())
                continue;

            foreach (var buff in mDragData.mBuffList)
                GameLogic.SendBuff(target, m_Entity, buff, []);

            GameLogic.SendHit_Skill(target, -damage);
            if (target.PlayEffect(HurtFx) is { } fx)
            {
                foreach (var particle in fx.GetComponentsInChildren<ParticleSystem>(true))
                    particle.Play(false);
            }
        }
    }
}
