/*
 * Spins a chest wheel in a started battle and checks which slot wins, what the win does to the
 * hero and the slot, and what is handed back. Wheel builds the panel by hand with slots of known
 * angle and type, and Spin starts it and runs the host until TurnEnd has added a type to the
 * shared list of ended spins. The closing test starts the wheel itself, since it must stop it
 * midway, and the last test needs only a single slot and no wheel.
 */
namespace Hollowgate.Game.Tests;

/// <summary>The chest wheel: its spins, the slot that wins and what the slot does.</summary>
public sealed class ChestWheelTests : BattleTest
{
    private readonly List<GameDialType> ended = [];

    /// <summary>
    /// A wheel whose slots do not turn with it, standing at the given angles with the given types, so that the slot that
    /// wins is known before the spin.
    /// </summary>
    private GameEventChestOneTurn_Panel Wheel(params (float Angle, GameDialType Type)[] slots)
    {
        StartBattle();
        var wheel = new SceneObject("Wheel").AddComponent<GameEventChestOneTurn_Panel>();
        wheel.child = new SceneObject("child", wheel.Transform).Transform;
        wheel.arrow = new SceneObject("arrow", wheel.Transform).Transform;
        // The slots hang outside the turning child, so their angles hold during the spin and the
        // slot nearest angle 0 wins.
        var fixedParent = new SceneObject("Slots").Transform;
        foreach (var (angle, _) in slots)
        {
            var slot = new SceneObject("Slot", fixedParent).AddComponent<GameEventChestOneControl>();
            slot.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            wheel.mList.Add(slot);
        }

        wheel.InitGood([null, null]);
        // Types go in after InitGood, so that the ones given here are in force when the wheel
        // spins.
        for (var i = 0; i < slots.Length; i++)
            wheel.mList[i].Init(new GameDialData { type = slots[i].Type });
        wheel.TurnEnd = ended.Add;
        return wheel;
    }

    private void Spin(GameEventChestOneTurn_Panel wheel)
    {
        wheel.Init();
        // The limit makes a wheel that never ends fail the test instead of hanging it.
        Assert.True(Host.RunUntil(() => ended.Count > 0, 120f), "the wheel never stopped");
    }

    /// <summary>
    /// Both slots stand 30 degrees from the arrow, 330 being the same as -30, so the tie is settled
    /// by place in the list: index 1 beats index 3.
    /// </summary>
    [Theory]
    [InlineData(30f, -30f)]
    [InlineData(-30f, 30f)]
    [InlineData(330f, 30f)]
    public void A_stop_between_two_slots_goes_to_the_one_first_in_slot_order(float earlier, float later)
    {
        var wheel = Wheel((120f, GameDialType.Boss), (earlier, GameDialType.BigEquip), (180f, GameDialType.Boss),
            (later, GameDialType.SmallEquip), (240f, GameDialType.Boss), (90f, GameDialType.Hitted));

        Spin(wheel);

        Assert.Equal([GameDialType.BigEquip], ended);
        // The winning slot turns to Get once its prize is handed out; the one that lost the tie
        // keeps its type.
        Assert.Equal(GameDialType.Get, wheel.mList[1].mData!.type);
        Assert.Equal(GameDialType.SmallEquip, wheel.mList[3].mData!.type);
    }

    [Fact]
    public void A_turntable_count_of_two_spins_three_times_and_a_slot_already_won_hands_back_get()
    {
        var wheel = Wheel((0f, GameDialType.BigEquip), (60f, GameDialType.Boss), (120f, GameDialType.Boss),
            (180f, GameDialType.Boss), (240f, GameDialType.SmallEquip), (300f, GameDialType.Hitted));
        GameLogic.Self!.m_EntityData.TurnTableCount = 2;

        Spin(wheel);

        // One spin plus the two extra make three. The slot at angle 0 wins each of them: it gives
        // BigEquip first and is Get from then on, and TurnEnd is called only once, after the last
        // spin.
        Assert.Equal(3, wheel.PlayCount);
        Assert.Equal([GameDialType.Get], ended);
        Host.Run(2f);
        Assert.Single(ended);
    }

    [Fact]
    public void The_hit_slot_takes_three_tenths_of_the_max_hp_cut_toward_zero()
    {
        var wheel = Wheel((0f, GameDialType.Hitted), (60f, GameDialType.Boss), (120f, GameDialType.Boss),
            (180f, GameDialType.Boss), (240f, GameDialType.SmallEquip), (300f, GameDialType.BigEquip));
        var hero = GameLogic.Self!.m_EntityData;
        hero.MaxHP = 1001;
        hero.CurrentHP = 1001;

        Spin(wheel);

        Assert.Equal([GameDialType.Hitted], ended);
        // Three tenths of 1001 is 300.3, cut to 300, which leaves 701; rounding the loss up would
        // leave 700.
        Assert.Equal(701, hero.CurrentHP);
    }

    [Fact]
    public void A_wheel_closed_while_it_spins_stops_and_hands_nothing_back_later()
    {
        // The hit slot stands at the winning angle, so a spin that went on after closing would
        // show as lost health as well as in the list.
        var wheel = Wheel((0f, GameDialType.Hitted), (60f, GameDialType.Boss), (120f, GameDialType.Boss),
            (180f, GameDialType.Boss), (240f, GameDialType.SmallEquip), (300f, GameDialType.BigEquip));
        var hero = GameLogic.Self!.m_EntityData;
        long hp = hero.CurrentHP;
        wheel.Init();
        Host.Run(0.3f);

        wheel.DeInit();
        Assert.False(wheel.Spinning);
        Host.Run(20f);

        Assert.Empty(ended);
        Assert.Equal(hp, hero.CurrentHP);
    }

    [Fact]
    public void An_equipment_cell_template_without_its_cell_is_reported_at_each_slot_and_leaves_no_copy_over_the_icon()
    {
        var template = ResourceManager.Load<SceneObject>(GameEventChestOneControl.EquipCellPath)!;
        // The cell component is taken off the loaded template itself, so copies made from it lack
        // it too.
        Scene.DestroyNow(template.GetComponent<PropOneEquip>());
        var slot = new SceneObject("Slot").AddComponent<GameEventChestOneControl>();
        slot.Image_Icon = new SceneObject("Image_Icon", slot.Transform).AddComponent<Image>();
        for (var shown = 0; shown < 2; shown++)
        {
            // Reading equipone is what tries to make the cell: it comes back null, and a failed
            // try is not remembered, so the second read reports the error again.
            Assert.Null(slot.equipone);
            ExpectError(GameEventChestOneControl.EquipCellPath);
            Step();
        }

        Assert.Equal(0, slot.Image_Icon.Transform.ChildCount);
    }
}
