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

    // The names of the commands in both languages, in registration order.
    private readonly List<(string Chinese, string English)> _msgWordings = [];
    private readonly List<GmMsgItem> _gmMsgItemArray = [];
    private readonly List<List<GmMsgItem>> _allSearchResult = [];
    private string? _searchName;
    private Action<List<string>>? _curSendAction;
    private string? _curMsgKey;

    /// <summary>The entries in their order on screen.</summary>
    public IEnumerable<GmMsgItem> Entries => _gmMsgItemArray.OrderBy(item => item.Transform.SiblingIndex);

    /// <summary>Uploads the newest logs to the log host, with the player's account; the parameters are not read.</summary>
    public static void SendLocalLogFile(List<string>? param) => LogReportMgr.instance.ReportNewestOfSignedIn();

    /// <summary>The commands' names, the picked one's, the search hint and Send, in the language chosen now.</summary>
    public override void OnLanguageChange()
    {
        if (input_SearchName?.Placeholder is Text hint)
            hint.Value = Wording.Pick("搜索", "Search");
        btn_send?.GetComponentInChildren<Text>()?.Value = Wording.Pick("发送", "Send");
        if (_gmMsgItemArray.Count != _msgWordings.Count)
            return;

        _gmMsgDic.Clear();
        for (var i = 0; i < _msgWordings.Count; i++)
        {
            var (item, info) = (_gmMsgItemArray[i], _gmMsgItemArray[i].GetMsgInfo());
            var name = Wording.Pick(_msgWordings[i].Chinese, _msgWordings[i].English);
            (_msgNamekeys[i], _gmMsgDic[name], item.SceneObject.Name) = (name, info, name);
            item.SetMsgInfo(this, name, info);
            if (info[0] == _curMsgKey)
                txt_msgName?.Value = name;
        }
    }

    public void SetMsgInfo(string name, List<string> info)
    {
        txt_msgName?.Value = name;
        if (input_Param is { } field)
        {
            field.Value = "";
            if (field.Placeholder is Text hint)
                hint.Value = string.Join("|", info.Skip(1));
        }

        (_curSendAction, _curMsgKey) = (_sendMsgActionDic.GetValueOrDefault(info[0]), info[0]);
        tras_sendContent?.SetActive(true);
    }

    protected override void OnInit()
    {
        btn_send?.Clicked = OnSend;
        input_SearchName?.ValueChanged = OnSearch;
        btn_open?.onClick = () => root_content?.SetActive(!root_content.ActiveSelf);
        tras_sendContent?.SetActive(false);
        RegisterCommands();
        BuildList();
        OnLanguageChange();
    }

    private void Register((string Chinese, string English) wording, string key, Action<List<string>> handler, params string[] parameters)
    {
        var name = Wording.Pick(wording.Chinese, wording.English);
        _msgWordings.Add(wording);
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

    // Only the last character typed filters, in either case: matches move to the top, the last match first, and the
    // others stay below.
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
            // The English names begin with capitals, which a tester types in lower case.
            if (!item.GetMsgName().Contains(letter, StringComparison.OrdinalIgnoreCase))
                continue;

            item.Transform.MoveToFirstSibling();
            found.Add(item);
        }

        _allSearchResult.Add(found);
        _searchName = text;
        // The matches stand at the top: the list shows its top, however far it had been scrolled.
        if (m_MsgItem?.GetComponentInParent<ScrollView>(includeInactive: true) is { } list)
        {
            list.StopMovement();
            list.VerticalPosition = 1f;
        }
    }
}
