namespace Hollowgate.Game;

/// <summary>The game's constants by name. Each is a row of the config table; a missing row reads as 0.</summary>
public static partial class GameDataCfg
{
    /// <summary>The last chapter before the hero-mode chapters.</summary>
    public const int HeroModeStage = 10;

    public const int HPItemCount = 4;

    private const int FirstRevivePriceRow = 11, LastRevivePriceRow = 18;

    private static MapGoodData? _MapGood;

    public static MapGoodData MapGood => _MapGood ??= new MapGoodData();

    public static int BattleAdUnlockTalentLevel => GetValue<int>(3003);

    public static void Init()
    {
    }

    public static T? GetValue<T>(int id) => Cfg_Local_MgrManager.Instance.Config_config.GetValue<T>(id);

    public static bool GetCanOpenRateUI() => RunningGame.ResultsOpened == GetValue<int>(10);

    /// <summary>Rolls the percent chance that the hero survives a first death.</summary>
    public static bool GetFirstDeadRecover() => Rng.Range(0, 100) < GetValue<int>(20);

    public static float GetArrowEject() => GetValue<float>(30);

    public static float GetReboundHit() => GetValue<float>(40);

    public static float GetReboundSpeed() => GetValue<float>(41);

    public static int GetDemonMin() => GetValue<int>(60);

    public static int GetDemonPerHit() => GetValue<int>(61);

    public static int Get100AttackValue() => GetValue<int>(70);

    public static int Get100HPValue() => GetValue<int>(71);

    public static float GetCoin1Wave() => GetValue<float>(80);

    public static int GetFirstShopStartStage() => GetValue<int>(90);

    public static int GetEquipGuide_alllayer() => GetValue<int>(120);

    public static float GetEquipDropMaxRate() => GetValue<float>(130);

    public static int GetHarvestMaxDay() => GetValue<int>(140);

    public static short GetKeyTrustCount() => GetValue<short>(150);

    public static int GetMaxKeyStartCount() => GetValue<int>(1001);

    /// <summary>The keys that one battle of the main mode costs.</summary>
    public static int GetModeLevelKey() => GetValue<int>(1003);

    public static int GetBoxDropGold() => GetValue<int>(1011);

    public static int GetBoxChooseGold(int type) => GetValue<int>(type);

    public static long GetBoxChooseTime(int type) => GetValue<long>(type + 10);

    public static int GetTimeBoxTime(int type) => GetValue<int>(type + 10);

    public static float GetEquipUpgradeSellRatio() => GetValue<float>(1041);

    public static float GetEquipOneRatio() => GetValue<float>(1042);

    public static int GetKeyBuyDiamond() => GetValue<int>(1043);

    public static int GetTrapHitBase() => GetValue<int>(2001);

    public static int GetEquipUnlockTalentLevel() => GetValue<int>(3001);

    public static int GetEquipExpUnlockTalentLevel() => GetValue<int>(3002);

    /// <summary>The diamond price of the next revive; from the eighth on it stays the same.</summary>
    public static int GetRebornDiamond()
    {
        var id = Math.Min(FirstRevivePriceRow + RunningGame.RevivesUsed, LastRevivePriceRow);
        var row = DataTableMgr.Instance.GetAllGlobal()?.Find(global => global.iID == id);
        return Cells.Int(row?.sParam1 ?? throw new KeyNotFoundException($"Table Global has no row {id}."));
    }

    public static int GetRebornCount() => DataTableMgr.Instance.GetAllStage_Level_stagechapter()
        ?.Find(row => row.iID == ChapterRules.IdBase + RunningGame.Chapter)?.iMaxReviviTimes ?? 0;

    /// <summary>Four styles in turn, ten rooms each.</summary>
    public static int GetMapStyleID(int RoomID) => (RoomID - 1) / 10 % 4 + 1;

    internal static void Forget() => (_MapGood, config_game, maxkeycount, adkeycount) = (null, null, -1, -1);
}
