using System.Reflection;
using Hollowgate.Engine.Tweening;
using Hollowgate.Game.Tests.Hero;

namespace Hollowgate.Game.Tests.Entities;

/// <summary>
/// A creature that arrives where one of its kind has gone before is made on what that one left in the battle's pools (its
/// model, renewed with the hit flash's players on it, its animation states, its attribute sheet, its collider record, its
/// receivers, its move and attack controls, its drop rule, the battle record of one that fell, and the AI of one of its
/// script gone), and comes into play as a fresh one does, down to every value of its object tree and of what it owns.
/// </summary>
public sealed class ArrivalPoolTests : HeroTest
{
    private const string Room = "Room01N";
    private MapCreator map = null!;

    // The models of the creatures spent.
    private readonly HashSet<SceneObject> worn = [];

    private void Open() => map = BuildRoom(Room, OneLayout($"Resource/Map/Tiled/eLevel/Main5/{Room}", 0), 5, 0);

    private EntityBase Make(int kind, int x, int y)
    {
        var at = map.GetWorldPosition(x, y);
        return map.CreateEntity(new() { entityid = kind, x = at.X, y = at.Z, v = map.GetRoomXY(at) })!;
    }

    // Hurt, burnt, pushed about and killed (or taken away alive, as a door does, which ends no tint or clip), then left
    // until its model is back in the pool and the frame's destructions have come.
    private void Spend(EntityBase creature, bool dies = true)
    {
        worn.Add(creature.child!);
        creature.ChangeHP(null, -creature.m_EntityData.MaxHP / 3);
        GameLogic.SendBuff(creature, GameLogic.Self, 1008, []);
        // Its attacks sped up and a hit played out on its animation states.
        creature.m_EntityData.ExcuteAttributes("AttackSpeed%", 3000);
        creature.m_AniCtrl!.SendEvent(AnimationCtrlBase.Hitted, true);
        // Its hit colliders made triggers and grown, as a jump and a growth do.
        creature.SetTrigger(true);
        creature.mHitCtrl!.SetBodyScale(1.5f);
        creature.SetPosition(creature.position + new Vector3(1.5f, 0f, -1f));
        creature.child!.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        creature.child.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        Host.Run(1f);
        // Its receivers listened to, its drop rule drawn, its move under way and its facing turned and held.
        creature.GetController<BuffCtrl>()!.OnBuffAdd += _ => { };
        var drop = (DropBase)typeof(EntityMonsterBase).GetField("mDrop", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(creature)!;
        drop.GetDropDead().Add(new BattleDropObject(FoodType.eGold, 5));
        creature.m_AttackCtrl!.RotateUpdate(GameLogic.Self);
        creature.m_MoveCtrl!.MoveStart("Run");
        creature.m_MoveCtrl.Moving(new JoyData { name = "MoveJoy", action = "Run", direction = Vector3.UnitX, length = 1f });
        creature.m_AttackCtrl.SetRotate(45f);
        creature.m_AttackCtrl.SetCanRotate(false);
        creature.m_AttackCtrl.OnRotateOverEvent = () => true;
        // Its model as a fight leaves it: every node turned and stretched, one put out, hidden, tinted by ice, drawn over
        // the others as a flier over stones is, a clip and both of the hit flash's players in mid-play, a rise under way.
        var body = creature.m_Body!;
        foreach (var node in body.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            node.LocalRotation *= Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
            node.LocalScale *= 1.2f;
        }

        body.Transform.Find("Marks/Shadow")!.SceneObject.SetActive(false);
        creature.ShowMesh(false);
        body.AddElement(GameBattleElementEnum.eIce);
        body.SetFlyStone(true);
        body.SetOrder();
        body.Hitted(Vector3.UnitX, HitType.Normal);
        Assert.True(body.ani!.CrossFade("SpinAttack", 0.2f));
        foreach (var player in new[] { creature.m_HitEdit!.m_AnimatorJelly!, creature.m_HitEdit.m_AnimatorPosition! })
        {
            player.SetFloat("Speed", 2f);
            player.SetTrigger("Hit");
            Assert.True(player.CrossFade("Normal", 0.3f, 0.4f));
        }

        body.HPMask!.Transform.MoveLocalYTo(3f, 60f);
        Host.Run(0.1f);
        Assert.Equal(1, TweensOn(creature.Transform));
        if (dies)
        {
            Scribble(creature.m_EntityData);
            creature.m_EntityData.InvincibleCount = 0;
            creature.ChangeHP(null, -creature.m_EntityData.MaxHP * 10);
        }
        else
            GameLogic.Release.Entity.Remove(creature);

        Host.Run(5f);
        Assert.False(creature.Exists());
    }

    // Every value of a battle record and of the records it owns turned from where it starts, and each of its lists given
    // an entry, as skills, elements, babies and a fight leave them on a creature that is about to fall.
    private static void Scribble(EntityData record)
    {
        record.mBabyAttributes.Add("HP%");
        record.mSelfAttributes.Add("Attack%");
        record.mBabySkillIds.Add(1000101);
        record.mSelfSkillIds.Add(1000102);
        record.AddAttackMeteorite(new EntityData.AttackCallData(3001, 0.5f, 10));
        record.AddDeadCall(new EntityData.DeadCallData(3002, _ => { }, 10));
        record.mTargetAttrData.mAttrData.Add(new Cfg_Goods_goods.GoodData());
        record.mSkillExtraAttrModifier.mAttrValueList.Add("Attack%");
        record.explist[1] = 10f;
        (record.mStaticReduce, record.mMoveAdd) = (new(), new());
        object[] owned =
        [
            record, record.mTargetAttrData, record.mIceExtraData, record.mBuffLevData, record.mBuffFormuModifier,
            record.mSkillExtraAttrModifier, .. record.mBuffAttrList.Values,
        ];
        foreach (var part in owned)
        {
            foreach (var field in part.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                object? turned = field.GetValue(part) switch
                {
                    int i => i + 7,
                    long l => l + 7,
                    float f => f + 0.75f,
                    bool b => !b,
                    string t => t + "#x",
                    GameBattleElementEnum => GameBattleElementEnum.eFire,
                    _ => null,
                };
                if (turned != null && !field.IsInitOnly && field.Name is not (nameof(EntityData.CurrentHP) or nameof(EntityData.MaxHP)))
                    field.SetValue(part, turned);
            }
        }
    }

    [Theory]
    [InlineData(100103)] // a courtyard creature
    [InlineData(103202)] // a slime's middle split, which splits again
    [InlineData(102301)] // a chapter 2 boss's summon
    public void A_creature_made_on_the_pool_comes_back_as_a_fresh_one(int kind)
    {
        Open();
        // The room's own creatures, killed as it was set up, left their parts in the pools: they are emptied, so that the
        // first one is made wholly anew.
        GameLogic.Release.EntityPool.Release();
        var fresh = Make(kind, 3, 6);
        var before = Picture(fresh);
        var heard = 0;
        fresh.OnChangeHPAction += (_, _, _, _) => heard++;
        fresh.OnHitted += (_, _) => heard++;
        Spend(fresh);
        Host.Run(1f);
        // The pool is used up and filled again, so that the second one is made on the first one's storage. One taken away
        // alive keeps its battle record; the last one falls and hands its record on.
        EntityData? fallen = null;
        for (var i = 0; i < 4; i++)
        {
            var creature = Make(kind, 4, 6);
            fallen = creature.m_EntityData;
            Spend(creature, dies: i != 2);
        }

        heard = 0;
        var again = Make(kind, 3, 6);
        Assert.Contains(again.child!, worn);
        Assert.Same(fallen, again.m_EntityData);
        Assert.Equal(before, Picture(again));
        again.ChangeHP(null, -1);
        Host.Run(0.5f);
        Assert.Equal(0, heard);
    }

    // One that fell hands its battle record on, yet the battle's keep still writes it among the room's creatures: killed,
    // with its most health and, for a boss, its share of the boss bar, which a battle taken up again puts back on the bar.
    [Theory]
    [InlineData(100103, false)] // a courtyard creature
    [InlineData(101405, true)] // a chapter 1 boss
    public void A_fallen_creature_that_handed_its_record_on_is_kept_killed_with_its_most_health(int kind, bool boss)
    {
        Open();
        var at = map.GetWorldPosition(3, 6);
        var fallen = map.CreateEntity(new() { entityid = kind, x = at.X, y = at.Z, v = map.GetRoomXY(at), place = "0|3|6" })!;
        var (record, most) = (fallen.m_EntityData, fallen.m_EntityData.MaxHP);
        var share = boss ? fallen.GetBossHP() : 0;
        Assert.True(most > 0 && (!boss || share >= most));
        Spend(fallen);
        Assert.NotSame(record, fallen.m_EntityData);

        var kept = GameLogic.Hold.BattleData.CreaturesToKeep().Creatures.Single(entry => entry.StartsWith("0|3|6|", StringComparison.Ordinal));
        Assert.Equal($"0|3|6|{kind}|0|{most}|0|{share}", kept);
    }

    // A model back in the pool serves the next creature of its kind only once the object of the one that wore it is gone:
    // until then whatever still holds that one reaches its model through it. Once it is gone, it reaches none.
    [Fact]
    public void A_model_serves_another_only_once_its_wearer_s_object_is_gone()
    {
        Open();
        var first = Make(100103, 3, 6);
        Host.Run(1f);
        var model = first.child!;
        var body = first.m_Body;
        first.DeInitLogic();
        first.DeInitMesh(false);
        Assert.True(first.Exists());

        var meanwhile = Make(100103, 4, 6);
        Assert.NotSame(model, meanwhile.child);
        Assert.Same(body, first.m_Body);

        Host.Run(0.1f);
        Assert.False(first.Exists());
        Assert.Null(first.m_Body);
        Assert.Same(model, Make(100103, 5, 6).child);
    }

    // A shot reads its shooter's sheet as it hits (its attack, critical strike and aim), the shooter gone or not: a gone
    // creature keeps its own sheet, as it was, while a shot of its own is in flight, and only after the last one has
    // ended does the sheet serve a creature arriving.
    [Fact]
    public void A_gone_creature_s_sheet_serves_another_only_once_its_last_shot_has_ended()
    {
        Open();
        var shooter = Make(100103, 3, 6);
        Host.Run(1f);
        shooter.m_EntityData.ExcuteAttributes("Attack%", 5000);
        var sheet = shooter.m_EntityData.attribute;
        var attack = sheet.Attack_Value.Value;
        Assert.True(shooter.m_Data.WeaponID > 0);
        var shot = GameLogic.Release.Bullet.CreateBullet(shooter, shooter.m_Data.WeaponID, shooter.position + Vector3.UnitY, 90f)!;
        // It hangs in the air, far from anyone, until it is ended.
        (shot.Speed, shot.Distance) = (0f, 1000f);
        shooter.m_EntityData.InvincibleCount = 0;
        shooter.ChangeHP(null, -shooter.m_EntityData.MaxHP * 10);
        Host.Run(5f);
        Assert.False(shooter.Exists());
        Assert.True(shot.GetInit());

        var meanwhile = Make(100103, 4, 6);
        Assert.NotSame(sheet, meanwhile.m_EntityData.attribute);
        Assert.Same(sheet, shooter.m_EntityData.attribute);
        Assert.Equal(attack, sheet.Attack_Value.Value);

        // Its own shots fired before it fell end too.
        foreach (var flying in Scene.FindAll<BulletBase>())
        {
            if (flying.GetInit() && flying.GetEntity() == shooter)
                flying.DeInit();
        }

        Host.Run(0.5f);
        // The room's own creatures that fell before it went first.
        Assert.NotSame(sheet, shooter.m_EntityData.attribute);
        Assert.Contains(sheet, Enumerable.Range(5, 3).Select(x => Make(100103, x, 6).m_EntityData.attribute).ToList());
    }

    // A creature arriving in a room where its kind has come and gone: it wears the model of one gone, renewed with the hit
    // flash's players on it, and takes on the animation states, the attribute sheet, the collider record, the receivers,
    // the move and attack controls and the drop rule of one gone, the battle record of one that fell, and the AI, with its
    // steps, of one of its script gone. What is left is made anew for every creature still: the actor's object from its
    // template (some 4,500), the three solid copies of its colliders (some 2,200), the model's own node made at its
    // creation and its clips' states (some 700), the skills, and the model's tint and camera helpers.
    [Fact]
    public void A_creature_arriving_in_a_warmed_room_allocates_only_what_is_left()
    {
        Open();
        for (var i = 0; i < 4; i++)
            Spend(Make(100103, 4, 6));

        Host.Run(1f);
        var start = GC.GetAllocatedBytesForCurrentThread();
        Make(100103, 4, 6);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
        Assert.True(bytes <= 9_750, $"{bytes} bytes");
    }

    // Every value of the actor's object tree and of what the actor owns: each node's place, activity and layer, each
    // component's fields (a reference into the tree named by its path, one out of it by its name), and the battle data,
    // animation, colliders, controllers, buffs, skills, AI and HP bar. The names that carry a random draw are left out.
    private static string Picture(EntityBase creature) =>
        ObjectPicture.Of(creature.Transform, Unlike, creature, tuples: true) + $"tweens on the tree {TweensOn(creature.Transform)}\n";

    // The tweens under way that move a node or a component of the tree: a new one has none.
    private static int TweensOn(Transform root)
    {
        var running = (List<Tween>)typeof(Tweens).GetField("running", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        var target = typeof(Tween).GetProperty("Target", BindingFlags.NonPublic | BindingFlags.Instance)!;
        return running.Count(tween => tween.IsAlive && target.GetValue(tween) is Component c && c.Exists() && c.Transform.IsWithin(root));
    }

    // What two creatures made fresh in a row differ in too: a renderer's number and place in the draw lists, the AI's
    // start on the battle's clock and its first wait, a draw of the battle's random source; and a collider's entry in the
    // physics world's index, which is the world's, not the creature's; and a sheet's list of its own values, gathered when
    // first needed, which a sheet handed on has already; and an AI's note of its first state, which it puts itself back to.
    private static readonly HashSet<string> Unlike =
        ["<Serial>k__BackingField", "slot", "actionTime", "mRoomTime", "<Proxy>k__BackingField", "<Values>k__BackingField", "firstState"];
}
