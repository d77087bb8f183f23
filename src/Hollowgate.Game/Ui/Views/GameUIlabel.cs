namespace Hollowgate.Game;

/// <summary>Shows the common text that the template names.</summary>
public class GameUIlabel : Component
{
    public int textId;

    protected override void OnFirstFrame() => GetComponent<Text>()?.Value = DataTableMgr.Instance.GetCommonTextById(textId);
}
