namespace Hollowgate.Game;

/// <summary>
/// Breaks into an even fan of bullets from the world yaw <see cref="angle_min"/> to <see cref="angle_max"/>, turned
/// together by a random amount, where its flight ends or where it stops at a wall. A fan of one flies its middle.
/// </summary>
public class BulletDivideRangeBase : BulletBase
{
    public int DivideID;
    public int DivideCount;
    public int angle_min;
    public int angle_max;

    /// <summary>The width of the random turn of the whole fan, in degrees.</summary>
    public int angle_random;

    public bool ClearAttribute = true;

    protected override void OnHitWall() => OnOverDistance();

    protected override void OnOverDistance()
    {
        if (!BulletDivide.CanSplit(this, DivideID, DivideCount, "BulletDivideRandomBase", "OnOverDistance"))
            return;

        var turn = GameLogic.Random(-angle_random * 0.5f, angle_random * 0.5f);
        var middle = (angle_min + angle_max) * 0.5f;
        var position = mTransform.Position;
        var at = new Vector3(position.X, BulletDivide.ChildHeight, position.Z);
        for (var i = 0; i < DivideCount; i++)
            BulletDivide.Create(this, DivideID, at, Utils.GetBulletAngle(i, DivideCount, angle_max - angle_min) + middle + turn,
                ClearAttribute);
    }
}
