namespace Hollowgate.Game;

/// <summary>A hop onto a free cell nearby, attacking with the character's weapon at the top of the arc.</summary>
public class AIMove1013(EntityBase entity, string sAnimate) : AIMoveBase(entity)
{
    private const float alltime = 1f;
    private const float halftime = alltime * 0.5f;
    private const float g = 6f;
    private const float delaytime = 0.3f;
    private const int Range = 2;
    private const int SkillSound = 5100002;
    private readonly string sAnimateName = sAnimate;
    private float starttime;
    private Vector3 startpos;
    private float perendx;
    private float perendz;
    private bool bPlaySkill;
    private bool bAttacked;

    protected override void OnInitBase()
    {
        bPlaySkill = bAttacked = false;
        starttime = 0f;
        startpos = m_Entity.position;
        GameLogic.Release.MapCreatorCtrl.RandomItem(m_Entity, Range, out var endx, out var endz);
        (perendx, perendz) = (endx - startpos.X, endz - startpos.Z);
        m_Entity.m_AniCtrl?.SendEvent(sAnimateName);
    }

    protected override void OnUpdate()
    {
        starttime += Updater.delta;
        if (starttime < delaytime)
        {
            m_MoveData.angle = Utils.getAngle(perendx, perendz);
            m_MoveData.direction = new Vector3(perendx, 0f, perendz);
            RotateHero(m_MoveData.angle);
            return;
        }

        if (!bPlaySkill)
        {
            bPlaySkill = true;
            m_Entity.m_AniCtrl?.SendEvent("Call", true);
            GameLogic.Hold.Sound.PlayMonsterSkill(SkillSound, m_Entity.position);
        }

        if (!bAttacked && starttime >= delaytime + halftime)
        {
            bAttacked = true;
            var weapon = m_Entity.m_Data.WeaponID;
            if (weapon != 0)
                m_Entity.ChangeWeapon(weapon);
            else
                Diagnostic.Error("weapon {0} weapon is 0", weapon);

            m_Entity.m_Weapon?.Attack([]);
        }

        OnFly();
    }

    private void OnFly()
    {
        var b = (starttime - delaytime) / alltime;
        if (starttime < delaytime + alltime)
        {
            var h = g + ((b - 0.5f) * (g * -4f * (b - 0.5f)));
            m_Entity.SetPosition(new Vector3(startpos.X + (b * perendx), startpos.Y + h, startpos.Z + (b * perendz)));
            return;
        }

        var p = m_Entity.position;
        m_Entity.SetPosition(new Vector3(p.X, 0f, p.Z));
        End();
    }
}
