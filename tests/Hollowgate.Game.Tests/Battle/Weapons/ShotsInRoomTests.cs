using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Weapons;

/// <summary>The starting hero and the courtyard's rooted mushrooms, on the shipped tables, trading shots in a room.</summary>
public sealed class ShotsInRoomTests : HeroTest
{
    // A creature that never moves and shoots, so that only shots can hurt anyone here. Its moss creeps out to 8 units
    // over six seconds, so the hero stands right before the nearer one.
    private const int Rooted = 100104;

    private static EntityMonsterBase Mushroom(float x, float z) =>
        (EntityMonsterBase)GameLogic.Release.MapCreatorCtrl.CreateEntityOneWorld(new() { entityid = Rooted, x = x, y = z })!;

    [Fact]
    public void A_standing_hero_shoots_the_nearest_monster_dead_while_the_monsters_shots_wear_its_hp_down()
    {
        var hero = PlaceHero(new Vector3(0, 0, 1));
        var near = Mushroom(0, 2);
        var far = Mushroom(-4, 4);
        var hurtBy = new List<EntityBase?>();
        hero.OnHitted += (source, _) => hurtBy.Add(source);
        var start = hero.position;

        for (var t = 0f; t < 15f && !near.GetIsDead(); t += 0.25f)
            Host.Run(0.25f);

        Assert.True(near.GetIsDead(), "The nearest monster falls to the hero's shots.");
        Assert.Equal(far.m_EntityData.MaxHP, far.m_EntityData.CurrentHP);
        Assert.Equal(start, hero.position);
        Assert.True(hero.m_EntityData.CurrentHP < hero.m_EntityData.MaxHP);
        Assert.NotEmpty(hurtBy);
        Assert.All(hurtBy, source => Assert.IsType<EntityMonsterBase>(source));
    }

    // The room of nine rows stands shut, its top row at z 4.92: the hero on (7, 0) and a monster on (3, 0), the door's
    // cells (4, 0) to (6, 0) between them.
    [Fact]
    public void Along_the_top_row_of_a_shut_room_the_hero_shoots_past_the_door_a_monster_on_the_far_side()
    {
        var hero = PlaceHero(new Vector3(2, 0, 4 * MapCreator.RoomScaleZ));
        hero.m_EntityData.Modify_Invincible(true);
        var beyond = Mushroom(-2, 4 * MapCreator.RoomScaleZ);

        for (var t = 0f; t < 15f && !beyond.GetIsDead(); t += 0.25f)
            Host.Run(0.25f);

        Assert.True(beyond.GetIsDead(), "The shots cross the door's cells and reach the monster.");
    }
}
