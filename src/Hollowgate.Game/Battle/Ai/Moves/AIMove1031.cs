namespace Hollowgate.Game;

/// <summary>
/// Weaves toward the hero: the heading swings one degree a frame up to 50 degrees to either side of it. A positive
/// <c>flytime</c> in seconds limits the run. The swing carries over from one run of the same move to the next.
/// </summary>
public class AIMove1031(EntityBase entity, float flytime) : AIMoveBase(entity)
{
    private const float peradd = 1f;
    private const float maxadd = 50f;
    private readonly float flytime = flytime;
    private EntityBase? target;
    private float offsetangle;
    private int state;
    private float startflytime;

    protected override void OnInitBase()
    {
        state = GameLogic.Random(0, 2);
        startflytime = Updater.AliveTime;
        target = GameLogic.Self;
        UpdateDirection();
        AIMoveStart();
    }

    private void UpdateDirection()
    {
        var a = target.Exists()
            ? Utils.getAngle(target.position.X - m_Entity.position.X, target.position.Z - m_Entity.position.Z)
            : m_MoveData.angle - offsetangle;
        offsetangle += state == 0 ? peradd : -peradd;
        if (MathF.Abs(offsetangle) >= maxadd)
            state = 1 - state;

        m_MoveData.angle = a + offsetangle;
        m_MoveData.direction = Utils.GetDirection(m_MoveData.angle);
        RotateHero(m_MoveData.angle);
    }

    protected override void OnUpdate()
    {
        UpdateDirection();
        AIMoving();
        if (flytime > 0f && Updater.AliveTime - startflytime > flytime)
            End();
    }

    protected override void OnEnd() => AIMoveEnd();
}
