namespace Hollowgate.Game;

/// <summary>One command of the GM window's list: its name, and a press that picks it.</summary>
public sealed class GmMsgItem : Component
{
    public Text? txt_name;
    public ButtonEvent? btn_select;

    private string _name = "";
    private List<string> _msgInfo = [];
    private GMToolUICtrl? _gmPanel;

    public void SetMsgInfo(GMToolUICtrl panel, string name, List<string> info)
    {
        (_gmPanel, _name, _msgInfo) = (panel, name, info);
        txt_name?.Value = name;
        btn_select?.onClick = () => _gmPanel?.SetMsgInfo(_name, _msgInfo);
    }

    public string GetMsgName() => _name;

    public List<string> GetMsgInfo() => _msgInfo;
}
