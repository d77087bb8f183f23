/*
 * Drives single monsters through knock-back, guard blocking, elite health, kill counts and dropped
 * goods, and checks the numbers that come out. The constructor lays a room of five by three cells
 * before each case, since xUnit makes a new instance for every one. Most tests create a monster in
 * a cell, change it or the shared battle state in GameLogic.Hold, and read the result at once.
 * Goods need one more step: the game must be set running before a monster's list is read.
 */
namespace Hollowgate.Game.Tests.Ai;

public sealed class MonsterActorTests : AiTest
{
    public MonsterActorTests() => Room(".....", ".....", ".....");

    /// <summary>
    /// In each row the pushed steps are the index plus one: a ratio of 0.5 gives index 1, so two
    /// updates still push and the third ends the knock-back.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 2)]
    [InlineData(1f, 3, 4)]
    [InlineData(0.2f, 0, 1)]
    public void A_knock_back_pushes_for_its_steps_and_stands_again_on_the_next(float ratio, int index, int pushedSteps)
    {
        var monster = Monster(101102, Cell(2, 1));
        monster.StartHittedBack(ratio);
        Assert.Equal(index, monster.HittedBackIndex);

        // A second knock-back during the first must not restart or lengthen it; the rows at 0.5
        // and 0.2 would show a higher index if it did.
        monster.StartHittedBack(1f);
        Assert.Equal(index, monster.HittedBackIndex);

        for (var step = 0; step < pushedSteps; step++)
        {
            monster.UpdateHittedBack();
            Assert.Equal((EntityState.Hitted, 16f), (monster.m_State, monster.HittedV));
        }

        monster.UpdateHittedBack();
        Assert.Equal((EntityState.Normal, 0f), (monster.m_State, monster.HittedV));
    }

    /// <summary>
    /// The difference is wrapped before it is compared, and exactly 90 counts as blocked. From 10
    /// to 350 is 340 raw but 20 wrapped, so it passes; from 300 to 80 is 220 raw but 140 wrapped,
    /// so it is blocked.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, true)]
    [InlineData(0f, 90f, true)]
    [InlineData(0f, 89f, false)]
    [InlineData(10f, 350f, false)]
    [InlineData(300f, 80f, true)]
    [InlineData(350f, 10f, false)]
    public void A_guard_blocks_bullets_on_its_front_half_however_the_angles_wrap(float facing, float bullet, bool blocked) =>
        Assert.Equal(blocked, EntitySoldier101111.IsFrontHit(facing, bullet));

    /// <summary>
    /// The factor is what comes on top of a base of 10000, and the whole is doubled: 5000 means
    /// 15000 in all, twice that is 30000, and 20000 of it is the addition.
    /// </summary>
    [Theory]
    [InlineData(5000, 20000)]
    [InlineData(0, 10000)]
    public void An_elite_takes_twice_the_room_hp_factor(long value, long elite) =>
        Assert.Equal(elite, EntityMonsterBase.EliteHpFactor(value));

    [Fact]
    public void An_elite_in_a_room_that_raises_monster_health_has_twice_the_health_of_its_plain_twin()
    {
        // The mode goes in before either monster is created, so that both are built under its
        // attributes.
        typeof(GameBattleData).GetProperty(nameof(GameBattleData.mModeData))!.SetValue(GameLogic.Hold.BattleData, new RaisedHealth());
        var plain = Monster(101102, Cell(1, 1));
        var elite = Monster(101102, Cell(3, 1), elite: true);
        var unraised = Cfg_Local_MgrManager.Instance.Character_Char.GetBeanById(101102)!.HP;

        // Multiplying before dividing lets the integer division round only once. The plain twin
        // has 3/2 of the table's health and the elite twice that, three times the table's.
        Assert.Equal(unraised * 3 / 2, plain.m_EntityData.MaxHP);
        Assert.Equal(2 * plain.m_EntityData.MaxHP, elite.m_EntityData.MaxHP);
        Assert.Equal(elite.m_EntityData.MaxHP, elite.m_EntityData.CurrentHP);
    }

    // A room whose monsters have half as much health again.
    private sealed class RaisedHealth : GameModeBase
    {
        public override string[] GetMonsterTmxAttributes() => ["HPMax% + 50"];

        public override string[] GetMapAttributes() => [];

        public override string[] GetTmxIds(int roomid, int roomcount) => [];

        public override int GetMaxLayer() => 1;

        public override long GetMapStandardDefence() => 0;

        public override int GetDropDataGold(Cfg_Soldier data) => 0;

        public override int GetDropDataEquipExp(Cfg_Soldier data) => 0;

        public override DropManager.DropData GetDropData() => new();
    }

    [Fact]
    public void A_monster_killed_counts_once_as_a_kill_of_its_kind()
    {
        var (first, second) = (Monster(101102, Cell(2, 1)), Monster(101103, Cell(3, 1)));
        var battle = GameLogic.Hold.BattleData;

        // A hit that does not kill must leave the count at zero; only the two killing blows below
        // may raise it.
        first.ChangeHP(null, -1);
        Assert.Equal(0, battle.GetKillMonsters());
        first.ChangeHP(null, -first.m_EntityData.MaxHP);
        second.ChangeHP(null, -second.m_EntityData.MaxHP);

        // In order: kills of each of the two kinds, kills in all, and bosses, which ordinary
        // monsters must not add to.
        Assert.Equal((1, 1, 2, 0), (battle.GetKillMonsters(101102), battle.GetKillMonsters(101103), battle.GetKillMonsters(), battle.GetKillBoss()));
    }

    // Its own bonuses raise a dead monster's experience and its chance of each health pickup: 150 % of a certain chance
    // is still certain, and half of it would not be.
    [Fact]
    public void A_dead_monsters_bonuses_raise_its_experience_and_its_chances_of_health()
    {
        // The bonuses are set before the room runs and the goods are read. Without them 101102
        // leaves two of 3002 and five of 3001, as the next test shows; doubled, that becomes five
        // of 3002.
        var (learned, healing) = (Monster(101102, Cell(2, 1)), Monster(101103, Cell(3, 1)));
        learned.m_EntityData.attribute.Excute("MonsterExp% + 100");
        healing.m_EntityData.attribute.Excute("HPDrop% + 50");
        GameLogic.Release.Game.SetRunning();

        Assert.Equal("3002 3002 3002 3002 3002", string.Join(' ', learned.goodsList.Select(g => (int)g.childtype)));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(2, healing.goodsList.Count(g => g.type == FoodType.eHP)));
    }

    /// <summary>
    /// Each entry is the goods' type and child type as numbers, in list order, so a change of order
    /// fails as well.
    /// </summary>
    [Theory]
    [InlineData(101102, false, "103:3002 103:3002 103:3001 103:3001 103:3001 103:3001 103:3001")]
    [InlineData(101103, false, "103:3001 103:3001 103:3001 103:3001 103:3001 103:3001 103:3001 103:3001 103:3001 102:2002 101:1001 101:1001")]
    [InlineData(101103, true, "")]
    public void A_dead_monster_leaves_its_experience_gold_and_health_only_from_a_running_room_unless_summoned(
        int id, bool summoned, string goods)
    {
        var monster = Monster(id, Cell(2, 1));
        monster.bCall = summoned;
        Assert.Empty(monster.goodsList);

        GameLogic.Release.Game.SetRunning();

        Assert.Equal(goods, string.Join(' ', monster.goodsList.Select(g => $"{(int)g.type}:{(int)g.childtype}")));
    }

    [Fact]
    public void A_weighted_goods_table_answers_by_weight_and_none_for_an_id_below_one()
    {
        // The weights add up to 100, and the entry with id 0 is drawn like any other and comes
        // back as 0. With even weights, 200 draws miss one of the two with a chance of about 2 in
        // 2 to the 200th.
        var table = new EntityMonsterBase.DropRandomData();
        table.InitDrop(["0,50", "1001,50"]);
        var drawn = Enumerable.Range(0, 200).Select(_ => table.GetRandom()).ToHashSet();

        Assert.Equal(100, table.DropWeight);
        Assert.Equal([0, 1001], drawn.Order());
    }
}
