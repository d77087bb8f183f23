using System.Globalization;

namespace Hollowgate.Game;

/// <summary>One reward of an in-battle event: "type|args" texts giving the hero a skill, a buff or an attribute.</summary>
public sealed class EventEffectData
{
    private const int AttributeTipTitle = 800017;

    public int mType;
    public List<string> mArg = [];
    public Action? mApplyCb;

    public void Init(string[] sEff, Action? cb)
    {
        if (sEff.Length == 0)
        {
            Diagnostic.Error("[EventEffectData] Init Error, sEff.Length == 0");
            return;
        }

        mType = int.Parse(sEff[0], CultureInfo.InvariantCulture);
        mArg = [.. sEff[1..]];
        mApplyCb = cb;
    }

    /// <summary>Grants the reward again on every call, then tells the caller.</summary>
    public void Apply()
    {
        switch ((E_SERVER_ITEM_TYPE)mType)
        {
            case E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BASE_ITEM:
                Diagnostic.Log("[EventEffectData] apply mType = " + E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BASE_ITEM);
                break;
            case E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_SKILL when mArg.Count > 0:
                var skill = int.Parse(mArg[0], CultureInfo.InvariantCulture);
                GameLogic.Self?.AddSkill(skill);
                FloatTipsManager.Instance.ShowSkill(skill);
                break;
            case E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BUFF when mArg.Count > 0:
                GameLogic.SendBuff(GameLogic.Self, GameLogic.Self, int.Parse(mArg[0], CultureInfo.InvariantCulture), []);
                break;
            case E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_PROP when mArg.Count > 0:
                GameLogic.Self?.m_EntityData.ExcuteAttributes(mArg[0]);
                FloatTipsManager.Instance.Show(DataTableMgr.Instance.GetCommonTextById(AttributeTipTitle), AttributeLine(mArg[0]));
                break;
        }

        mApplyCb?.Invoke();
    }

    /// <summary>"name sign number", with "%" for a percentage; an unnamed HP recovery takes the fixed recovery's name.</summary>
    public static string AttributeLine(string text)
    {
        var words = text.Split(' ');
        var key = words[0];
        var name = DataTableMgr.Instance.getCommonAttrTextBySTID("Attr_" + key);
        if (name.Length == 0 && key.Contains("HPRecover", StringComparison.Ordinal))
            name = DataTableMgr.Instance.getCommonAttrTextBySTID("Attr_HPRecoverFixed");

        var line = Kf.Util.Utils.FormatString("{0}{1}{2}", name, words.Length > 1 ? words[1] : "", words.Length > 2 ? words[2] : "");
        return key.Contains('%') ? line + "%" : line;
    }
}
