namespace Hollowgate.Game;

// Where the actor is, and the step move that slides a walking actor along the walls it meets.
public partial class EntityBase
{
    private Vector3 _position;
    private Vector3 _eulerAngles;
    private EntityBase? m_HatredTargetP;

    public Vector3 SetPositionBy_P;
    public EntityState m_State;

    private int move_layermask;
    private float move_offset;
    private readonly List<CastHit> move_hits = [];
    private float move_dis;
    private readonly Vector3 move_vec = Vector3.UnitY;
    private static readonly int OuterWallMask = LayerMask.Of("MapOutWall");

    /// <summary>The last knock-back, on x and z.</summary>
    public float HittedX;

    public float HittedY;

    public Vector3 HittedDirection;

    /// <summary>The speed of the knock-back or drag under way, for the movement control.</summary>
    public float HittedV;

    /// <summary>The world position, or the last one known once the object is gone.</summary>
    public Vector3 position => this.Exists() ? Transform.Position : _position;

    public Vector3 eulerAngles => _eulerAngles;

    public void SetEulerAngles(Vector3 e) => _eulerAngles = e;

    public void SetPosition(Vector3 pos)
    {
        if (!this.Exists())
            return;

        Transform.Position = pos;
        _position = pos;
    }

    /// <summary>A step that stops at walls.</summary>
    public void SetPositionBy(Vector3 pos)
    {
        if (!this.Exists() || !GetCanPositionBy())
            return;

        var step = GetMoveDistance(pos);
        SetPositionBy_P = step;
        SetPositionByInternal(step);
    }

    /// <summary>The movement control's step, which a stunned actor does not take.</summary>
    public void SelfMoveBy(Vector3 pos)
    {
        if (m_EntityData == null || !m_EntityData.IsDizzy())
            SetPositionBy(pos);
    }

    /// <summary>The raw step, along the root's own axes: only the model turns with the aim.</summary>
    public void SetPositionByInternal(Vector3 step)
    {
        Transform.Translate(step);
        mEventPositionBy?.Invoke(step);
        OnSetPositionBy(step);
        _position = Transform.Position;
    }

    /// <summary>
    /// The step cut short by stones and water, and by the room's outer wall for fliers too: the blocked axis is dropped
    /// so that the actor slides along, and while knocked back it stops just short of the first obstacle. The hero is
    /// never cast; the push-out keeps it out. A fast monster's step can reach past the middle of the outer wall, where
    /// the push-out would put it on the far side, so the wall is always cast.
    /// </summary>
    public Vector3 GetMoveDistance(Vector3 v)
    {
        if (IsSelf || v == Vector3.Zero)
            return v;

        move_layermask = (bFlyStone ? LayerManager.Move_Fly : LayerManager.Move_Ground) | OuterWallMask;
        move_offset = 0.1f;
        move_dis = v.Length() + move_offset;
        var h = GetColliderHeight();
        var d = Vector3.Normalize(v);
        var pos = position;
        var end1 = pos + (move_vec * ((h - 1f) / 2f)) - (d * move_offset);
        var end2 = pos - (move_vec * ((h - 1f) / 2f)) - (d * move_offset);
        var radius = (Transform.LocalScale.X * GetCollidersSize()) - move_offset - 0.02f;
        Cast.Capsule(end1, end2, radius, v, move_dis, move_layermask).All(move_hits);
        foreach (var move_hit in move_hits)
        {
            if (m_State == EntityState.Hitted)
                return d * (move_hit.Distance - move_offset);

            var n = move_hit.Normal;
            var ax = MathF.Abs(n.X);
            var az = MathF.Abs(n.Z);
            if (ax > az)
                v.X = 0f;
            else if (ax < az)
                v.Z = 0f;
            else if (MathF.Abs(v.X) <= MathF.Abs(v.Z))
                v.X = 0f;
            else
                v.Z = 0f;
        }

        return v;
    }

    /// <summary>
    /// The actor's target. A monster keeps the hero even while it lies dead waiting for a revival; any other target is
    /// dropped once dead, and the nearest one is looked for.
    /// </summary>
    public EntityBase? m_HatredTarget
    {
        get
        {
            if (m_HatredTargetP.Exists()
                && ((m_HatredTargetP.m_EntityData != null && m_HatredTargetP.m_EntityData.CurrentHP > 0 && !m_HatredTargetP.IsSelf)
                    || m_HatredTargetP.IsSelf))
                return m_HatredTargetP;

            m_HatredTargetP = GameLogic.FindTarget(this);
            return m_HatredTargetP;
        }

        set
        {
            if (IsSelf || (value.Exists() && value.m_EntityData != null && value.m_EntityData.CurrentHP > 0))
                m_HatredTargetP = value;
        }
    }
}
