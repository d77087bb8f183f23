namespace Hollowgate.Game.Tests.Ai;

/// <summary>A monster whose list is one move and then a long wait, in an open room with the hero.</summary>
public abstract class Moves2Test : AiTest
{
    protected static readonly string[] Open =
    [
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
    ];

    /// <summary>Starts <paramref name="make"/>'s move on a fresh monster; the move is the AI's current step.</summary>
    protected static (EntityMonsterBase monster, T move) Moving<T>(Vector3 at, Func<EntityBase, T> make, int id = 100100)
        where T : AIMoveBase
    {
        var monster = Monster(id, at);
        monster.GetAI()!.DeInit();
        T? move = null;
        var ai = new OneMove(e => move = make(e)) { IsDelayTime = false };
        ai.SetEntity(monster);
        ai.Init(false);
        monster.m_AIBase = ai;
        return (monster, move!);
    }

    /// <summary>Steps the battle until the move ends; the seconds it took.</summary>
    protected float RunToEnd(AIMoveBase move, float limit = 10f)
    {
        var start = Updater.AliveTime;
        while (!move.IsEnd && Updater.AliveTime - start < limit)
            Host.Step();

        Assert.True(move.IsEnd, $"{move.ClassName} still runs after {limit} s");
        return Updater.AliveTime - start;
    }

    protected static void Stun(EntityBase entity) => entity.m_EntityData.UpdateDizzy(1);

    private sealed class OneMove(Func<EntityBase, AIMoveBase> make) : AIBase
    {
        protected override void OnInit()
        {
            AddAction(make(m_Entity));
            AddAction(GetActionWait("", 60_000));
        }
    }
}
