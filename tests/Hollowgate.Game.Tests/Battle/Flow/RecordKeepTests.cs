namespace Hollowgate.Game.Tests;

/// <summary>
/// The battle record kept in a room under way, as it is twice a second while health changes: once the room is warm, a
/// keeping whose creatures, bosses and loot read as they did makes nothing, neither its lists nor its copy for the save
/// thread, and the copy still holds the change.
/// </summary>
public sealed class RecordKeepTests : BattleTest
{
    [Fact]
    public void A_keeping_in_a_warmed_room_allocates_nothing()
    {
        var save = StartTakenUp("""{"bHaveBattle":true,"serveruserid":5,"level":1,"exp":0,"gold":10,"hp":5000,"RoomID":2,"ResourcesID":1,"TmxID":"Room02N","layout":0,"creatures":[],"deaths":0}""");
        var battle = GameLogic.Hold.BattleData;
        for (var frames = 0; battle.RegainBattle && frames < 1200; frames++)
            Step();
        Step(12);
        Assert.False(battle.RegainBattle);
        // Loot among the record, a creature hurt, and the save thread ended, so that no copy is held while these are made.
        battle.DropItemsServer.Add(new BagItemModuleProxy.Item(new TItemInfo { iItemId = 210, iItemCount = 2 }));
        Cfg_Local_MgrManager.Instance.Equip_equip.Init();
        battle.DropEquipsServer.Add(EquipModuleProxy.GenerateEquip(1010101));
        var creature = GameLogic.Release.Entity.m_EntityList.OfType<EntityMonsterBase>().First(monster => monster.RoomPlace != null);
        creature.ChangeHPMust(null, -1);
        save.Flush();
        var hero = GameLogic.Self!;
        for (var i = 0; i < 3; i++)
            save.BattleIn_Keep();

        var bytes = 0L;
        for (var i = 0; i < 20; i++)
        {
            hero.ChangeHPMust(null, -1);
            var before = GC.GetAllocatedBytesForCurrentThread();
            save.BattleIn_Keep();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, bytes);
        var kept = SaveJson.Read<BattleInBase>(save.TakeFlag()!.Value.Text!)!;
        Assert.Equal($"health {hero.m_EntityData.CurrentHP}, items 210 x 2, pieces 1010101",
            $"health {kept.hp}, items {string.Join(", ", kept.items.Select(item => $"{item.data.iItemId} x {item.data.iItemCount}"))}, " +
            $"pieces {string.Join(", ", kept.equips.Select(equip => equip.Data!.nEquipID))}");
        Assert.Contains(kept.creatures!, entry => entry.StartsWith(creature.RoomPlace + "|", StringComparison.Ordinal)
            && entry.Split('|')[4] == creature.m_EntityData.CurrentHP.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
