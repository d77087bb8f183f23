/*
 * Checks how an entity's body answers requests to hide, jump, scale and move, and which target it
 * keeps. Mesh, collider and trigger requests are counted, so one opposite request does not undo
 * two. An entity carries a capsule of its own and copies of it on child objects, one per kind of
 * obstacle, which are switched separately. GetMoveDistance turns a wanted step into the one that
 * stones allow, depending on whether the entity walks, flies or is knocked back.
 */
namespace Hollowgate.Game.Tests;

public sealed class EntityBodyTests : EntityTest
{
    /// <summary>
    /// Finds the child by name and reads its capsule's switch; a missing child or capsule makes the
    /// test throw instead of returning false.
    /// </summary>
    private static bool CopyOn(EntityBase e, string name) =>
        e.Transform.Find(name)!.SceneObject.GetComponent<CapsuleCollider>()!.Enabled;

    [Fact]
    public void Two_hides_and_one_show_leave_the_mesh_and_the_colliders_off()
    {
        var e = Spawn();
        // Both switches get the same requests: two offs and one on leave one off outstanding, so a
        // second on would be needed.
        foreach (var request in new Action<bool>[] { e.ShowMesh, e.SetCollider })
        {
            request(false);
            request(false);
            request(true);
        }

        Assert.False(e.GetMeshShow());
        // A hidden body is moved to the Hide layer, so the layer is checked along with the flag.
        Assert.Equal(LayerManager.Hide, e.m_Body!.Body!.Layer);
        Assert.False(e.GetColliderEnable());
        Assert.False(e.GetComponent<CapsuleCollider>()!.Enabled);
    }

    [Fact]
    public void A_jump_lets_a_walker_over_stones_and_water_and_it_walks_again_when_it_lands()
    {
        var walker = Spawn();
        // Turning the obstacles off counts as flying for as long as the jump lasts.
        walker.SetObstacleCollider(false);
        Assert.True(walker.GetFlying());
        Assert.False(CopyOn(walker, EntityBase.Entity2Stone));
        Assert.False(CopyOn(walker, EntityBase.Entity2Water));

        walker.SetObstacleCollider(true);
        Assert.False(walker.GetFlying());
        Assert.True(CopyOn(walker, EntityBase.Entity2Stone));
        Assert.True(CopyOn(walker, EntityBase.Entity2Water));

        // This one flies by itself, so the end of a jump must not put it back on the ground.
        var flier = Spawn();
        flier.SetFlying(true);
        flier.SetObstacleCollider(false);
        flier.SetObstacleCollider(true);
        Assert.True(flier.GetFlying());
        flier.SetCollider(false);
        flier.SetCollider(true);
        Assert.False(CopyOn(flier, EntityBase.Entity2Stone), "Enabling the colliders keeps a flier's obstacles off.");
        Assert.True(CopyOn(flier, EntityBase.Entity2MapOutWall));
    }

    [Fact]
    public void A_walker_slides_along_a_stone_and_stops_short_of_it_while_knocked_back()
    {
        var wall = new SceneObject("stone") { Layer = LayerManager.Stone };
        wall.Transform.Position = new Vector3(1.2f, 0, 0); // Its face is at x = 0.7.
        wall.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 10);
        var e = Spawn();

        // The part of the step that runs into the face is dropped and the part along it is kept
        // whole.
        Assert.Equal(new Vector3(0, 0, 0.5f), e.GetMoveDistance(new Vector3(0.5f, 0, 0.5f)));

        // In this state there is no sliding: the step is cut short, leaving 0.25 to 0.4 between
        // the centre and the face at 0.7.
        e.m_State = EntityState.Hitted;
        var pushed = e.GetMoveDistance(new Vector3(2, 0, 0));
        Assert.InRange(pushed.X, 0.3f, 0.45f);
        Assert.Equal(0f, pushed.Z);

        e.m_State = EntityState.Normal;
        e.SetFlying(true);
        Assert.Equal(new Vector3(2, 0, 0), e.GetMoveDistance(new Vector3(2, 0, 0)));
    }

    /// <summary>
    /// In the first case the stone's right face is at x = -1.15 + 0.5 = -0.65, and the step leads
    /// away from it. A contact that the step does not press into must not shorten it.
    /// </summary>
    [Theory]
    [InlineData(-1.15f, 0f)]   // a stone that it touches on its left, as it leaves the stone behind
    [InlineData(-0.8f, -0.95f)] // the end of a stone below on its left, as it rounds the corner going down and right
    public void A_walker_leaving_a_stone_that_it_touches_keeps_its_whole_step(float x, float z)
    {
        var stone = new SceneObject("stone") { Layer = LayerManager.Stone };
        stone.Transform.Position = new Vector3(x, 0, z);
        stone.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1.23f);
        var e = Spawn();
        Step();

        Assert.Equal(new Vector3(0.3f, 0, -0.3f), e.GetMoveDistance(new Vector3(0.3f, 0, -0.3f)));
    }

    [Fact]
    public void The_colliders_copy_the_capsule_at_foot_height_and_scale_by_every_factor_given()
    {
        var e = Spawn();
        var capsule = e.GetComponent<CapsuleCollider>()!;
        var copy = e.Transform.Find(EntityBase.Entity2Stone)!.SceneObject.GetComponent<CapsuleCollider>()!;
        Assert.Equal((0f, capsule.Radius, capsule.Height), (copy.Center.Y, copy.Radius, copy.Height));
        Assert.False(copy.IsTrigger);

        var radius = capsule.Radius;
        e.SetBodyScale(2);
        e.SetBodyScale(1.5f);
        // Body scales multiply: 2 * 1.5 = 3.
        Assert.Equal(radius * 3, capsule.Radius, 4);
        e.SetCollidersScale(0.7f);
        // The collider scale comes on top, 3 * 0.7 = 2.1, while the copy's own transform takes
        // only the 0.7.
        Assert.Equal(radius * 2.1f, capsule.Radius, 4);
        Assert.Equal(new Vector3(0.7f), copy.Transform.LocalScale);

        e.SetTrigger(true);
        e.SetTrigger(true);
        e.SetTrigger(false);
        // Two requests for a trigger and one against leave it a trigger; the copy stays solid
        // throughout.
        Assert.True(capsule.IsTrigger);
        Assert.False(copy.IsTrigger);
    }

    [Fact]
    public void A_monster_keeps_the_hero_as_its_target_while_the_hero_lies_dead()
    {
        var hero = SpawnHero();
        var monster = Spawn(at: new Vector3(3, 0, 0));
        Registry.Add(monster);

        monster.m_HatredTarget = hero;
        hero.m_EntityData.CurrentHP = 0;
        Assert.Same(hero, monster.m_HatredTarget);

        var other = Spawn(at: new Vector3(5, 0, 0));
        Registry.Add(other);
        hero.m_HatredTarget = other;
        other.m_EntityData.CurrentHP = 0;
        // With both monsters at 0 hp no living one is left for the hero, so its target reads as
        // null, unlike the monster's hold on a dead hero.
        monster.m_EntityData.CurrentHP = 0;
        Assert.Null(hero.m_HatredTarget);
    }
}
