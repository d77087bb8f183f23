namespace Hollowgate.Game;

/// <summary>Gives the text on its object a fixed common text, and keeps it in the current language.</summary>
public sealed class CommonTextLabel : Component
{
    private static readonly HashSet<CommonTextLabel> Shown = [];

    /// <summary>The row of the common-text table.</summary>
    public int id;

    /// <summary>Rewrites every shown label in the current language; hidden labels catch up when they are shown again.</summary>
    public static void RefreshAll()
    {
        foreach (var label in Shown.ToArray())
            label.Refresh();
    }

    public void Refresh() => GetComponent<Text>()?.Value = DataTableMgr.Instance.GetCommonTextById(id);

    protected override void OnEnable()
    {
        Shown.Add(this);
        Refresh();
    }

    protected override void OnDisable() => Shown.Remove(this);
}
