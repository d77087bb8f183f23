namespace Hollowgate.Game;

public sealed class Cfg_Gold_Drop_Mgr() : BundleTable<Cfg_Gold_Drop, TDrop_Gold, int>("Drop_Gold")
{
    private readonly Dictionary<int, DropWeight> mList = [];

    /// <summary>Draws one of the row's choices by weight, then the size of each of its piles.</summary>
    public List<GoldPile> GetDropList(int dropid)
    {
        var choices = GetDropWeight(dropid);
        var amounts = new List<int>();
        choices.mList[choices.mRandom.GetRandom()].RollInto(amounts, Rng.Range);
        return amounts.ConvertAll(gold => new GoldPile(gold));
    }

    public DropWeight GetDropWeight(int dropid)
    {
        if (!mList.TryGetValue(dropid, out var choices))
            mList[dropid] = choices = new DropWeight(Require(dropid).GoldDropLevel);

        return choices;
    }

    /// <summary>One pile of gold. Not named DropGold: the gold mode's drop rule of the battle bears that name in this namespace.</summary>
    public sealed record GoldPile(int Gold);

    public sealed class DropWeight
    {
        public DropWeight(string[] choices)
        {
            mList = Array.ConvertAll(choices, DropWeightOne.Parse);
            for (var i = 0; i < mList.Length; i++)
                mRandom.Add(i, mList[i].Weight);
        }

        public DropWeightOne[] mList { get; }

        /// <summary>Draws an index of <see cref="mList"/>.</summary>
        public WeightRandom mRandom { get; } = new();
    }
}
