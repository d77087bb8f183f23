namespace Hollowgate.Game;

/// <summary>
/// The GM window: a searchable list of commands. Picking one shows its parameters' names in the field; the tester types
/// them, separated by "|", and presses Send. The open button shows and hides the panel, which stays on top.
/// </summary>
public sealed partial class GMToolUICtrl : MediatorCtrlBase
{
    public InputField? input_SearchName;
    public InputField? input_Param;
    public GmMsgItem? m_MsgItem;
    public Button? btn_send;
    public Text? txt_msgName;
    public SceneObject? tras_sendContent;
    public ButtonEvent? btn_open;
    public SceneObject? root_content;

    private readonly Dictionary<string, List<string>> _gmMsgDic = [];
    private readonly Dictionary<string, Action<List<string>>> _sendMsgActionDic = [];
    private readonly List<string> _msgNamekeys = [];
    private readonly List<GmMsgItem> _gmMsgItemArray = [];
    private readonly List<List<GmMsgItem>> _allSearchResult = [];
    private string? _searchName;
    private Action<List<string>>? _curSendAction;

    /// <summary>The entries in their order on screen.</summary>
    public IEnumerable<GmMsgItem> Entries => _gmMsgItemArray.OrderBy(item => item.Transform.SiblingIndex);

    /// <summary>Uploads the newest logs to the log host, with the player's account; the parameters are not read.</summary>
    public static void SendLocalLogFile(List<string>? param) => LogReportMgr.instance.ReportNewestOfSignedIn();

    public override void OnLanguageChange() { }

    public void SetMsgInfo(string name, List<string> info)
    {
        txt_msgName?.Value = name;
        if (input_Param is { } field)
        {
            field.Value = "";
            if (field.Placeholder is Text hint)
                hint.Value = string.Join("|", info.Skip(1));
        }

        _curSendAction = _sendMsgActionDic.GetValueOrDefault(info[0]);
        tras_sendContent?.SetActive(true);
    }

    protected override void OnInit()
    {
        btn_send?.Clicked = OnSend;
        input_SearchName?.ValueChanged = OnSearch;
        if (input_SearchName?.Placeholder is Text hint)
            hint.Value = Wording.Pick("搜索", "Search");

        btn_open?.onClick = () => root_content?.SetActive(!root_content.ActiveSelf);
        tras_sendContent?.SetActive(false);
        RegisterCommands();
        BuildList();
    }

    private void Register(string name, string key, Action<List<string>> handler, params string[] parameters)
    {
        _gmMsgDic[name] = [key, .. parameters];
        _sendMsgActionDic[key] = handler;
        _msgNamekeys.Add(name);
    }

    private void BuildList()
    {
        if (m_MsgItem is null || m_MsgItem.Transform.Parent is not { } parent)
            return;

        m_MsgItem.SceneObject.SetActive(false);
        foreach (var name in _msgNamekeys)
        {
            var item = CommonFunction.CloneToParent<GmMsgItem>(m_MsgItem.SceneObject, parent);
            item.SceneObject.Name = name;
            item.SetMsgInfo(this, name, _gmMsgDic[name]);
            _gmMsgItemArray.Add(item);
        }
    }

    private void OnSend()
    {
        if (_curSendAction is { } send)
            send([.. (input_Param?.Value ?? "").Split('|')]);
    }

    // Only the last character typed filters: matches move to the top, the last match first, and the others stay below.
    private void OnSearch(string text)
    {
        if (text.Length == 0)
        {
            _allSearchResult.Clear();
            _searchName = text;
            return;
        }

        if (_searchName is { } last && last.Length >= text.Length)
        {
            if (text.Length < last.Length && _allSearchResult.Count > 0)
                _allSearchResult.RemoveAt(_allSearchResult.Count - 1);
            _searchName = text;
            return;
        }

        var letter = text[^1];
        Diagnostic.Log("OnValueChanged_search---" + letter);
        var source = _allSearchResult.Count > 0 ? _allSearchResult[^1] : _gmMsgItemArray;
        var found = new List<GmMsgItem>();
        foreach (var item in source)
        {
            if (!item.GetMsgName().Contains(letter))
                continue;

            item.Transform.MoveToFirstSibling();
            found.Add(item);
        }

        _allSearchResult.Add(found);
        _searchName = text;
    }
}
