using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>
/// A creature arriving where one of its script has fallen takes on that one's AI, put back to how its build left it: for
/// every script that the game's creature rows play, plain and elite, one made on the pool after one of its kind has played
/// and fallen is, down to every value of its AI, of its steps and of its object tree, one made fresh from the same state of
/// the battle's random source, and leaves that source where the fresh one does. A script that cannot be put back is made
/// anew, and says why.
/// </summary>
public sealed class HandedAiTests : HeroTest
{
    private const string Room = "Room01N";

    // Pets and part bodies come with their owners.
    private const int Pet = 31;
    private const int PartBody = 32;

    [Fact]
    public void A_creature_arriving_after_one_of_its_script_fell_plays_as_a_fresh_one()
    {
        var map = BuildRoom(Room, OneLayout($"Resource/Map/Tiled/eLevel/Main5/{Room}", 0), 5, 0);
        Host.Run(1f);
        var at = map.GetWorldPosition(4, 6);
        var (faults, kept, anew) = (new List<string>(), 0, new SortedSet<string>());
        foreach (var (id, elite) in Scripts())
        {
            GameLogic.Release.EntityPool.Release();

            // One plays for a while, kept from harm, then falls with whatever it split into or summoned.
            var first = CreateMonster(map, id, at, elite);
            first.m_EntityData.Modify_Invincible(true);
            var played = first.GetAI()!;
            Host.Run(4f);
            KillEveryMonster(settle: 5f);

            // Made on the pool, and made fresh from the same draws, in the same frame.
            Rng.Seed(11);
            var draws = Rng.Draws;
            var again = CreateMonster(map, id, at, elite);
            var againDrew = (Rng.Draws - draws, Rng.Range(0, int.MaxValue));
            GameLogic.Release.EntityPool.Release();
            Rng.Seed(11);
            draws = Rng.Draws;
            var fresh = CreateMonster(map, id, at, elite);
            var freshDrew = (Rng.Draws - draws, Rng.Range(0, int.MaxValue));

            var what = $"{played.GetType().Name}{(elite ? " elite" : "")}";
            var ai = again.GetAI()!;
            if (played.Kept)
                kept++;
            else
                anew.Add($"{what}: {played.MadeAnewFor}");

            if (first.Exists())
                faults.Add($"{what}: the first one is still there");
            else if (played.Kept != (played == ai))
                faults.Add($"{what}: kept {played.Kept}, taken on {played == ai}");
            else if (!played.Kept)
            {
            }
            else if (freshDrew != againDrew)
                faults.Add($"{what}: drew {againDrew} where a fresh one drew {freshDrew}");
            else if (Picture(fresh, fresh.GetAI()!) is var made && Picture(again, ai) is var taken && made != taken)
                faults.Add($"{what}: {FirstDifference(made, taken)}");

            foreach (var creature in new[] { again, fresh })
                GameLogic.Release.Entity.Remove(creature);

            Host.Run(1f);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.True(kept > 0, string.Join("\n", anew));
    }

    [Fact]
    public void Every_kind_arriving_on_the_pools_draws_as_a_fresh_one()
    {
        // Whatever is handed on or renewed (AI, weapon, record, model), the arrival draws what a fresh one draws, in the
        // same order: as many values, the source left in the same place, and each value kept where a fresh one keeps it.
        // Each comes into the same room: the one made on the pools is gone before the fresh one comes, and a bystander
        // stands by both (a druid's first shot seeks its allies, one draw and a seeker each).
        var map = BuildRoom(Room, OneLayout($"Resource/Map/Tiled/eLevel/Main5/{Room}", 0), 5, 0);
        Host.Run(1f);
        var (at, aside) = (map.GetWorldPosition(4, 6), map.GetWorldPosition(6, 6));
        var faults = new List<string>();
        foreach (var (id, elite) in Scripts())
        {
            GameLogic.Release.EntityPool.Release();
            var first = CreateMonster(map, id, at, elite);
            first.m_EntityData.Modify_Invincible(true);
            Host.Run(4f);
            KillEveryMonster(settle: 5f);

            var bystander = CreateMonster(map, id == Bystander ? OtherBystander : Bystander, aside, false);
            bystander.m_EntityData.Modify_Invincible(true);
            var (againDrew, taken, what) = Arrive(map, id, at, elite);
            GameLogic.Release.EntityPool.Release();
            var (freshDrew, made, _) = Arrive(map, id, at, elite);
            GameLogic.Release.Entity.Remove(bystander);

            if (freshDrew != againDrew)
                faults.Add($"{what}: drew {againDrew} where a fresh one drew {freshDrew}");
            else if (made != taken)
                faults.Add($"{what}: {FirstDifference(made, taken)}");

            Host.Run(1f);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Of another kind than the one arriving, which the pools' parts are left for.
    private const int Bystander = 100103;
    private const int OtherBystander = 101101;

    // One arriving from seed 11 in one frame: how many values it drew and the next one, its picture, and it gone again.
    private static ((long, int) Drew, string Picture, string What) Arrive(MapCreator map, int id, Vector3 at, bool elite)
    {
        Rng.Seed(11);
        var draws = Rng.Draws;
        var creature = CreateMonster(map, id, at, elite);
        var drew = (Rng.Draws - draws, Rng.Range(0, int.MaxValue));
        var ai = creature.GetAI()!;
        var picture = Picture(creature, ai);
        GameLogic.Release.Entity.Remove(creature);
        return (drew, picture, $"{id} {ai.GetType().Name}{(elite ? " elite" : "")}");
    }

    // Every creature row other than the heroes' that has a script, once per script, plain and elite.
    private static IEnumerable<(int Id, bool Elite)> Scripts() =>
        Cfg_Local_MgrManager.Instance.Character_Char.GetAllBeans()
            .Where(row => row.TypeID is not (1 or Pet or PartBody) && AIBase.Create(row.CharID) != null)
            .SelectMany(row => new[] { (row.CharID, false), (row.CharID, true) });

    // The first line where two pictures part.
    private static string FirstDifference(string made, string taken)
    {
        var (a, b) = (made.Split('\n'), taken.Split('\n'));
        var i = 0;
        while (i < a.Length && i < b.Length && a[i] == b[i])
            i++;

        return $"fresh '{(i < a.Length ? a[i] : "")}', taken on '{(i < b.Length ? b[i] : "")}'";
    }

    // The creature's object tree and what it owns, and its AI with every step under it.
    private static string Picture(EntityBase creature, AIBase ai) =>
        ObjectPicture.Of(creature.Transform, Unlike, creature, tuples: true) + ObjectPicture.OfObject(ai, "ai", creature.Transform, Unlike, 12);

    // What two creatures made fresh in a row differ in too: a renderer's number and place in the draw lists; a collider's
    // entry in the physics world's index; a sheet's list of its own values, gathered when first needed, which a sheet
    // handed on has already; and the AI's note of its own first state, which is its own.
    private static readonly HashSet<string> Unlike =
        ["<Serial>k__BackingField", "slot", "<Proxy>k__BackingField", "<Values>k__BackingField", "mDivideID", "firstState"];
}
