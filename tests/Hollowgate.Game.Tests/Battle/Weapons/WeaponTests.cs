/*
 * Checks how an actor's weapon is chosen by its id, fires its volleys and moves what is held in
 * the hand. Most tests arm a hero through Archer, whose traits set the number and direction of the
 * shots, then call Attack and count or measure the bullets in the scene. Repeat volleys come later
 * on a timer, so those tests let time pass with Host.Run between the counts. Missing rows and
 * unfit templates are expected to be logged and skipped, not thrown.
 */
namespace Hollowgate.Game.Tests.Weapons;

public sealed class WeaponTests : BulletTest
{
    /// <summary>
    /// Only these weapons have a row; the tests of failures rely on 12345 and 1090 having none.
    /// </summary>
    protected override TAllGameCfg Rows() => new()
    {
        reptWeapon_weapon = [Row(Shot), Row(1003), Row(8003)],
        reptFx_fx = [new() { iFxID = 5000006, sPath = "Effect/Bullet/ComboShoot" }, new() { iFxID = 5000007, sPath = "Effect/Bullet/ShootGlow" }],
    };

    /// <summary>
    /// Counts bullets in use only; one that has ended has bInit false.
    /// </summary>
    private static int Flying => Scene.FindAll<BulletBase>().Count(bullet => bullet.bInit);

    /// <summary>
    /// The traits go in with the actor, before the weapon is installed; several are parted by a
    /// bar.
    /// </summary>
    private static EntityHero Archer(string traits = "")
    {
        var hero = (EntityHero)Actor(Vector3.Zero, type: EntityType.Hero, traits: traits);
        hero.InitWeapon(Shot);
        return hero;
    }

    /// <summary>
    /// 12345 has no class of its own and so falls back to WpObj_Base.
    /// </summary>
    [Theory]
    [InlineData(1001, typeof(WpObj_1001)), InlineData(1010101, typeof(WpObj_1010101)), InlineData(1003, typeof(WpObj_1003))]
    [InlineData(12345, typeof(WpObj_Base)), InlineData(1010201, typeof(WpObj_1010201))]
    public void A_weapon_behaves_as_the_class_named_after_its_id_or_as_the_plain_weapon(int id, Type type) =>
        Assert.Equal(type, WpObj_Base.Create(id).GetType());

    // The later grades of a hero weapon are its first grade, so what holds for the first holds for them.
    [Theory]
    [InlineData(1010202, typeof(WpObj_1010201)), InlineData(1010203, typeof(WpObj_1010201)), InlineData(1010204, typeof(WpObj_1010201))]
    [InlineData(1010302, typeof(WpObj_1010301)), InlineData(1010303, typeof(WpObj_1010301)), InlineData(1010304, typeof(WpObj_1010301))]
    [InlineData(1010402, typeof(WpObj_1010401)), InlineData(1010403, typeof(WpObj_1010401)), InlineData(1010404, typeof(WpObj_1010401))]
    public void A_hero_weapon_of_a_later_grade_is_the_first_weapon_of_its_kind(int id, Type first) =>
        Assert.IsAssignableFrom(first, WpObj_Base.Create(id));

    [Fact]
    public void The_bow_in_the_hand_is_drawn_on_the_actors_layer_with_the_body()
    {
        var hand = Archer().m_WeaponHand;

        Assert.NotNull(hand);
        // The whole tree below the hand is checked, since setting a layer on a parent does not
        // pass it on to the children.
        Assert.All(Subtree(hand.Transform), t => Assert.Equal(LayerManager.Player, t.SceneObject.Layer));
    }

    [Fact]
    public void A_bow_in_a_hand_without_its_clips_still_installs_and_shoots_without_a_fault()
    {
        var hero = (EntityHero)Actor(Vector3.Zero, type: EntityType.Hero);
        var bow = new WpObj_1001();
        // Set up by hand rather than through InitWeapon, to pair the bow's class with another
        // weapon's row and hand.
        hero.m_Weapon = bow;
        bow.Init(hero, 8003); // a blade's hand: no "child/gong"

        Assert.NotNull(hero.m_WeaponHand);
        bow.Attack([]);
        Assert.Equal(1, Flying);
    }

    /// <summary>
    /// The transform itself comes first, then each child's subtree in turn.
    /// </summary>
    private static IEnumerable<Transform> Subtree(Transform t) => t.Children.ToArray().SelectMany(Subtree).Prepend(t);

    [Fact]
    public void The_bow_fires_its_repeat_volleys_a_tenth_of_a_second_apart_and_leaves_the_count_as_it_was()
    {
        // Two more than the one volley a hero has by himself: they leave at 0, 0.1 and 0.2
        // seconds, and the checks fall between those moments. The attribute must still read 3, so
        // the volleys left are not counted down in it.
        var hero = Archer("BulletContinue + 2");

        hero.m_Weapon!.Attack([]);
        Assert.Equal((1, 3L), (Flying, hero.m_EntityData.attribute.Bullet_Continue.Value));

        Host.Run(0.05f);
        Assert.Equal(1, Flying);
        Host.Run(0.1f);
        Assert.Equal(2, Flying);
        Host.Run(0.15f);
        Assert.Equal(3, Flying);
    }

    /// <summary>
    /// A hero has one forward shot, which "BulletForward - 1" takes away to leave the others alone.
    /// The fans share out the quarter turn on each side: one shot stands at 90 / 2 = 45 degrees,
    /// two stand at 90 / 3 = 30 and at 60. Angles to the left read as 360 less the turn.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 0f })]
    [InlineData("BulletForward - 1|BulletForSide + 1", new[] { 315f, 45f })]
    [InlineData("BulletForward - 1|BulletForSide + 2", new[] { 330f, 300f, 30f, 60f })]
    [InlineData("BulletForward - 1|BulletSide + 1|BulletBackward + 1", new[] { 180f, 90f, 270f })]
    public void A_volley_fires_its_rows_and_fans_at_their_angles(string traits, float[] yaws)
    {
        Archer(traits).m_Weapon!.Attack([]);

        var fired = Scene.FindAll<BulletBase>().Where(bullet => bullet.bInit).Select(bullet => bullet.bulletAngle);
        // Both sides are sorted, so the order of firing is left open.
        Assert.Equal(yaws.Order(), fired.Order(), (a, b) => MathF.Abs(a - b) < 0.05f);
    }

    [Theory]
    [InlineData(999999, "no template")]
    [InlineData(1090, "has no Weapon_weapon row")]
    public void A_shot_without_its_template_or_row_is_logged_and_left_out_of_the_volley(int bullet, string error)
    {
        // One forward shot and one on each side make three, and each logs its own error.
        var hero = Archer("BulletForSide + 1");
        hero.m_Weapon!.BulletID = bullet;

        hero.m_Weapon.Attack([]);

        Assert.Equal(0, Flying);
        for (var i = 0; i < 3; i++)
            ExpectError(error);
    }

    [Fact]
    public void A_shot_whose_template_is_no_bullet_is_logged_and_leaves_no_copy_in_the_room()
    {
        const int Stray = 777001;
        var hero = Archer("BulletForSide + 1");
        var template = new SceneObject("NotABullet");
        template.AddComponent<EntityParentBehaviour>();
        template.SetActive(false);
        // Entered in both lists, so that the template is found whichever of the two serves the
        // hero's shots.
        GameLogic.Release.Bullet.mCloneList[Stray] = template;
        GameLogic.Release.PlayerBullet.mCloneList[Stray] = template;
        hero.m_Weapon!.BulletID = Stray;

        hero.m_Weapon.Attack([]);
        hero.m_Weapon.Attack([]);
        // A step passes before the search, so that copies destroyed during the attacks are gone.
        Host.Step(1);

        // Inactive objects are included: the template itself is inactive, and a copy left behind
        // could be too.
        Assert.Equal([template], Scene.FindAll<EntityParentBehaviour>(includeInactive: true).Select(copy => copy.SceneObject));
        // Two attacks of three shots each.
        for (var i = 0; i < 6; i++)
            ExpectError("CreateBullet_777001 has no BulletBase");
    }

    [Fact]
    public void A_weapon_id_without_a_row_leaves_the_actor_unarmed_and_its_attack_does_nothing()
    {
        var hero = Archer();

        // An id without a class would still get the plain weapon; it is the missing row that
        // leaves the hero unarmed.
        hero.ChangeWeapon(12345);
        hero.PlayAttack();

        ExpectError("has no Weapon_weapon row");
        Assert.Null(hero.m_Weapon);
        Assert.Equal(0, Flying);
    }

    [Fact]
    public void A_row_stands_across_the_line_of_fire_its_shots_0_7_apart()
    {
        // Four shots have three gaps, 2.1 in all, so the row runs from -1.05 to 1.05 about the
        // shooter.
        Archer("BulletForward + 3").m_Weapon!.Attack([]);

        var xs = Scene.FindAll<BulletBase>().Where(bullet => bullet.bInit).Select(bullet => bullet.Transform.Position.X).Order();
        Assert.Equal([-1.05f, -0.35f, 0.35f, 1.05f], xs, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void A_charged_shot_that_repeats_fires_its_extra_volleys_and_gives_the_hero_back_his_state()
    {
        var hero = Archer();
        // Fully charged at level 2 of 2, with two extra shots to be fired as repeats and not side
        // by side.
        var store = hero.mAttackStoreData;
        (store.mEnable, store.mTrigEvent, store.mMaxLev, store.mCurLev, store.mBulletNum, store.mContinus) =
            (true, AttackStoreTrigTimeEvent.Attack, 2, 2, 2, true);
        var told = new List<(int, int)>();
        hero.OnAttackStoreUpdate = (max, current) => told.Add((max, current));

        hero.m_Weapon!.Attack([]);
        // The attack spends the charge at once, while the hero's own repeat count stays 1: the
        // extra volleys are not added to it.
        Assert.Equal((1L, true, 0), (hero.m_EntityData.attribute.Bullet_Continue.Value, hero.IsInContinus, store.mCurLev));

        Host.Run(0.4f);
        Assert.Equal(3, Flying);
        Assert.False(hero.IsInContinus);
        Assert.True(hero.m_Weapon.mShowCreateBulletEff);
        // The listener hears of the empty charge twice, each time with level 0 of 2.
        Assert.Equal([(2, 0), (2, 0)], told);
    }

    [Fact]
    public void A_stun_drops_the_queued_volleys_but_the_weapon_stays_and_repeats_again_afterwards()
    {
        var hero = Archer("BulletContinue + 1");
        var weapon = hero.m_Weapon!;

        weapon.Attack([]);
        // The stun comes before the second volley is due at 0.1 seconds, so only the first has
        // left.
        hero.OnDizzy!(true);
        Host.Run(0.3f);
        Assert.Equal(1, Flying);

        hero.OnDizzy!(false);
        Assert.True(weapon.bInit);
        weapon.Attack([]);
        Host.Run(0.3f);
        // The first bullet is still in flight and the new attack adds two.
        Assert.Equal(3, Flying);
    }

    [Fact]
    public void A_thrown_weapon_leaves_the_hand_empty_for_a_second_after_each_attack()
    {
        var hero = (EntityHero)Actor(Vector3.Zero, type: EntityType.Hero);
        hero.InitWeapon(1003);
        // A plain object stands in the hand, as only its being shown or hidden matters.
        hero.m_WeaponHand = new SceneObject("hand");

        // Called directly in place of an attack's animation; the hand is empty at once and full
        // again after a second.
        hero.m_Weapon!.OnAttackStartEndAction!();
        Assert.False(hero.m_WeaponHand.ActiveSelf);
        Host.Run(1.1f);
        Assert.True(hero.m_WeaponHand.ActiveSelf);
        Assert.Equal(2, hero.m_Weapon.ParabolaSize);
    }

    [Fact]
    public void The_bow_in_the_hand_draws_with_the_wind_up_looses_with_the_wind_down_and_is_set_straight_when_cut_short()
    {
        var weapon = Archer().m_Weapon!;
        // Found by its clip, and Single also makes sure that there is only one such bow.
        var bow = Scene.FindAll<ClipPlayer>().Single(player => player.Has("weapon1001_prev"));

        foreach (var (phase, clip) in new (Action, string)[]
        {
            (weapon.OnAttackStartStartAction!, "weapon1001_prev"),
            (weapon.OnAttackEndStartAction!, "weapon1001_end"),
            (weapon.OnAttackInterruptAction!, "weapon1001_reset"),
        })
        {
            phase();
            Assert.True(bow[clip]!.IsPlaying, clip);
        }

        // Uninstalling has to clear the callbacks, or a later attack would still reach the old
        // bow.
        weapon.UnInstall();
        Assert.Null(weapon.OnAttackStartStartAction);
    }
}
