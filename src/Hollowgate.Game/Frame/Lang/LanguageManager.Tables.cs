/*
 * Puts the texts of the current language into the configuration rows themselves, so that code
 * reading a row needs no lookup. initCommonText first indexes the text tables by id;
 * UpdateCommonTextAfterChangeLangauge then walks the rows of each table, finds the text with the
 * same id and writes the columns that Choose picks. Without the first call the indexes are empty
 * and the rows stay as they are. After a change of language the second call is enough, because
 * each text holds all three languages.
 */
namespace Hollowgate.Game;

// Eight tables take their names and descriptions from a text table each.
public sealed partial class LanguageManager
{
    /// <summary>
    /// Each index is replaced as a whole by initCommonText, so no text of an earlier bundle remains
    /// in it.
    /// </summary>
    private Dictionary<int, TCommonText_Equip> textEquipDic = [];
    private Dictionary<int, TCommonText_EquipPrefix> textEquipPrefixDic = [];
    private Dictionary<int, TCommonText_Item> textItemDic = [];
    private Dictionary<int, TCommonText_Skill> textSkillDic = [];
    private Dictionary<int, TCommonText_slotout> textSlotOutDic = [];
    private Dictionary<int, TCommonText_slave> textSlaveDic = [];
    private Dictionary<int, TCommonText_Char> textCharDic = [];
    private Dictionary<int, TCommonText_Event> textEventDic = [];

    public void initCommonText(TAllGameCfg? bundle)
    {
        // The indexes of the last bundle stay in use.
        if (bundle == null)
            return;

        textEquipDic = Index(bundle.reptCommonText_Equip, text => text.iID);
        textEquipPrefixDic = Index(bundle.reptCommonText_EquipPrefix, text => text.iID);
        textItemDic = Index(bundle.reptCommonText_Item, text => text.iID);
        // Skill texts carry their id in iSkillID, which is later matched with the iID of the skill
        // rows.
        textSkillDic = Index(bundle.reptCommonText_Skill, text => text.iSkillID);
        textSlotOutDic = Index(bundle.reptCommonText_slotout, text => text.iID);
        textSlaveDic = Index(bundle.reptCommonText_slave, text => text.iID);
        textCharDic = Index(bundle.reptCommonText_Char, text => text.iID);
        textEventDic = Index(bundle.reptCommonText_Event, text => text.iID);
    }

    /// <summary>Writes the current language into the rows and tells their managers. A row without a text keeps its own.</summary>
    public void UpdateCommonTextAfterChangeLangauge(TAllGameCfg? bundle)
    {
        if (bundle == null)
            return;

        var tables = Cfg_Local_MgrManager.Instance;
        // Both fields come from one choice, so name and description share a language. For
        // ChineseTraditional the code is CN_t, which Choose does not list, so the English pair is
        // written.
        Rewrite(bundle.reptEquip, textEquipDic, row => row.iID, (row, t) => (row.sName, row.sDesc) = NameAndDesc(t));
        // Told only after its rows are rewritten, so that it finds the new texts in them; the same
        // order holds for each table below.
        tables.Equip_equip.OnLanguageChange();

        // The name of a prefix comes from the Notes columns of its text.
        Rewrite(bundle.reptEquipPrefix, textEquipPrefixDic, row => row.iID,
            (row, t) => row.sPrefixName = Choose(t.sCN_Notes, t.sEN_Notes, t.sID_Notes));
        tables.Equip_prefix.OnLanguageChange();

        Rewrite(bundle.reptItem, textItemDic, row => row.iID, (row, t) => (row.sName, row.sDec) = NameAndDesc(t));
        tables.Item_item.OnLanguageChange();

        Rewrite(bundle.reptSkill_skill, textSkillDic, row => row.iID, (row, t) => (row.sSkillName, row.sSkillDesc) =
            Choose((t.sCN_Name, t.sCN_Desc), (t.sEN_Name, t.sEN_Desc), (t.sID_Name, t.sID_Desc)));
        tables.Skill_skill.OnLanguageChange();

        Rewrite(bundle.reptSkill_slotout, textSlotOutDic, row => row.iID, (row, t) => (row.sName, row.sDesc) = NameAndDesc(t));
        tables.Skill_slotout.OnLanguageChange();

        Rewrite(bundle.reptSoldier_slave, textSlaveDic, row => row.iID,
            (row, t) => (row.sName, row.sDesc, row.sBirthPlace) = Choose(
                (t.sCN_Name, t.sCN_Desc, t.sCN_Place),
                (t.sEN_Name, t.sEN_Desc, t.sEN_Place),
                (t.sID_Name, t.sID_Desc, t.sID_Place)));
        tables.Soldier_slave.OnLanguageChange();

        Rewrite(bundle.reptCharacter_Char, textCharDic, row => row.iID,
            (row, t) => (row.sName, row.sTitle, row.sVerylong, row.sHeroIntro) = Choose(
                (t.sCN_Name, t.sCN_Title, t.sCN_Verylong, t.sCN_HeroIntro),
                (t.sEN_Name, t.sEN_Title, t.sEN_Verylong, t.sEN_HeroIntro),
                (t.sID_Name, t.sID_Title, t.sID_Verylong, t.sID_HeroIntro)));
        tables.Character_Char.OnLanguageChange();

        // The text's Name goes to sTitle, Desc1 to sDesc and Desc2 to sOpTexts.
        Rewrite(bundle.reptEvent_Custom_Demon, textEventDic, row => row.iID,
            (row, t) => (row.sTitle, row.sDesc, row.sOpTexts) = Choose(
                (t.sCN_Name, t.sCN_Desc1, t.sCN_Desc2),
                (t.sEN_Name, t.sEN_Desc1, t.sEN_Desc2),
                (t.sID_Name, t.sID_Desc1, t.sID_Desc2)));
        tables.Event_Custom_Demon.OnLanguageChange();
    }

    /// <summary>Of several texts with one id, the first counts.</summary>
    private static Dictionary<int, TText> Index<TText>(List<TText>? texts, Func<TText, int> idOf)
    {
        // Texts with the ids 5, 5 and 7 give two entries, the first 5 and the 7; a null list gives
        // an empty index.
        var index = new Dictionary<int, TText>();
        foreach (var text in texts ?? [])
            index.TryAdd(idOf(text), text);

        return index;
    }

    private static void Rewrite<TRow, TText>(
        List<TRow>? rows, Dictionary<int, TText> texts, Func<TRow, int> idOf, Action<TRow, TText> write)
    {
        foreach (var row in rows ?? [])
        {
            // A text that is found is written as it is, even when its columns are empty.
            if (texts.TryGetValue(idOf(row), out var text))
                write(row, text);
        }
    }

    private (string Name, string Desc) NameAndDesc(NameTextRow t) =>
        Choose((t.sCN_Name, t.sCN_Desc), (t.sEN_Name, t.sEN_Desc), (t.sID_Name, t.sID_Desc));
}
