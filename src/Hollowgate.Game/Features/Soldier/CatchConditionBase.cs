namespace Hollowgate.Game;

/// <summary>One kind of capture condition, judged on the boss entity with the value that its soldier row gives.</summary>
public interface CatchConditionBase
{
    bool Judge(EntityMonsterBase boss, string value);

    string Condition2String(string condi);

    string getCatchCondition();
}

/// <summary>A kill before the boss has lived a number of seconds.</summary>
public sealed class CatchConditonTimeLimit : CatchConditionBase
{
    public string catchParams = "";

    /// <summary>A limit of 0 always holds.</summary>
    public bool Judge(EntityMonsterBase boss, string value)
    {
        if (!CatchConditions.TryLimit(value, out var limit))
            return false;

        return limit == 0 || boss.AliveTime < limit;
    }

    public string Condition2String(string param)
    {
        catchParams = param;
        return CatchConditions.TryLimit(param, out var limit)
            ? Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_CatchConditionTimeLimit), limit)
            : "";
    }

    public float getCatchTime(EntityMonsterBase boss) => boss.AliveTime;

    public string getCatchCondition() => catchParams;
}
