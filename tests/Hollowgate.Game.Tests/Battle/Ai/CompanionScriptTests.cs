/*
 * Steps the headless host while companions act in an empty room, and reads their state back from
 * the bullet list, the colliders and the AI objects. The constructor builds the room first,
 * because the hero's place and every other one is worked out from its cells. Helpers then add a
 * pet, a part body or a foe, and a test often runs time without a foe before adding one, so that
 * waiting and acting are seen apart. The ring tower is driven differently: it is told its waves
 * through a callback and its shots are grouped by frame.
 */
using System.Reflection;
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Ai;

/// <summary>The hero's pets and part bodies and the ring tower, on the shipped tables, in an empty room.</summary>
public sealed class CompanionScriptTests : HeroTest
{
    /// <summary>
    /// The running attack is held in a non-public field, so it is looked up by its name as text.
    /// Renaming the field still compiles, and shows only when a test reads through the null lookup.
    /// </summary>
    private static readonly FieldInfo InstalledAttack =
        typeof(AIBase).GetField("mEntityAttack", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private readonly MapCreator map;
    private readonly EntityHero hero;

    public CompanionScriptTests()
    {
        map = GameLogic.Release.MapCreatorCtrl;
        map.CreateMap(new() { tmxid = "emptyroom", resourcesid = 2 });
        hero = PlaceHero(map.GetWorldPosition(5, 12));
    }

    /// <summary>
    /// The key is an ID and says nothing of the shooter. The tests pass a companion's WeaponID
    /// here, so it has to be an ID that nobody else in the room fires.
    /// </summary>
    private static bool Fired(int bulletId) => GameLogic.Release.Bullet.mCloneList.ContainsKey(bulletId);

    private EntityBodyPartBase Raise(int id) => hero.CreatePartBody(id, map.GetWorldPosition(5, 9), 0f)!;

    /// <summary>
    /// Stands eight rows from the hero and is invincible, so that it outlasts the waits. A test
    /// that needs it dead must lift that first.
    /// </summary>
    private EntityBase Target()
    {
        var at = map.GetWorldPosition(5, 4);
        var monster = map.CreateEntityOneWorld(new() { entityid = 101103, x = at.X, y = at.Z })!;
        monster.m_EntityData.Modify_Invincible(true);
        return monster;
    }

    /// <summary>A pet of the hero's, made as the pet skills make one.</summary>
    private EntityPetBase Pet(int id)
    {
        var o = Scene.Instantiate(ResourceManager.Load<SceneObject>($"Resource/CreatePet/CreatePet_{id}")!);
        o.Transform.Position = hero.position + new Vector3(1f, 0f, 0f);
        var pet = o.GetComponent<EntityPetBase>()!;
        pet.SetParent(hero);
        pet.Init(id);
        hero.m_EntityData.AddBaby(pet);
        return pet;
    }

    /// <summary>
    /// The second value is the expected groundIndex, with -1 for a pet whose AI is not an
    /// AIBasePetFloor.
    /// </summary>
    public static TheoryData<int, int> Pets => new()
    {
        { 2001, -1 }, { 2002, -1 }, { 2003, -1 }, { 2004, 0 }, { 2005, -1 }, { 2006, -1 },
        { 2007, 2 }, { 2008, -1 }, { 2009, -1 }, { 2010, -1 }, { 2011, -1 }, { 2012, -1 },
    };

    [Theory]
    [MemberData(nameof(Pets))]
    public void A_pet_shoots_at_the_hero_s_foes_and_a_burrower_keeps_to_its_slot(int id, int slot)
    {
        var pet = Pet(id);
        var ai = pet.GetAI()!;
        Assert.Equal($"AI{id}", ai.GetType().Name);
        // The fallback turns a missing floor AI into -1, so this line alone would also accept a
        // floor AI whose index is -1. The next assertion tells them apart: 2004 must be a floor AI
        // with index 0, and 2001 must not be one at all.
        Assert.Equal(slot, (ai as AIBasePetFloor)?.groundIndex ?? -1);
        Assert.Equal(slot >= 0, ai is AIBasePetFloor);

        Target();
        var weapon = pet.m_Data.WeaponID;
        for (var t = 0f; t < 6f && !Fired(weapon); t += 0.1f)
            Host.Run(0.1f);

        Assert.True(Fired(weapon), $"{id} never fired {weapon}");
    }

    [Fact]
    public void The_frost_wisp_learns_its_ice_and_the_thorn_cub_its_pass_through_once()
    {
        var wisp = Pet(2005);
        var cub = Pet(2008);
        // Pet 2003 is the yardstick for the cub. Its value is read before time runs, and three
        // seconds later the cub must be exactly one above it, so learning twice would fail as
        // well.
        var through = Pet(2003).m_EntityData.ThroughEnemy;
        Host.Run(3f);

        Assert.Equal(1, wisp.m_EntityData.mBuffAttrList[GameBattleElementEnum.eIce].count);
        Assert.Equal(through + 1, cub.m_EntityData.ThroughEnemy);
    }

    [Theory]
    [InlineData(1801, typeof(EntityAttack1007))] // its aimed shot, behind warning lines
    [InlineData(1804, typeof(EntityAttack))]
    [InlineData(1805, typeof(EntityAttack))]
    [InlineData(1806, typeof(EntityAttack))]
    [InlineData(1807, typeof(EntityAttack))]
    public void A_shooting_part_fires_its_weapon_at_a_foe_and_holds_fire_without_one(int id, Type attack)
    {
        var part = Raise(id);
        var weapon = part.m_Data.WeaponID;
        var ai = part.GetAI()!;
        Assert.Equal($"AI{id}", ai.GetType().Name);

        Host.Run(3f);
        Assert.False(Fired(weapon), $"{id} fired at nothing");
        Assert.Null(InstalledAttack.GetValue(ai));

        Target();
        // Gathers the attack types seen at each 0.1 s sample. The sample follows the run and
        // precedes the next check for a bullet, so the step that fires is still looked at.
        var installed = new HashSet<Type>();
        for (var t = 0f; t < 6f && !Fired(weapon); t += 0.1f)
        {
            Host.Run(0.1f);
            if (InstalledAttack.GetValue(ai) is { } running)
                installed.Add(running.GetType());
        }

        Assert.True(Fired(weapon), $"{id} never fired {weapon}");
        Assert.Equal([attack], installed);
    }

    [Fact]
    public void The_charging_part_is_solid_only_while_it_charges_also_after_a_charge_cut_short()
    {
        var part = Raise(1802);
        var ai = part.GetAI()!;
        var first = Target();
        Assert.True(Host.RunUntil(() => ai.CurrentAction is MonsterAction_100105, 5f));
        Host.Run(0.3f); // still backing off, not yet solid
        // The foe dies after the charge action has begun but before the body turns solid.
        // Invincibility has to go first for the kill to count, and the half second after it would
        // show a collider switched on by a leftover of the cut charge.
        first.m_EntityData.Modify_Invincible(false);
        first.ChangeHPMust(null, -first.m_EntityData.MaxHP);
        Host.Run(0.5f);
        Assert.False(part.GetColliderEnable());

        // A second foe gives the part something to charge again, which shows that the cut charge
        // did not leave it stuck.
        Target();
        var (charges, solidFrames, frames) = (0, 0, 0);
        var was = false;
        for (; frames < 9 * 60; frames++)
        {
            Host.Step();
            var solid = part.GetColliderEnable();
            if (solid)
                Assert.IsType<MonsterAction_100105>(ai.CurrentAction);

            // Counts only the change from not solid to solid. Frames off, on, on, off, on give two
            // charges but three solid frames.
            charges += solid && !was ? 1 : 0;
            solidFrames += solid ? 1 : 0;
            was = solid;
        }

        Assert.True(charges >= 3, $"{charges} charges");
        // After the loop frames is 540, so the part must be solid for 135 to 405 of them: neither
        // hardly at all nor nearly all the time.
        Assert.InRange(solidFrames, frames / 4, frames * 3 / 4);
    }

    [Fact]
    public void The_roaming_part_turns_solid_once_a_second_into_its_first_pass()
    {
        var part = Raise(1803);
        Host.Run(1.2f); // the start delay is 0.5 to 0.7 s, then the second's wait
        Assert.False(part.GetColliderEnable());

        // This reaches 2 s in all. The switch falls between 0.5 + 1 = 1.5 s and 0.7 + 1 = 1.7 s,
        // so the two checks at 1.2 s and 2 s lie on either side of it whatever delay is drawn.
        Host.Run(0.8f);
        Assert.True(part.GetColliderEnable());

        Host.Run(4f); // later passes are rebuilt without the wait and the switch
        part.SetCollider(false);
        Assert.False(part.GetColliderEnable());
    }

    [Fact]
    public void The_ring_tower_idles_until_told_a_wave_and_a_new_wave_drops_the_ring_in_waiting()
    {
        Action<int>? wave = null;
        // The callback for setting the wave arrives as the body of this notification, so the
        // handler is registered before the tower is created.
        Facade.Instance.RegisterCommand(NotifyStrings.Mode_DodgeBullets.UpdateWave,
            new DelegateCommand(n => wave = (Action<int>)n.Body!));
        var at = map.GetWorldPosition(5, 6);
        map.CreateEntityOneWorld(new() { entityid = 8001, x = at.X, y = at.Z })!.m_EntityData.Modify_Invincible(true);
        var rings = new Rings(Host);

        rings.Watch(5f);
        Assert.NotNull(wave);
        Assert.Empty(rings.Fired);

        wave(2);
        rings.Watch(0.3f);
        // By the next check 0.7 s have passed since wave 2 but only 0.4 s since wave 3. A ring
        // still on the first schedule, due after about half a second, would have shown by then.
        wave(3);
        rings.Watch(0.4f);
        Assert.Empty(rings.Fired); // the ring of 8 was dropped, and the ring of 16 is not due yet

        rings.Watch(0.2f);
        var first = Assert.Single(rings.Fired);
        Assert.Equal(16, first.Count);
        var angles = first.Order().ToList();
        // Sixteen even headings lie 360 / 16 = 22.5 degrees apart, compared to one decimal place.
        Assert.All(angles.Zip(angles.Skip(1)), p => Assert.Equal(22.5f, p.Second - p.First, 1));

        rings.Watch(0.6f);
        Assert.Equal(2, rings.Fired.Count); // about every half second

        // Wave 0 silences the tower: in two seconds about four more rings would otherwise have
        // left.
        wave(0);
        rings.Watch(2f);
        Assert.Equal(2, rings.Fired.Count);
    }

    /// <summary>The tower's shots, by the frame in which they left: their headings.</summary>
    private sealed class Rings(HeadlessHost host)
    {
        /// <summary>
        /// The bullets present in the frame before. It is replaced each frame and not added to, so
        /// a bullet object that was gone for a frame and comes back counts as a new shot.
        /// </summary>
        private HashSet<BulletBase> live = [];

        public List<List<float>> Fired { get; } = [];

        public void Watch(float seconds)
        {
            // Measured on the game's clock, so it ends with the first frame at or past the mark.
            // Shots that appear in the same frame become one entry in Fired.
            for (var end = Updater.AliveTime + seconds; Updater.AliveTime < end;)
            {
                host.Step();
                var now = Scene.FindAll<BulletBase>().Where(b => b.BulletID == AI8001.RingBulletID).ToHashSet();
                // Brings negative angles into 0 to 360, so -22.5 becomes 337.5 and the headings
                // can be sorted.
                var fresh = now.Where(b => !live.Contains(b)).Select(b => (b.Transform.EulerAngles.Y + 360f) % 360f).ToList();
                if (fresh.Count > 0)
                    Fired.Add(fresh);

                live = now;
            }
        }
    }
}
