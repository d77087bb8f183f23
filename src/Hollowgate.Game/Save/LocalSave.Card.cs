namespace Hollowgate.Game;

// The skill cards, the harvest card among them, and the card-draw counter.
public sealed partial class LocalSave
{
    private const int HarvestCard = 108;

    public List<CardOne> GetCardsList() => [.. mCardData.mList.Values];

    public bool GetNoCard() => !mCardData.mList.Values.Any(card => card.level > 0);

    public CardOne? GetCardByID(int id) => mCardData.GetCardByID(id);

    public bool Card_GetAllMax() => mCardData.GetAllMax();

    public int Card_GetRandomGold() => mFakeCardCost.GetCost();

    public int Card_GetNeedLevel() => mFakeCardCost.GetNeedLevel();

    public int Card_GetRandomCount() => mFakeCardCost.count;

    /// <summary>The talent level: the number of card draws made.</summary>
    public int Card_GetLevel() => Card_GetRandomCount();

    public int Card_GetHarvestID() => HarvestCard;

    public int Card_GetHarvestLevel() => mCardData.GetCardByID(HarvestCard)?.level ?? 0;

    public bool Card_GetHarvestAvailable() => mCardData.HaveCard(HarvestCard);

    /// <summary>Gold per minute of the harvest.</summary>
    public int Card_GetHarvestGold() =>
        Cfg_Local_MgrManager.Instance.Drop_harvest.GetBeanById(Card_GetHarvestLevel())?.GoldDrop ?? 0;

    internal static void RaiseCardUpdate() => CardUpdateEvent?.Invoke();
}
