namespace Hollowgate.Game;

/// <summary>
/// The boss dive: it sinks with its spawn clip played backwards, comes up on a random free cell spinning, and at the end
/// of the spin throws sixteen bullets all round; the move ends half a second later. Out of reach meanwhile, it is given
/// back its HP bar, colliders and footing at any end.
/// </summary>
public class AIMove1050 : AIMoveUnder
{
    private const int BulletId = 5071;
    private const float SpeedUp = 1.5f;
    private readonly Action onSkillEnd;
    private TweenSequence? seq;
    private int skillendcount;
    private bool sped;
    private bool listening;

    public AIMove1050(EntityBase entity)
        : base(entity)
    {
        onSkillEnd = OnSkillEnd;
        name = "AIMove1050";
    }

    protected override void OnInitBase()
    {
        skillendcount = 0;
        target = GameLogic.Self;
        endpos = Map.RandomPosition();
        SetAnimation();
    }

    private void SetAnimation()
    {
        var states = m_Entity.mAniCtrlBase;
        Ani?.SetString("Skill", "Spawn");
        states?.UpdateAnimationSpeed("Skill", SpeedUp);
        sped = true;
        states?.SetAnimationRevert("Skill", true);
        Ani?.SendEvent("Skill");
        Ani?.SetString("SkillEnd", "");
        HideHP();
        CollidersOff();
        m_Entity.OnSkillActionEnd += onSkillEnd;
        listening = true;
        var t = Ani?.GetAnimationTime("Skill") ?? 1f;
        seq?.Kill();
        seq = BattleTweens.Sequence()
            .AppendInterval(t + 0.5f)
            .AppendCallback(Rise)
            .AppendInterval(0.2f)
            .AppendCallback(CollidersOn);
    }

    private void Rise()
    {
        m_Entity.SetPosition(endpos with { Y = 0f });
        m_Entity.mAniCtrlBase?.SetAnimationRevert("Skill", false);
        Ani?.SetString("SkillEnd", "SpinAttack");
        Ani?.SendEvent("Skill");
    }

    private void OnSkillEnd()
    {
        skillendcount++;
        if (skillendcount == 1)
        {
            var p = m_Entity.position;
            m_Entity.SetPosition(new Vector3(p.X, -100f, p.Z));
        }
        else if (skillendcount == 2)
        {
            var at = m_Entity.position + new Vector3(0f, 1f, 0f);
            for (var i = 0; i < 16; i++)
                GameLogic.Release.Bullet.CreateBullet(m_Entity, BulletId, at, i * 22.5f);

            seq?.Kill();
            seq = BattleTweens.Sequence().AppendInterval(0.5f).AppendCallback(End);
        }
    }

    protected override void OnEnd()
    {
        seq?.Kill();
        seq = null;
        if (sped)
        {
            sped = false;
            m_Entity.mAniCtrlBase?.UpdateAnimationSpeed("Skill", -SpeedUp);
            m_Entity.mAniCtrlBase?.SetAnimationRevert("Skill", false);
        }

        if (listening)
        {
            listening = false;
            m_Entity.OnSkillActionEnd -= onSkillEnd;
        }

        if (m_Entity.Exists())
            Ani?.SetString("SkillEnd", "");

        base.OnEnd();
    }
}
