/*
 * Turns one event reward into its effect on the hero. Init stores the type, the arguments and a
 * callback, and must run before Apply, which grants by type and then invokes the callback. Buffs
 * and attributes also enter the battle record; the public GiveAgain takes such a kept text and
 * repeats only the grant, with no tip, new record or callback.
 */
using System.Globalization;

namespace Hollowgate.Game;

/// <summary>One reward of an in-battle event: "type|args" texts giving the hero a skill, a buff or an attribute.</summary>
public sealed class EventEffectData
{
    private const int AttributeTipTitle = 800017;

    public int mType;
    public List<string> mArg = [];
    public Action? mApplyCb;

    /// <summary>
    /// Takes the text already split, type first. An empty array is logged and leaves the fields as
    /// they were; a type that is not a number throws before any field changes.
    /// </summary>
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
        // A type without a case, or one whose argument is missing, grants nothing, yet the
        // callback below still runs.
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
            // The guard covers both types, so mArg[0] exists for either.
            case E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BUFF or E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_PROP when mArg.Count > 0:
                GiveAgain(mType, mArg[0]);
                if (mType == (int)E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_PROP)
                    FloatTipsManager.Instance.Show(DataTableMgr.Instance.GetCommonTextById(AttributeTipTitle), AttributeLine(mArg[0]));
                LocalSave.Instance.BattleIn_AddEventEffect(mType, mArg[0]);
                break;
        }

        mApplyCb?.Invoke();
    }

    /// <summary>Gives the hero a buff or an attribute of a reward, as kept by the battle record: "type|argument".</summary>
    public static void GiveAgain(string kept)
    {
        // Only the first bar splits: "7|a|b" gives type 7 and argument "a|b". A missing bar (-1)
        // or an empty type (0) goes to the log.
        var split = kept.IndexOf('|', StringComparison.Ordinal);
        if (split > 0 && int.TryParse(kept.AsSpan(0, split), NumberStyles.Integer, CultureInfo.InvariantCulture, out var type))
            GiveAgain(type, kept[(split + 1)..]);
        else
            Diagnostic.Log("[EventEffectData] a kept reward that is not type|argument is skipped: " + kept);
    }

    private static void GiveAgain(int type, string argument)
    {
        if (type == (int)E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_BUFF && int.TryParse(argument, CultureInfo.InvariantCulture, out var buff))
            GameLogic.SendBuff(GameLogic.Self, GameLogic.Self, buff, []);
        else if (type == (int)E_SERVER_ITEM_TYPE.E_SERVER_ITEM_TYPE_PROP)
            GameLogic.Self?.m_EntityData.ExcuteAttributes(argument);
    }

    /// <summary>"name sign number", with "%" for a percentage; an unnamed HP recovery takes the fixed recovery's name.</summary>
    public static string AttributeLine(string text)
    {
        // "Attack% + 10" splits into key "Attack%", sign "+" and number "10"; the line is the name
        // found for "Attr_Attack%", followed by "+10%".
        var words = text.Split(' ');
        var key = words[0];
        var name = DataTableMgr.Instance.getCommonAttrTextBySTID("Attr_" + key);
        if (name.Length == 0 && key.Contains("HPRecover", StringComparison.Ordinal))
            name = DataTableMgr.Instance.getCommonAttrTextBySTID("Attr_HPRecoverFixed");

        var line = Kf.Util.Utils.FormatString("{0}{1}{2}", name, words.Length > 1 ? words[1] : "", words.Length > 2 ? words[2] : "");
        return key.Contains('%') ? line + "%" : line;
    }
}
