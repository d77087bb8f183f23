/*
 * Gathers gold and materials using two time marks: startservertime, where the harvest began, and
 * beforeexcutetime, up to which minutes are already paid. refresh_rewards turns the whole minutes
 * past the second mark into gold and random items, using the Drop_harvest record for the harvest
 * card's level, and GetList shows what has gathered. Clear empties the store and restarts the
 * period, while Unlock also resets the paid mark. Init must run before settling, as the weights
 * and mMaxTime are not saved.
 */
using System.Text.Json.Serialization;

namespace Hollowgate.Game;

/// <summary>
/// The offline income of the harvest card: gold per minute and, by chance, upgrade materials, for at most a few days
/// after it was last taken. It runs by the server's clock only.
/// </summary>
public sealed class HarvestData : LocalSaveBase
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerDay = 86400;
    private const int MinutesToReward = 60;
    private const int ChanceScale = 10000;

    /// <summary>Whole minutes are counted up to this time stamp.</summary>
    public long beforeexcutetime = -1;

    /// <summary>When the current harvest began.</summary>
    public long startservertime;

    public int gold;

    /// <summary>By item id.</summary>
    public Dictionary<int, Cfg_Drop_Mgr.DropData> mItems = [];

    [JsonIgnore]
    public WeightRandom mEquipExpWeight = new();

    /// <summary>The longest a harvest runs, in seconds.</summary>
    [JsonIgnore]
    public long mMaxTime;

    public void Init()
    {
        mEquipExpWeight.Add(30101, 10);
        mEquipExpWeight.Add(30102, 10);
        mEquipExpWeight.Add(30103, 17);
        mEquipExpWeight.Add(30104, 17);
        mMaxTime = GameDataCfg.GetHarvestMaxDay() * SecondsPerDay;
    }

    public long get_harvest_time() => Utils.GetTimeStamp() - startservertime;

    /// <summary>
    /// Needs 60 whole minutes, so 3599 seconds is still too early.
    /// </summary>
    public bool get_can_reward() => is_available() && get_harvest_time() / SecondsPerMinute >= MinutesToReward;

    /// <summary>Settles the whole minutes since the last settlement.</summary>
    public bool refresh_rewards()
    {
        if (NetManager.NetTime == 0)
            return false;

        var level = LocalSave.Instance.Card_GetHarvestLevel();
        if (level == 0)
            return false;

        // Asked for only after the clock and level checks, because the call moves the paid mark: a
        // minute it answers is not answered again.
        var minutes = get_current_refresh_minutes();
        if (minutes <= 0)
            return false;

        if (Cfg_Local_MgrManager.Instance.Drop_harvest.GetBeanById(level) is not { } record)
        {
            Diagnostic.Error("LocalSave_Harvest refresh_rewards Drop_harvest ID:{0} is not in excel.", level);
            return false;
        }

        // Rounded up once for the batch, not per minute: 7 minutes at 1.5 make 10.5, so 11 gold.
        gold += KfMath.CeilToInt(minutes * (float)record.GoldDrop);
        var needed = new Dictionary<int, bool>();
        for (var i = 0; i < minutes; i++)
        {
            // One roll per minute, with EquipExp in ten-thousandths: at 250, a roll from 0 to 249
            // goes on to draw a material.
            if (Rng.Range(0, ChanceScale) >= record.EquipExp)
                continue;

            var id = mEquipExpWeight.GetRandom();
            // The answer is kept per id for this settlement, so the save is asked once however
            // many minutes draw that id.
            if (!needed.TryGetValue(id, out var counts))
                needed[id] = counts = LocalSave.Instance.Equip_can_drop_equipexp(id);

            if (counts)
                AddItem(new Cfg_Drop_Mgr.DropData(PropType.eEquip, id, 1));
        }

        Refresh();
        return true;
    }

    public void AddGold(int gold)
    {
        this.gold += gold;
        Refresh();
    }

    public void AddItem(Cfg_Drop_Mgr.DropData item)
    {
        // A first item is stored as the caller's own object, and later counts are added to it.
        if (mItems.TryGetValue(item.id, out var held))
            held.count += item.count;
        else
            mItems[item.id] = item;

        Refresh();
    }

    public void init_last_time(long time)
    {
        // The start is replaced on each call, the paid mark only while it is still negative, as at
        // its initial -1.
        startservertime = time;
        if (beforeexcutetime < 0)
            beforeexcutetime = time;

        Refresh();
    }

    /// <summary>Gold first, then the items held.</summary>
    public List<Cfg_Drop_Mgr.DropData> GetList()
    {
        var drops = new List<Cfg_Drop_Mgr.DropData>();
        if (gold > 0)
            drops.Add(new Cfg_Drop_Mgr.DropData(PropType.eCurrency, 1, gold));

        drops.AddRange(mItems.Values.Where(item => item.count > 0));
        return drops;
    }

    public void Clear()
    {
        gold = 0;
        startservertime = Utils.GetTimeStamp();
        mItems.Clear();
        Refresh();
    }

    public void Get_to_pack()
    {
        if (gold > 0)
            WalletEff_Panel.PlayGet(WalletEnum.Gold, gold, null, null, true);
        Clear();
        LocalSave.Notify("MainUI_HarvestUpdate");
    }

    public void Unlock()
    {
        Clear();
        beforeexcutetime = startservertime = Utils.GetTimeStamp();
        Refresh();
        LocalSave.Notify("MainUI_HarvestUpdate");
    }

    protected override void OnRefresh() => FileUtils.WriteXml(FileUtils.File_Harvest, this);

    private bool is_available() => startservertime > 0 && beforeexcutetime > 0 && NetManager.NetTime > 0;

    // Moves the mark on by the minutes it answers, without saving.
    private int get_current_refresh_minutes()
    {
        if (!is_available())
            return 0;

        var now = Utils.GetTimeStamp();
        // Time beyond the limit pays nothing. Within it, 150 seconds since the mark give 2 minutes
        // and move it by 120, leaving 30 for next time.
        var end = now - startservertime > mMaxTime ? startservertime + mMaxTime : now;
        var minutes = (int)((end - beforeexcutetime) / SecondsPerMinute);
        beforeexcutetime += minutes * SecondsPerMinute;
        return minutes;
    }
}
