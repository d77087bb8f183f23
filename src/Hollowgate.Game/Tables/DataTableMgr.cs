using System.Text.RegularExpressions;

namespace Hollowgate.Game;

/// <summary>Owns the table bundle for the life of the process, and answers common texts in the current language.</summary>
public sealed partial class DataTableMgr
{
    private const string Path_DataTable_Local = TAllGameCfg.ResourcePath;

    private static DataTableMgr? instance;

    private TAllGameCfg? _allGameCfg;

    /// <summary>
    /// The first read loads the bundle. If that fails, the error reaches that reader and the tables stay empty.
    /// </summary>
    public static DataTableMgr Instance
    {
        get
        {
            if (instance == null)
            {
                // Stored first, because loading creates table managers, which come back here for their rows.
                instance = new DataTableMgr();
                instance.Init();
            }

            return instance;
        }
    }

    private static LanguageManager Language => LanguageManager.Current!;

    /// <summary>
    /// Drops every table and manager. They are made anew from <paramref name="tables"/>, or from the built-in bundle.
    /// </summary>
    public static void Reset(TAllGameCfg? tables = null)
    {
        Cfg_Local_MgrManager.Forget();
        GameDataCfg.Forget();
        instance = tables == null ? null : new DataTableMgr();
        instance?.Adopt(tables!);
    }

    public void Init()
    {
        var asset = ContentLibrary.Load<TextAsset>(Path_DataTable_Local)
            ?? throw new FileNotFoundException($"The table bundle \"{Path_DataTable_Local}\" is missing.");
        Adopt(TableCodec.Decode(asset.Bytes));
    }

    /// <summary>Writes the current language's names and descriptions into the rows and their records.</summary>
    public void OnLanguageChange() => Language.UpdateCommonTextAfterChangeLangauge(_allGameCfg);

    /// <summary>The text with its backslash escapes resolved; as written if one of them is malformed.</summary>
    public string GetCommonTextById(ECommonText nId)
    {
        var text = GetCommonTextById((int)nId);
        try
        {
            return text.Contains('\\') ? Regex.Unescape(text) : text;
        }
        catch (ArgumentException e)
        {
            Diagnostic.Error("Common text {0} holds a malformed escape: {1}", (int)nId, e.Message);
            return text;
        }
    }

    /// <summary>
    /// The text as stored: Chinese for simplified Chinese, English for every other language; empty when unknown.
    /// </summary>
    public string GetCommonTextById(int nId)
    {
        foreach (var row in _allGameCfg?.reptCommonText ?? [])
        {
            if (row.iID == nId)
                return Language.GetLanguageString() == LanguageManager.CN_s ? row.sCN_Notes : row.sEN_Notes;
        }

        return "";
    }

    /// <summary>
    /// A table's text cell: a whole number, digits alone, names a common text in the player's language; any other cell
    /// is shown as it stands.
    /// </summary>
    public string GetCommonTextOrCell(string cell) =>
        int.TryParse(cell, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id)
            ? GetCommonTextById(id)
            : cell;

    /// <summary>The display name under "Attr_" + an attribute's key; empty when unknown.</summary>
    public string getCommonAttrTextBySTID(string sTID) =>
        _allGameCfg?.reptCommonAttrText?.Find(text => text.sTID == sTID) is { } row
            ? Language.Choose(row.sCN_Name, row.sEN_Name, row.sID_Name)
            : "";

    public TItem? GetItemByID(int itemID) => _allGameCfg?.reptItem?.Find(row => row.iID == itemID);

    public TEquip? GetEquipByID(int id) => _allGameCfg?.reptEquip?.Find(row => row.iID == id);

    public TMail? GetMailByID(int mailID) => _allGameCfg?.reptMail?.Find(row => row.iID == mailID);

    internal List<TRow>? Rows<TRow>() where TRow : TableRow => _allGameCfg?.Rows<TRow>();

    private void Adopt(TAllGameCfg tables)
    {
        _allGameCfg = tables;
        Language.initCommonText(tables);
        OnLanguageChange();
    }
}
