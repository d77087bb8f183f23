/*
 * Checks the parts a hero is made of: the stick and its double tap, the attributes passed on to
 * pets and body size, the front shield, pickups, facing and bullet looks. Stick tests feed pointer
 * input through the host and read what ScrollBall reports, while the others call the placed hero
 * or its data directly. Bonuses change state that later calls build on, so the order of steps
 * within a test matters. Timed rules are checked shortly before and after their limit.
 */
namespace Hollowgate.Game.Tests.Hero;

public sealed class HeroPartsTests : HeroTest
{
    [Fact]
    public void The_stick_reports_its_drag_stretched_upright_and_held_inside_its_ring()
    {
        var starts = new List<JoyData>();
        var drags = new List<JoyData>();
        ScrollBall.On_JoyTouchStart += starts.Add;
        ScrollBall.On_JoyTouching += drags.Add;
        var centre = Screen.Size / 2;

        Host.MoveTo(centre);
        Host.Press();
        // A press without a drag reports the angle 90 along with zero length, so the angle is no
        // heading until the stick has moved.
        Assert.Equal((Vector3.Zero, 0f, 90f, "MoveJoy", "Run"),
            (starts[0].direction, starts[0].length, starts[0].angle, starts[0].name, starts[0].action));

        Host.MoveTo(centre + new Vector2(0, 20));
        // Far beyond the ring: the reported length is held at 120 and the knob at 68, while the
        // direction keeps its upright stretch of 1.23.
        Host.MoveTo(centre + new Vector2(0, 400));
        Assert.Equal((new Vector3(0, 0, 1.23f), 0f), (drags[^1].direction, drags[^1].angle));
        Assert.Equal((120f, 68f), (Joystick.Radius, Joystick.RadiusSmall)); // half the base, less half the knob
        Assert.Equal(Joystick.Radius, drags[^1].length);
        Assert.Equal(Joystick.RadiusSmall, Joystick.KnobOffset.Length(), 0.01f);

        Host.MoveTo(centre + new Vector2(-300, -300));
        // Unstretched, down and to the left would be 225. With z stretched by 1.23 the angle is
        // 180 + atan(1 / 1.23), about 219.
        Assert.InRange(drags[^1].angle, 215f, 225f); // the stretch turns a diagonal toward the vertical
        Host.Release();
    }

    [Fact]
    public void A_press_that_a_door_drops_leaves_the_knob_centred_and_the_base_at_rest()
    {
        var knob = Joystick.Transform.Find("panel/bg/touch")!;
        var stickBase = Joystick.Transform.Find("panel/bg")!;
        var rest = stickBase.LocalPosition;
        var centre = Screen.Size / 2;
        Host.MoveTo(centre);
        Host.Press();
        Host.MoveTo(centre + new Vector2(150, -150));
        // Makes sure that the knob had really left its centre, since the final check would
        // otherwise prove nothing.
        Assert.NotEqual(Vector3.Zero, knob.LocalPosition);

        // Passing a door hides the stick with the finger still down, and the finger lifts behind the loading window.
        Joystick.SceneObject.SetActive(false);
        Host.Release();
        Joystick.SceneObject.SetActive(true);
        Host.Run(0.1f);

        Assert.Equal((Vector3.Zero, rest), (knob.LocalPosition, stickBase.LocalPosition));
    }

    [Fact]
    public void A_double_tap_fires_once_per_pair_and_a_drag_cancels_a_pair()
    {
        PlaceHero(Vector3.Zero);
        var fired = 0;
        // Assigned rather than added, so this counter replaces any handler set before.
        ScrollBall.OnDoubleClick = () => fired++;
        var centre = Screen.Size / 2;

        Host.Click(centre);
        Host.Click(centre);
        Assert.Equal(1, fired);

        // The drag's press starts a pair of its own, and letting go of a drag drops it.
        Host.Run(0.5f);
        Host.Drag(centre, centre + new Vector2(100, 0));
        // With the drag's pair dropped, this click is only the first of a new one. Had the drag's
        // press still counted, the two would have fired.
        Host.Click(centre);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Pets_carry_the_owner_list_once_however_often_it_is_applied()
    {
        var hero = PlaceHero(Vector3.Zero);
        var pet = new SceneObject("Pet").AddComponent<EntityPetBase>();
        pet.SetParent(hero);
        pet.m_EntityData = new EntityData { m_Entity = pet, attribute = new EntityAttrBase() };
        hero.m_EntityData.AddBaby(pet);
        // Read before any bonus is given, as the base for the sum below.
        var attack = pet.m_EntityData.attribute.AttackValue.Value;

        hero.m_EntityData.ExcuteAttributes("Baby:Attack", 300);
        hero.m_EntityData.AddBabyAttribute("Attack - 100");
        // Applies the list once more by hand. The pet must still end at 300 - 100 = 200 above its
        // base, because the list is not added on top of what an earlier pass gave.
        pet.UpdateAttributes();

        Assert.Equal(["Attack + 300", "Attack - 100"], hero.m_EntityData.mBabyAttributes);
        Assert.Equal(attack + 200, pet.m_EntityData.attribute.AttackValue.Value);
        // Percent bonuses come in hundredths of a percent, so 2500 is written to the list as 25.
        hero.m_EntityData.ExcuteAttributes("Baby:Attack%", 2500);
        Assert.Equal("Attack% + 25", hero.m_EntityData.mBabyAttributes[^1]);
    }

    [Fact]
    public void A_size_bonus_scales_the_template_size_and_shrinks_back_when_it_goes()
    {
        var hero = PlaceHero(Vector3.Zero);
        var model = hero.m_Body!.RotateMask!.Transform;
        var size = model.LocalScale;

        // 5000 hundredths of a percent are 50 %, hence 1.5 times the template size. Scaling from
        // that size, not from the current one, brings the opposite bonus back to exactly the
        // start: half off 1.5 would leave 0.75.
        hero.m_EntityData.ExcuteAttributes("BodyScale%", 5000);
        Assert.Equal(size * 1.5f, model.LocalScale);
        hero.m_EntityData.ExcuteAttributes("BodyScale%", -5000);
        Assert.Equal(size, model.LocalScale);
    }

    /// <summary>
    /// The bullet's angle is the way it flies, so a head-on one differs from the facing by 180.
    /// Facing 10, a bullet at 350 flies almost the same way and strikes the back. Facing 300, head
    /// on would be 120, and a bullet at 80 is only 40 off that, so it is still blocked.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, HittedData.EHittedType.eNormal)] // from behind
    [InlineData(10f, 190f, HittedData.EHittedType.eDefence)] // head on
    [InlineData(300f, 80f, HittedData.EHittedType.eDefence)]
    public void A_front_shield_blocks_what_comes_from_ahead(float facing, float bullet, HittedData.EHittedType expected)
    {
        var hero = PlaceHero(Vector3.Zero);
        hero.m_EntityData.Modify_FrontShield(1);
        Host.Run(0.6f); // past the hero's hit interval
        hero.SetEulerAngles(new Vector3(0, facing, 0));

        Assert.Equal(expected, hero.GetHittedData(false, bullet).type);
        // With true as the first argument the shield is passed by, even for the angle that is
        // blocked head on in the second case.
        Assert.Equal(HittedData.EHittedType.eNormal, hero.GetHittedData(true, 190f).type);
    }

    [Fact]
    public void The_absorb_area_is_counted_and_a_charge_comes_back_after_its_time()
    {
        var hero = PlaceHero(Vector3.Zero);
        // Every switching off needs its own switching on. After two off and one on, one is still
        // outstanding and the area stays inactive.
        hero.SetAbsorb(false);
        hero.SetAbsorb(false);
        hero.SetAbsorb(true);
        Assert.False(hero.Coin_Absorb!.SceneObject.ActiveSelf);
        Assert.False(hero.GetAbsorbEnable());

        // The cooldown is in milliseconds: 2000 brings the spent charge back between the checks at
        // 1.9 s and 2.1 s.
        var drag = new DragBulletData(hero) { mMaxNum = 3, mCurNum = 3, mCD = 2000, mEnable = true };
        drag.AddNum(-1);
        drag.StartCD();
        Host.Run(1.9f);
        Assert.Equal(2, drag.mCurNum);
        Host.Run(0.2f);
        Assert.Equal((3, true), (drag.mCurNum, drag.CheckCanEmit()));
    }

    [Fact]
    public void The_wanted_facing_keeps_its_sign_and_the_model_turns_the_short_way()
    {
        var hero = PlaceHero(Vector3.Zero);
        hero.m_AttackCtrl!.RotateHero(-30f);

        // The wanted angle is kept as given, while the model's angle is reported within a full
        // turn: -30 + 360 = 330.
        Assert.Equal(-30f, hero.m_AttackCtrl.GetHeroRotate());
        Host.Run(0.2f);
        Assert.True(hero.m_AttackCtrl.RotateOver());
        Assert.Equal(330f, hero.m_AttackCtrl.GetCurrentAngle(), 0.01f);
    }

    [Fact]
    public void Elements_pick_the_look_of_the_bullets()
    {
        var data = PlaceHero(Vector3.Zero).m_EntityData;

        data.AddElement(GameBattleElementEnum.eIce);
        data.AddElement(GameBattleElementEnum.ePoison);
        // Ice and poison show in the trail and leave the head at None; fire and thunder decide the
        // head.
        Assert.Equal((GameBattleElementEnum.ePoison, GameBattleElementEnum.eNone), (data.ArrowTrailType, data.ArrowHeadType));
        data.AddElement(GameBattleElementEnum.eFire);
        data.AddElement(GameBattleElementEnum.eThunder);
        // Together the two give a combined head. When thunder goes the head falls back to fire,
        // and ice, poison and fire make up the count of 3.
        Assert.Equal(GameBattleElementEnum.eThunderFire, data.ArrowHeadType);
        data.RemoveElement(GameBattleElementEnum.eThunder);
        Assert.Equal((GameBattleElementEnum.eFire, 3), (data.ArrowHeadType, data.GetElementCount()));
    }

    [Fact]
    public void Pickups_of_one_kind_close_together_show_one_effect_but_all_count()
    {
        var hero = PlaceHero(Vector3.Zero);
        var taken = 0;
        Host.Run(0.5f);

        hero.AbsorbFoods(2001, 0, _ => taken++);
        Host.Run(0.2f);
        hero.AbsorbFoods(2001, 0, _ => taken++);
        hero.AbsorbEquip(null);
        hero.AbsorbItem(null); // shares the equipment's key
        // Four pickups, two effects: one for the first food and one for the equipment. The
        // callback runs for the food whose effect was held back too.
        Assert.Equal((2, 2), (taken, hero.AbsorbEffectsShown));

        // 0.35 s after the first food its effect shows again, though only 0.15 s after the second.
        // The wait therefore runs from the last effect shown, and a pickup without one does not
        // prolong it.
        Host.Run(0.15f);
        hero.AbsorbFoods(2001, 0, _ => taken++);
        Assert.Equal((3, 3), (taken, hero.AbsorbEffectsShown));
    }
}
