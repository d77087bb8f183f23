namespace Hollowgate.Game;

/// <summary>
/// Dashes one to three cells in a line: half the time toward the hero, else to a random neighbour. It ends once it has
/// run the distance at its speed, whether or not something stopped it on the way.
/// </summary>
public class AIMove1034(EntityBase entity) : AIMoveBase(entity)
{
    private const int move2player = 50;
    private EntityBase? target;
    private int offsetx;
    private int offsety;
    private Vector3 endpos;
    private float movedis;
    private float alldis;

    // Cell steps by the angle to the hero, clockwise from +z; rows grow toward -z.
    private static readonly (float upTo, int x, int y)[] Steps =
    [
        (22.5f, 0, -1), (67.5f, 1, -1), (112.5f, 1, 0), (157.5f, 1, 1),
        (202.5f, 0, 1), (247.5f, -1, 1), (292.5f, -1, 0), (337.5f, -1, -1),
    ];

    private static MapCreator Map => GameLogic.Release.MapCreatorCtrl;

    protected override void OnInitBase()
    {
        movedis = 0f;
        target = GameLogic.Self;
        var cell = Map.RandomItemSide(m_Entity);
        if (GetMove2Player())
            cell = UpdateMove2Player();

        var own = Map.GetRoomXY(m_Entity.position);
        (offsetx, offsety) = (cell.x - own.x, cell.y - own.y);
        for (var i = 0; i < 2; i++)
        {
            var next = new Vector2Int(cell.x + offsetx, cell.y + offsety);
            if (!Map.IsEmpty(next))
                break;

            cell = next;
        }

        endpos = Map.GetWorldPosition(cell);
        UpdateDirection(endpos);
        alldis = Vector3.Distance(endpos, m_Entity.position);
        AIMoveStart();
    }

    private static bool GetMove2Player() => GameLogic.Random(0, 100) < move2player;

    private Vector2Int UpdateMove2Player()
    {
        if (!target.Exists())
            return Map.RandomItemSide(m_Entity);

        var own = Map.GetRoomXY(m_Entity.position);
        var d = target.position - m_Entity.position;
        foreach (var (x, y) in StepsToward(Utils.getAngle(d.X, d.Z)))
        {
            if (Map.IsEmpty(own.x + x, own.y + y))
                return new Vector2Int(own.x + x, own.y + y);
        }

        return Map.RandomItemSide(m_Entity);
    }

    /// <summary>The steps whose angle range holds <paramref name="a"/>, bounds included, in table order.</summary>
    public static IEnumerable<(int x, int y)> StepsToward(float a)
    {
        if (a >= 337.5f || a <= 22.5f)
            yield return (0, -1);

        for (var i = 1; i < Steps.Length; i++)
        {
            if (a >= Steps[i - 1].upTo && a <= Steps[i].upTo)
                yield return (Steps[i].x, Steps[i].y);
        }
    }

    protected override void OnUpdate()
    {
        movedis += MathF.Min(m_Entity.m_EntityData.GetSpeed() * Updater.delta, alldis - movedis);
        AIMoving();
        if (movedis >= alldis)
            End();
    }

    protected override void OnEnd() => AIMoveEnd();
}
