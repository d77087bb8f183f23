/*
 * OnInitBase starts the turn and hangs a collision feeler on the entity; OnUpdate waits for the
 * turn to finish, then starts the roll and keeps it moving. Bounces arrive outside OnUpdate,
 * through the feeler's callback to CollisionEnter, which changes the heading and the count that
 * UpdateMoveData turns into speed. Either side can end the move: CollisionEnter on a fourth wall,
 * OnUpdate once the time after the third has run out.
 */
namespace Hollowgate.Game;

/// <summary>
/// Turns to its target, then rolls at it fast, bouncing off the room's walls and stones and slowing at each bounce; the
/// fourth wall it meets, or 1 s after the third, ends the roll.
/// </summary>
public class AIMove1028(EntityBase entity) : AIMoveBase(entity)
{
    private const string FeelerPath = "Resource/SkillPrefab/CollisionCtrl1007";
    private const float mEndTime = 1f;
    private bool bRotateOver;
    private int reboundcount;
    private float Move_NextX;
    private float Move_NextY;
    private SceneObject? lastwall;
    private SceneObject? mCollision;
    /// <summary>
    /// A clock time set at the third bounce and read only while the count is 3, so a value left by
    /// an earlier run does no harm.
    /// </summary>
    private float mEndStartTime;

    protected override void OnInitBase()
    {
        lastwall = null;
        bRotateOver = false;
        reboundcount = 0;
        if (m_Entity.m_HatredTarget is { } target)
            (Move_NextX, Move_NextY) = (target.position.X - m_Entity.position.X, target.position.Z - m_Entity.position.Z);
        else
            (Move_NextX, Move_NextY) = (KfMath.Sin(m_Entity.eulerAngles.Y), KfMath.Cos(m_Entity.eulerAngles.Y));

        RotateHero(Utils.getAngle(Move_NextX, Move_NextY));
        CreateCollisionCtrl();
    }

    // A feeler as wide as the body reports the walls it runs into.
    private void CreateCollisionCtrl()
    {
        var o = SceneObjectSinglePool.Instantiate(FeelerPath);
        o.Transform.SetParent(m_Entity.Transform);
        o.Transform.LocalPosition = Vector3.Zero;
        o.Transform.LocalRotation = Quaternion.Identity;
        o.Transform.LocalScale = Vector3.One;
        o.GetComponent<CapsuleCollider>()?.Radius = m_Entity.GetCollidersSize();
        o.GetComponent<EntityCollisionAction>()?.CollisionEnterAction = CollisionEnter;
        mCollision = o;
    }

    protected override void OnUpdate()
    {
        if (!bRotateOver)
        {
            // An entity without an attack control counts as turned, or it would wait here for
            // good.
            if (m_Entity.m_AttackCtrl?.RotateOver() != false)
            {
                bRotateOver = true;
                // The heading is read back from the facing as a unit vector; OnInitBase left the
                // raw offset to the target, whose length would have scaled the speed.
                var facing = m_Entity.eulerAngles.Y;
                (Move_NextX, Move_NextY) = (KfMath.Sin(facing), KfMath.Cos(facing));
                UpdateMoveData();
                AIMoveStart();
                // The "Skill" state plays "Hitted" during the roll; OnEnd sets it back.
                m_Entity.m_AniCtrl?.SetString("Skill", "Hitted");
                m_Entity.m_AniCtrl?.SendEvent("Skill");
            }
        }
        else
        {
            AIMoving();
        }

        if (reboundcount == 3 && Updater.AliveTime > mEndStartTime)
            End();
    }

    // 3.0, 2.6, 2.2 and 1.8 times the speed after 0 to 3 bounces.
    private void UpdateMoveData()
    {
        m_MoveData.angle = Utils.getAngle(Move_NextX, Move_NextY);
        m_MoveData.direction = new Vector3(Move_NextX, 0f, Move_NextY) * (3f - (0.4f * reboundcount));
        m_Entity.m_AttackCtrl?.SetRotate(m_MoveData.angle);
    }

    private void CollisionEnter(Collision collision)
    {
        var wall = collision.Collider.SceneObject;
        // Touching the same wall twice running counts once, but a wall met again after another one
        // counts anew.
        if ((wall.Layer != LayerManager.MapOutWall && wall.Layer != LayerManager.Stone) || wall == lastwall || IsEnd)
            return;

        lastwall = wall;
        if (reboundcount > 2)
        {
            End();
            return;
        }

        // Raised before UpdateMoveData, so the first bounce already slows the roll to 3 - 0.4 =
        // 2.6.
        reboundcount++;
        var angle = Utils.ExcuteReboundWallSkill(
            m_Entity.eulerAngles.Y, collision.Point, m_Entity.mHitCtrl?.m_SphereCollider, collision.Collider);
        (Move_NextX, Move_NextY) = (KfMath.Sin(angle), KfMath.Cos(angle));
        UpdateMoveData();
        if (reboundcount == 3)
            mEndStartTime = Updater.AliveTime + mEndTime;
    }

    protected override void OnEnd()
    {
        if (m_Entity.Exists())
            m_Entity.m_AniCtrl?.SetString("Skill", "Skill");

        if (mCollision != null)
        {
            // The callback is detached before the feeler goes, so no late contact reaches a
            // finished move.
            mCollision.GetComponent<EntityCollisionAction>()?.CollisionEnterAction = null;
            Scene.Destroy(mCollision);
            mCollision = null;
        }

        AIMoveEnd();
    }
}
