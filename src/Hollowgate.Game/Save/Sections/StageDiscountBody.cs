/*
 * Describes a purchasable offer and reads its parts from text. The product ids of the last
 * purchase and the current offer yield numbers, and GetList turns the current offer's reward
 * strings into drops, giving an empty list unless IsValid holds.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>The shop's stage-discount offer: what was bought last and what is offered now.</summary>
public sealed class StageDiscountBody
{
    /// <summary>
    /// An id needs more than three characters: "pack012" gives 12, while "012" alone, or an ending
    /// with a non-digit, gives 0.
    /// </summary>
    private const int IdDigits = 3;

    public StageDiscountInfo? purchased_info;
    public StageDiscountCurrent? current_purchase;

    /// <summary>
    /// The pattern also covers a missing offer or null members, which is what lets GetList
    /// dereference both afterwards.
    /// </summary>
    public bool IsValid => current_purchase is { reward_info: { Length: > 0 }, product_id: { Length: > 0 } };

    public bool Is_Ad_Free => Get_LastID() > 0;

    public int Get_CurrentID() => IdOf(current_purchase?.product_id);

    public int Get_LastID() => IdOf(purchased_info?.product_id);

    /// <summary>Each reward is "type,id,count"; one that is not three non-zero integers is skipped.</summary>
    public List<Cfg_Drop_Mgr.DropData> GetList()
    {
        var drops = new List<Cfg_Drop_Mgr.DropData>();
        if (!IsValid)
            return drops;

        foreach (var reward in current_purchase!.reward_info!)
        {
            if (string.IsNullOrEmpty(reward))
                continue;

            // Parse answers 0 for unreadable text too, so one test rejects both: "1,2,50" is
            // taken, "1,x,50" and "1,2" are not.
            if (reward.Split(',') is [var type, var id, var count] && Parse(type) is not 0 and var kind
                && Parse(id) is not 0 and var item && Parse(count) is not 0 and var amount)
                drops.Add(new Cfg_Drop_Mgr.DropData((PropType)kind, item, amount));
        }

        return drops;
    }

    public override string ToString() =>
        $"StageDiscount: boughtid:{Get_LastID()} nextid:{Get_CurrentID()} next rewards:{string.Join(",", current_purchase?.reward_info ?? [])}";

    // The product's number is its last three characters.
    private static int IdOf(string? productId) =>
        productId is { Length: > IdDigits }
        && int.TryParse(productId[^IdDigits..], NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;

    private static int Parse(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}

public sealed class StageDiscountInfo
{
    public string product_id = "";
}

public sealed class StageDiscountCurrent
{
    public string product_id = "";
    public string[]? reward_info;
}
