/*
 * OnInitBase chooses the landing cell and starts the given clip, and OnUpdate then runs the hop on
 * one summed clock. The entity faces its landing point for 0.3 s, takes off with the "Call" event
 * and a sound, attacks halfway through the flight, and lands once OnFly returns false. Two flags
 * keep the take-off and the attack to one time per hop.
 */
namespace Hollowgate.Game;

/// <summary>A hop onto a free cell nearby, attacking with the character's weapon at the top of the arc.</summary>
public class AIMove1013 : AIMoveJump
{
    private const int Range = 2;
    private const int SkillSound = 5100002;
    private readonly string sAnimateName;
    /// <summary>
    /// Seconds elapsed since the hop began, summed from frame deltas, not a clock reading.
    /// </summary>
    private float starttime;
    private float halftime;
    private bool bPlaySkill;
    private bool bAttacked;

    public AIMove1013(EntityBase entity, string sAnimate)
        : base(entity)
    {
        alltime = 1f;
        g = 6f;
        sAnimateName = sAnimate;
    }

    protected override void OnInitBase()
    {
        bPlaySkill = bAttacked = false;
        delaytime = 0.3f;
        starttime = 0f;
        halftime = alltime * 0.5f;
        startpos = m_Entity.position;
        GameLogic.Release.MapCreatorCtrl.RandomItem(m_Entity, Range, out endx, out endz);
        m_Entity.m_AniCtrl?.SendEvent(sAnimateName);
    }

    protected override void OnUpdate()
    {
        starttime += Updater.delta;
        if (starttime < delaytime)
        {
            FaceLanding();
            return;
        }

        if (!bPlaySkill)
        {
            bPlaySkill = true;
            m_Entity.m_AniCtrl?.SendEvent("Call", true);
            GameLogic.Hold.Sound.PlayMonsterSkill(SkillSound, m_Entity.position);
        }

        // Due at 0.3 + 0.5 = 0.8 s. Tested before OnFly, so a long frame that skips past the
        // landing still attacks.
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

        if (OnFly(starttime))
            return;

        Land();
        End();
    }
}
