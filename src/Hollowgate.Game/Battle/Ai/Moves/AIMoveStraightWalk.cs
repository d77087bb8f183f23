namespace Hollowgate.Game;

/// <summary>
/// Walks (or flies) straight at a random cell without a path search and ends within 0.2 of it; an obstacle in the way
/// keeps it walking until something else ends it.
/// </summary>
public abstract class AIMoveStraightWalk(EntityBase entity, int range) : AIMoveBase(entity)
{
    private const float Arrived = 0.2f;
    protected readonly int range = range;
    protected Vector3 endpos;

    protected static MapCreator Map => GameLogic.Release.MapCreatorCtrl;

    /// <summary>The cell to walk to, on the ground; false ends the step at its start.</summary>
    protected abstract bool PickEnd(out float x, out float z);

    protected override void OnInitBase()
    {
        if (!PickEnd(out var x, out var z))
        {
            End();
            return;
        }

        endpos = new Vector3(x, 0f, z);
        UpdateDirection(endpos);
        AIMoveStart();
    }

    protected override void OnUpdate()
    {
        if (Vector3.Distance(endpos, m_Entity.position) <= Arrived)
        {
            End();
            return;
        }

        UpdateDirection(endpos);
        AIMoving();
    }

    protected override void OnEnd() => AIMoveEnd();
}

/// <summary>A straight walk to a free cell within <c>range</c> cells.</summary>
public class AIMove1029(EntityBase entity, int range) : AIMoveStraightWalk(entity, range)
{
    protected override bool PickEnd(out float x, out float z)
    {
        Map.RandomItem(m_Entity, range, out x, out z);
        return true;
    }
}

/// <summary>A straight walk to a free cell on the ring <c>range</c> cells out.</summary>
public class AIMove1030(EntityBase entity, int range) : AIMoveStraightWalk(entity, range)
{
    protected override bool PickEnd(out float x, out float z)
    {
        Map.RandomItemSide(m_Entity, range, out x, out z);
        return true;
    }
}
