namespace Hollowgate.Game;

/// <summary>
/// A shot that homes on a point with a turn that grows by a degree each frame, until it faces the point or has turned
/// 60 degrees more than the offset it was given. Without a point it flies straight.
/// </summary>
public class Bullet3006 : BulletBase
{
    // Cells are 1.23 deep, and the homing shots keep to them.
    private const float CellDepth = 1.23f;
    private const float ExtraTurn = 60f;
    private const float TurnOver = 2147483648f;

    public Vector3 endpos;
    public float maxangle;
    public float perangle;
    public float currentrotateangle;

    public void SetEndPos(float x, float y, float z, float offsetangle)
    {
        endpos = new Vector3(x, y, z);
        maxangle = MathF.Abs(offsetangle) + ExtraTurn;
    }

    protected override void OnInit()
    {
        perangle = -1f;
        currentrotateangle = 0f;
    }

    protected override void OnUpdate()
    {
        var position = mTransform.Position;
        var target = Utils.getAngle(endpos.X - position.X, endpos.Z - position.Z);
        perangle += 1f;
        if (currentrotateangle < maxangle)
        {
            var old = bulletAngle;
            var next = KfMath.MoveTowardsAngle(old, target, perangle);
            if (next == target)
                currentrotateangle = TurnOver;

            var turned = old - next;
            currentrotateangle += MathF.Min(MathF.Abs(turned), MathF.Min(MathF.Abs(turned + 360f), MathF.Abs(turned - 360f)));
            bulletAngle = next;
            UpdateMoveDirection();
        }

        var step = FrameDistance;
        mTransform.Position += new Vector3(moveX, 0f, moveY * CellDepth) * step;
        mCurrentDistance += step;
        if (mCurrentDistance >= mDistance)
            overDistance();
    }
}

/// <summary>A monster's shot of the homing kind, which nobody gives a point: it flies straight.</summary>
public sealed class Bullet5043 : Bullet3006;
