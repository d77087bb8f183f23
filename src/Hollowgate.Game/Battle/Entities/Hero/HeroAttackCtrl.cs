/*
 * Steps the hero's attack from UpdateProgress: TurnStep first, then a press or release as
 * attackState allows, then RotateUpdate toward the hated target.
 */
namespace Hollowgate.Game;

/// <summary>The computer-played hero's attack: one press toward its target, then one release once it faces it.</summary>
public sealed class HeroAttackCtrl : AttackControl
{
    /// <summary>
    /// 0 waits for a target, 1 is pressed and turning, 2 is released, where neither branch runs.
    /// </summary>
    private int attackState;

    public int AttackState => attackState;

    protected override void OnStart() { }

    protected override void OnDestroys() { }

    public override void UpdateProgress()
    {
        TurnStep();
        AutoAttackUpdate();
    }

    private void AutoAttackUpdate()
    {
        if (!GameLogic.Release.Exists() || GameLogic.Release.Game.RoomState != CreateRoomState.Runing
            || m_EntityHero.GetIsDead() || m_EntityHero.m_MoveCtrl?.GetMoving() == true)
            return;

        // The else keeps press and release in separate updates.
        if (attackState == 1 && RotateOver())
        {
            OnMoveEnd(m_JoyData);
            attackState = 2;
        }
        else if (attackState == 0 && m_EntityHero.m_HatredTarget != null)
        {
            OnMoveStart(m_JoyData);
            attackState = 1;
        }

        RotateUpdate(m_EntityHero.m_HatredTarget);
    }
}
