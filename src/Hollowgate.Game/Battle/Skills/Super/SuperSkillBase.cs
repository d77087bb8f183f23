using System.Globalization;

namespace Hollowgate.Game;

/// <summary>
/// The hero's active skill, used by a double tap on the joystick. "SuperSkill" + id, bound to the "Skill_super" row of
/// that id, which gives its cooldown in seconds of game time.
/// </summary>
public class SuperSkillBase
{
    private float mLastUseTime = -10000f;
    private int _SkillID;
    private Cfg_Skill_Super? _Data;
    private EntityHero _Entity = null!;

    public int SkillID => _SkillID;

    /// <summary>The row; none when the table has no row for the id, and then the skill is never ready.</summary>
    public Cfg_Skill_Super? m_Data => _Data;

    public EntityHero m_Entity => _Entity;

    public void Init(EntityHero entity)
    {
        _Entity = entity;
        var name = GetType().Name;
        _SkillID = int.Parse(name[^4..], NumberStyles.Integer, CultureInfo.InvariantCulture);
        _Data = Cfg_Local_MgrManager.Instance.Skill_super.GetBeanById(_SkillID);
        OnInit();
    }

    public void DeInit() => OnDeInit();

    public bool CanUseSkill => _Data != null && _Data.CD <= Updater.AliveTime - mLastUseTime;

    public void UseSkill()
    {
        if (!CanUseSkill)
            return;

        mLastUseTime = Updater.AliveTime;
        OnUseSkill();
    }

    protected virtual void OnInit() { }

    protected virtual void OnDeInit() { }

    protected virtual void OnUseSkill() { }

    /// <summary>Where the skill's shots start: a unit above the hero's feet.</summary>
    protected Vector3 ShotPosition => m_Entity.position + new Vector3(0f, 1f, 0f);

    protected BulletBase? Shoot(int bulletID, float yaw) =>
        GameLogic.Release.Exists() ? GameLogic.Release.Bullet.CreateBullet(m_Entity, bulletID, ShotPosition, yaw) : null;

    protected void BuffSelf(int buffID) => GameLogic.SendBuff(m_Entity, buffID, []);
}
