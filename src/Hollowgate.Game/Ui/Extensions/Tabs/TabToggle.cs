namespace Hollowgate.Game.KfFrame.Item;

/// <summary>One tab of a tab bar: its name, shown off and on, and its red dot.</summary>
public class TabToggle : TKUIBehaviour
{
    [UIObject("TextOff-Name")]
    public SceneObject? nameTextOffGo { get; set; }

    [UIObject("TextOn-Name")]
    public SceneObject? nameTextOnGo { get; set; }

    [UIObject("RedPoint")]
    public SceneObject? redPointGo { get; set; }

    public void SetName(string name)
    {
        nameTextOffGo.OrNull()?.GetComponent<Text>()?.Value = name;
        nameTextOnGo.OrNull()?.GetComponent<Text>()?.Value = name;
    }

    public string GetName() => nameTextOnGo.OrNull()?.GetComponent<Text>()?.Value ?? "";

    public void SetRedPointVisible(bool isVisible) => redPointGo.OrNull()?.SetActive(isVisible);
}
