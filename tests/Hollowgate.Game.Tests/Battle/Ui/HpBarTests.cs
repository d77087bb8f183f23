/*
 * Checks health bars and floating HP numbers made from their prefabs, with no battle running. The
 * constructor sets up the camera and the HP parent, Actor makes a bare entity to feed them, and
 * Make places a prefab's copy under CommonGameObj.m_HP. Tests then call Init and the update
 * methods by hand and use Step where an effect takes frames.
 */
namespace Hollowgate.Game.Tests;

public sealed class HpBarTests : WidgetTest
{
    /// <summary>
    /// No battle makes the camera rig or the InGame/HPParent branch here, so they are built by
    /// name; keep the names and the nesting.
    /// </summary>
    public HpBarTests()
    {
        var rig = new SceneObject("CameraManager");
        new SceneObject("Camera", new SceneObject("Child", rig.Transform).Transform).AddComponent<Camera>();
        Ui("HPParent", Ui("InGame").Transform);
    }

    /// <summary>
    /// Fills in by hand the row, entity data and attribute sets a battle would otherwise supply;
    /// the data also points back to its actor.
    /// </summary>
    private static EntityBase Actor(long hp, long max)
    {
        var actor = Add<EntityBase>();
        actor.m_Data = new Cfg_Char { BoiType = 1 };
        actor.SetEntityType(EntityType.Soldier);
        actor.m_EntityData = new EntityData { m_Entity = actor, attribute = new EntityAttrBase(), attribute_Attack = new EntityAttrBase() };
        (actor.m_EntityData.CurrentHP, actor.m_EntityData.MaxHP) = (hp, max);
        return actor;
    }

    private static T Make<T>(string path) where T : Component =>
        Scene.Instantiate(ResourceManager.Load<SceneObject>(path)!, CommonGameObj.m_HP).GetComponent<T>()!;

    [Fact]
    public void After_a_drop_the_trailing_fill_catches_up_in_shrinking_steps_and_then_the_line_flashes_ten_frames()
    {
        var actor = Actor(100, 100);
        var bar = Make<BloodSlipUI>("Resource/OperationUI/monster_hpslide");
        bar.Init(actor);
        actor.m_EntityData.CurrentHP = 40;
        bar.UpdateHP();
        // The front fill drops to 40/100 at once; only the trailing fill takes time.
        Assert.Equal(0.4f, bar.Image_Fg.LocalScale.X, 4);
        Assert.Equal(-9f, bar.Line!.Transform.LocalPosition.X, 3);

        Step();
        // The first step takes a seventieth of the gap: 0.6 / 70 is about 0.0086, which leaves
        // 0.9914.
        Assert.Equal(1f - (0.6f / 70f), bar.Image_Fg_Reduce.LocalScale.X, 4);
        float last = 1f;
        int frames = 0;
        while (bar.Reducing)
        {
            float now = bar.Image_Fg_Reduce.LocalScale.X;
            // Steps shrink with the gap but not below 0.008, a floor that matters once the gap is
            // under 0.56 (0.56 / 70 = 0.008). The 1e-5 allows for float rounding. The last step
            // may be shorter, and the loop ends before measuring it.
            if (now < 0.99f && bar.Reducing)
                Assert.True(last - now >= 0.008f - 1e-5f);
            last = now;
            Step();
            // At 0.008 or more a step, a gap of 0.6 closes within about 75 frames; the limit keeps
            // a stuck fill from hanging the test.
            Assert.True(++frames < 200);
        }

        Assert.Equal(0.4f, bar.Image_Fg_Reduce.LocalScale.X, 4);
        // Counted from the frame in which the trailing fill arrived, as the flash follows it.
        int flash = 0;
        while (bar.Flashing)
        {
            Step();
            flash++;
        }

        Assert.Equal(10, flash);
        Assert.Equal(0f, bar.Line.Color.A);
    }

    [Fact]
    public void Two_hides_and_one_show_leave_the_bar_hidden()
    {
        var bar = Make<BloodSlipUI>("Resource/OperationUI/role_hpslide");
        bar.ShowHP(false);
        bar.ShowHP(false);
        bar.ShowHP(true);
        // Hides and shows are tallied, so one show undoes just one of the two hides. The tally
        // ends at 0, which still means hidden.
        Assert.Equal((0, false), (bar.ShowHPCount, bar.child!.ActiveSelf));
    }

    [Fact]
    public void A_tick_line_template_without_its_image_is_reported_and_leaves_no_copy_on_the_bar()
    {
        var bar = Make<BloodSlipUI>("Resource/OperationUI/monster_hpslide");
        var parent = bar.LineParent ?? bar.Transform;
        int children = parent.ChildCount;
        // Strips the loaded template itself, not a copy, so the line GetHPLine makes from it has
        // no Image.
        Scene.DestroyNow(ResourceManager.Load<SceneObject>(BloodSlipUI.HPLinePath)!.GetComponent<Image>());

        Assert.Null(bar.GetHPLine());
        // A frame passes before the children are counted, so a copy that is only removed at the
        // frame's end is gone by then.
        Step();

        ExpectError(BloodSlipUI.HPLinePath + " has no Image");
        Assert.Equal(children, parent.ChildCount);
    }

    /// <summary>
    /// An element outranks a crit: the ice crit takes the ice colour and loses both the exclamation
    /// mark and the larger size. Only a crit without an element gets 1.5 times the base size.
    /// </summary>
    [Theory]
    [InlineData(HitType.Crit, GameBattleElementEnum.eNone, 1234L, "1234!", 255, 0, 0, 1.5f)]
    [InlineData(HitType.Normal, GameBattleElementEnum.eFire, 50L, "50", 255, 90, 0, 1f)]
    [InlineData(HitType.Crit, GameBattleElementEnum.eIce, 50L, "50", 0, 244, 255, 1f)]
    [InlineData(HitType.Add, GameBattleElementEnum.eNone, 12L, "+12", 0, 255, 0, 1f)]
    [InlineData(HitType.Normal, GameBattleElementEnum.eNone, 7L, "7", 255, 255, 255, 1f)]
    public void A_number_shows_its_kind_and_a_pooled_one_starts_again_from_the_base_size(
        HitType type, GameBattleElementEnum element, long amount, string shown, int r, int g, int b, float scale)
    {
        var number = Make<ChangeHp_Panel>(GameLogic.HPChangerPath);
        // Read before any Init, since Init changes the font size; the cast below drops a fraction,
        // so 25 at 1.5 gives 37.
        int size = number.FontSize;
        // The same number was a crit before: the size must not carry over.
        number.Init(Actor(1, 1), new HitData { type = HitType.Crit, real_hit = 1 });
        number.Init(Actor(1, 1), new HitData { type = type, element = element, real_hit = amount });
        Assert.Equal(shown, number.Label!.Value);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), number.Label.Color);
        Assert.Equal((int)(size * scale), number.Label.FontSize);
    }

    [Theory]
    [InlineData(-30L, "-30", 255, 0)]
    [InlineData(30L, "+30", 0, 255)]
    public void A_max_HP_change_shows_its_sign_in_red_or_green_for_its_long_life(long change, string tail, int r, int g)
    {
        var number = Make<ChangeHp_Panel>(GameLogic.HPChangerPath);
        number.Init(Actor(1, 1), new HitData { type = HitType.HPMaxChange, real_hit = change });
        // The table's text comes first, then the signed change: a loss brings its own minus, while
        // a gain needs the plus added.
        Assert.Equal(Common(1700057) + tail, number.Label!.Value);
        Assert.Equal(new Color(r / 255f, g / 255f, 0f, 1f), number.Label.Color);
        Assert.Equal((1.33f, 0.83f, 0.6f), (ChangeHp_Panel.LifeTime(HitType.HPMaxChange), ChangeHp_Panel.LifeTime(HitType.Crit), ChangeHp_Panel.LifeTime(HitType.Miss)));
    }

    [Fact]
    public void A_hero_bar_given_to_another_actor_lets_go_of_it_when_it_goes()
    {
        var actor = Actor(100, 100);
        var bar = Make<BloodSlipUI>("Resource/OperationUI/role_hpslide");
        bar.Init(actor);
        Assert.NotNull(actor.OnAttackStoreUpdate);
        Assert.NotNull(actor.OnEnergyProgUpdate);

        // Both callbacks must come off the actor, or it would go on driving a bar that now belongs
        // to another.
        bar.DeInit();
        Assert.Null(actor.OnAttackStoreUpdate);
        Assert.Null(actor.OnEnergyProgUpdate);
    }

    [Fact]
    public void The_hero_s_bar_grows_and_shrinks_its_shot_slots_and_shows_its_energy_from_zero()
    {
        var bar = Make<BloodSlipUI>("Resource/OperationUI/role_hpslide");
        var slots = bar.mBulletSlots!;
        // The slot count follows the first argument. One bar is taken up to 5 and down to 3 and 0,
        // so slots left over from a larger count would be noticed.
        slots.OnAttackStoreUpdate(5, 2);
        Assert.Equal(5, slots.SlotCount);
        slots.OnAttackStoreUpdate(3, 3);
        Assert.Equal(3, slots.SlotCount);
        slots.OnAttackStoreUpdate(0, 0);
        Assert.Equal(0, slots.SlotCount);

        var energy = bar.mEnergyBar!;
        // The effects come on above 0.985 and by 0.99, and go off again when the energy falls. A
        // negative value hides the whole bar.
        energy.OnEnergyProgUpdate(0.985f);
        Assert.Equal((true, false), (energy.Shown, energy.EffectsShown));
        energy.OnEnergyProgUpdate(0.99f);
        Assert.True(energy.EffectsShown);
        energy.OnEnergyProgUpdate(0.5f);
        Assert.False(energy.EffectsShown);
        energy.OnEnergyProgUpdate(-1f);
        Assert.False(energy.Shown);
    }
}
