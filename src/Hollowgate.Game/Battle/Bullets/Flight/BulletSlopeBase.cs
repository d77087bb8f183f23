namespace Hollowgate.Game;

/// <summary>Flies straight, through the air, to the end point that its creator gives it: a meteor falling from the sky.</summary>
public class BulletSlopeBase : BulletBase
{
    private const float ArriveDistance = 0.1f;

    /// <summary>Set by the creator after the start; until then the last use's point (the origin on a new object).</summary>
    public Vector3 endpos;

    public void SetEndPos(float x, float y, float z) => endpos = new Vector3(x, y, z);

    protected override void OnUpdate()
    {
        var position = Vectors.MoveTowards(mTransform.Position, endpos, FrameDistance);
        mTransform.Position = position;
        if (Vector3.Distance(position, endpos) < ArriveDistance)
            overDistance();
    }
}
