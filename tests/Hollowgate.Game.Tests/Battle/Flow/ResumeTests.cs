namespace Hollowgate.Game.Tests;

public sealed class ResumeTests : BattleTest
{
    private const int SpareWick = 210;

    [Fact]
    public void A_taken_up_battle_gives_back_what_the_server_kept_and_skips_ids_that_no_table_knows()
    {
        StartBattle();
        Facade.Instance.RegisterProxy(new RoleModuleProxy(new RoleModuleProxy.Transfer { playerState = 1, curRoleId = 1001 }));
        RoleModuleProxy.CurRole()!.Data = new THeroInfo
        {
            iRoleID = 1001,
            iHP = 7,
            reptItemInfo = { new TItemInfo { iItemId = SpareWick, iItemCount = 2 }, new TItemInfo { iItemId = 999_999, iItemCount = 1 } },
            reptTmpEquipment = { 9_999_999 },
        };
        var battle = GameLogic.Hold.BattleData;
        battle.RegainBattle = true;

        battle.InitDataFromBattleTemp();

        Assert.Equal([(SpareWick, 2)], battle.DropItemsServer.Select(item => (item.data.iItemId, item.data.iItemCount)));
        Assert.Empty(battle.DropEquipsServer);
        Assert.Equal(7, GameLogic.Self!.m_EntityData.CurrentHP);
    }

    /// <summary>
    /// The device's record of a battle left with a big experience orb, 57 gold and a health orb still on the floor: taken
    /// up, once the hero has landed they lie on the floor again, the health near the point it was scattered from, kept as
    /// untaken until he takes them, and he has nothing of them before; a text that is no pickup lays nothing.
    /// </summary>
    [Fact]
    public void A_battle_taken_up_lays_the_experience_and_gold_left_untaken_on_the_floor_again()
    {
        var save = StartTakenUp("""{"bHaveBattle":true,"serveruserid":5,"level":1,"exp":0,"gold":10,"hp":50,"RoomID":2,"ResourcesID":1,"TmxID":"Room02N","untakengoods":["3002","2002|57","1001|-2.5|4","1001|x|4","none"]}""");
        var battle = GameLogic.Hold.BattleData;
        for (var frames = 0; battle.RegainBattle && frames < 1200; frames++)
            Step();
        Step(12);

        Assert.False(battle.RegainBattle);
        var hero = GameLogic.Self!.m_EntityData;
        Assert.Equal((1, 0f), (hero.GetLevel(), hero.GetCurrentExp()));
        Assert.Equal(50, hero.CurrentHP);
        Assert.Equal(["3002", "2002|57", "1001|-2.5|4", "1001|x|4", "none"], save.BattleIn!.untakengoods);
        var laid = Scene.FindAll<FoodBase>().Where(food => food.Untaken != null).ToList();
        Assert.Equal(
            [("Food3002", "3002", (object)0), ("Food2002", "2002|57", 57), ("Food1001", "1001|-2.5|4", 0)],
            laid.Select(food => (food.GetType().Name, food.Untaken, food.GetData())).OrderByDescending(good => good.Untaken));
        var health = laid.Single(food => food is Food1001).Transform.Position;
        Assert.InRange(Vector2.Distance(new Vector2(health.X, health.Z), new Vector2(-2.5f, 4f)), 0f, 2f);
    }

    /// <summary>
    /// A battle left with the turntable of event 2001 kept open (slot 3 the attribute "HPMax% + 10", slot 0 50 gold) and
    /// the gifts of some spins given: taken up, it asks the server for the room's event, and the answer's count of spins
    /// booked decides. The spins booked beyond the gifts given give theirs now, once; the wheel opens again only with a
    /// spin left of its two, handed the spins booked as made, and the record counts the gifts given.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, 1, "wheel, 1 made", "2|2001|3|1")]
    [InlineData(3, 1, 1, 0, "wheel, 1 made", "2|2001|3|1")]
    [InlineData(3, 0, 2, 2, "no wheel", null)]
    [InlineData(3, 0, 0, 0, "wheel, 0 made", "2|2001|3|0")]
    [InlineData(0, 0, 2, 2, "no wheel", null)]
    public void A_turntable_taken_up_gives_once_the_spins_that_the_server_booked_and_the_game_never_saw_answered(
        int slot, int given, int booked, int gifts, string wheel, string? kept)
    {
        var save = StartTakenUp($$"""{"bHaveBattle":true,"serveruserid":5,"level":1,"exp":0,"gold":10,"hp":50,"RoomID":2,"ResourcesID":1,"TmxID":"Room02N","openevent":"2|2001|{{slot}}|{{given}}"}""");
        var hero = GameLogic.Self!.m_EntityData;
        hero.TurnTableCount = 1;
        var maxHP = hero.MaxHP;
        var asked = Assert.IsType<TRequestRandomEventReq>(Sent.Single(sent => sent.Name == MsgName.RequestRandomEvent).Body);
        Assert.Equal((101002, 2), (asked.iRoomId, asked.eEventType));
        Receive(MsgName.RequestRandomEvent, new TRequestRandomEventRsp { iEventID = 2001, iChooseOption = slot, iChooseCount = booked });
        Step(2);

        var attribute = Enumerable.Repeat("12|HPMax% + 10", slot == 3 ? gifts : 0);
        Assert.Equal(attribute, save.BattleIn!.eventeffects);
        Assert.Equal(slot == 3 ? maxHP * (10 + gifts) / 10 : maxHP, hero.MaxHP);
        Assert.Equal(10 + (slot == 0 ? 50 * gifts : 0), GameLogic.Hold.BattleData.GetGold());
        // The wheel's window opens with the spins made that it is handed.
        var open = Lines.Any(line => line.Contains("ShowEventPanel iEventID => 2001, iChooseOption=> " + slot, StringComparison.Ordinal))
            ? $"wheel, {GameLogic.Hold.BattleData.TakeUpTurntableSpins()} made"
            : "no wheel";
        Assert.Equal(wheel, open);
        Assert.Equal(kept, save.BattleIn.openevent);
        Assert.Equal(0, SentCount(MsgName.ChooseEventOption));
    }

    /// <summary>
    /// A battle left with the angel's or the demon's window kept open: taken up, the server's answer for the room's event
    /// decides. With nothing booked the window opens again; with the choice booked (its answer never seen), the same
    /// choice goes again, which the server answers alike without paying twice, and its answer gives the gift, once, with
    /// no window that would refuse the other offer.
    /// </summary>
    [Theory]
    [InlineData(1, 1001, 0, -1, "window", "", "1|1001|-1")]
    [InlineData(1, 1001, 1, 1, "chosen again: 1", "12|Attack% + 15", null)]
    [InlineData(3, 3001, 1, 0, "chosen again: 0", "10|1000056", null)]
    public void An_angel_or_a_demon_taken_up_gives_the_choice_that_the_server_booked_and_opens_only_with_none(
        int type, int eventId, int booked, int option, string shown, string gift, string? kept)
    {
        var save = StartTakenUp($$"""{"bHaveBattle":true,"serveruserid":5,"level":1,"exp":0,"gold":10,"hp":50,"RoomID":2,"ResourcesID":1,"TmxID":"Room02N","openevent":"{{type}}|{{eventId}}|-1"}""");
        var hero = GameLogic.Self!;
        var skills = hero.GetSkillList().ToList();
        Receive(MsgName.RequestRandomEvent, new TRequestRandomEventRsp { iEventID = eventId, iChooseOption = option, iChooseCount = booked });
        var again = Sent.Where(sent => sent.Name == MsgName.ChooseEventOption).Select(sent => (TChooseEventOptionReq)sent.Body!).SingleOrDefault();
        Assert.Equal(again == null ? 0 : type, again?.eEventType ?? 0);
        Assert.Equal(eventId, again?.iEventId ?? eventId);
        if (again != null)
            Receive(MsgName.ChooseEventOption, new TChooseEventOptionRsp());
        Step(2);

        var window = Lines.Any(line => line.Contains($"ShowEventPanel iEventID => {eventId}", StringComparison.Ordinal));
        Assert.Equal(shown, again != null ? $"chosen again: {again.iChooseOption}" : window ? "window" : "nothing");
        var given = save.BattleIn!.eventeffects.Concat(hero.GetSkillList().Except(skills).Select(skill => $"10|{skill}"));
        Assert.Equal(gift, string.Join(' ', given));
        Assert.Equal(kept, save.BattleIn.openevent);
    }

    /// <summary>
    /// A battle record naming room 2's creatures by their cells (one killed, two worn down, one whole), room 25's two bosses
    /// (one killed, one worn down), all of room 2's killed, one of room 2's killed after it split (a piece of it alive,
    /// one killed; the other cells not kept, made as new), and an older record that kept no creature:
    /// taken up, the room stands as it was left — every creature alive of its kind with its health, none killed come back,
    /// the boss bar where it stood, the door shut while a creature stands and open once none does — and its next death is
    /// numbered after those the record counted, so that the server pays it as a new one. M and S stand for a kind's most
    /// health and its share of the boss bar.
    /// </summary>
    [Theory]
    [InlineData("Room02N", """["0|2|1|101101|0|50|0|0","0|8|1|101101|20|50|0|0","0|5|2|101101|35|50|0|0","0|3|4|101101|9999|9999|0|0"]""", 1,
        "[101101 20/M101101, 101101 35/M101101, 101101 M101101/M101101], bar none, next death 1, door shut")]
    [InlineData("Room25B", """["0|3|2|101405|0|3000|0|3000","0|7|2|101406|1000|1000|0|1000"]""", 1,
        "[101406 1000/M101406], bar 1000/3000+S101406, next death 1, door shut")]
    [InlineData("Room02N", """["0|2|1|101101|0|50|0|0","0|8|1|101101|0|50|0|0","0|5|2|101101|0|50|0|0","0|3|4|101101|0|50|0|0"]""", 4,
        "[], bar none, next death 4, door open")]
    [InlineData("Room02N", """["0|2|1|101101|0|50|0|0","0|2|1|101302|15|40|0|0","0|2|1|101302|0|40|0|0"]""", 3,
        "[101101 M101101/M101101, 101101 M101101/M101101, 101101 M101101/M101101, 101302 piece 15/M101302], bar none, next death 3, door shut")]
    [InlineData("Room25B", null, null, "[101405 M101405/M101405, 101406 1000/M101406], bar 1000+S101405/S101405+S101406, next death 0, door shut")]
    public void A_room_taken_up_stands_with_its_creatures_as_they_were_left_and_none_killed_come_back(
        string map, string? creatures, int? deaths, string expected)
    {
        var room = int.Parse(map[4..6], Invariant);
        var kept = creatures == null ? "\"bosshealth\":[\"101406|1000\"]" : $"\"creatures\":{creatures},\"deaths\":{deaths}";
        var save = StartTakenUp($$"""{"bHaveBattle":true,"serveruserid":5,"level":1,"exp":0,"gold":0,"hp":5000,"RoomID":{{room}},"ResourcesID":1,"TmxID":"{{map}}","layout":0,{{kept}}}""");
        Step();
        var battle = GameLogic.Hold.BattleData;
        var alive = GameLogic.Release.Entity.m_EntityList.Where(entity => !entity.IsSelf && !entity.GetIsDead()).ToList();
        var (most, share) = (alive.GroupBy(entity => entity.m_Data.CharID).ToDictionary(kind => kind.Key, kind => kind.Max(entity => entity.m_EntityData.MaxHP)),
            alive.Where(entity => entity.m_Type == EntityType.Boss).ToDictionary(entity => entity.m_Data.CharID, entity => entity.GetBossHP()));
        var stood = string.Join(", ", alive.Select(entity => $"{entity.m_Data.CharID}{(entity.bDivide ? " piece" : "")} {entity.m_EntityData.CurrentHP}/{entity.m_EntityData.MaxHP}")
            .Order(StringComparer.Ordinal));
        var bar = battle.BossMaxHP > 0 ? $"{battle.BossCurrentHP}/{battle.BossMaxHP}" : "none";
        var deathsOfRoom = (DeadGoodMgr)typeof(ReleaseModeManager).GetField("mDeadGoodMgr", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(Driver)!;
        var death = new EntityMonsterBase.DieMonster();
        deathsOfRoom.RecordDieMonster(death);
        for (var frames = 0; battle.RegainBattle && frames < 1200; frames++)
            Step();
        // The door opens a moment after the room is found empty.
        Step(150);
        var door = Driver.RoomGenerate!.IsDoorOpen() ? "open" : "shut";

        Assert.Equal(Figures(expected), $"[{stood}], bar {bar}, next death {death.index}, door {door}");
        // Kept again, the record still holds those killed before: a battle left again and taken up once more does not
        // bring them back either.
        save.BattleIn_Keep();
        var killed = (creatures ?? "").Split('"').Where(entry => entry.Split('|') is [_, _, _, _, "0", ..]);
        Assert.Empty(killed.Except(save.BattleIn!.creatures ?? []));

        // The kinds' most health and boss bar shares put in, and sums worked out.
        string Figures(string text) => System.Text.RegularExpressions.Regex.Replace(text, @"[0-9MS+]*[MS][0-9+MS]*", sum => sum.Value.Split('+').Sum(term =>
            term[0] == 'M' ? most[int.Parse(term[1..], Invariant)] : term[0] == 'S' ? share[int.Parse(term[1..], Invariant)] : long.Parse(term, Invariant)).ToString(Invariant));
    }

    /// <summary>
    /// One of room 2's creatures killed in a battle taken up, and the battle record kept, as any keeping may come: a moment
    /// after the death, before its floor goods have come (they come 0.2 s after it); once they lie on the floor; once the
    /// hero has taken them. The game is then killed and the battle taken up from what the record held: the creatures
    /// stand as they stood, the dead one not made again, the floor holds the goods that the death left and the hero had
    /// not taken, each once, and the hero has the experience and gold that he had.
    /// </summary>
    [Theory]
    [InlineData("between the death and its floor goods")]
    [InlineData("after its floor goods came")]
    [InlineData("after its floor goods were taken")]
    public void A_death_kept_before_or_after_its_floor_goods_came_leaves_them_once_in_the_battle_taken_up(string kill)
    {
        var save = StartTakenUp("""{"bHaveBattle":true,"serveruserid":5,"level":1,"exp":0,"gold":10,"hp":5000,"RoomID":2,"ResourcesID":1,"TmxID":"Room02N","layout":0,"creatures":[],"deaths":0}""");
        var battle = GameLogic.Hold.BattleData;
        Land();

        var hero = (EntityHero)GameLogic.Self!;
        hero.m_EntityData.Modify_Invincible(true);
        var dead = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().First(monster => monster.RoomPlace != null && !monster.GetIsDead());
        dead.ChangeHPMust(null, -dead.m_EntityData.CurrentHP);
        if (kill == "between the death and its floor goods")
        {
            Step();
        }
        else
        {
            Host.Run(0.5f);
            Assert.NotEmpty(Floor());
        }

        if (kill == "after its floor goods were taken")
        {
            foreach (var good in Scene.FindAll<FoodBase>().Where(food => food.Untaken != null))
                good.BeAbsorb(hero);
            for (var frames = 0; Floor().Length > 0 && frames < 600; frames++)
                Step();
            Assert.Empty(Floor());
        }

        save.BattleIn_Keep();
        var kept = SaveJson.Write(save.BattleIn)!;
        var had = Standing();
        // Kept before they came, the goods are kept as owed by the death, their kind not yet among those come.
        var owing = kill == "between the death and its floor goods";
        Assert.Equal((owing ? 1 : 0, owing ? "" : "101101"),
            (save.BattleIn!.owedgoods?.Count(owed => owed.Split('|')[3] == "101101") ?? 0, string.Join(", ", save.BattleIn.floorgoods)));
        // What the death left on the floor, come by now.
        Host.Run(0.5f);
        var floor = Floor();
        Assert.NotEqual(kill == "after its floor goods were taken", floor.Length > 0);
        Assert.Equal(kill == "after its floor goods were taken", had.Exp != "Lv.1 0");
        // The record holds the death's goods once, however they came, and as untaken those still on the floor; none owed.
        Assert.Equal(("101101", floor, null), (string.Join(", ", save.BattleIn!.floorgoods),
            string.Join(", ", save.BattleIn.untakengoods.Order(StringComparer.Ordinal)), save.BattleIn.owedgoods));

        // The game is killed: the battle is taken up from what its record held.
        GameLogic.Release.Release();
        Host.Run(3.5f);
        typeof(LocalSave).GetField("mBattleIn", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .SetValue(save, SaveJson.Read<BattleInBase>(kept));
        save.BattleIn_CheckInit();
        battle.RegainBattle = true;
        StartBattle();
        Step();
        var creatures = Standing().Creatures;
        Land();
        var taken = Standing();

        Assert.Equal((had.Creatures, had.Exp, had.Gold, floor), (creatures, taken.Exp, taken.Gold, Floor()));
        // The battle taken up keeps them as the one it left did: a kill again lays them once more, and no more.
        Assert.Equal(("101101", floor, null), (string.Join(", ", save.BattleIn!.floorgoods),
            string.Join(", ", save.BattleIn.untakengoods.Order(StringComparer.Ordinal)), save.BattleIn.owedgoods));

        void Land()
        {
            for (var frames = 0; battle.RegainBattle && frames < 1200; frames++)
                Step();
            Step(12);
            Assert.False(battle.RegainBattle);
        }

        // The floor goods lying untaken, as the record keeps them.
        static string Floor() => string.Join(", ", Scene.FindAll<FoodBase>().Where(food => food.Untaken != null)
            .Select(food => food.Untaken).Order(StringComparer.Ordinal));

        (string Creatures, string Exp, float Gold) Standing()
        {
            var alive = GameLogic.Release.Entity.m_EntityList.Where(entity => !entity.IsSelf && !entity.GetIsDead())
                .Select(entity => $"{entity.m_Data.CharID} {entity.m_EntityData.CurrentHP}/{entity.m_EntityData.MaxHP}").Order(StringComparer.Ordinal);
            var data = GameLogic.Self!.m_EntityData;
            return ($"[{string.Join(", ", alive)}]", $"Lv.{data.GetLevel()} {data.GetCurrentExp().ToString(Invariant)}", battle.GetGold());
        }
    }

    private static readonly System.Globalization.CultureInfo Invariant = System.Globalization.CultureInfo.InvariantCulture;
}
