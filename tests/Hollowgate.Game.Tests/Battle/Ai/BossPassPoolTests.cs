using System.Reflection;
using System.Runtime.CompilerServices;
using Hollowgate.Game.Tests.Hero;
using Hollowgate.Game.Tests.Rooms;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// A boss that draws its skill anew every pass builds each kind of pass once and starts it again after, in each chapter's
/// busiest boss room on the shipped tables: the pass it takes up again, kept from passes played out before, is the pass
/// that a boss made just now builds from the same draws, down to every value of every step in it, and taking it up makes
/// nothing new.
/// </summary>
public sealed class BossPassPoolTests : HeroTest
{
    private static readonly FieldInfo Steps = typeof(ActionQueue).GetField("actionList", BindingFlags.Instance | BindingFlags.NonPublic)!;

    [Theory]
    [InlineData(1, "Room30B", 101407)]
    [InlineData(2, "Room30B", 102401)]
    [InlineData(2, "Room30B", 102301)] // the sandlings that the titan calls up
    [InlineData(3, "Room15B", 103401)]
    [InlineData(3, "Room06N", 103104)] // the frost mole of the halls' ordinary rooms, which digs every pass
    [InlineData(2, "Room11N", 102101)] // the dunes' creatures that attack and wander, and their worms that dive
    [InlineData(2, "Room11N", 102110)]
    [InlineData(4, "Room18B", 104404)]
    [InlineData(5, "Room24B", 105401)]
    [InlineData(6, "Room30B", 106402)]
    public void A_boss_s_pass_kept_from_before_starts_as_one_made_anew(int chapter, string room, int id)
    {
        var map = ChapterStand.Room(chapter, room);
        PlaceHero(map.GetWorldPosition(map.width / 2, map.height - 2)).m_EntityData.Modify_Invincible(true);
        var boss = Boss(map, id, map.width / 2, 4);
        var ai = boss.GetAI()!;
        var kinds = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var again = 0;
        for (var pass = 0; pass < 16; pass++)
        {
            // Played out until the pass has ended and the step that builds the next one comes.
            Host.Run(2f);
            for (var t = 0f; t < 30f && !PassEnded(ai); t += 1f / 60f)
                Host.Run(1f / 60f);

            Assert.True(PassEnded(ai), $"pass {pass} still running after 30 s");

            var twin = Boss(map, id, 1, 1);
            var fresh = twin.GetAI()!;
            TakeDecisions(ai, fresh);
            Rng.Seed(pass);
            var before = GC.GetAllocatedBytesForCurrentThread();
            ai.ReRandomAI();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Rng.Seed(pass);
            fresh.ReRandomAI();
            Assert.Equal(Picture(fresh, twin), Picture(ai, boss));
            var first = ((List<ActionBasic.ActionBase>)Steps.GetValue(ai)!)[0];
            if (kinds.Contains(first))
            {
                Assert.True(bytes == 0, $"pass {pass}, {first.GetType().Name} again: {bytes} bytes");
                again++;
            }

            kinds.Add(first);

            fresh.DeInit();
        }

        Assert.True(again >= 4, $"{kinds.Count} kinds of pass, {again} taken up again");
    }

    // The step that builds the next pass comes next, or the pass's last step ended outside the script's own frame (a dig
    // ends in its own timed steps), so that the script builds the next pass as soon as it runs again.
    private static bool PassEnded(AIBase ai) =>
        (ai.CurrentIndex == ai.GetActionCount() - 1 && ai.CurrentAction is ActionBasic.ActionDelegate) ||
        (ai.CurrentIndex == ai.GetActionCount() - 2 && ai.CurrentAction?.IsEnd == true);

    private static EntityCallBase Boss(MapCreator map, int id, int x, int y)
    {
        var at = map.GetWorldPosition(x, y);
        var boss = (EntityCallBase)map.CreateEntityOneWorld(new() { entityid = id, x = at.X, y = at.Z })!;
        boss.m_EntityData.Modify_Invincible(true);
        return boss;
    }

    // The boss's own decisions so far (its draws' counts, its cool-downs), copied into the new one's, so that both draw
    // the same pass from the same random source.
    private static void TakeDecisions(AIBase from, AIBase into)
    {
        for (var type = from.GetType(); type != typeof(AIBase); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType == typeof(WeightRandomCount))
                    Into(field.GetValue(from)!, field.GetValue(into)!);
                else if ((field.FieldType.IsValueType || field.FieldType == typeof(string)) && !field.IsInitOnly)
                    field.SetValue(into, field.GetValue(from));
            }
        }
    }

    private static readonly MethodInfo Clone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object? Copy(object? value) => value switch
    {
        null or string or ValueType or Delegate or EngineObject or ActionBasic.ActionBase => value,
        _ => CopyOf(value),
    };

    private static object CopyOf(object value)
    {
        var copy = Clone.Invoke(value, null)!;
        Into(value, copy);
        return copy;
    }

    // Every field of one object written into another of its kind, objects of the game's own (and lists, arrays) copied.
    private static void Into(object from, object into)
    {
        if (from is Array array)
        {
            for (var i = 0; i < array.Length; i++)
                ((Array)into).SetValue(Copy(array.GetValue(i)), i);
            return;
        }

        for (var type = from.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var value = field.GetValue(from);
                if (value is null or string or ValueType or Delegate or EngineObject)
                    field.SetValue(into, value);
                else
                    field.SetValue(into, Copy(value));
            }
        }
    }

    private static string Picture(AIBase ai, EntityBase boss)
    {
        var text = new System.Text.StringBuilder();
        foreach (var step in (List<ActionBasic.ActionBase>)Steps.GetValue(ai)!)
            text.Append(ObjectPicture.OfObject(step, "step", boss.Transform, Unlike, 12));

        return text.ToString();
    }

    // The boss's own script and AI, which the steps point back to. And what each start of a step writes before it is read,
    // which a step carries over from its last run in the scripts that keep one list for good as in these: a drawn wait and
    // its start, whether the attack has gone off, how many of a group have ended, where a leap, a charge or a dig set out
    // and aims, when it started and how far it has come, the path a walk follows, the gate that ends a run of a drawn
    // span (drawn and counted anew at each start, and held by the moves' own check), and a dig's own queue's actor and
    // last step in hand (the queue itself empty); the handlers a move or a queue makes once, and the calls of a dig's
    // timed steps; and the waits and calls a queue ran to their end and keeps to make its next ones on.
    private static readonly HashSet<string> Unlike =
    [
        "m_AIBase", "m_AIGroiund", "ActionWaitRandom.startTime", "ActionWaitRandom.waitTime", "ActionAttack.bPlayAttack",
        "ActionParallel.endCount", "AIMoveBase.dizzyCall", "ActionBase.ConditionUpdate",
        "AIMoveJump.startpos", "AIMoveJump.endx", "AIMoveJump.endz", "AIMoveJump.delaytime",
        "AIMoveBossJump.target", "AIMoveBossJump.starttime", "AIMoveBossJump.speedratio", "AIMoveBossJump.bPlaySkill",
        "AIMove1009.starttime", "AIMove1009.bBack", "AIMove1009.Move_NextX", "AIMove1009.Move_NextY",
        "AIMovePath.target", "AIMovePath.findpath", "AIMovePath.nextpos", "AIMove1018.findTime",
        "AIMove1022.target", "AIMove1022.findpath", "AIMove1022.nextpos", "AIMove1022.findTime", "AIMove1022.findDelay",
        "AIMove1022.movetime", "AIMove1022.neardelaytime", "AIMove1022.bNear", "AIMove1022.dir",
        "AIMoveUnder.target", "AIMoveUnder.endpos", "ActionBattle.<m_Entity>k__BackingField", "ActionQueue.update_action",
        "ActionQueue.runner", "ActionQueue.restsWhileEmpty", "WaitSpan.startTime",
        "ActionQueue.spares", "AIMoveBase.runOut", "AIMoveBase.runOutCall", "AIMove103104.goDown", "AIMove103104.sink", "AIMove103104.rise", "AIMove103104.up",
        "AIMove103104.surface",
        "AIMove1026.goDown", "AIMove1026.sink", "AIMove1026.rise", "AIMove1026.up", "AIMove1026.surface",
        "AIMove103401.down", "AIMove103401.hide", "AIMove103401.sink", "AIMove103401.rise",
        "AIMove103401.surface",
    ];
}
