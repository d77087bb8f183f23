using System.Text.RegularExpressions;

namespace Hollowgate.Game;

/// <summary>
/// The list of what has just been gained: one line per entry with its icon and name, and the description of the entry
/// last tapped. The opener registers the module with its title, lines and callbacks just before the window opens.
/// </summary>
public sealed class Harvest_Panel : MediatorCtrlBase
{
    private const string NameChild = "ItemName", IconChild = "Item/Icon", SureLabelChild = "Text";

    public Text title = null!;
    public Text desc = null!;
    public ButtonEvent btn_ok = null!;
    public ButtonEvent btn_close = null!;
    public UiRect content = null!;
    public UiRect backGround = null!;
    public SceneObject copyItem = null!;

    private HarvestPanel_Module.Transfer? mTransfer;

    public override void OnLanguageChange() { }

    protected override void OnInit()
    {
        copyItem.SetActive(false);
        btn_ok.onClick = () =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_HarvestWindow);
            mTransfer?.callback?.Invoke();
        };
        btn_close.onClick = () =>
        {
            App_Panel.CloseWindow(PanelType.WindowID_HarvestWindow);
            // Once for each filling: a second tap before the window is gone runs nothing more.
            var close = mTransfer?.closeCallBack;
            mTransfer?.closeCallBack = null;
            close?.Invoke();
        };
    }

    protected override void OnOpen()
    {
        mTransfer = HarvestPanel_Module.GetTransfer();
        if (mTransfer is null)
            return;

        title.Value = mTransfer.title;
        if (btn_ok.Transform.Child(SureLabelChild)?.GetComponent<Text>() is { } sure)
            sure.Value = mTransfer.sure;

        foreach (var item in mTransfer.items)
            AddLine(item);

        // The first line's description reads as a tap on it shows it, its escapes resolved.
        desc.Value = mTransfer.items.Count > 0 ? Unescape(mTransfer.items[0].desc) : "";
    }

    protected override void OnClose()
    {
        mTransfer?.items.Clear();
        for (int i = content.ChildCount - 1; i >= 0; i--)
            Scene.Destroy(content.GetChild(i).SceneObject);
    }

    /// <summary>Resolves the backslash escapes that descriptions may hold; a text that cannot be read stays as it is.</summary>
    public static string Unescape(string text)
    {
        try
        {
            return Regex.Unescape(text);
        }
        catch (ArgumentException)
        {
            return text;
        }
    }

    private void AddLine(HarvestPanel_Module.Transfer.HarvestItem item)
    {
        var line = Scene.Instantiate(copyItem);
        line.Transform.SetParentNormal(content);
        line.Transform.Child(NameChild)?.GetComponent<Text>()?.Value = item.name;
        if (line.Transform.Child(IconChild) is { } icon)
        {
            icon.GetComponent<Image>()?.Sprite = item.icon;
            var button = icon.GetComponent<ButtonEvent>() ?? icon.SceneObject.AddComponent<ButtonEvent>();
            button.onClick = () =>
            {
                desc.Value = Unescape(item.desc);
                Layout.RebuildNow(backGround);
            };
        }

        line.SetActive(true);
    }
}

/// <summary>The reward list window: a pop-up that opens in any game state.</summary>
public sealed class HarvestPanel_Control() : MediatorBase("HarvestPanel_Control");
