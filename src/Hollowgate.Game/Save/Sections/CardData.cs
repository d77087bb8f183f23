namespace Hollowgate.Game;

/// <summary>The skill cards, by card id.</summary>
public sealed class CardData : LocalSaveBase
{
    public Dictionary<int, CardOne> mList = [];

    public void Init()
    {
    }

    /// <summary>An owned card gains a level; a new one comes at level 1 with the count given.</summary>
    public CardOne AddOne(int cardid, int count)
    {
        if (mList.TryGetValue(cardid, out var card))
            card.level++;
        else
            mList[cardid] = card = new CardOne { CardID = cardid, level = 1, HaveCount = count };

        Refresh();
        LocalSave.RaiseCardUpdate();
        return card;
    }

    public void SetOne(int cardid, int level)
    {
        if (!mList.TryGetValue(cardid, out var card))
            return;

        card.level = level;
        Refresh();
    }

    public CardOne? GetCardByID(int id) => mList.GetValueOrDefault(id);

    public bool HaveCard(int id) => mList.TryGetValue(id, out var card) && card.level > 0;

    public Dictionary<int, CardOne> GetCards() => mList;

    public int GetCount() => mList.Count;

    public bool IsEmpty() => mList.Count == 0;

    /// <summary>The card's place in the map; 0 when absent.</summary>
    public int GetIndex(CardOne one)
    {
        var index = 0;
        foreach (var id in mList.Keys)
        {
            if (id == one.CardID)
                return index;

            index++;
        }

        return 0;
    }

    public bool GetAllMax() => mList.Values.All(card => card.IsMaxLevel);

    /// <summary>Not saved.</summary>
    public void Clear() => mList.Clear();

    protected override void OnRefresh() => FileUtils.WriteXml("11", this);
}
