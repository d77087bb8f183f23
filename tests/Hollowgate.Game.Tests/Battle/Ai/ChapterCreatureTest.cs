using System.Reflection;
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>A later chapter's creatures, on the shipped tables, in an empty room with an invincible hero at its foot.</summary>
public abstract class ChapterCreatureTest : HeroTest
{
    protected ChapterCreatureTest()
    {
        map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        hero = PlaceHero(map.GetWorldPosition(5, 13));
        hero.m_EntityData.Modify_Invincible(true);
    }

    protected readonly MapCreator map;
    protected readonly EntityHero hero;

    protected EntityMonsterBase Place(int id, int x = 5, int y = 6, bool elite = false)
    {
        var at = map.GetWorldPosition(x, y);
        var creature = (EntityMonsterBase)map.CreateEntityOneWorld(new() { entityid = id, x = at.X, y = at.Z, m_bElite = elite })!;
        creature.m_EntityData.Modify_Invincible(true);
        return creature;
    }

    /// <summary>
    /// The creature runs the script of its id, and within 12 s hurts the hero, shoots or strikes at it, calls help, or
    /// comes closer.
    /// </summary>
    protected void GoesForTheHero(int id)
    {
        var creature = Place(id);
        var start = Vector3.Distance(creature.position, hero.position);
        hero.m_EntityData.Modify_Invincible(false);
        var hp = hero.m_EntityData.CurrentHP;
        Host.Run(0.5f);
        Assert.Equal($"AI{id}", creature.GetAI()?.GetType().Name);

        var acted = false;
        for (var t = 0f; t < 12f && !acted; t += 0.25f)
        {
            Host.Run(0.25f);
            acted = hero.m_EntityData.CurrentHP < hp
                || Shots(b => b.m_Entity == creature).Count > 0
                || GameLogic.Release.Entity.m_EntityList.Count(e => e != creature && e != hero && e.Exists()) > 0
                || Vector3.Distance(creature.position, hero.position) < start - 1f;
            hero.ChangeHPMust(null, hero.m_EntityData.MaxHP);
            hp = hero.m_EntityData.CurrentHP;
        }

        Assert.True(acted, $"{id} did nothing to the hero in 12 s");
    }

    /// <summary>
    /// One thunder of <c>strikes</c> at a time, each strike of <c>bullet</c> under a marker of its own: the markers of the
    /// last never pile up under those of the next, and when the caller falls its markers go and no strike falls after it.
    /// </summary>
    protected void ThunderStopsWithItsCaller(int id, int bullet, string marker, int strikes)
    {
        var caller = Place(id);
        for (var t = 0f; t < 5f && Active(marker) == 0; t += 0.05f)
            Host.Run(0.05f);

        // The first thunder: its strikes fall 0.15 s apart, each 1.4 s after its marker, all before the next thunder. A
        // strike is told by where it fell, since the pool may hand its object to the next one in the same frame.
        HashSet<(BulletBase, Vector3)> fell = [];
        for (var t = 0f; t < 3.5f; t += 0.05f)
        {
            Host.Run(0.05f);
            fell.UnionWith(Shots(b => b.BulletID == bullet).Select(b => (b, b.StartPosition)));
        }

        Assert.Equal(strikes, fell.Count);

        var most = 0;
        for (var t = 0f; t < 14f; t += 0.1f)
        {
            Host.Run(0.1f);
            most = Math.Max(most, Active(marker));
        }

        Assert.Equal(strikes, most);

        for (var t = 0f; t < 5f && Active(marker) == 0; t += 0.05f)
            Host.Run(0.05f);
        Fell(caller);
        Host.Run(0.1f);
        Assert.Equal(0, Active(marker));
        var fallen = Shots(b => b.BulletID == bullet).Count;
        Host.Run(3f);
        Assert.True(Shots(b => b.BulletID == bullet).Count <= fallen, $"a strike fell after {id} did");
    }

    protected static int Active(string name) =>
        Scene.FindAll<Transform>().Count(t => t.SceneObject.ActiveInHierarchy && t.SceneObject.Name.Contains(name, StringComparison.Ordinal));

    protected static List<BulletBase> Shots(Func<BulletBase, bool> which) =>
        [.. Scene.FindAll<BulletBase>().Where(b => b.bInit && b.SceneObject.ActiveInHierarchy && which(b))];

    protected static void Fell(EntityBase creature)
    {
        creature.m_EntityData.Modify_Invincible(false);
        creature.ChangeHP(null, -creature.m_EntityData.MaxHP * 10);
    }

    protected static void Call(AIBase ai, string method) =>
        ai.GetType().GetMethod(method, BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(ai, null);
}
