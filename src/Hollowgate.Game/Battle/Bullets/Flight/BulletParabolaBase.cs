namespace Hollowgate.Game;

/// <summary>The row's lob, thrown a random length farther or nearer than its aim.</summary>
public class BulletParabolaBase : BulletBase
{
    public float PosOffsetMin;
    public float PosOffsetMax;

    public override void SetTarget(EntityBase? entity, int size)
    {
        base.SetTarget(entity, size);
        if (PosOffsetMax < PosOffsetMin)
            PosOffsetMax = PosOffsetMin;

        // A throw shortened to nothing or less would never land.
        PosFromStart2Target = MathF.Max(PosFromStart2Target + GameLogic.Random(PosOffsetMin, PosOffsetMax), 0.01f);
    }
}
