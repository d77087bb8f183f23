/*
 * Brings a test account to a prepared state by sending GM requests one after another, without
 * waiting for replies. OnOneKeyUnLock takes a row of Presets and sends the stage, the missing
 * experience, the relics, the equipment and the currency in that order. OnOneKeyMelt gathers the
 * records of the owned pieces and passes them on as one sale.
 */
using System.Globalization;

namespace Hollowgate.Game;

// Ready-made account states for testers, and melting everything.
public sealed partial class GMToolProxy
{
    private const int ExpItem = 5, GoldItem = 1, DiamondItem = 2, PlentyOf = 100000;

    private static readonly int[] RelicIds = [101, 102, 103, 104, 105, 106, 107, 201, 202, 203, 204];

    // By index 1 to 6: the stage, the level, the relic level, the equipment, and the plan "count;level|..." that levels it.
    private static readonly (int Stage, int Level, int RelicLevel, int[] Equips, string Plan)[] Presets =
    [
        (1, 5, 1, [1010101], "1;1"),
        (2, 10, 3, [1010201, 1020201, 1030201, 1040201], "4;6"),
        (3, 15, 4, [1010202, 1020201, 1030201, 1040401, 1050201, 1051201], "5;11|1;11"),
        (4, 20, 5, [1010302, 1020302, 1030302, 1040302, 1050301, 1051301], "2;16|4;16"),
        (5, 25, 6, [1010303, 1020302, 1030302, 1040302, 1050302, 1051302], "5;21|1;21"),
        (6, 30, 8, [1010403, 1020403, 1030403, 1040403, 1050402, 1051402], "2;26|4;26"),
    ];

    /// <summary>Brings the account to the preset of the index, 1 to 6; any other index sends nothing.</summary>
    public static void OnOneKeyUnLock(int index)
    {
        if (index is < 1 or > 6)
            return;

        var (stage, level, relicLevel, equips, plan) = Presets[index - 1];
        SendUnlockStage(stage);

        var player = PlayerModuleProxy.GetProxy();
        if (player.nLevel < level)
        {
            var levels = Cfg_Local_MgrManager.Instance.Character_Level;
            // Starts from minus the experience held and adds the cost of each level from the
            // current one up to the one below the target. At level 3 with 40 held, a target of 5
            // and costs of 100 and 150, 210 is sent.
            long missing = -player.nExp;
            for (var from = player.nLevel; from < level; from++)
                missing += levels.GetExp(from);
            if (missing >= 1)
                SendAddEquipReq(ExpItem, (int)missing);
        }

        foreach (var relic in RelicIds)
            SendAddNaturalSkillReq(relic, relicLevel);

        // Runs on across the parts of the plan, so their counts must add up to the number of
        // equips. "5;11|1;11" covers six pieces and sends each with level 12, one above the plan's
        // number; a larger sum would run past the array.
        var next = 0;
        foreach (var part in plan.Split('|'))
        {
            var numbers = part.Split(';');
            var (count, equipLevel) = (int.Parse(numbers[0], CultureInfo.InvariantCulture), int.Parse(numbers[1], CultureInfo.InvariantCulture));
            for (var i = 0; i < count; i++)
                SendAddEquipReq(equips[next++], equipLevel + 1);
        }

        SendAddEquipReq(GoldItem, PlentyOf);
        SendAddEquipReq(DiamondItem, PlentyOf);
    }

    /// <summary>Melts every piece owned, in one request.</summary>
    public static void OnOneKeyMelt()
    {
        if (Facade.Instance.RetrieveData<EquipModuleProxy.Transfer>(EquipModuleProxy.NAME) is not { } pool)
            return;

        var records = new List<TEquipmentItem>();
        foreach (var piece in pool.Equips)
        {
            // A piece without a record is left out.
            if (piece.Data is { } record)
                records.Add(record);
        }

        EquipModuleProxy.SendSaleEquipReq(records);
    }
}
