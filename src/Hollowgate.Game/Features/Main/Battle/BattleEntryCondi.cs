using System.Globalization;

namespace Hollowgate.Game;

/// <summary>A condition that a chapter's entry limit sets on starting it.</summary>
public abstract class BattleEntryCondiBase
{
    public string param = "";

    public void SetParam(string text) => param = text;

    public virtual string GetCondiStr() => " ";

    /// <summary>The text shown in place of the start button while the condition is not met.</summary>
    public virtual string GetTipStr() => " ";

    public virtual bool CondiJudge() => false;

    protected static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}

/// <summary>The player's level must reach the parameter.</summary>
public sealed class BattleEntryCondiLevel : BattleEntryCondiBase
{
    public override bool CondiJudge() => TryNumber(param, out var level) && PlayerLevel() >= level;

    public override string GetCondiStr() => TryNumber(param, out var level)
        ? Kf.Util.Utils.FormatString(DataTableMgr.Instance.GetCommonTextById(ECommonText.eText_EntryCondiLevel), level)
        : " ";

    public override string GetTipStr() => GetCondiStr().Replace("\\n", "", StringComparison.Ordinal);

    private static int PlayerLevel() => Facade.Instance.RetrieveProxy(PlayerModuleProxy.NAME) is PlayerModuleProxy player ? player.nLevel : 1;
}

/// <summary>Reads a chapter's entry limit, "type|parameter", into its condition.</summary>
public static class LevelCondiMgr
{
    private static readonly Dictionary<int, Func<BattleEntryCondiBase>> s_condis = new()
    {
        [1] = () => new BattleEntryCondiLevel(),
    };

    /// <summary>Null unless there are exactly two numeric cells and the first names a known kind.</summary>
    public static BattleEntryCondiBase? ParseCondi(IReadOnlyList<string>? cells)
    {
        if (cells is not { Count: 2 } || !IsNumber(cells[0], out var type) || !IsNumber(cells[1], out _)
            || !s_condis.TryGetValue(type, out var create))
        {
            return null;
        }

        var condi = create();
        condi.SetParam(cells[1]);
        return condi;
    }

    private static bool IsNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
