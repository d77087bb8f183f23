/*
 * Takes the facing at the start as a fixed course, scales it by six and lets the move control
 * carry the entity along it until the time is up. Super armour is on from OnInitBase to OnEnd, so
 * a charge cut short gives it up too.
 */
namespace Hollowgate.Game;

/// <summary>Charges straight along its facing at six times its speed for <c>time</c> ms, not to be knocked back.</summary>
public class AIMove1048(EntityBase entity, int time) : AIMoveBase(entity)
{
    private const int ChargeSound = 5100001;
    private const float SpeedFactor = 6f;
    private readonly float time = time / 1000f;
    private EntityBase? target;
    private float startTime;
    private bool bStartMove;
    /// <summary>
    /// Set with the super armour and cleared with it, so that OnEnd takes off only what this run
    /// put on.
    /// </summary>
    private bool armoured;

    protected override void OnInitBase()
    {
        bStartMove = true;
        target = GameLogic.Self;
        startTime = Updater.AliveTime;
        m_Entity.SetSuperArmor(true);
        armoured = true;
        m_MoveData.action = "Skill";
        GameLogic.Hold.Sound.PlayMonsterSkill(ChargeSound, m_Entity.position);
        m_MoveData.UpdateDirectionByAngle(m_Entity.eulerAngles.Y);
        m_MoveData.direction *= SpeedFactor;
        AIMoveStart();
    }

    protected override void OnUpdate()
    {
        if (!bStartMove)
            return;

        AIMoving();
        if (Updater.AliveTime - startTime > time)
            End();
    }

    protected override void OnEnd()
    {
        if (armoured)
        {
            armoured = false;
            m_Entity.SetSuperArmor(false);
        }

        AIMoveEnd();
    }
}
