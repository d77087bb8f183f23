namespace Hollowgate.Game;

/// <summary>What a monster drops, chosen by the game mode when the monster starts.</summary>
public abstract class DropBase
{
    protected Cfg_Soldier? m_Data;
    protected readonly List<BattleDropObject> mList = [];
    protected long MaxHP;
    protected long currentHP;

    public void Init(Cfg_Soldier? data, long hp)
    {
        m_Data = data;
        MaxHP = currentHP = hp;
        OnInit();
    }

    /// <summary>Brings the rule of a monster gone back to the state it was made in, for another monster.</summary>
    public DropBase Renew()
    {
        m_Data = null;
        mList.Clear();
        MaxHP = currentHP = 0;
        OnRenew();
        return this;
    }

    protected virtual void OnRenew()
    {
    }

    public List<BattleDropObject> GetDropDead() => OnGetDropDead();

    /// <summary>What one HP change releases at once; null or empty for nothing. Damage is negative.</summary>
    public List<BattleDropObject>? GetHittedList(long hit) => OnGetHittedList(hit);

    protected virtual void OnInit()
    {
    }

    protected abstract List<BattleDropObject> OnGetDropDead();

    protected virtual List<BattleDropObject>? OnGetHittedList(long hit) => null;
}

public sealed class DropDefault : DropBase
{
    protected override List<BattleDropObject> OnGetDropDead()
    {
        GameLogic.Hold.Drop.GetRandomEquip(mList, m_Data);
        return mList;
    }
}

/// <summary>The gold mode: the monster's gold comes out as it loses HP.</summary>
public sealed class DropGold : DropBase
{
    private List<BattleDropObject> mHittedList = [];
    private int listcount;
    private int allcount;

    protected override void OnRenew() => (mHittedList, listcount, allcount) = ([], 0, 0);

    protected override void OnInit()
    {
        if (m_Data != null)
            GameLogic.Hold.Drop.GetRandomGoldHitted(mList, m_Data);

        listcount = allcount = mList.Count;
    }

    protected override List<BattleDropObject> OnGetHittedList(long hit)
    {
        currentHP += hit;

        // A monster without HP owes nothing more, so its first hit releases all of its gold.
        var owed = MaxHP <= 0 ? 0 : (int)((float)currentHP / (float)MaxHP * (float)listcount);
        var count = Math.Min(allcount - owed, mList.Count);
        allcount = owed;
        mHittedList = count <= 0 ? [] : mList.GetRange(0, count);
        if (count > 0)
            mList.RemoveRange(0, count);

        return mHittedList;
    }

    protected override List<BattleDropObject> OnGetDropDead()
    {
        GameLogic.Hold.Drop.GetRandomEquip(mList, m_Data);
        return mList;
    }
}

public sealed class DropChallenge101 : DropBase
{
    protected override List<BattleDropObject> OnGetDropDead() => mList;
}
