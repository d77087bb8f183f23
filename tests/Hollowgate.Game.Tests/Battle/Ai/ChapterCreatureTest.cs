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

    protected EntityMonsterBase Place(int id, int x = 5, int y = 6)
    {
        var at = map.GetWorldPosition(x, y);
        var creature = (EntityMonsterBase)map.CreateEntityOneWorld(new() { entityid = id, x = at.X, y = at.Z })!;
        creature.m_EntityData.Modify_Invincible(true);
        return creature;
    }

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
