using System.Reflection;
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>The creatures of the Saltglass Dunes and the Frostlamp Halls, on the shipped tables, in an empty room with the hero.</summary>
public sealed class DunesAndHallsScriptTests : HeroTest
{
    private readonly MapCreator map;
    private readonly EntityHero hero;

    public DunesAndHallsScriptTests()
    {
        map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        hero = PlaceHero(map.GetWorldPosition(5, 13));
        hero.m_EntityData.Modify_Invincible(true);
    }

    private EntityMonsterBase Place(int id, int x = 5, int y = 6)
    {
        var at = map.GetWorldPosition(x, y);
        var creature = (EntityMonsterBase)map.CreateEntityOneWorld(new() { entityid = id, x = at.X, y = at.Z })!;
        creature.m_EntityData.Modify_Invincible(true);
        return creature;
    }

    private static List<BulletBase> Shots(Func<BulletBase, bool> which) =>
        [.. Scene.FindAll<BulletBase>().Where(b => b.bInit && b.SceneObject.ActiveInHierarchy && which(b))];

    [Theory]
    [InlineData(102101)]
    [InlineData(102102)]
    [InlineData(102103)]
    [InlineData(102104)]
    [InlineData(102105)]
    [InlineData(102106)]
    [InlineData(102107)]
    [InlineData(102108)]
    [InlineData(102109)]
    [InlineData(102110)]
    [InlineData(102201)]
    [InlineData(102202)]
    [InlineData(102203)]
    [InlineData(102204)]
    [InlineData(102301)]
    [InlineData(102401)]
    [InlineData(102402)]
    [InlineData(102403)]
    [InlineData(102404)]
    [InlineData(102405)]
    [InlineData(103101)]
    [InlineData(103102)]
    [InlineData(103103)]
    [InlineData(103104)]
    [InlineData(103105)]
    [InlineData(103202)]
    [InlineData(103401)]
    [InlineData(103402)]
    [InlineData(103403)]
    [InlineData(103404)]
    public void Every_new_creature_runs_its_own_script_and_goes_for_the_hero(int id)
    {
        var creature = Place(id);
        var start = Vector3.Distance(creature.position, hero.position);
        hero.m_EntityData.Modify_Invincible(false);
        var hp = hero.m_EntityData.CurrentHP;
        Host.Run(0.5f);
        Assert.Equal($"AI{id}", creature.GetAI()?.GetType().Name);

        // Within 12 s it hurts the hero, shoots or strikes at it, calls help, or comes closer.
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
}
