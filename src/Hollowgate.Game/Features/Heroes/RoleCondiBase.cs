using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A condition with its way, parsed from a hero row by <see cref="RoleCondiMgr.ParseCondi"/>.</summary>
public abstract class RoleCondiBase : RoleCondi
{
    /// <summary>As the row wrote it; each condition reads it its own way.</summary>
    public string param = "";

    public RoleWay way = null!;

    public void SetParam(string param) => this.param = param;

    public void SetWay(RoleWay way) => this.way = way;

    public RoleWay GetWay() => way;

    public string GetTipStr() => GetCondiStr() + way.GetWayStr();

    public abstract string GetCondiStr();

    public abstract bool CondiJudge();

    protected static string Text(ECommonText id) => DataTableMgr.Instance.GetCommonTextById(id);

    protected static bool TryWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
}

public sealed class RoleCondiComingSoon : RoleCondiBase
{
    public override string GetCondiStr() => Wording.Pick("敬请期待", "Coming soon");

    public override bool CondiJudge() => false;
}

/// <summary>A player level.</summary>
public sealed class RoleCondiLevel : RoleCondiBase
{
    public override string GetCondiStr() => TryWhole(param, out var level) ? Utils.FormatString(Text(ECommonText.eText_RoleCondiLevel), level) : "";

    public override bool CondiJudge() =>
        TryWhole(param, out var level) && Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) is PlayerModuleProxy player
        && player.nLevel >= level;
}

/// <summary>A room reached: the parameter's last two digits are the layer, its thousands digit the stage.</summary>
public sealed class RoleCondiRoom : RoleCondiBase
{
    public int stageId;
    public int layerId;

    /// <summary>Writes both only when the parameter is one whole number.</summary>
    public void ParseCondi(ref int stageId, ref int layerId)
    {
        if (param.Split(';') is not [var text] || !TryWhole(text, out var value))
            return;

        layerId = value % 100;
        stageId = value / 100 * 100 % 10000 / 1000;
    }

    public override string GetCondiStr()
    {
        ParseCondi(ref stageId, ref layerId);
        return Utils.FormatString(Text(ECommonText.eText_RoleCondiRoom), stageId + "-" + layerId);
    }

    public override bool CondiJudge()
    {
        ParseCondi(ref stageId, ref layerId);
        var account = Login_Module.Account;
        var (chapter, layer) = (account?.GetMaxStage() ?? 0, account?.GetMaxLevel() ?? 0);
        return stageId < chapter || (stageId == chapter && layer >= layerId);
    }
}
