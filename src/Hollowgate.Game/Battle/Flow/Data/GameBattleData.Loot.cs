/*
 * Keeps the running tallies of a battle: gold, diamonds, loot, kills, hits taken, the shared boss
 * bar and the shop slots. Most methods only change or read a field, while gold and boss health
 * changes also notify the battle UI. All bosses feed one pair of totals, so AddBossMaxHP must run
 * for a boss before BossChangeHP reports its damage. Taking up a saved battle puts its gold back
 * through AddGold as well.
 */
namespace Hollowgate.Game;

// Gold, diamonds, picked-up loot, kills, hits, the boss bar and the two shop slots.
public sealed partial class GameBattleData
{
    public void AddGold(float value, bool updateUI)
    {
        gold += value;
        Diagnostic.Log(Kf.Util.Utils.FormatString("【战场内增加金币】:增加数量:{0},增加后数量:{1}", value, gold));
        // The notification carries the amount added, not the new total.
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_GET_GOLD, value);
        LocalSave.Instance.BattleIn_Keep();
    }

    public float GetGold() => gold;

    public void ResetGold() => gold = 0;

    public void UpdateGoldUI() { }

    public void AddDiamond(long value) => diamond += value;

    public long GetDiamond() => diamond;

    public void AddEquip(EquipModuleProxy.Equip equip, bool send) => _dropEquips.Add(equip);

    public void AddItem(BagItemModuleProxy.Item item, bool send) => _dropItems.Add(item);

    /// <summary>
    /// Hands out the live list, so a caller's changes to it change the battle's loot.
    /// </summary>
    public List<EquipModuleProxy.Equip> GetEquips() => _dropEquips;

    public List<BagItemModuleProxy.Item> GetItems() => _dropItems;

    public void AddKillMonsters(int charId) => killmonsters[charId] = killmonsters.GetValueOrDefault(charId) + 1;

    public void AddKillBoss(int charId) => killboss[charId] = killboss.GetValueOrDefault(charId) + 1;

    public int GetKillMonsters(int charId) => killmonsters.GetValueOrDefault(charId);

    public int GetKillBoss(int charId) => killboss.GetValueOrDefault(charId);

    public int GetKillMonsters() => killmonsters.Values.Sum();

    public int GetKillBoss() => killboss.Values.Sum();

    public void AddKillBossRoom(EntityBase boss) => _killBossRoom.Add(boss);

    /// <summary>
    /// This is the same list that ClearKillBossRoom empties, so copy it if it must outlast the
    /// clearing.
    /// </summary>
    public List<EntityBase> GetKillBossRoom() => _killBossRoom;

    public void ClearKillBossRoom() => _killBossRoom.Clear();

    public void AddHittedCount(int roomid) => hittedcounts[roomid] = hittedcounts.GetValueOrDefault(roomid) + 1;

    /// <summary>Hits taken in rooms 1 to the layer.</summary>
    public int GetHittedCount(int layer)
    {
        var sum = 0;
        // Rooms without a hit count as 0, and a layer below 1 gives 0. Hits in room 0 are left out
        // here, but the overload without a layer includes them.
        for (var room = 1; room <= layer; room++)
            sum += hittedcounts.GetValueOrDefault(room);
        return sum;
    }

    public int GetHittedCount() => hittedcounts.Values.Sum();

    /// <summary>Once for each boss as it is set up.</summary>
    public void AddBossMaxHP(long hp)
    {
        // The share from TakeGoneBossShare raises only the maximum, so with a share above zero the
        // bar starts below full.
        BossMaxHP += hp + TakeGoneBossShare();
        BossCurrentHP += hp;
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_UI_BOSSHP_UPDATE, GetBossHPPercent());
    }

    public void SetBossHpPer(int per)
    {
        BossHPPer = per;
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_UI_BOSSHP_PER_UPDATE, per);
    }

    /// <summary>Every applied HP change of a boss; a heal never lifts the bar past its maximum.</summary>
    public void BossChangeHP(long hp)
    {
        // The change is signed: with 400 of 400, -100 leaves 300 and the bar shows 0.75.
        BossCurrentHP = Math.Min(BossCurrentHP + hp, BossMaxHP);
        Facade.Instance.SendNotification(NotifyStrings.BattleUI.BATTLE_UI_BOSSHP_UPDATE, GetBossHPPercent());
        // Emptying both totals starts the next boss on a fresh bar. Otherwise a boss of 300 after
        // a total of 400 would show 300 of 700.
        if (BossCurrentHP <= 0)
            BossMaxHP = BossCurrentHP = 0;
    }

    public float GetBossHPPercent() => BossMaxHP == 0 ? 0f : (float)BossCurrentHP / BossMaxHP;

    public void BossHPClear() => BossMaxHP = BossCurrentHP = 0;

    public void InitFirstShop() => mFirstShopBuy = [false, false];

    public void InitShop() => InitFirstShop();

    public bool GetFirstShopBuy(int index)
    {
        if (index >= 0 && index < mFirstShopBuy.Count)
            return mFirstShopBuy[index];

        Diagnostic.Error(Kf.Util.Utils.FormatString(
            "BattleModuleData_Shop GetFirstShopBuy index = {0} is out range. mFirstShopBuy.Count = {1}", index, mFirstShopBuy.Count));
        // A bad index reads as already bought.
        return true;
    }

    public void SetFirstShopBuy(int index)
    {
        if (index >= 0 && index < mFirstShopBuy.Count)
        {
            mFirstShopBuy[index] = true;
            return;
        }

        Diagnostic.Error(Kf.Util.Utils.FormatString(
            "BattleModuleData_Shop SetFirstShopBuy index = {0} is out range. mFirstShopBuy.Count = {1}", index, mFirstShopBuy.Count));
    }
}
