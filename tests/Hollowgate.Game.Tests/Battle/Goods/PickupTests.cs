/*
 * Follows pickups from a monster's death to the hero: DeadGoodMgr scatters drops, each hops to a
 * free cell, and an absorb zone on the hero draws it in until it is inactive again. The
 * constructor builds what every test needs: sound, an open map and the hero. Tests then call
 * StartDrop, step frames and look at the active pickups. With no absorb zone about, pickups stay
 * where they land; tests that want them collected add one with AbsorbZone. Some tests damage a
 * loaded template first, to see what is reported and what stays in the room.
 */
namespace Hollowgate.Game.Tests.Goods;

/// <summary>Pickups on the real templates, in an open room of 9 by 9 cells with the hero in the middle.</summary>
public sealed class PickupTests : TableTest
{
    private readonly EntityHero hero;
    private readonly DeadGoodMgr drops = new();

    public PickupTests()
    {
        Add<ReleaseManager>();
        // Besides holding the music source, this rig is looked up by name in the equipment tests,
        // which hang their camera under it.
        var rig = new SceneObject("CameraManager");
        new SceneObject("backgroundmusic", rig.Transform).AddComponent<SoundSource>();
        var sound = new SceneObject("sound");
        sound.AddComponent<SoundSource>();
        sound.AddComponent<SoundManager>();
        var map = GameLogic.Release.MapCreatorCtrl;
        map.AddTileSet("<tileset name=\"map_good\"><terraintypes/></tileset>", "test");
        // Nine rows of nine zeros make a floor without obstacles. The layout is read after the
        // tile set is added, and the grids are derived from it last, before any cell is turned
        // into a world position.
        var rows = string.Join(",\n", Enumerable.Repeat(string.Join(',', Enumerable.Repeat('0', 9)), 9));
        Assert.True(map.TryReadLayout($"<map width=\"9\" height=\"9\"><layer name=\"layer1\"><data encoding=\"csv\">\n{rows}\n</data></layer></map>", out var error), error);
        map.DeriveGrids();

        hero = new SceneObject("hero").AddComponent<EntityHero>();
        hero.m_EntityData = new EntityData { m_Entity = hero, CurrentHP = 100, MaxHP = 100, attribute = new EntityAttrBase() };
        GameLogic.Release.Entity.SetSelf(hero);
        hero.SetPosition(map.GetWorldPosition(4, 4));
    }

    /// <summary>
    /// Searches the scene anew at each use and leaves out inactive objects, so a pickup that went
    /// back to its pool no longer counts.
    /// </summary>
    private static List<FoodBase> Pickups => Scene.FindAll<FoodBase>().FindAll(food => food.SceneObject.ActiveInHierarchy);

    [Fact]
    public void A_scatter_places_one_pickup_every_third_frame_and_each_hops_to_a_free_cell_near_the_death()
    {
        var death = GameLogic.Release.MapCreatorCtrl.GetWorldPosition(1, 1);
        drops.StartDrop(death, [.. Enumerable.Range(0, 5).Select(_ => new BattleDropObject(FoodType.eGold, 5))], 2, null);

        var counts = new List<int>();
        for (var frame = 0; frame < 16; frame++)
        {
            Step();
            counts.Add(Pickups.Count);
        }

        // The five are placed at frames 1, 4, 7, 10 and 13, and the scatter is then done.
        Assert.Equal([1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 5], counts);
        Assert.Equal(0, drops.ScatterCount);

        // Placed at frame 13, this one is still hopping after 16. Its collider is off meanwhile,
        // so no zone can touch it in the air.
        var hopping = Pickups[^1];
        Assert.True(hopping.GetComponent<GoodsDrop>()!.IsDropping);
        Assert.False(hopping.GetComponent<BoxCollider>()!.Enabled);
        Step(10);
        // The hop lifts the child node, while the pickup's own position is checked along the
        // floor.
        Assert.True(hopping.Transform.Find("child")!.LocalPosition.Y > 0.3f, "It is in the air halfway through its hop.");

        // Long enough for the last hop to end: each pickup lies on its chosen spot, near the
        // death, and can be touched again.
        Step(40);
        foreach (var food in Pickups)
        {
            AssertNear(food.GetEndPosition() with { Y = 0 }, food.Transform.Position, 1e-5f);
            Assert.True(Vector3.Distance(death, food.Transform.Position) < 3.6f);
            Assert.True(food.GetComponent<BoxCollider>()!.Enabled);
        }
    }

    [Fact]
    public void A_pickup_template_that_cannot_be_picked_up_is_reported_and_goes_back_to_its_pool_instead_of_lying_in_the_room()
    {
        const string path = "Resource/Award/2001";
        var template = ResourceManager.Load<SceneObject>(path)!;
        // Taken from the template itself, so the copy made for the drop has no FoodBase either.
        Scene.DestroyNow(template.GetComponent<FoodBase>());
        drops.StartDrop(GameLogic.Release.MapCreatorCtrl.GetWorldPosition(1, 1), [new BattleDropObject(FoodType.eGold, 5)], 2, null);
        Step(4);

        ExpectError(path);
        // The faulty pickup is still counted as dealt with and does not hold up the scatter.
        Assert.Equal(0, drops.ScatterCount);
        Assert.DoesNotContain(Scene.FindAll<Transform>(), node => node.SceneObject.Name == template.Name && node.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_hero_draws_in_gold_from_across_the_room_and_health_only_from_close_by()
    {
        var room = AbsorbZone(LayerManager.PlayerAbsorb, 20f);
        var near = AbsorbZone(LayerManager.PlayerAbsorbImme, 1.2f);
        // Off until the hero stands beside the health, so that the first part tests the wide zone
        // alone.
        near.SceneObject.SetActive(false);
        var map = GameLogic.Release.MapCreatorCtrl;
        drops.StartDrop(map.GetWorldPosition(1, 1), [new BattleDropObject(FoodType.eGold, 50)], 1, null);
        drops.StartDrop(map.GetWorldPosition(7, 1), [new BattleDropObject(FoodType.eHP, FoodOneType.eHP0020, 0)], 1, null);

        Step(120);

        // The gold has been drawn in by now; the health has not moved towards the hero, as the
        // wide zone's layer does not draw it.
        var health = Assert.Single(Pickups);
        Assert.IsType<Food1001>(health);
        Assert.False(health.GetAbsorbing());

        // About 0.71 from the pickup along the floor, well within the near zone's 1.2.
        hero.SetPosition(health.Transform.Position + new Vector3(0.5f, 0, 0.5f));
        near.SceneObject.SetActive(true);
        Step(60);

        Assert.Empty(Pickups);
        Assert.False(health.SceneObject.ActiveSelf, "It went back to the pool.");
        Assert.NotNull(room);
    }

    [Fact]
    public void A_pickup_rises_hovers_then_flies_faster_and_faster_but_never_more_than_a_unit_a_frame()
    {
        AbsorbZone(LayerManager.PlayerAbsorb, 60f);
        var map = GameLogic.Release.MapCreatorCtrl;
        // The hero stands 40 units off the cell, for a flight long enough to reach top speed; the
        // zone's radius of 60 still covers the way.
        hero.SetPosition(map.GetWorldPosition(4, 8) + new Vector3(0, 0, -40f));
        drops.StartDrop(map.GetWorldPosition(4, 0), [new BattleDropObject(FoodType.eGold, 500)], 0, null);
        var coin = Step(until: () => Pickups.FirstOrDefault(food => food.GetAbsorbing()));
        var start = coin.Transform.Position;

        var heights = new List<float>();
        var steps = new List<float>();
        for (var frame = 0; frame < 80 && coin.SceneObject.ActiveSelf; frame++)
        {
            var before = coin.Transform.Position;
            Step();
            heights.Add(coin.Transform.Position.Y);
            // Height is left out, so the rise at the start does not count as flight.
            steps.Add(Vector3.Distance(before with { Y = 0 }, coin.Transform.Position with { Y = 0 }));
        }

        Assert.True(heights[3] > 0.5f, "It has risen after 4 frames.");
        Assert.All(steps.Take(23), step => Assert.Equal(0f, step)); // Still until 0.4 s.
        Assert.True(steps[30] > steps[26]);
        Assert.All(steps.SkipLast(1), step => Assert.True(step <= 1.0001f)); // The last one lands it on the hero.
        // Together with the limit above, this shows that the top speed of one unit a frame is
        // really reached.
        Assert.Contains(steps, step => step > 0.999f);
        Assert.NotEqual(start, coin.Transform.Position);
    }

    [Fact]
    public void A_pickup_from_the_pool_grows_its_trail_again_from_nothing()
    {
        AbsorbZone(LayerManager.PlayerAbsorb, 60f);
        var map = GameLogic.Release.MapCreatorCtrl;
        hero.SetPosition(map.GetWorldPosition(4, 8) + new Vector3(0, 0, -40f));
        var firstLengths = new List<float>();
        // The first flight ends with the coin inactive, so the second can take it from the pool. A
        // trail kept from the first would be far too long at the second start.
        for (var flight = 0; flight < 2; flight++)
        {
            drops.StartDrop(map.GetWorldPosition(4, 0), [new BattleDropObject(FoodType.eGold, 500)], 0, null);
            var coin = Step(until: () => Pickups.FirstOrDefault(food => food.GetAbsorbing()));
            var trail = coin.Transform.Find("child/trail")!;
            var start = coin.Transform.Position;
            // Stops at the first frame in which the coin moves along the floor, when the trail has
            // only begun to grow.
            Step(until: () => coin.Transform.Position with { Y = 0 } != start with { Y = 0 } ? coin : null);
            firstLengths.Add(trail.LocalScale.Z);
            Step(until: () => coin.SceneObject.ActiveSelf ? null : coin);
        }

        Assert.All(firstLengths, length => Assert.InRange(length, 0.001f, 0.5f));
    }

    [Fact]
    public void Equipment_drawn_in_reaches_the_battle_gains()
    {
        // Equipment floats a name label over itself, so unlike the gold tests this one needs a
        // camera and the HPParent layer.
        new SceneObject("Camera", new SceneObject("Child", Scene.Find("CameraManager")!.Transform).Transform).AddComponent<Camera>();
        new SceneObject("HPParent", new SceneObject("InGame", new SceneObject("UIRoot").Transform).Transform).AddComponent<UiRect>();
        AbsorbZone(LayerManager.PlayerAbsorb, 20f);
        var equip = new EquipModuleProxy.Equip();
        drops.StartDrop(GameLogic.Release.MapCreatorCtrl.GetWorldPosition(1, 1), [new BattleDropObject(FoodType.eEquip, equip)], 1, null);

        Step(200);

        Assert.Empty(Pickups);
        // The very payload given to StartDrop arrives, not a copy of it.
        Assert.Same(equip, Assert.Single(GameLogic.Hold.BattleData.GetEquips()));
    }

    [Fact]
    public void A_big_gold_template_without_its_landing_flash_is_reported_once_when_made_and_not_again_as_it_lands()
    {
        // A drop of 1000 gold takes the look 2004, and so this template.
        const string path = "Resource/Award/2004";
        var template = ResourceManager.Load<SceneObject>(path)!;
        Scene.DestroyNow(template.Transform.Find("Equip_EffectShow")!.SceneObject);
        drops.StartDrop(GameLogic.Release.MapCreatorCtrl.GetWorldPosition(1, 1), [new BattleDropObject(FoodType.eGold, 1000)], 1, null);
        Step(120);

        ExpectError("no \"Equip_EffectShow\"");
        // Without its flash the gold still lands and stays to be picked up.
        Assert.Single(Pickups);
    }

    [Fact]
    public void An_equipment_name_label_template_without_its_name_is_reported_and_no_blank_label_floats_over_the_pickup()
    {
        var hud = DropEquipmentOutOfReach(label =>
            Scene.DestroyNow(label.GetComponent<EquipNameCtrl>()));

        ExpectError("equip_item_name has no name label");
        Assert.DoesNotContain(hud.Transform.Children.ToArray(), child => child.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_equipment_name_follows_its_pickup_by_its_own_background_whatever_the_background_is_called()
    {
        // Only the node's name changes and Image_BG still refers to it, so a lookup by name would
        // fail where the reference works.
        var hud = DropEquipmentOutOfReach(label =>
            label.GetComponent<EquipNameCtrl>()!.Image_BG!.SceneObject.Name = "Back");

        var label = Assert.Single(hud.Transform.Children.ToArray(), child => child.SceneObject.ActiveSelf);
        Assert.NotEqual(Vector3.Zero, label.Position);
    }

    // A piece dropped with no absorb zone about, after its label template was changed; the layer the labels float on.
    private SceneObject DropEquipmentOutOfReach(Action<SceneObject> change)
    {
        new SceneObject("Camera", new SceneObject("Child", Scene.Find("CameraManager")!.Transform).Transform).AddComponent<Camera>();
        var hud = new SceneObject("HPParent", new SceneObject("InGame", new SceneObject("UIRoot").Transform).Transform);
        hud.AddComponent<UiRect>();
        // Done before the drop, since the label is made from the template as it is at that moment.
        change(ResourceManager.Load<SceneObject>("Resource/OperationUI/equip_item_name")!);
        var equip = new EquipModuleProxy.Equip { Data = new TEquipmentItem { nEquipID = 1010101 } };
        drops.StartDrop(GameLogic.Release.MapCreatorCtrl.GetWorldPosition(1, 1), [new BattleDropObject(FoodType.eEquip, equip)], 1, null);
        Step(120);
        return hud;
    }

    private Transform AbsorbZone(int layer, float radius)
    {
        // A child of the hero, so the zone goes along wherever a test moves him.
        var zone = new SceneObject("absorb", hero.Transform) { Layer = layer };
        zone.AddComponent<SphereCollider>().Radius = radius;
        zone.GetComponent<SphereCollider>()!.IsTrigger = true;
        return zone.Transform;
    }

    /// <summary>
    /// Steps at least one frame, then asks after each one and returns the first answer that is not
    /// null. After 300 frames, 5 s, it throws, so a wait that never ends fails the test. Callers
    /// with a plain condition return the coin for true and null for false.
    /// </summary>
    private static T Step<T>(Func<T?> until) where T : class
    {
        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            if (until() is { } found)
                return found;
        }

        throw new TimeoutException("It never happened.");
    }
}
