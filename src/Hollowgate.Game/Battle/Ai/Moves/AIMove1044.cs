namespace Hollowgate.Game;

/// <summary>
/// Wanders from random cell to random cell until the hero stands in its row or column with nothing between (fliers
/// look over stones), then sprints at three times its speed for up to 1 s, stopping at the first cell it may not enter.
/// </summary>
public class AIMove1044(EntityBase entity) : AIMoveCellWalk(entity)
{
    private const float SprintFactor = 3f;
    private const float SprintTime = 1f;
    private float starttime;
    private float mMoveAdd = 1f;
    private Vector2Int mMoveDir;
    private bool bSameLine;

    protected override float ReachDistance => 0.2f;

    protected override void OnInitBase()
    {
        target = GameLogic.Self;
        bSameLine = false;
        mMoveAdd = 1f;
        FindTo(Map.RandomPosition());
        StartWalk();
    }

    protected override void OnUpdate()
    {
        if (bSameLine)
        {
            UpdateSprinting();
            return;
        }

        if (target.Exists()
            && Map.ExcuteRelativeDirection(
                Map.GetRoomXY(m_Entity.position), Map.GetRoomXY(target.position), out var dir, m_Entity.GetFlying()))
        {
            bSameLine = true;
            UpdateSprint(dir);
            return;
        }

        Steer();
        AIMoving();
    }

    protected override void Steer()
    {
        if (!target.Exists())
            return;

        if (findpath.Count == 0)
        {
            FindTo(Map.RandomPosition());
            return;
        }

        WalkPath();
        m_MoveData.direction *= mMoveAdd;
    }

    private void UpdateSprint(Vector2 dir)
    {
        starttime = Updater.AliveTime;
        m_Entity.m_AniCtrl?.SendEvent("Continuous");
        mMoveAdd = SprintFactor;
        mMoveDir = new Vector2Int((int)dir.X, (int)dir.Y);
        m_MoveData.direction = new Vector3(dir.X, 0f, dir.Y) * SprintFactor;
        m_MoveData.angle = Utils.getAngle(dir.X, dir.Y);
        RotateHero(m_MoveData.angle);
    }

    private void UpdateSprinting()
    {
        if (Updater.AliveTime - starttime >= SprintTime)
        {
            End();
            return;
        }

        AIMoving();

        // The step is on the ground plane, with +y toward +z, while rows grow toward -z: the cell ahead is one row up.
        var cell = Map.GetRoomXY(m_Entity.position);
        var ahead = new Vector2Int(cell.x + mMoveDir.x, cell.y - mMoveDir.y);
        if (!(m_Entity.GetFlying() ? Map.IsValid(ahead) : Map.IsEmpty(ahead)))
            End();
    }

    protected override void OnEnd()
    {
        AIMoveEnd();
        if (m_Entity.Exists())
            m_Entity.m_AniCtrl?.SendEvent("Idle", true);
    }
}
